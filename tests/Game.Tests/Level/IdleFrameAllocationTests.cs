/*
 * Checks that stepping frames allocates nothing in an idle level, with the shop open and with the
 * wheel counting down. The tests hand a block of frames to Allocations.InCleanestWindow and expect
 * zero.
 */
using Game.Tests.Shop;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Level;

public sealed class IdleFrameAllocationTests
{
    [Fact]
    public void Frames_of_an_idle_level_allocate_nothing_between_play_time_marks()
    {
        using var world = new GameWorld().StartScene();
        world.BuildLevel(monsters: 1);
        // Play-time marks send an analytics event at least 5 s apart: right after one, 100 frames hold none.
        int marks = PlayTimeMarks();
        world.StepUntil(() => PlayTimeMarks() > marks, "the next play-time mark");

        Assert.Equal(0, Allocations.InCleanestWindow(() => world.Step(100)));
    }

    [Fact]
    public void Frames_with_the_shop_open_allocate_nothing()
    {
        using var shop = new ShopWorld(gold: 500).Open();
        // Lets the work of opening the shop finish before the measurement.
        shop.World.Step(120);

        Assert.Equal(0, Allocations.InCleanestWindow(() => shop.World.Step(300)));
    }

    [Fact]
    public void Frames_with_the_wheel_counting_down_allocate_nothing()
    {
        using var world = new GameWorld().Start();
        var wheel = world.OpenWheel(120);
        string shown = wheel.text_free_turn_time!.Content;

        Assert.Equal(0, Allocations.InCleanestWindow(() => world.Step(300)));
        // The text must have changed, which proves that the countdown was really being redrawn
        // during the measured frames.
        Assert.NotEqual(shown, wheel.text_free_turn_time.Content);
    }

    /// <summary>
    /// Adds up the counts of the GameTime event over its labels, or gives 0 when none has been sent
    /// yet.
    /// </summary>
    static int PlayTimeMarks()
    {
        foreach (var (id, labels) in qx.mobClick.GetSimulationMap())
            if (id.EndsWith(mobclick_key.GameTime, StringComparison.Ordinal)) return labels.Values.Sum();
        return 0;
    }
}
