/*
 * Checks how the stored records config_local and config_shop load, fall back to defaults and are
 * saved. Each test gives a GameWorld its stored JSON, or none, and reads the shared instances
 * after the start. Init is a separate step after loading: only then is the table row derived from
 * the level and a missing skin list filled. ForgetShared makes the next access read from storage
 * again, which is how a test proves that a save took place.
 */
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Level;

public sealed class RecordTests
{
    [Fact]
    public void A_first_run_starts_at_level_1_row_1_guide_0_owning_and_wearing_skin_1()
    {
        using var world = new GameWorld().Start();
        var local = config_local.instance;
        Assert.Equal((1, 1, 0), (local.unlock_level, local.cur_level_table, local.guide_id));
        var shop = config_shop.instance;
        // The list is null, not empty, until Init gives it skin 1.
        Assert.Null(shop.list_skins);
        shop.Init();
        Assert.Equal([1], shop.list_skins!);
        Assert.Empty(shop.dVideoInfo!);
        Assert.Equal(1, shop.curUseId);
    }

    [Fact]
    public void Older_records_with_missing_fields_keep_what_they_have_and_default_the_rest()
    {
        using var world = new GameWorld(storedLocal: """{"unlock_level":7}""", storedShop: """{"cur_skin_id":3,"list_skins":[1,3]}""").Start();
        var local = config_local.instance;
        // The row is still 1 although level 7 is stored, because it follows the level only once
        // Init has run.
        Assert.Equal((7, 1, 0), (local.unlock_level, local.cur_level_table, local.guide_id));
        local.Init();
        Assert.Equal(7, local.cur_level_table);

        var shop = config_shop.instance;
        shop.Init();
        Assert.Equal([1, 3], shop.list_skins!);
        // A stored record without video counts keeps null here, unlike a first run, which gets an
        // empty table; getVideoCount has to answer 0 for both.
        Assert.Null(shop.dVideoInfo);
        Assert.Equal(0, shop.getVideoCount(3));
        Assert.Equal(3, shop.curUseId);
    }

    [Fact]
    public void An_unreadable_record_gives_the_defaults_and_stays_stored_until_the_next_save()
    {
        // "many" cannot become a number, so the level falls back to 1, while the raw text in
        // storage is left as it was.
        using var world = new GameWorld(storedLocal: """{"unlock_level":"many"}""").Start();
        Assert.Equal(1, config_local.instance.unlock_level);
        Assert.Contains("many", QX.qx.localStorage.GetObject<Newtonsoft.Json.Linq.JObject>("config_local", null, false)!.ToString());
    }

    /// <summary>
    /// The rows sit on both sides of the limit: level 30 still uses its own row, while level 31
    /// stays on row 30 and switches to random attributes.
    /// </summary>
    [Theory]
    [InlineData(30, 30, false)]
    [InlineData(31, 30, true)]
    [InlineData(12, 12, false)]
    public void The_table_row_is_the_level_clamped_to_the_thirty_row_table(int level, int row, bool random)
    {
        using var world = new GameWorld(storedLocal: "{\"unlock_level\":" + level + "}").Start();
        var local = config_local.instance;
        local.Init();
        Assert.Equal((row, random), (local.cur_level_table, local.IsRandomAttr()));
    }

    [Fact]
    public void The_next_level_is_saved_at_once()
    {
        using var world = new GameWorld(storedLocal: """{"unlock_level":30}""").Start();
        config_local.instance.Init();
        config_local.instance.onNextLevel();
        config_local.ForgetShared();
        var reread = config_local.instance;
        // The level goes on to 31 while the row stays clamped at 30.
        Assert.Equal((31, 30), (reread.unlock_level, reread.cur_level_table));
    }

    [Fact]
    public void Wearing_the_worn_skin_again_neither_raises_the_change_nor_saves()
    {
        using var world = new GameWorld().Start();
        var shop = config_shop.instance;
        shop.Init();
        int raised = 0;
        QX.qx.events.On(message_key.fist_skin_change, _ => raised++);
        shop.onBuyOrChangeSkin(1);
        world.Step(2);
        Assert.Equal(0, raised);
        // No shop record exists in storage at this point, so neither Init nor wearing skin 1 again
        // has written one.
        Assert.False(QX.qx.localStorage.GetObject<Newtonsoft.Json.Linq.JObject?>("config_shop", null, false) is { });

        shop.onBuyOrChangeSkin(2);
        world.Step(2);
        Assert.Equal(1, raised);
        config_shop.ForgetShared();
        Assert.Equal(2, config_shop.instance.cur_skin_id);
        Assert.Equal([1, 2], config_shop.instance.list_skins!);
    }
}
