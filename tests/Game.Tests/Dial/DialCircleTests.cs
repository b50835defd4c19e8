/*
 * Tests the wheel's geometry and its payout against the shipped slots. The geometry tests turn the
 * grid by hand or call EndAngle directly, with no animation, so that exact angles can be compared.
 * The later tests run frames: one plays a spin through to its payment, the other follows the
 * countdown. Slot angles are the grid rotations that bring a slot's centre under the pointer,
 * which is why they run negative.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Dial;

/// <summary>The game's lucky wheel over the real content: slot layout, the spin's landing, the pointer and the prize.</summary>
public sealed class DialCircleTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().Start();

    public void Dispose() => _world.Dispose();

    static void Turn(NotifyDialCircle wheel, float z) => wheel.node_grid!.LocalEulerAngles = new Vector3(0, 0, z);

    [Fact]
    public void Slots_are_laid_out_anticlockwise_by_their_group_angles_with_their_amounts()
    {
        var wheel = _world.OpenWheel();
        Assert.Equal(Enumerable.Range(1, 8), wheel.lGroup_angle.Select(s => s.groupId));
        // Each slot's angle is the sum of the ranges before it, negated: slot 4 follows three
        // slots of 45 degrees and sits at -135.
        Assert.Equal([0f, -45f, -90f, -135f, -180f, -225f, -270f, -315f], wheel.lGroup_angle.Select(s => s.angle));
        Assert.All(wheel.lGroup_angle, s => Assert.Equal(45f, s.range));
        Assert.All(wheel.lGroup_angle, s => Assert.NotNull(s.cursorNode));
        Assert.Equal("+200", wheel.node_grid!.Find("$group4/text_name")!.SceneObject.GetComponent<Engine.UI.Text>()!.Content);
    }

    /// <summary>
    /// A slot reaches half its range to either side of its angle, so slot 1 holds -22.5 up to but
    /// not including 22.5. Slot 8 at -315 is the same as 45 and begins at 22.5. An angle of 200
    /// equals -160, inside slot 5 around -180.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-22.5f, 1)]
    [InlineData(22.4f, 1)]
    [InlineData(22.5f, 8)]
    [InlineData(-67.5f, 2)]
    [InlineData(200f, 5)]
    public void The_pointer_picks_one_slot_for_every_angle_with_the_lower_edge_inclusive(float z, int group)
    {
        var wheel = _world.OpenWheel();
        Turn(wheel, z);
        Assert.Equal(group, wheel.SlotUnderPointer()!.groupId);
        wheel.updateSelectPos();
        // Exactly one cursor may be lit, so this also fails when the previously selected slot's
        // cursor stays on.
        Assert.Equal([group], wheel.lGroup_angle.Where(s => s.cursorNode!.ActiveSelf).Select(s => s.groupId));
    }

    /// <summary>
    /// The whole turns match three a second rounded down: 3.2 s gives 9. The first draw scales half
    /// the range, so 0.5 of 22.5 is cut to 11, and the second picks the side. A full draw on a
    /// range of 30 gives -15 on the lower side but only +14 on the upper, since the upper edge
    /// belongs to the next slot.
    /// </summary>
    [Theory]
    [InlineData(3.2f, 0.5f, 0.9f, 45f, -90f + 11f - 360f * 9)]
    [InlineData(2.0f, 0.5f, 0.2f, 45f, -90f - 11f - 360f * 6)]
    [InlineData(4.0f, 1.0f, 0.9f, 30f, -90f + 14f - 360f * 12)]
    [InlineData(4.0f, 1.0f, 0.1f, 30f, -90f - 15f - 360f * 12)]
    public void A_spin_ends_inside_its_slot_after_every_full_turn(float duration, float offsetDraw, float signDraw, float range, float end)
    {
        var wheel = _world.OpenWheel();
        var slot = new DialGroupAngle { angle = -90f, range = range, groupId = 3 };
        float landed = wheel.EndAngle(0f, slot, duration, offsetDraw, signDraw);
        Assert.Equal(end, landed);
        // Takes the full turns off before asking the slot: -3319 lies 11 degrees past -90 once
        // whole turns are dropped, so -79 is tested.
        Assert.True(slot.Contains(slot.angle + MathX.Repeat(landed - slot.angle + 180f, 360f) - 180f));
    }

    [Fact]
    public void A_spin_lands_on_the_booked_prize_and_pays_200_gold_once()
    {
        // With one group left the prize is certain. This must come before the window opens,
        // because the slots are laid out then.
        GameWorld.ShowOnlyWheelGroups(id => id == 4);
        var wheel = _world.OpenWheel();
        Assert.Equal([4], wheel.lGroup_angle.Select(s => s.groupId));
        double before = qx.pay.GetGold();
        // A fixed seed makes the spin's random draws the same on every run.
        SharedRandom.Seed(7);
        wheel.onPlayTurning(BaseNotifyDial.DialPlayMode.free);
        Assert.True(wheel.IsPlaying);
        _world.Step(2);
        Assert.False(wheel.btn_return!.ActiveSelf);

        // The selection cursor is set once the wheel has stopped, so the slot under the pointer is
        // final from here on.
        _world.StepUntil(() => wheel.imgCursorSelect != null, "the wheel to stop", maxFrames: 400);
        Assert.Equal(4, wheel.SlotUnderPointer()!.groupId);
        Assert.Equal(4, wheel.oResult_reward!.groupId);
        _world.StepUntil(() => qx.window.GetShowWindow(EnumTable.window.NotifyDialCircle) == null, "the wheel to close");
        _world.StepSeconds(1f);
        Assert.Equal(before + 200, qx.pay.GetGold());
        // Waits again after the payment so that a second, later one would be caught.
        _world.StepSeconds(1f);
        Assert.Equal(before + 200, qx.pay.GetGold());
    }

    [Fact]
    public void A_timed_wheel_counts_down_to_its_next_free_spin_with_the_free_button_off()
    {
        // A free spin recorded as taken just now leaves the whole interval to run.
        qx.module.dialTurn.GetLocalData(0)!.iFreeTime = qx.time.GetDateTime(true);
        var wheel = _world.OpenWheel();
        Assert.False(wheel.btn_free_turn!.Interactable);
        Assert.True(wheel.text_free_turn_time!.SceneObject.ActiveSelf);
        Assert.Matches(@"^0[12]:[0-5]\d$", wheel.text_free_turn_time.Content);
        long shown = wheel.fCur_free_time;
        // The wall clock is not advanced here, so the count falls with game time alone; the extra
        // 0.05 s carries it past the second tick.
        _world.StepSeconds(2.05f);
        Assert.Equal(shown - 2, wheel.fCur_free_time);
        Assert.Equal(qx.time.SecondsFormat("m:s", (int)wheel.fCur_free_time, "00"), wheel.text_free_turn_time.Content);
    }
}
