using System.Diagnostics;

namespace TestShared;

/// <summary>The assembly of a test run again as a child process (<c>dotnet exec</c>), given its task by an environment
/// variable that a module initializer of that assembly reads, and killed while it works.</summary>
internal static class ChildProcess
{
    /// <summary>Starts the child, reads up to <paramref name="linesBeforeKill"/> lines of its output within
    /// <paramref name="limit"/>, waits <paramref name="extraDelayMs"/> more, then kills it. Returns every line it wrote,
    /// those written between the last read and the kill included, and how many were read before the kill.</summary>
    public static (List<string> lines, int read) RunAndKill(Type inAssembly, string variable, string value, int linesBeforeKill, int extraDelayMs, TimeSpan limit)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(inAssembly.Assembly.Location);
        start.Environment[variable] = value;
        // A killed runtime cannot remove its diagnostics pipes and socket from the temp folder; the child needs none.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";

        using var child = Process.Start(start)!;
        var lines = new List<string>();
        try
        {
            var deadline = Stopwatch.StartNew();
            while (lines.Count < linesBeforeKill && deadline.Elapsed < limit)
            {
                string? line = child.StandardOutput.ReadLine();
                if (line == null) break;
                lines.Add(line);
            }
            Thread.Sleep(extraDelayMs);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        int read = lines.Count;
        lines.AddRange(child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return (lines, read);
    }
}
