/*
 * Checks the static Application settings, its quit sequence and the replaceable WallClock.
 * EngineServices.Reset runs before and after every test, because paths, quit hooks and clocks set
 * here are shared state that would otherwise reach the next test.
 */
namespace Engine.Tests.Services;

public sealed class ApplicationTests : IDisposable
{
    public ApplicationTests()
    {
        EngineServices.Reset();
        Log.WriteToConsole = false;
    }

    public void Dispose() => EngineServices.Reset();

    [Fact]
    public void Defaults_are_the_shipped_product_and_version()
    {
        Assert.Equal("Qx", Application.ProductName);
        Assert.Equal("31.46.205", Application.Version);
        Assert.False(Application.IsEditor);
        Assert.EndsWith("Qx", Application.PersistentDataPath);
    }

    [Fact]
    public void Persistent_data_path_can_be_redirected()
    {
        string dir = Path.Combine(Path.GetTempPath(), "qx-app-test");
        Application.PersistentDataPath = dir;
        Assert.Equal(Path.GetFullPath(dir), Application.PersistentDataPath);
    }

    [Fact]
    public void Quit_hooks_run_once_each_guarded()
    {
        var order = new List<string>();
        using var capture = Log.Capture();
        Application.Quitting += () => order.Add("a");
        Application.Quitting += () => throw new InvalidOperationException("hook");
        Application.Quitting += () => order.Add("c");

        Application.Quit();
        Assert.True(Application.IsQuitRequested);
        // Quit only records the request; the hooks wait for RunQuitHooks.
        Assert.Empty(order);

        Application.RunQuitHooks();
        // The second call must add nothing, so the list stays at a and c with one logged
        // exception.
        Application.RunQuitHooks();

        Assert.Equal(["a", "c"], order);
        Assert.Single(capture.Of(LogLevel.Exception));
    }

    [Fact]
    public void Wall_clock_follows_the_injected_clock_and_zone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus8", TimeSpan.FromHours(8), "plus8", "plus8");
        var clock = new ManualClock(new DateTime(2026, 3, 1, 20, 0, 0, DateTimeKind.Utc), zone);
        WallClock.Current = clock;

        // 20:00 UTC plus eight hours is 04:00 on the next day.
        Assert.Equal(new DateTime(2026, 3, 2, 4, 0, 0), WallClock.LocalNow);
        clock.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal(new DateTime(2026, 3, 1, 21, 30, 0, DateTimeKind.Utc), WallClock.UtcNow);

        // Assigning null puts the system clock back instead of leaving no clock.
        WallClock.Current = null!;
        Assert.Same(SystemClock.Instance, WallClock.Current);
    }
}
