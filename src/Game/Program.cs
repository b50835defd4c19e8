using Engine;
using Engine.Raylib;

namespace Game;

/// <summary>
/// Starts the game in a window, or with <c>--headless --frames N</c> without one; <c>--scene NAME</c> starts in another scene,
/// <c>--data DIR</c> keeps the stored settings in DIR, <c>--help</c> prints the usage.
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
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(HostArguments.Help(HostArguments.SceneNames()));
            return 0;
        }
        if (options.Scene is { } scene && HostArguments.SceneNames() is var scenes && !scenes.Contains(scene))
        {
            Console.Error.WriteLine($"Unknown scene \"{scene}\"; the scenes are: {string.Join(", ", scenes)}");
            return 64;
        }
        try
        {
            return options.Headless ? RunHeadless(options) : new WindowHost(options).Run(() => StartScene(options), () => ReadAhead(options));
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"The game failed: {ex.GetType().Name}: {ex.Message}");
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
            SettingsPath = options.DataFolder is { } data ? Path.Combine(data, SettingsStore.DefaultFileName) : null,
        });
        StartScene(options);
        for (int i = 0; i < options.Frames && !Application.IsQuitRequested; i++) host.Step();
        host.Quit();
        if (options.ScreenshotPath is not null) Console.Error.WriteLine("--screenshot is ignored without a window");
        return Application.ExitCode;
    }

    /// <summary>The prefabs the start scene's first screen loads: its main layer, as the window table gives it, and the
    /// windows loaded with it.</summary>
    internal static readonly string[] FirstScreenPrefabs = ["prefab/layer/game/LayerGame", .. Loading.preloads];

    static void ReadAhead(HostArguments options)
    {
        if (options.Scene is not null) return;
        foreach (string path in FirstScreenPrefabs) Content.Load<SceneObject>(path);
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
