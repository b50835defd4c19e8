/*
 * Puts skin 4 in the owned list while it is also the current trial, accepts the keep offer through
 * its button, and checks the stored shop record.
 */
using Game.Tests.Support;
using QX;

namespace Game.Tests.Regression;

/// <summary>Keeping a lent skin that was bought while it was lent stores its id once.</summary>
public sealed class TrialKeepRegressionTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().Start();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Keeping_a_trial_skin_already_bought_stores_no_duplicate_owned_id()
    {
        config_local.instance.Init();
        config_shop.instance.Init();
        config_shop.instance.list_skins!.Add(4);
        TrialData.instance.cur_trial_id = 4;
        qx.window.ShowWindow(EnumTable.window.LayerWeapondFree, 4, true, false);
        _world.StepUntil(() => qx.window.GetShowWindow(EnumTable.window.LayerWeapondFree)?.Logic is MyLayerWeapondFree, "the keep offer");
        var offer = (MyLayerWeapondFree)qx.window.GetShowWindow(EnumTable.window.LayerWeapondFree)!.Logic!;

        offer.onClick_btn_adFree();
        // The trial id dropping to 0 marks the keep as finished; reading the store earlier could
        // see the old record.
        _world.StepUntil(() => TrialData.instance.cur_trial_id == 0, "the video and the keep", maxFrames: 600);

        // Parsing the stored text, not the live instance, proves what was saved; a second add
        // would read [1, 4, 4].
        var stored = Engine.JsonText.Read<config_shop>(ModuleEntry.GetModuleInternal<LocalStorageCommon>().Getstring("config_shop", false))!;
        Assert.Equal([1, 4], stored.list_skins!);
        Assert.Equal(4, stored.cur_skin_id);
    }
}
