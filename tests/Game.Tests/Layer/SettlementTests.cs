/*
 * Opens the settlement windows directly in a LayerWorld, without playing a level, and checks what
 * they show, pay and hand on. Several tests take the window from OpenWin, call its handlers or
 * press its button, and compare LayerWorld.Gold with a balance read beforehand. Simulated time
 * moves only when a test steps it, so the order of calls and steps decides whether collect, the
 * video or the end of a delay comes first. The coin effect is also tested alone, and the fail
 * settlement is followed into the win settlement.
 */
using Game.Tests.Support;
using QX;

namespace Game.Tests.Layer;

public sealed class SettlementTests
{
    static MyLayerSettleWin OpenWin(LayerWorld w, bool won = true)
    {
        // No level has been played in the fresh world, so the payouts belong to the first row,
        // which is why the tests compare with LayerWorld.Reward(1).
        qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)won, false);
        return w.Await<MyLayerSettleWin>(EnumTable.window.LayerSettleWin);
    }

    [Fact]
    public void A_won_level_shows_three_times_the_reward_and_the_collect_button_after_1_5_s()
    {
        using var w = new LayerWorld();
        // Count returns a function that reads the tally later, so it is set up before the window
        // opens to miss no event.
        var newLevel = w.Count(message_key.new_level_change);
        qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)true, false);
        // Stops as soon as the window exists, so the times below are measured from its opening.
        w.StepUntil(() => w.Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin) != null, "the settlement");
        var win = w.Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin)!;
        int reward = LayerWorld.Reward(1);
        Assert.Equal("+" + 3 * reward, win.txt_money!.Content);
        // 1.4 s falls just short of the 1.5 s delay; the further 0.2 s makes 1.6 s and passes it.
        w.StepSeconds(1.4f);
        Assert.False(win.btn_get!.ActiveSelf);
        w.StepSeconds(0.2f);
        Assert.True(win.btn_get.ActiveSelf);
        // Showing the win raises no level change by itself; that event is expected only once the
        // win has been paid.
        Assert.Equal(0, newLevel());
        Assert.Equal(2, w.World.AnalyticsCount("LevelPass", "1"));
    }

    // A runner laid out off the cells would stop in none of them, and every stop would win nothing.
    [Fact]
    public void The_runner_as_laid_out_passes_over_every_cell_and_the_shown_amount_follows_it()
    {
        using var w = new LayerWorld();
        var win = OpenWin(w);
        var runner = win.SceneObject.GetComponentInChildren<QX.Comp.MarqueeControl>()!;
        var seen = new HashSet<int>();
        int reward = LayerWorld.Reward(1);
        w.StepUntil(() =>
        {
            // A negative index means the runner is over no cell, and would be out of range for
            // lRates.
            if (runner.iCurGridIndex >= 0)
            {
                seen.Add(runner.iCurGridIndex);
                // This sits inside the wait condition, so the text has to match whenever the
                // condition is polled over a cell, not just at the end.
                Assert.Equal("+" + runner.lRates[runner.iCurGridIndex] * 3 * reward, win.TextMultipleCount!.Content);
            }
            // The set ignores repeats, so the wait ends only when as many different cells as there
            // are rates have been passed. A cell that is never reached makes it run out of its 240
            // frames.
            return seen.Count == runner.lRates.Length;
        }, "the runner over every cell", maxFrames: 240);
    }

    [Fact]
    public void Stopping_on_x4_and_watching_the_video_pays_4_times_3_times_the_reward()
    {
        using var w = new LayerWorld();
        double before = LayerWorld.Gold;
        var newLevel = w.Count(message_key.new_level_change);
        var win = OpenWin(w);
        int reward = LayerWorld.Reward(1);
        var runner = win.SceneObject.GetComponentInChildren<QX.Comp.MarqueeControl>()!;
        Assert.True(runner.IsRunning);
        // The pointer put over the x4 cell and stopped there, as its stop button does.
        var line = runner.marqueeLine!;
        // The index of the rate 4 in lRates picks the child of the grid, so cells and rates must
        // be in the same order.
        var cell = line.nodeGridParent!.GetChild(Array.IndexOf(runner.lRates, 4));
        // No frame is stepped between placing the pointer and stopping it, so it can't run on to
        // another cell.
        line.nodeRun!.Position = cell.Position;
        runner.onClick_BtnStopPlay();
        Assert.False(runner.IsRunning);
        w.StepUntil(() => LayerWorld.Gold > before, "the multiplied gold");
        // The multiplier works on the tripled reward: a reward of 10 would pay 4 * 3 * 10 = 120,
        // not 40.
        Assert.Equal(before + 4 * 3 * reward, LayerWorld.Gold);
        Assert.Equal("+" + 4 * 3 * reward, win.TextMultipleCount!.Content);
        Assert.Equal(2, config_local.instance.unlock_level);
        w.StepUntil(() => newLevel() == 1, "the next level");
        Assert.Null(w.Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin));
        // Leaves time for a late second payout to show before the gold is compared again.
        w.StepSeconds(3f);
        Assert.Equal(before + 4 * 3 * reward, LayerWorld.Gold);
    }

    [Fact]
    public void A_failed_video_pays_nothing_and_collect_then_pays_the_base_amount()
    {
        using var w = new LayerWorld();
        double before = LayerWorld.Gold;
        var win = OpenWin(w);
        int reward = LayerWorld.Reward(1);
        // Asks for the video with rate 4 and reports its failure by hand in the same frame, before
        // any step could let the simulated video complete.
        win.onMarqueePlayComplete(4);
        qx.ad.onVideoCompleted(false);
        // 2.5 s is longer than the 1.5 s delay of the collect button, so the button must be
        // visible again by now, and a wrong late payout would have had time to arrive.
        w.StepSeconds(2.5f);
        Assert.Equal(before, LayerWorld.Gold);
        Assert.Same(win, w.Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin));
        Assert.True(win.btn_get!.ActiveSelf);

        w.Press(win.btn_get);
        w.StepSeconds(1f);
        Assert.Equal(before + 3 * reward, LayerWorld.Gold);
    }

    [Fact]
    public void A_second_tap_on_collect_during_the_fly_in_pays_nothing_more()
    {
        using var w = new LayerWorld();
        double before = LayerWorld.Gold;
        var win = OpenWin(w);
        // Goes past the 1.5 s delay, so the collect button is there to be tapped.
        w.StepSeconds(1.6f);
        int reward = LayerWorld.Reward(1);
        win.onClick_btn_get();
        w.StepSeconds(0.1f);
        // The repeat comes once through the handler and once through a real press, 0.1 s into the
        // fly-in, so neither way in may start a second payout.
        win.onClick_btn_get();
        w.Press(win.btn_get!);
        w.StepSeconds(2f);
        Assert.Equal(before + 3 * reward, LayerWorld.Gold);
        Assert.Equal(2, config_local.instance.unlock_level);
    }

    [Fact]
    public void A_video_completing_after_a_collect_pays_nothing_more()
    {
        using var w = new LayerWorld();
        double before = LayerWorld.Gold;
        var win = OpenWin(w);
        int reward = LayerWorld.Reward(1);
        // The video is requested at rate 5 and the base amount collected in the same frame. Paying
        // both would give 15 + 3 = 18 times the reward, while just the 3 from collect may arrive.
        win.onMarqueePlayComplete(5);
        win.onClick_btn_get();
        w.StepSeconds(3f);
        Assert.Equal(before + 3 * reward, LayerWorld.Gold);
        Assert.Equal(2, config_local.instance.unlock_level);
    }

    [Fact]
    public void The_coin_effect_without_a_currency_counter_shows_its_label_and_ends()
    {
        using var w = new LayerWorld();
        // With the counter's object inactive the effect finds no gold icon to fly to, so its
        // Target must stay null and it still has to end by itself.
        w.Layer!.SceneObject.GetComponentInChildren<LayoutCoinAndDiamond>()!.SceneObject.SetActive(false);
        // The id is known at once, but the entity may appear some frames later, so HasEntity is
        // awaited before GetEntity.
        int id = qx.prefab.ShowPrefab("effect_money_add", w.Layer.Transform, 150, null);
        w.StepUntil(() => qx.prefab.HasEntity(id), "the coin effect");
        var effect = (effect_money_add)qx.prefab.GetEntity(id)!;
        Assert.Equal("+150", effect.txt_money!.Content);
        Assert.Null(effect.effect!.Target);
        w.StepUntil(() => !effect.Visible, "the coin effect to end", 300);
        Assert.DoesNotContain(w.World.Logs.Lines, l => l.Level >= Engine.LogLevel.Error);
    }

    [Fact]
    public void The_coin_effect_flies_to_the_gold_icon_of_the_counter()
    {
        using var w = new LayerWorld();
        int id = qx.prefab.ShowPrefab("effect_money_add", w.Layer!.Transform, 20, null);
        w.StepUntil(() => qx.prefab.HasEntity(id), "the coin effect");
        var effect = (effect_money_add)qx.prefab.GetEntity(id)!;
        Assert.Same(w.Layer.SceneObject.GetComponentInChildren<LayoutCoinAndDiamond>()!.ImgGold, effect.effect!.Target);
    }

    [Fact]
    public void The_fail_settlement_hands_on_to_the_win_settlement_without_a_trial()
    {
        using var w = new LayerWorld();
        qx.window.ShowWindow("LayerSettleFail", null, false);
        var fail = w.Await<MyLayerSettleFail>("LayerSettleFail");
        fail.onClick_btn_get();
        var win = w.Await<MyLayerSettleWin>(EnumTable.window.LayerSettleWin);
        Assert.False(win.bBossWin);
        // A settlement reached through the fail window shows the single reward, not three times
        // the reward as after a win.
        Assert.Equal("+" + LayerWorld.Reward(1), win.txt_money!.Content);
        // The fail window may still be open when the win window appears, so its closing is
        // awaited.
        w.StepUntil(() => w.Window<MyLayerSettleFail>("LayerSettleFail") == null, "the fail settlement to close");
    }
}
