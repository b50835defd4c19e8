using Engine.Raylib;

namespace Game.Tests.Window;

public sealed class WindowFitTests
{
    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1366, 768, 387, 688)]
    [InlineData(1280, 1024, 513, 912)]
    [InlineData(2560, 1440, 729, 1296)]
    [InlineData(1536, 864, 432, 768)]
    // A narrow monitor bounds the window by its width.
    [InlineData(450, 2000, 450, 800)]
    // Below the readable height the window keeps 640 pixels when the monitor has them...
    [InlineData(1024, 700, 360, 640)]
    // ...and is never larger than the monitor when it has not.
    [InlineData(800, 600, 333, 592)]
    [InlineData(0, 0, 540, 960)]
    public void The_start_size_is_the_largest_9_by_16_window_within_90_percent_of_the_monitors_height(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowFit.StartSize(monitorWidth, monitorHeight, WindowHost.Width, WindowHost.Height));
    }
}
