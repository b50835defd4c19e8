/*
 * Checks how the wheel links prizes to slots when only some prize groups are shown.
 * ShowOnlyWheelGroups must run before OpenWheel, because the wheel lays out its slots from the
 * groups shown at that time. The failing cases are read from the log and from the wheel staying
 * still.
 */
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Regression;

/// <summary>The wheel finds the booked prize's slot by its group, and a prize without a slot never turns it.</summary>
public sealed class DialSlotRegressionTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().Start();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_shown_subset_of_groups_still_lands_on_the_booked_group()
    {
        GameWorld.ShowOnlyWheelGroups(id => id is 2 or 6);
        var wheel = _world.OpenWheel();
        Assert.Equal([2, 6], wheel.lGroup_angle.Select(s => s.groupId));
        // Group 6 sits at index 1 here, so a lookup that took the group id for an index would miss
        // it.
        Assert.Same(wheel.lGroup_angle[1], wheel.SlotOf(6));
        Assert.Null(wheel.SlotOf(1));
    }

    [Fact]
    public void A_prize_whose_slot_was_not_laid_out_warns_and_the_wheel_stays()
    {
        GameWorld.ShowOnlyWheelGroups(id => id == 4);
        var wheel = _world.OpenWheel();
        // Destroyed at once rather than at the end of the frame, so updateReward on the next line
        // already finds the slot gone.
        EngineObject.DestroyImmediate(wheel.node_grid!.Find("$group4")!.SceneObject);
        wheel.updateReward();
        Assert.True(_world.Logged(LogLevel.Error, "DialCircle转盘缺少$group4"));

        // Group 4 is the only one shown, so the free turn can book nothing else. The angle is
        // compared exactly after 30 frames, which catches even a slight turn.
        float z = wheel.node_grid.LocalEulerAngles.Z;
        wheel.onPlayTurning(BaseNotifyDial.DialPlayMode.free);
        Assert.True(_world.Logged(LogLevel.Warning, "DialCircle转盘奖品没有格子 $group4"));
        Assert.False(wheel.IsPlaying);
        _world.Step(30);
        Assert.Equal(z, wheel.node_grid.LocalEulerAngles.Z);
        Assert.NotNull(qx.window.GetShowWindow(EnumTable.window.NotifyDialCircle));
    }

    [Fact]
    public void No_prize_at_all_warns_and_the_wheel_stays()
    {
        GameWorld.ShowOnlyWheelGroups(_ => false);
        var wheel = _world.OpenWheel();
        wheel.onPlayTurning(BaseNotifyDial.DialPlayMode.free);
        Assert.True(_world.Logged(LogLevel.Warning, "DialCircle转盘没有奖品"));
        Assert.False(wheel.IsPlaying);
    }
}
