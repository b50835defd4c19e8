/*
 * Covers stacking, cutting, wallet-backed items, initial grants and persistence of the item
 * module. The constructor only writes the item table; each test calls Start itself, which leaves
 * room to add more tables first. Start also subscribes to the add and cut events and turns each
 * into a short text, so one list comparison checks amounts, instances and order together. New
 * instances get ids counting up from auto_1000, and the expected texts rely on that.
 */
using Engine;
using Framework.Tests.Support;
using QX;
using QXParam;

namespace Framework.Tests.Economy;

public sealed class InventoryTests : IDisposable
{
    readonly EconomyWorld _world = new();
    readonly List<string> _lAdds = new();
    readonly List<string> _lCuts = new();

    public InventoryTests()
    {
        _world.Items(
            new { id = "sword", type = "weapon", nameLangId = "ItemName_gold", insLimit = 2, stackLimit = 10 },
            new { id = "gem", type = "stone", insLimit = -1, stackLimit = -1 },
            new { id = "shield", type = "armour", insLimit = -1, stackLimit = 4 });
    }

    void Start()
    {
        _world.Start();
        // The handlers go on after the world has started, so changes made during start-up, such as
        // initial grants, are not in the lists.
        qx.module.ins.InsAddChangeEventHandler += e => _lAdds.Add(Describe(e));
        qx.module.ins.InsCutChangeEvenHandler += e => _lCuts.Add(Describe(e));
    }

    /// <summary>
    /// The text is the event's count, then id=change/current for each instance: "3:auto_1000=2/10
    /// auto_1001=1/1" means 3 were requested, 2 went to the first stack, which now holds 10, and 1
    /// opened a second.
    /// </summary>
    static string Describe(InsChangeEventArgs e) =>
        e.count.ToString(TString.Culture) + ":" + string.Join(" ", e.dChangeInsInfo!.Values.Select(i => $"{i.insId}={i.changeCount}/{i.curCount}"));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A missing instance throws here instead of passing for a count of zero.
    /// </summary>
    static double Count(string sId) => qx.module.ins.Get(sId)!.count;

    [Fact]
    public void Adding_25_with_limits_of_10_and_2_makes_two_full_stacks_and_drops_the_rest_with_a_warning()
    {
        Start();
        Assert.True(qx.module.ins.AddByItemId("sword", 25));
        // The event carries the requested 25, although two stacks of 10 take 20 and the other 5
        // are dropped.
        Assert.Equal(["25:auto_1000=10/10 auto_1001=10/10"], _lAdds);
        Assert.Equal((10d, 10d), (Count("auto_1000"), Count("auto_1001")));
        Assert.Equal(0, qx.module.ins.GetCanAddCount("sword"));
        Assert.True(_world.Logged(LogLevel.Warning, "no stack can take 5 of sword"));
        Assert.False(qx.module.ins.AddByItemId("sword", 1));
        Assert.True(_world.Logged(LogLevel.Warning, "qx.ins AddByItemId iCount == 0 sItemId:sword,iCount:1 , Can MaxCount"));
    }

    [Fact]
    public void An_add_fills_the_open_stack_first_then_makes_a_new_one()
    {
        Start();
        qx.module.ins.AddByItemId("sword", 8);
        qx.module.ins.AddByItemId("sword", 3);
        Assert.Equal(["8:auto_1000=8/8", "3:auto_1000=2/10 auto_1001=1/1"], _lAdds);
        Assert.Equal(11, qx.module.ins.GetCountByItemId("sword"));
        // Two stacks of 10 hold 20 at most, and 11 are in use, which leaves 9.
        Assert.Equal(9, qx.module.ins.GetCanAddCount("sword"));
    }

    [Fact]
    public void Without_a_stack_limit_everything_goes_to_the_first_instance()
    {
        Start();
        qx.module.ins.AddByItemId("gem", 5);
        qx.module.ins.AddByItemId("gem", 1e9);
        Assert.Single(qx.module.ins.GetListByItemId("gem"));
        Assert.Equal(1e9 + 5, Count("auto_1000"));
        // With no limit on stacks or instances the room is reported as -1, so callers must not
        // read the result as a plain amount.
        Assert.Equal(-1, qx.module.ins.GetCanAddCount("gem"));
    }

    [Fact]
    public void A_cut_empties_stacks_in_order_deleting_the_empty_one_before_reporting_the_cut()
    {
        Start();
        qx.module.ins.AddByItemId("sword", 10);
        qx.module.ins.AddByItemId("sword", 5);
        Assert.True(qx.module.ins.CutByItemId("sword", 12));
        Assert.Null(qx.module.ins.Get("auto_1000"));
        Assert.Equal(3, Count("auto_1001"));
        // The first stack gives 10 and the second 2, leaving 3. Deleting the emptied stack raises
        // its own cut event first; its count is a negative zero, which .NET prints as "-0".
        Assert.Equal(["-0:auto_1000=0/0", "-12:auto_1000=0/0 auto_1001=0/3"], _lCuts);
    }

    [Fact]
    public void Cutting_more_than_there_is_shows_the_shortage_and_changes_nothing()
    {
        Start();
        qx.module.ins.AddByItemId("shield", 3);
        Assert.False(qx.module.ins.CutByItemId("shield", 4));
        Assert.Equal(3, Count("auto_1000"));
        Assert.Empty(_lCuts);
        // The tip window appears some frames after the refused cut, so the test steps until it is
        // there.
        _world.w.StepUntil(() => qx.window.GetShowWindow("TipHint") != null, "the shortage tip");
    }

    [Fact]
    public void Gold_items_go_to_the_wallet_and_the_system_instance_reads_the_balance()
    {
        Start();
        Assert.True(qx.module.ins.AddByItemId("gold", 100));
        // The event is raised while the fly-in is pending, so it shows the change of 100 next to
        // the old balance of 500; 600 is readable once the fly-in has ended.
        Assert.Equal(["100:sys_gold=100/500"], _lAdds);
        _world.StepFlyIn();
        Assert.Equal(600, qx.pay.GetGold());
        Assert.Equal(600, Count("sys_gold"));
        Assert.True(qx.module.ins.CutByItemId("gold", 50));
        Assert.Equal(550, qx.pay.GetGold());
        Assert.Equal(550, qx.module.ins.GetCountByItemId("gold"));
        Assert.True(qx.module.ins.IsMoneyByItemId("diamond"));
        Assert.False(qx.module.ins.IsMoneyByItemId("sword"));
        Assert.False(qx.module.ins.IsMoneyByItemId("nothing"));
    }

    [Fact]
    public void The_system_instances_cannot_be_deleted_and_are_not_listed()
    {
        Start();
        qx.module.ins.AddByItemId("gem", 2);
        Assert.False(qx.module.ins.Delete("sys_gold"));
        Assert.False(qx.module.ins.Delete("sys_diamond"));
        Assert.Equal(["auto_1000"], qx.module.ins.GetAll().Select(i => i.id));
        Assert.True(qx.module.ins.Delete("auto_1000"));
        // Deleting an instance counts as cutting its whole content, so listeners get -2 with 0
        // left.
        Assert.Equal(["-2:auto_1000=2/0"], _lCuts);
        Assert.False(qx.module.ins.Delete("auto_1000"));
    }

    [Fact]
    public void Initial_rows_are_granted_once_even_after_their_instance_is_deleted()
    {
        // The table has to be written before Start, because initial rows are granted during
        // start-up.
        _world.w.content.Table("tbmoduleins",
            new { id = "sys_gold", itemId = "gold", count = 0 },
            new { id = "starter", itemId = "shield", count = 3 },
            new { id = "broken", itemId = "nothing", count = 1 });
        Start();
        Assert.Equal(3, Count("starter"));
        Assert.True(_world.Logged(LogLevel.Error, "qx.ins init Fail ins's id:{sId} itemId:{temp.itemId} no exist to item.txt"));
        qx.module.ins.Delete("starter");
        _world.Relaunch();
        // The grant is remembered apart from the instance, so a deleted starter item does not come
        // back on the next launch.
        Assert.Null(qx.module.ins.Get("starter"));
        Assert.NotNull(qx.module.ins.Get("sys_gold"));
    }

    [Fact]
    public void Instances_and_the_id_counter_survive_a_relaunch()
    {
        Start();
        qx.module.ins.AddByItemId("shield", 6);
        _world.Relaunch();
        Assert.Equal((4d, 2d), (Count("auto_1000"), Count("auto_1001")));
        qx.module.ins.AddByItemId("shield", 3);
        // The 3 shields first fill auto_1001 from 2 to 4, and the last one opens auto_1002. Had
        // the id counter restarted, the new stack would collide with auto_1000.
        Assert.Equal(1, Count("auto_1002"));
    }
}
