/*
 * Kills a child process that keeps adding gold and saving, then checks that the settings file
 * still holds a usable balance. Each lane owns one file and runs its rounds in sequence, carrying
 * the last reported balance from one round to the next; lanes run in parallel. A round checks both
 * the balance the child loaded at start and the one left in the file after the kill.
 */
using System.Globalization;
using Engine;
using Newtonsoft.Json.Linq;
using TestShared;

namespace Framework.Tests.Economy;

public sealed class WalletKillTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "qx-wallet-kill-" + Guid.NewGuid().ToString("N"));

    public WalletKillTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // An IOException while deleting is ignored, so a file still held open leaves a temporary
        // folder behind without failing the test.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    const int Lanes = 4;
    const int KillsPerLane = 50;

    [Fact]
    public async Task A_wallet_killed_at_random_moments_always_loads_the_last_reported_save_or_the_next()
    {
        // Four settings files side by side keep 200 kills within the time budget; each lane is its own history.
        var lanes = Enumerable.Range(0, Lanes).Select(i => Task.Run(() => RunLane(Path.Combine(_folder, "lane" + i + ".dat"), 1000 + i))).ToArray();
        var reported = await Task.WhenAll(lanes);
        Assert.All(reported, last => Assert.True(last >= 500 + WalletWriterChild.Amount, "the lane made progress"));
    }

    /// <summary>Kills a writer over one settings file again and again; returns the last balance it reported.</summary>
    static double RunLane(string path, int seed)
    {
        // A fixed seed per lane repeats the same choices of saves and delays; the exact moment of
        // the kill still depends on process timing.
        var random = new Random(seed);
        double reported = 500;
        for (int round = 0; round < KillsPerLane; round++)
        {
            // Asks for 0 to 5 saves and 0 to 39 ms of extra delay, since the upper bound of Next
            // is exclusive.
            var (started, key, last) = RunAndKill(path, random.Next(0, 6), random.Next(0, 40));
            if (started is { } loaded) AssertAtLastOrNext(loaded, reported, "restart " + round + " of " + path);
            if (last is { } saved) reported = saved;
            if (key != null) AssertAtLastOrNext(StoredBalance(path, key), reported, "file after round " + round);
        }
        return reported;
    }

    /// <summary>
    /// The child saves before it prints, so a kill between the two leaves the file one step ahead:
    /// after a reported 514, both 514 and 521 are accepted.
    /// </summary>
    static void AssertAtLastOrNext(double loaded, double reported, string what) =>
        Assert.True(loaded == reported || loaded == reported + WalletWriterChild.Amount,
            $"{what}: loaded {loaded}, last reported save {reported}");

    static double StoredBalance(string path, string key)
    {
        string json = new SettingsStore(path).GetString(key);
        // Without a stored record the balance counts as 500, the amount a first run starts with.
        return json.Length == 0 ? 500 : (double)JObject.Parse(json)["iMyGold"]!;
    }

    static (double? started, string? key, double? last) RunAndKill(string path, int savesBeforeKill, int extraDelayMs)
    {
        // With no saves asked for, the kill may land anywhere in the start-up, before any line.
        int iLines = savesBeforeKill > 0 ? savesBeforeKill + 1 : 0;
        var (lines, _) = ChildProcess.RunAndKill(typeof(WalletWriterChild), WalletWriterChild.PathVariable, path, iLines, extraDelayMs, TimeSpan.FromSeconds(20));
        double? started = null, last = null;
        string? key = null;
        foreach (string line in lines)
        {
            if (line.StartsWith("start:", StringComparison.Ordinal))
            {
                // The limit of three parts keeps a key containing colons whole: "start:514:a:b"
                // gives 514 and "a:b".
                var parts = line.Split(':', 3);
                started = double.Parse(parts[1], CultureInfo.InvariantCulture);
                key = parts[2].Trim();
            }
            else if (double.TryParse(line, NumberStyles.Float, CultureInfo.InvariantCulture, out double balance)) last = balance;
        }
        return (started, key, last);
    }
}
