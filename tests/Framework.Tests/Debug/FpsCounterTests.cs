/*
 * Checks that FpsCounter derives its rate from the second, unscaled time argument, publishes on
 * the first update and refuses an interval that is not positive.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Debug;

public sealed class FpsCounterTests
{
    [Fact]
    public void The_first_update_publishes_a_rate_and_the_overshoot_carries_over()
    {
        var fps = new FpsCounter(0.5f);
        fps.Update(0f, 0.02f);
        Assert.Equal(50f, fps.CurrentFps, 0.01f);
        // 25 updates of 0.02 s fill one 0.5 s interval, so the rate is published again and must
        // still be 50.
        for (int i = 0; i < 25; i++) fps.Update(1f, 0.02f);
        Assert.Equal(50f, fps.CurrentFps, 0.01f);
        fps.Reset();
        Assert.Equal(0f, fps.CurrentFps);
    }

    [Fact]
    public void Scaled_time_plays_no_part()
    {
        var fps = new FpsCounter(0.5f);
        for (int i = 0; i < 60; i++) fps.Update(0f, 1f / 60f);
        Assert.Equal(60f, fps.CurrentFps, 0.1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_interval_not_above_zero_is_refused_with_an_error(float interval)
    {
        using var fw = new FrameworkHost();
        fw.Start();
        var fps = new FpsCounter(interval);
        Assert.True(fw.Logged(LogLevel.Error, "Update interval is invalid."));
        // The refused counter stays usable: one frame of 0.1 s gives 10.
        fps.Update(0f, 0.1f);
        Assert.Equal(10f, fps.CurrentFps, 0.01f);
    }
}
