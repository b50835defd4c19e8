using System.Diagnostics;

namespace Engine.Tests.Settings;

public sealed class SettingsKillTests : IDisposable
{
    readonly TempFolder _temp = new();

    public SettingsKillTests()
    {
        EngineServices.Reset();
        Log.WriteToConsole = false;
    }

    public void Dispose()
    {
        EngineServices.Reset();
        _temp.Dispose();
    }

    [Fact]
    public void A_writer_killed_while_saving_in_a_loop_leaves_a_whole_recent_save()
    {
        string path = _temp.File("settings.dat");
        var random = new Random(99);
        int lastConfirmed = 0;
        for (int round = 0; round < 6; round++)
        {
            int confirmed = RunAndKill(path, savesBeforeKill: random.Next(3, 40), extraDelayMs: random.Next(0, 15));
            Assert.True(confirmed > lastConfirmed, "the child made progress");

            var store = new SettingsStore(path);
            int generation = int.Parse(store.GetString("generation", "0"));
            Assert.InRange(generation, confirmed, confirmed + 1);
            for (int k = 0; k < SettingsWriterChild.Keys; k++)
                Assert.StartsWith($"{generation}:{k}:", store.GetString("key" + k));
            lastConfirmed = generation;
        }
    }

    /// <summary>Runs the writer until it has confirmed some saves, kills it, and returns the last confirmed generation.</summary>
    static int RunAndKill(string path, int savesBeforeKill, int extraDelayMs)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(SettingsWriterChild).Assembly.Location);
        start.Environment[SettingsWriterChild.PathVariable] = path;

        using var child = Process.Start(start)!;
        int confirmed = 0, seen = 0;
        var deadline = Stopwatch.StartNew();
        try
        {
            while (seen < savesBeforeKill && deadline.Elapsed < TimeSpan.FromSeconds(30))
            {
                string? line = child.StandardOutput.ReadLine();
                if (line == null) break;
                confirmed = int.Parse(line);
                seen++;
            }
            Thread.Sleep(extraDelayMs);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        // Saves confirmed after the last line we read still count.
        string rest = child.StandardOutput.ReadToEnd();
        foreach (var line in rest.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(line, out int n)) confirmed = n;
        Assert.True(seen >= savesBeforeKill, "the child saved in time");
        return confirmed;
    }
}
