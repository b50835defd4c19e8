/*
 * Checks pausing and capture timers of the time module on a freshly started host.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ServiceModuleTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public ServiceModuleTests() => _fw.Start();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void Ad_pause_without_time_control_keeps_the_time_scale()
    {
        // 0.5 is neither stopped nor normal speed, so a pause that wrote 0 or 1 would show up.
        GameTime.TimeScale = 0.5f;
        qx.time.Pause(false);
        Assert.True(qx.time.IsPausing);
        Assert.Equal(0.5f, GameTime.TimeScale);
        qx.time.Resume(false);
        Assert.False(qx.time.IsPausing);
    }

    [Fact]
    public void Capture_timers_measure_from_the_last_mark()
    {
        qx.time.StartCaptureTimer("t");
        Assert.InRange(qx.time.CaptureTimer("t"), 0, 5000);
    }
}
