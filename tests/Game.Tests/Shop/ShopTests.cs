/*
 * Exercises the shop through ShopWorld, which starts the framework with a given gold and unlock
 * level and opens the window on its eight cells. A test selects a cell, buys with gold or videos,
 * then compares the labels, the record in memory and the record in storage. Selections are queued,
 * so frames must pass before their effect is checked.
 */
using Engine;
using QX;

namespace Game.Tests.Shop;

/// <summary>The shop window over the real content: pages, the offer, buying for gold or videos, locks and equipping.</summary>
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// Each test must set this, since Dispose uses it without a null check.
    /// </summary>
    ShopWorld _w = null!;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The world is assigned before its window opens, so it is still disposed if the opening times
    /// out.
    /// </summary>
    ShopWorld Open(int gold = 0, int level = 1) => (_w = new ShopWorld(gold, level)).Open();

    [Fact]
    public void Eight_cells_fill_the_first_page_with_six_and_the_worn_skin_offers_itself_as_owned()
    {
        var shop = Open().Shop;
        Assert.Equal(6, ShopWorld.Cells().Count(c => c.Transform.Parent == shop.Screen0!.Transform));
        Assert.Equal([7, 8], ShopWorld.Cells().Where(c => c.Transform.Parent == shop.Screen1!.Transform).Select(c => c.table!.id).Order());
        Assert.Equal(1, config_shop.select_id);
        Assert.Equal(1, shop.cur_table!.id);
        Assert.True(shop.node_have!.ActiveSelf);
        Assert.False(shop.node_content!.ActiveSelf);
        Assert.True(ShopWorld.Cell(1).img_select!.ActiveSelf);
        Assert.Equal(qx.language.Get("FREE"), shop.txt_ad!.Content);
        Assert.NotNull(ShopWorld.Cell(2).image_icon!.Sprite);

        // Goes through the button itself, where Select calls the cell's handler.
        ShopWorld.Cell(2).SceneObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        _w.World.Step(3);
        Assert.Equal(2, shop.cur_table!.id);
        Assert.True(ShopWorld.Cell(2).img_select!.ActiveSelf);
        Assert.False(ShopWorld.Cell(1).img_select!.ActiveSelf);
        Assert.Equal("0/2", shop.txt_ad!.Content);
    }

    [Fact]
    public void Buying_with_too_little_gold_shows_MoneyNotEnough_and_changes_nothing()
    {
        // One short of the 300 that skin 2 costs.
        var shop = Open(gold: 299).Shop;
        _w.Select(2);
        string stored = ShopWorld.StoredShop;
        _w.Click(shop.btn_money);

        Assert.Contains(qx.language.Get("MoneyNotEnough"), ShopWorld.Tips());
        Assert.Equal(299, ShopWorld.StoredGold);
        Assert.False(config_shop.instance.IsOwned(2));
        Assert.Equal(stored, ShopWorld.StoredShop);
        Assert.Equal(2, shop.cur_table!.id);
        Assert.True(shop.node_content!.ActiveSelf);
        // A window that opened late would show up within these frames; checking at once could miss
        // it.
        _w.World.Step(20);
        Assert.Null(qx.window.GetShowWindow(EnumTable.window.LayerNewItem));
    }

    [Fact]
    public void Buying_with_enough_gold_stores_the_reduction_at_once_wears_the_skin_and_announces_it()
    {
        var shop = Open(gold: 1000).Shop;
        _w.Select(2);
        Assert.Equal("300", shop.txt_money!.Content);
        // Invoked without the helper's three frames, so 1000 - 300 = 700 must already be stored
        // when the click returns.
        shop.btn_money!.OnClick.Invoke();
        Assert.Equal(700, ShopWorld.StoredGold);

        _w.World.StepUntil(() => ShopWorld.Window<MyLayerNewItem>(EnumTable.window.LayerNewItem) != null, "the new-item window");
        var stored = JsonText.Read<config_shop>(ShopWorld.StoredShop)!;
        Assert.Equal(2, stored.cur_skin_id);
        Assert.Equal([1, 2], stored.list_skins!);
        Assert.Equal(2, ShopWorld.Window<MyLayerNewItem>(EnumTable.window.LayerNewItem)!.table!.id);
        Assert.True(shop.node_have!.ActiveSelf);
        Assert.False(shop.btn_money.Interactable);
    }

    [Fact]
    public void A_locked_skin_is_grey_and_answers_a_click_with_LevelNotEnough()
    {
        // Gold is plentiful, so only the level can stand in the way.
        Open(gold: 5000, level: 2);
        var locked = ShopWorld.Cell(5);
        Assert.Same(Engine.UI.UiMaterial.Grey, locked.image_icon!.Material);
        _w.Select(5);
        Assert.Contains(qx.language.Get("LevelNotEnough"), ShopWorld.Tips());
        Assert.Equal(1, config_shop.select_id);
        Assert.Equal(1, _w.Shop.cur_table!.id);
        Assert.False(locked.img_select!.ActiveSelf);
    }

    [Fact]
    public void Selecting_an_owned_skin_wears_and_stores_it_and_selecting_it_again_stores_nothing()
    {
        // Built by hand because skin 3 must be owned before the window opens, which the Open
        // helper leaves no room for.
        var w = _w = new ShopWorld();
        config_shop.instance.list_skins!.Add(3);
        w.Open();
        int changes = 0;
        qx.events.On(message_key.fist_skin_change, _ => changes++);

        w.Select(3);
        Assert.Equal(3, JsonText.Read<config_shop>(ShopWorld.StoredShop)!.cur_skin_id);
        Assert.Equal(1, changes);

        // An unsaved change in memory shows whether the record is written again.
        config_shop.instance.dVideoInfo![8] = 5;
        w.Select(3);
        Assert.Equal(1, changes);
        // Had the second selection saved the record, this count would read 5.
        Assert.Equal(0, JsonText.Read<config_shop>(ShopWorld.StoredShop)!.getVideoCount(8));
    }

    [Fact]
    public void Video_purchases_count_up_and_the_last_opens_the_new_item_window()
    {
        var shop = Open().Shop;
        _w.Select(3);
        Assert.Equal("0/3", shop.txt_ad!.Content);
        for (int watched = 1; watched <= 3; watched++)
        {
            shop.onClick_btn_ad();
            // A for loop shares one variable between its passes, so the lambda gets a copy fixed
            // to this one.
            int expected = watched;
            _w.World.StepUntil(() => config_shop.instance.getVideoCount(3) == expected, "video " + expected, maxFrames: 600);
            _w.World.Step(3);
            // The label runs 0/3, 1/3, 2/3; the third video completes the purchase, so these
            // checks hold only for the first two.
            if (watched < 3)
            {
                Assert.Equal(expected + "/3", shop.txt_ad!.Content);
                Assert.False(config_shop.instance.IsOwned(3));
                Assert.Null(qx.window.GetShowWindow(EnumTable.window.LayerNewItem));
            }
        }
        _w.World.StepUntil(() => ShopWorld.Window<MyLayerNewItem>(EnumTable.window.LayerNewItem) != null, "the new-item window");
        Assert.True(config_shop.instance.IsOwned(3));
        Assert.Equal(3, config_shop.instance.cur_skin_id);
        Assert.True(shop.node_have!.ActiveSelf);
    }
}
