using Engine;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Game.Tests.Robustness;

/// <summary>A seeded player tapping at random through the real pointer never breaks the game: see
/// <see cref="PlayWatch"/> for what must never happen; the stored data then reads back whole after a relaunch.</summary>
public sealed class RandomPlayTests
{
    const int FramesPerSeed = 40_000;

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void Random_taps_never_log_an_error_soft_lock_skip_a_level_or_lose_gold_and_a_relaunch_keeps_level_and_gold(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "game-random-" + Guid.NewGuid().ToString("N"));
        try
        {
            int level;
            double gold;
            using (var w = new LayerWorld(folder: folder))
            {
                // The debug overlay, shown without a host, is a developer's tool (it can wipe the stored data); a player's host keeps it off.
                qx.debug.ActiveWindow = false;
                var watch = new PlayWatch(w);
                var player = new RandomPlayer(w, seed, watch.Check);
                try
                {
                    player.Play(FramesPerSeed);
                }
                catch (Exception e)
                {
                    Assert.Fail("seed " + seed + " (the same seed plays the same game), frame " + player.Frames + ": " + e.Message + "\nlast taps:\n" + player.Recent + "\n" + e);
                }
                Assert.True(watch.LevelsWon > 0, "seed " + seed + " won no level in " + FramesPerSeed + " frames");
                level = config_local.instance.unlock_level;
                gold = LayerWorld.Gold;
                w.Host.Quit();
            }
            AssertRecordsReadable(Path.Combine(folder, SettingsStore.DefaultFileName));
            using (var again = new LayerWorld(folder: folder))
            {
                Assert.Equal(level, config_local.instance.unlock_level);
                Assert.Equal(gold, LayerWorld.Gold);
                Assert.Empty(again.World.Logs.Of(LogLevel.Error));
                Assert.Empty(again.World.Logs.Of(LogLevel.Exception));
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    static void AssertRecordsReadable(string file)
    {
        var stored = new SettingsStore(file);
        Assert.NotEmpty(stored.Keys);
        foreach (string key in stored.Keys)
        {
            string text = stored.GetString(key);
            if (text.StartsWith('{') || text.StartsWith('[')) JToken.Parse(text);
            if (key.EndsWith("_config_local", StringComparison.Ordinal)) Assert.NotNull(JsonText.Read<config_local>(text));
            if (key.EndsWith("_config_shop", StringComparison.Ordinal)) Assert.NotNull(JsonText.Read<config_shop>(text));
        }
    }
}
