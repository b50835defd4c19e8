using System.Globalization;

namespace Engine;

/// <summary>The command line both hosts understand: <c>--headless</c>, <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--no-audio</c>, <c>--scene NAME</c>.</summary>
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

    /// <summary>Reads the arguments; false with a reason for anything it does not understand.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostArguments result, out string error)
    {
        bool headless = false, noAudio = false;
        int frames = 0;
        string? screenshot = null, scene = null;
        error = "";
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
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--screenshot needs a file name";
                        return false;
                    }
                    screenshot = Path.GetFullPath(args[++i]);
                    break;
                case "--scene":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--scene needs a scene name";
                        return false;
                    }
                    scene = args[++i];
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
        result = new HostArguments { Headless = headless, Frames = frames, ScreenshotPath = screenshot, NoAudio = noAudio, Scene = scene };
        return true;
    }

    /// <summary>One line for the console.</summary>
    public const string Usage = "usage: Game [--headless --frames N] [--frames N] [--screenshot FILE.png] [--no-audio] [--scene NAME]";
}
