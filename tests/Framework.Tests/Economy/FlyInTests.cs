/*
 * Checks how wallet additions play out over frames and how the on-screen counter follows them. The
 * constructor starts a fresh world for each test, with 500 gold and no diamonds. Tests then call
 * qx.pay, advance frames through the world, and compare balances, label texts or the recorded
 * event list. An addition is pending until its fly-in ends, so the number of frames stepped before
 * an assertion decides what it sees.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Economy;

public sealed class FlyInTests : IDisposable
{
    readonly EconomyWorld _world = new();

    public FlyInTests() => _world.Start();

    public void Dispose()
    {
        // The flag sits on the shared SDKConfig instance, and the counting test clears it; without
        // this reset, later tests would see differently formatted gold.
        SDKConfig.instance.bIsFormatHugeGold = true;
        _world.Dispose();
    }

    [Fact]
    public void A_second_addition_stores_the_first_at_once_and_only_the_second_end_follows()
    {
        var order = new List<string>();
        qx.pay.AddGold(100, () => order.Add("first"));
        // Six frames leave the first fly-in still running, so the second addition has to settle
        // it: 500 + 100 = 600 is stored inside the second AddGold call, before another frame.
        _world.Step(6);
        qx.pay.AddGold(50, () => order.Add("second"));
        Assert.Equal(["first"], order);
        Assert.Equal(600, qx.pay.GetGold());
        _world.StepFlyIn();
        Assert.Equal(["first", "second"], order);
        Assert.Equal(650, qx.pay.GetGold());
        // Two starts but one end: the interrupted fly-in reports its Money_Add_Gold and no
        // ItemAddAnimEnd of its own.
        Assert.Equal(
            ["ItemAddAnimStart(gold,600,0.3,100)", "Money_Add_Gold(100)", "ItemAddAnimStart(gold,650,0.3,50)", "Money_Add_Gold(50)", "ItemAddAnimEnd(gold)"],
            _world.lEvents);
    }

    [Fact]
    public void Gold_and_diamond_fly_ins_run_side_by_side()
    {
        qx.pay.AddGold(10);
        qx.pay.AddDiamond(3);
        _world.StepFlyIn();
        Assert.Equal((510d, 3d), (qx.pay.GetGold(), qx.pay.GetDiamond()));
        Assert.Equal(2, _world.lEvents.Count(e => e.StartsWith("ItemAddAnimEnd(")));
    }

    static (LayoutCoinAndDiamond counter, Text gold, Text diamond) Counter()
    {
        var root = new SceneObject("Counter", typeof(RectTransform));
        var gold = new SceneObject("LblGoldCount", typeof(RectTransform)).AddComponent<Text>();
        gold.Transform.SetParent(root.Transform, false);
        var diamond = new SceneObject("LblDiamondCount", typeof(RectTransform)).AddComponent<Text>();
        diamond.Transform.SetParent(root.Transform, false);
        // The layout component goes on last, when both named labels are already children of the
        // root, and the labels show the balance without a frame being stepped.
        return (root.AddComponent<LayoutCoinAndDiamond>(), gold, diamond);
    }

    [Fact]
    public void A_counter_counts_up_over_the_fly_in_and_shows_the_stored_balance_at_its_end()
    {
        SDKConfig.instance.bIsFormatHugeGold = false;
        var (_, gold, diamond) = Counter();
        Assert.Equal(("500", "0"), (gold.Content, diamond.Content));
        qx.pay.AddGold(1000);
        _world.Step(2);
        var seen = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            seen.Add(gold.Content);
            _world.Step();
        }
        Assert.True(seen.Count > 5, "the label counted through several values: " + string.Join(" ", seen));
        // Removing the thousands separator lets a text such as "1,234" parse as 1234; the range
        // rules out a count that starts below 500 or overshoots 1500.
        Assert.All(seen, s => Assert.InRange(double.Parse(s.Replace(",", ""), TString.Culture), 500, 1500));
        _world.StepFlyIn();
        Assert.Equal("1,500", gold.Content);
        Assert.Equal("0", diamond.Content);
    }

    [Fact]
    public void A_reduction_shows_the_stored_balance_without_counting()
    {
        var (_, gold, _) = Counter();
        qx.pay.ReduceGold(120);
        _world.Step();
        Assert.Equal("380", gold.Content);
    }

    [Fact]
    public void A_counter_without_a_gold_label_still_updates_diamonds()
    {
        var (counter, gold, diamond) = Counter();
        EngineObject.DestroyImmediate(gold.SceneObject);
        counter.LblGoldCount = null;
        // Gold is added as well, so the counter has to get through a gold refresh with no label
        // before the diamond label can reach 8.
        qx.pay.AddGold(5);
        qx.pay.AddDiamond(8);
        _world.StepFlyIn();
        Assert.Equal("8", diamond.Content);
    }

    [Fact]
    public void The_counter_on_screen_is_found_and_a_hidden_one_is_not()
    {
        var (counter, _, _) = Counter();
        Assert.Same(counter, qx.payEffect.getLayoutCoinAndDiamond());
        counter.SceneObject.SetActive(false);
        Assert.Null(qx.payEffect.getLayoutCoinAndDiamond());
    }
}
