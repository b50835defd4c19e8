using System.Globalization;

namespace Engine;

/// <summary>The command line both hosts understand: <c>--headless</c>, <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--no-audio</c>,
/// <c>--scene NAME</c>, <c>--data DIR</c> and <c>--help</c>.</summary>
public sealed class HostArguments
{
    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the window closes or the game quits.</summary>
    public int Frames { get; init; }

    /// <summary>Where to save the last frame as PNG (window host), or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Do not open the audio device.</summary>
    public bool NoAudio { get; init; }

    /// <summary>The scene to start in instead of the content's start scene, or null.</summary>
    public string? Scene { get; init; }

    /// <summary>The folder of the stored settings (full path), or null for the host's own place.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Print <see cref="Help"/> and run nothing.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; false with a reason for anything it does not understand. <c>--help</c> anywhere asks for help only.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostArguments result, out string error)
    {
        error = "";
        // Whoever asks for help gets it, whatever else the line holds.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            result = new HostArguments { ShowHelp = true };
            return true;
        }
        bool headless = false, noAudio = false;
        int frames = 0;
        string? screenshot = null, scene = null, data = null;
        result = new HostArguments();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--no-audio": noAudio = true; break;
                case "--frames":
                    if (i + 1 >= args.Count || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)
                    {
                        error = "--frames needs a positive whole number";
                        return false;
                    }
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out string? file)) { error = "--screenshot needs a file name"; return false; }
                    screenshot = Path.GetFullPath(file);
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out scene)) { error = "--scene needs a scene name"; return false; }
                    break;
                case "--data":
                    if (!TryValue(args, ref i, out string? folder)) { error = "--data needs a folder"; return false; }
                    data = Path.GetFullPath(folder);
                    break;
                default:
                    error = $"unknown argument \"{args[i]}\"";
                    return false;
            }
        }
        if (headless && frames == 0)
        {
            error = "--headless needs --frames N";
            return false;
        }
        result = new HostArguments { Headless = headless, Frames = frames, ScreenshotPath = screenshot, NoAudio = noAudio, Scene = scene, DataFolder = data };
        return true;
    }

    static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        value = "";
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        value = args[++i];
        return true;
    }

    /// <summary>One line for the console.</summary>
    public const string Usage = "usage: Game [--headless --frames N] [--frames N] [--screenshot FILE.png] [--no-audio] [--scene NAME] [--data DIR] [--help]";

    /// <summary>The usage with a line per flag; <paramref name="scenes"/> are the names <c>--scene</c> accepts.</summary>
    public static string Help(IEnumerable<string> scenes) => string.Join(Environment.NewLine,
        Usage,
        "  --headless          run without a window (needs --frames)",
        "  --frames N          quit after N frames",
        "  --screenshot FILE   save the last frame as PNG (window only)",
        "  --no-audio          do not open the audio device",
        "  --scene NAME        start in this scene instead of the start scene; one of: " + string.Join(", ", scenes),
        "  --data DIR          keep the stored settings in DIR (default: the user's data folder; headless: a temporary folder removed at exit)",
        "  --help              print this and exit");

    /// <summary>The scenes of the content, start scene first, as <c>--scene</c> accepts them.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        var names = new List<string>(Scenes.Index);
        string index = Path.GetFileName(Scenes.IndexPath);
        foreach (var (name, extension) in Content.Root.ListFiles(Path.GetDirectoryName(Scenes.IndexPath)!))
            if (extension == ".json" && name != index && !names.Contains(name)) names.Add(name);
        return names;
    }
}
