/*
 * Covers adding several items in one call through qx.module.ins, both with a window that lists the
 * gains and with a completion action. OpenList adds the items and steps the world until the window
 * is up, and the tests then read or click its logic object. The constructor defines the shield
 * item before the world starts, because the tables are read by then.
 */
using cfg;
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Economy;

public sealed class AddListWindowTests : IDisposable
{
    readonly EconomyWorld _world = new();

    public AddListWindowTests()
    {
        ReferencePool.EnableStrictCheck = true;
        _world.Items(new { id = "shield", type = "armour", nameLangId = "ItemName_gold", insLimit = -1, stackLimit = 4 });
        _world.Start();
    }

    public void Dispose()
    {
        // The strict check is a static switch, so it is turned off again to keep it from reaching
        // later tests.
        ReferencePool.EnableStrictCheck = false;
        _world.Dispose();
    }

    NotifyAddInsList OpenList(params ItemIdAndCount[] items)
    {
        Assert.True(qx.module.ins.AddByItemList(items.ToList(), "NotifyAddInsList"));
        _world.w.StepUntil(() => qx.window.GetShowWindow("NotifyAddInsList") != null, "the list window");
        return (NotifyAddInsList)qx.window.GetShowWindow("NotifyAddInsList")!.Logic!;
    }

    [Fact]
    public void Records_of_one_item_show_as_one_entry_with_the_summed_count()
    {
        // Two records of 3 merge into one entry of 6, even though a single stack of shields holds
        // only 4.
        var list = OpenList(new ItemIdAndCount("shield", 3), new ItemIdAndCount("shield", 3), new ItemIdAndCount("gold", 10));
        Assert.Equal(6, list.ShownItems["shield"].count);
        Assert.Equal(10, list.ShownItems["gold"].count);
        Assert.Equal(2, list.ShownItems.Count);
        Assert.Equal(6, qx.module.ins.GetCountByItemId("shield"));
    }

    [Fact]
    public void Clicks_do_not_close_the_window_during_its_first_half_second()
    {
        var list = OpenList(new ItemIdAndCount("shield", 1));
        _world.Step(18);
        list.onClick_BtnSure();
        _world.Step(2);
        Assert.NotNull(qx.window.GetShowWindow("NotifyAddInsList"));
        // The first click came after 18 frames and was ignored; these frames bring the total to
        // 38, past the locked time, so the next click closes the window.
        _world.Step(18);
        list.onClick_BtnSure();
        _world.w.StepUntil(() => qx.window.GetShowWindow("NotifyAddInsList") == null, "the window to close");
    }

    [Fact]
    public void A_list_of_nothing_that_can_be_added_opens_no_window()
    {
        Assert.False(qx.module.ins.AddByItemList([new ItemIdAndCount("shield", 0), new ItemIdAndCount("nothing", 2)], "NotifyAddInsList"));
        Assert.False(qx.module.ins.AddByItemList([], "NotifyAddInsList"));
        Assert.True(_world.Logged(LogLevel.Warning, "qx.ins AddByItemList iCount == 0 , Can MaxCount"));
        _world.Step(5);
        Assert.Null(qx.window.GetShowWindow("NotifyAddInsList"));
    }

    [Fact]
    public void The_list_add_with_an_action_completes_after_the_gold_fly_in()
    {
        var order = new List<string>();
        qx.module.ins.InsAddChangeEventHandler += e => order.Add("handler " + e.itemId);
        qx.module.ins.AddByItemList([new ItemIdAndCount("gold", 40), new ItemIdAndCount("shield", 2)], () => order.Add("done"));
        // The shield is added within the call, while gold only counts once its fly-in lands, so
        // its handler and the final action are still outstanding.
        Assert.Equal(["handler shield"], order);
        _world.StepFlyIn();
        Assert.Equal(["handler shield", "handler gold", "done"], order);
        Assert.Equal(540, qx.pay.GetGold());
        // An empty list does not run its action, so callers cannot rely on it as a signal that
        // always comes.
        qx.module.ins.AddByItemList([], () => order.Add("never"));
        Assert.DoesNotContain("never", order);
    }
}
