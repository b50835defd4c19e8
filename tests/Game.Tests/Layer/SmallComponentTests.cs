/*
 * Checks small components through the values they leave behind. The shake test needs no game: it
 * advances shake_ui by hand with chosen times under a HeadlessHost. The other tests run in a
 * LayerWorld and look at the icon materials used by the shop, the timer of the shop's red dot, and
 * what a stopped runner reports.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Layer;

public sealed class SmallComponentTests
{
    [Fact]
    public void Shake_rests_for_one_interval_then_wiggles_for_the_next_and_returns_to_its_start()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("icon");
        node.Transform.LocalEulerAngles = new Vector3(0, 0, 5);
        var shake = node.AddComponent<shake_ui>();
        // The rest angle is handed over explicitly, so the wiggle is measured around 5 degrees and
        // not around zero.
        shake.m_StartPosition = node.Transform.LocalEulerAngles;
        shake.m_Direction = Vector3.UnitZ;
        shake.m_Amplitude = 10f;

        // At 0.9 s the first interval is still running and the icon rests. Adding 0.2 s gives 1.1
        // s and starts the wiggle, and 0.25 s more brings it to its peak of 5 + 10 = 15 degrees.
        // The last 0.8 s makes 2.15 s in total, which is the next rest.
        shake.Advance(0.9f);
        Assert.False(shake.bPlayer);
        Assert.Equal(5f, node.Transform.LocalEulerAngles.Z, 0.01f);
        shake.Advance(0.2f);
        shake.Advance(0.25f);
        Assert.True(shake.bPlayer);
        Assert.Equal(15f, node.Transform.LocalEulerAngles.Z, 0.05f);
        shake.Advance(0.8f);
        Assert.False(shake.bPlayer);
        Assert.Equal(5f, node.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void The_game_scene_carries_the_icon_materials_and_the_shop_greys_locked_skins_with_them()
    {
        using var w = new LayerWorld();
        var utils = ui_utils.instance;
        Assert.NotNull(utils);
        Assert.Equal(w.Layer!.SceneObject.Scene, utils!.SceneObject.Scene);
        // A material made here can be recognised by reference in the cells, and it has to be in
        // place before the shop opens.
        utils.GaryMaterial = new Engine.UI.UiMaterial("SceneGrey", true);

        qx.window.ShowWindow(EnumTable.window.LayerShop);
        w.StepUntil(() => Shop.ShopWorld.Cells().Count() == 8, "the shop's cells");
        Assert.Same(utils.GaryMaterial, Shop.ShopWorld.Cell(8).image_icon!.Material);
        Assert.Same(Engine.UI.UiMaterial.Default, Shop.ShopWorld.Cell(1).image_icon!.Material);
    }

    [Fact]
    public void The_shop_dot_comes_back_after_120_s_and_goes_with_the_shop_tab()
    {
        using var w = new LayerWorld();
        var dot = w.Layer!.img_red_shop!;
        Assert.False(dot.ActiveSelf);
        // Starts just below 120 s, so 0.2 s of steps crosses the limit without simulating two
        // minutes; the timer then starts again near zero.
        w.Layer.red_hint_interval = 119.9f;
        w.StepSeconds(0.2f);
        Assert.True(dot.ActiveSelf);
        Assert.Equal(0f, w.Layer.red_hint_interval, 0.1f);
        w.Layer.updateBtnState(7);
        Assert.True(w.Layer.node_select_battle!.ActiveSelf);
    }

    [Fact]
    public void A_stopped_runner_reports_its_cell_to_analytics_and_the_rate_to_its_listener()
    {
        using var w = new LayerWorld();
        qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)true, false);
        var win = w.Await<MyLayerSettleWin>(EnumTable.window.LayerSettleWin);
        var runner = win.SceneObject.GetComponentInChildren<QX.Comp.MarqueeControl>()!;
        int reported = 0;
        // Assigning replaces any listener set before, so the rate ends up in reported.
        runner.onPlayOverComplete = rate => reported = rate;
        var line = runner.marqueeLine!;
        line.nodeRun!.Position = line.nodeGridParent!.GetChild(1).Position;
        runner.onClick_BtnStopPlay();
        // A start right after the stop must be ignored while the result is still pending.
        runner.StartRun();
        Assert.False(runner.IsRunning);
        w.StepSeconds(0.2f);
        Assert.Equal(runner.lRates[1], reported);
        Assert.Equal(1, w.World.AnalyticsCount("Marquee_GridTimes", "LayerSettleWin_1"));
        // win.money already holds the tripled reward, so only the rate is applied here.
        Assert.Equal("+" + runner.lRates[1] * win.money, win.TextMultipleCount!.Content);
    }
}
