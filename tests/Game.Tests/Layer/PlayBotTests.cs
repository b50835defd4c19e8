/*
 * Plays ten levels in a row in a fresh LayerWorld through LevelBot, then compares the gold and the
 * stored config_local text with what ten wins should leave behind.
 */
using QX;
using Game.Tests.Support;
using TestShared;

namespace Game.Tests.Layer;

/// <summary>A fresh install played by the level bot through real pointer events only.</summary>
public sealed class PlayBotTests
{
    const int Levels = 10;

    [Fact]
    public void A_fresh_install_plays_levels_1_to_10_with_the_mouse_and_stores_the_level_and_the_gold()
    {
        using var w = new LayerWorld();
        var bot = new LevelBot(w.Host);
        double gold = LayerWorld.Gold;
        double expected = gold;
        for (int level = 1; level <= Levels; level++)
        {
            Assert.Equal(level, config_local.instance.unlock_level);
            // The reward is added before the level is played, while cur_level_table still points
            // at the row about to be won.
            expected += 3 * LayerWorld.Reward(config_local.instance.cur_level_table);
            bot.PlayLevel(level);
            bot.Collect();
            bot.AwaitNextRound(level);
        }
        Assert.Equal(expected, LayerWorld.Gold);
        Assert.Equal(Levels + 1, config_local.instance.unlock_level);
        var stored = ModuleEntry.GetModuleInternal<LocalStorageCommon>().Getstring("config_local", false);
        // Looks into the stored text itself, so progress kept only in memory would fail here.
        Assert.Contains("\"unlock_level\":" + (Levels + 1), stored);
    }
}
