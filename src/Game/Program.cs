using Engine;
using Engine.Raylib;

namespace Game;

/// <summary>
/// Starts the game in a window, or with <c>--headless --frames N</c> without one; <c>--scene NAME</c> starts in another scene (engine checks).
/// Exit codes: 0 clean, 1 failure, 2 no display, 64 bad arguments.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!HostArguments.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostArguments.Usage);
            return 64;
        }
        try
        {
            return options.Headless ? RunHeadless(options) : new WindowHost(options).Run(() => StartScene(options));
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine(ex);
            return 1;
        }
    }

    static int RunHeadless(HostArguments options)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            ScreenWidth = WindowHost.Width,
            ScreenHeight = WindowHost.Height,
            Dpi = 96f,
        });
        StartScene(options);
        host.Step(options.Frames);
        host.Quit();
        if (options.ScreenshotPath is not null) Console.Error.WriteLine("--screenshot is ignored without a window");
        return 0;
    }

    static void StartScene(HostArguments options)
    {
        if (options.Scene is { } name)
        {
            Scenes.LoadAsync(name, additive: false);
            return;
        }
        if (!Scenes.LoadStartScene()) throw new InvalidOperationException("The content has no start scene.");
    }
}
