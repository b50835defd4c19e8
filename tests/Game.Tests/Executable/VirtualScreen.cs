using System.Diagnostics;

namespace Game.Tests.Executable;

/// <summary>An X server of its own at a chosen screen size, gone when disposed; null from <see cref="TryStart"/> where Xvfb is not installed.</summary>
internal sealed class VirtualScreen : IDisposable
{
    readonly Process _server;

    VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The display name, such as ":12".</summary>
    public string Display { get; }

    public static VirtualScreen? TryStart(int width, int height, out string reason)
    {
        reason = "";
        if (FindOnPath("Xvfb") is not { } xvfb)
        {
            reason = "Xvfb is not installed";
            return null;
        }
        // -displayfd picks a free display number and prints it once the server takes connections.
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(line.Result, out int number)) return new VirtualScreen(server, ":" + number);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        reason = "Xvfb did not start";
        return null;
    }

    /// <summary>The full path of a program found on PATH, or null.</summary>
    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}
