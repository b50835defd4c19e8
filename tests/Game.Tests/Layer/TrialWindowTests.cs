/*
 * Follows a lent skin through its windows: the trial offer, the offer to keep it after a win, and
 * the settlement that comes next. AcceptTrial puts the skin into TrialData, and Win then opens the
 * keep offer with that id, so AcceptTrial has to run first. The tests then accept or decline and
 * check ownership, the equipped skin and the cleared trial id.
 */
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Layer;

public sealed class TrialWindowTests
{
    /// <summary>
    /// Has to be a skin that a fresh install does not own, or the ownership checks would prove
    /// nothing.
    /// </summary>
    const int SkinId = 2;

    static void AcceptTrial(LayerWorld w)
    {
        var changes = w.Count(message_key.trial_id_change);
        qx.window.ShowWindow(EnumTable.window.LayerWeaponTrial, SkinId, false);
        var offer = w.Await<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial);
        Assert.Equal("trial_fist" + SkinId, offer.img_icon!.Sprite!.Name);
        offer.onClick_btn_again();
        Assert.Equal(SkinId, TrialData.instance.cur_trial_id);
        // The id is set as soon as the handler returns, but a frame is stepped before counting
        // because the event may be delivered later.
        w.Step();
        Assert.Equal(1, changes());
        w.StepUntil(() => w.Window<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial) == null, "the trial offer to close");
    }

    // The level flow's hand-over after a win with a lent skin: the keep offer, the settlement flag as other data.
    static MyLayerWeapondFree Win(LayerWorld w)
    {
        qx.window.ShowWindow(EnumTable.window.LayerWeapondFree, TrialData.instance.cur_trial_id, true, false);
        return w.Await<MyLayerWeapondFree>(EnumTable.window.LayerWeapondFree);
    }

    [Fact]
    public void A_kept_trial_skin_is_owned_equipped_and_stored_and_still_owned_after_a_relaunch()
    {
        string stored;
        // The first world is disposed before the second is built, because both use the same static
        // instances; only the stored text is carried across.
        using (var w = new LayerWorld())
        {
            Assert.False(config_shop.instance.IsOwned(SkinId));
            AcceptTrial(w);
            var keep = Win(w);
            keep.onClick_btn_adFree();
            var win = w.Await<MyLayerSettleWin>(EnumTable.window.LayerSettleWin);
            Assert.True(win.bBossWin);
            Assert.Equal(SkinId, config_shop.instance.cur_skin_id);
            Assert.True(config_shop.instance.IsOwned(SkinId));
            Assert.Equal(0, TrialData.instance.cur_trial_id);
            Assert.Null(w.Window<MyLayerWeapondFree>(EnumTable.window.LayerWeapondFree));
            // Read while the first world is still alive, since this text stands for what a
            // relaunch would find on disk.
            stored = ModuleEntry.GetModuleInternal<LocalStorageCommon>().Getstring("config_shop", false);
        }
        using var relaunched = new LayerWorld(storedShop: stored);
        Assert.True(config_shop.instance.IsOwned(SkinId));
        Assert.Equal(SkinId, config_shop.instance.cur_skin_id);
    }

    [Fact]
    public void Declining_the_keep_offer_gives_the_skin_back_and_the_settlement_follows_once()
    {
        using var w = new LayerWorld();
        AcceptTrial(w);
        var keep = Win(w);
        keep.onClick_btn_thanks();
        // The second call imitates a double tap, which must not open a second settlement.
        keep.onClick_btn_thanks();
        var win = w.Await<MyLayerSettleWin>(EnumTable.window.LayerSettleWin);
        Assert.True(win.bBossWin);
        Assert.Equal(0, TrialData.instance.cur_trial_id);
        Assert.False(config_shop.instance.IsOwned(SkinId));
        // One won settlement counts LevelPass twice, as in SettlementTests, so a settlement opened
        // twice would show up as 4.
        Assert.Equal(2, w.World.AnalyticsCount("LevelPass", "1"));
    }

    [Fact]
    public void Declining_the_trial_offer_wears_nothing()
    {
        using var w = new LayerWorld();
        qx.window.ShowWindow(EnumTable.window.LayerWeaponTrial, SkinId, false);
        var offer = w.Await<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial);
        offer.onClick_btn_thanks();
        w.StepUntil(() => w.Window<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial) == null, "the trial offer to close");
        Assert.Equal(0, TrialData.instance.cur_trial_id);
    }

    [Fact]
    public void A_trial_offer_opened_with_id_0_closes_at_once()
    {
        using var w = new LayerWorld();
        qx.window.ShowWindow(EnumTable.window.LayerWeaponTrial, 0, false);
        // A fixed number of frames is stepped, because waiting for the window to be null would
        // succeed at once, before it had any chance to open.
        w.Step(60);
        Assert.Null(w.Window<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial));
    }
}
