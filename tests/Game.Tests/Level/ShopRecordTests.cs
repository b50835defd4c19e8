/*
 * Checks buying skins with gold and by watching videos, through the shared shop record. The
 * constructor runs anew for each test: it initialises both records on a fresh world and then logs
 * the ids of the two skin events in _events, in the order they arrive. Tests step the world after
 * a purchase before they look at events and windows.
 */
using Game.Tests.Support;
using QX;

namespace Game.Tests.Level;

public sealed class ShopRecordTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().Start();
    readonly List<string> _events = [];

    public ShopRecordTests()
    {
        config_local.instance.Init();
        config_shop.instance.Init();
        qx.events.On(message_key.fist_skin_change, e => _events.Add(e.Id));
        qx.events.On(message_key.shop_skin_change, e => _events.Add(e.Id));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up on each use, because after ForgetShared a kept reference would still show the old
    /// record.
    /// </summary>
    static config_shop Shop => config_shop.instance;

    [Fact]
    public void A_gold_purchase_without_enough_gold_changes_nothing_and_tips()
    {
        qx.pay.SetGold(100);
        Shop.onBuyByMoney(2);
        _world.Step(3);
        Assert.Equal([1], Shop.list_skins!);
        Assert.Equal(100, qx.pay.GetGold());
        Assert.NotNull(qx.window.GetShowWindow("TipHint"));
    }

    [Fact]
    public void A_gold_purchase_pays_owns_wears_and_tells_the_fist()
    {
        qx.pay.SetGold(1000);
        Shop.onBuyByMoney(2);
        _world.Step(3);
        // Skin 2 costs 300, so 1000 becomes 700; the second call below finds it owned and takes
        // nothing.
        Assert.Equal(700, qx.pay.GetGold());
        Assert.Equal([1, 2], Shop.list_skins!);
        Assert.Equal(2, Shop.cur_skin_id);
        Assert.Equal([message_key.fist_skin_change], _events);
        Shop.onBuyByMoney(2);
        Assert.Equal(700, qx.pay.GetGold());
    }

    [Fact]
    public void Videos_count_towards_a_skin_and_the_last_one_grants_it_and_announces_it()
    {
        Shop.onBuyByVideo(2);
        _world.StepUntil(() => Shop.getVideoCount(2) == 1, "the first video", maxFrames: 600);
        Assert.Equal([message_key.shop_skin_change], _events);
        Assert.Equal([1], Shop.list_skins!);
        // Reading the count from a fresh instance proves that the first video was saved, not just
        // counted in memory.
        config_shop.ForgetShared();
        Assert.Equal(1, Shop.getVideoCount(2));
        _world.WindowRequests.Clear();

        Shop.onBuyByVideo(2);
        _world.StepUntil(() => Shop.getVideoCount(2) == 2, "the second video", maxFrames: 600);
        _world.Step(5);
        Assert.Equal([1, 2], Shop.list_skins!);
        Assert.Equal(2, Shop.cur_skin_id);
        // The log still holds the first video's event: each video announces progress, and only the
        // second is followed by the change of the worn skin.
        Assert.Equal([message_key.shop_skin_change, message_key.shop_skin_change, message_key.fist_skin_change], _events);
        Assert.Contains(("prefab/layer/shop/LayerNewItem", (object?)2), _world.WindowRequests);
    }

    [Fact]
    public void A_skin_whose_videos_were_already_watched_is_granted_without_a_video()
    {
        // Three watched videos are enough for skin 3, and with no frame stepped the grant must
        // happen inside the call.
        Shop.dVideoInfo![3] = 3;
        Shop.onBuyByVideo(3);
        Assert.Equal(3, Shop.cur_skin_id);
    }
}
