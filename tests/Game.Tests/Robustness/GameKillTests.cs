using System.Globalization;
using Engine;
using TestShared;

namespace Game.Tests.Robustness;

public sealed class GameKillTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "qx-game-kill-" + Guid.NewGuid().ToString("N"));

    public GameKillTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    const int Lanes = 8;
    const int KillsPerLane = 25;

    /// <summary>Gold, level and owned skins in the order they were obtained.</summary>
    sealed record State(double Gold, int Level, int[] Skins)
    {
        public static State Parse(string text)
        {
            var parts = text.Split(':');
            return new State(double.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture),
                parts[2].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray());
        }

        public override string ToString() => $"gold {Gold}, level {Level}, skins [{string.Join(',', Skins)}]";
    }

    static readonly State Fresh = new(500, 1, [1]);

    [Fact]
    public async Task A_game_killed_at_random_moments_after_a_stored_result_always_loads_that_result_or_a_later_one()
    {
        // Eight settings files side by side keep 200 kills within the time budget; each lane is its own history.
        var lanes = Enumerable.Range(0, Lanes).Select(i => Task.Run(() => RunLane(Path.Combine(_folder, "lane" + i, SettingsStore.DefaultFileName), 2000 + i))).ToArray();
        var last = await Task.WhenAll(lanes);
        Assert.All(last, state => Assert.True(state.Level > Fresh.Level + 5 && state.Skins.Length > 1, "the lane made progress: " + state));
    }

    /// <summary>Kills the game over one settings file again and again; returns the last state it reported.</summary>
    static State RunLane(string path, int seed)
    {
        var random = new Random(seed);
        var reported = Fresh;
        for (int round = 0; round < KillsPerLane; round++)
        {
            int results = random.Next(0, 6);
            // With no result asked for, the kill may land anywhere in the start-up, before any line.
            var (lines, _) = ChildProcess.RunAndKill(typeof(GamePlayerChild), GamePlayerChild.PathVariable, path,
                results > 0 ? results + 1 : 0, random.Next(0, 51), TimeSpan.FromSeconds(30));
            foreach (string line in lines)
            {
                if (line.StartsWith("start:", StringComparison.Ordinal)) AssertAtOrJustAfter(State.Parse(line["start:".Length..]), reported, $"relaunch {round} of {path}");
                else reported = State.Parse(line);
            }
            AssertWhole(path);
        }
        return reported;
    }

    /// <summary>A result is a settlement (level, then gold once the coins land) or a purchase (gold and skin in one frame):
    /// what loads is the last reported state or one step past it, never anything older.</summary>
    static void AssertAtOrJustAfter(State loaded, State reported, string what)
    {
        bool bSkins = loaded.Skins.Take(reported.Skins.Length).SequenceEqual(reported.Skins) && loaded.Skins.Length <= reported.Skins.Length + 1;
        bool bLevel = loaded.Level == reported.Level || loaded.Level == reported.Level + 1;
        bool bSame = loaded.Level == reported.Level && loaded.Skins.Length == reported.Skins.Length;
        Assert.True(bSkins && bLevel && (!bSame || loaded.Gold == reported.Gold), $"{what}: loaded {loaded}, last reported {reported}");
    }

    /// <summary>The store opens from its main file, with no word of damage or of falling back on the backup.</summary>
    static void AssertWhole(string path)
    {
        if (!File.Exists(path)) return;
        using var capture = Log.Capture();
        _ = new SettingsStore(path);
        Assert.DoesNotContain(capture.Lines, l => l.Message.Contains(path, StringComparison.Ordinal));
    }
}
