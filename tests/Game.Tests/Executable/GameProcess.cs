using System.Diagnostics;

namespace Game.Tests.Executable;

/// <summary>Runs the built game as a child process, so a native crash cannot take the test run down with it.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Stands for "the display this test run has" as the <c>display</c> of <see cref="Run"/>.</summary>
    public const string InheritedDisplay = "inherit";

    /// <summary>Runs the game with the arguments; <paramref name="display"/> null runs it with no display at all.
    /// <paramref name="gameFolder"/> runs a copy of the game kept there instead of the built one; <paramref name="environment"/> adds variables.</summary>
    public static Result Run(IEnumerable<string> args, string? display, TimeSpan limit, string? gameFolder = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(args, display, gameFolder, environment);
        return WaitFor(process, limit);
    }

    /// <summary>Starts the game with the arguments and its output redirected; <see cref="WaitFor"/> ends it.</summary>
    public static Process Start(IEnumerable<string> args, string? display, string? gameFolder = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        string folder = gameFolder ?? AppContext.BaseDirectory;
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(folder, "Game.dll"));
        foreach (string a in args) start.ArgumentList.Add(a);
        if (display != InheritedDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (display is not null) start.Environment["DISPLAY"] = display;
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>Waits for a started game to exit, killing it when it outlives <paramref name="limit"/>.</summary>
    public static Result WaitFor(Process process, TimeSpan limit)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not exit within {limit.TotalSeconds} s. Errors: {errors.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Copies the built game (executable, libraries and content) into <paramref name="folder"/>, to be run from there.</summary>
    public static void CopyGame(string folder)
    {
        string from = AppContext.BaseDirectory;
        foreach (string dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(folder, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(folder, Path.GetRelativePath(from, file)));
    }
}
