/*
 * Starts the game over a hand-written config_local record and checks how the stored level is read
 * back. Values below 1 must load as 1 with a logged warning, while a value in range loads
 * unchanged and unwarned. The top of the int range must survive a win and still map to a playable
 * level.
 */
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Regression;

/// <summary>A stored level below the first one is read as level 1, so the main layer still builds a round.</summary>
public sealed class StoredLevelRegressionTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(int.MinValue)]
    public void A_stored_level_below_1_is_read_as_level_1_with_a_warning_and_the_main_layer_opens(int iStored)
    {
        using var world = new GameWorld(storedLocal: "{\"unlock_level\":" + iStored + ",\"guide_id\":2}").StartScene();

        // guide_id comes back as the stored 2, so clamping the level must not discard the rest of
        // the record.
        Assert.Equal((1, 1, 2), (config_local.instance.unlock_level, config_local.instance.cur_level_table, config_local.instance.guide_id));
        Assert.True(world.Logged(LogLevel.Warning, "config_local"), "the clamp is reported");
        Assert.False(world.Logged(LogLevel.Exception, "KeyNotFound"));
        Assert.NotNull(qx.window.GetShowWindow(EnumTable.window.LayerGame));
    }

    [Fact]
    public void The_highest_storable_level_stays_playable_after_a_win()
    {
        using var world = new GameWorld(storedLocal: "{\"unlock_level\":" + int.MaxValue + "}").Start();
        config_local.instance.Init();
        game_manager.instance.InitData();
        // Adding 1 to int.MaxValue would wrap to a negative level, so the win must leave the value
        // where it is.
        config_local.instance.onNextLevel();
        Assert.Equal(int.MaxValue, config_local.instance.unlock_level);
        Assert.InRange(game_manager.instance.getLevelId(), 1, 10);
    }

    [Fact]
    public void A_level_in_range_is_read_as_stored_without_a_warning()
    {
        using var world = new GameWorld(storedLocal: """{"unlock_level":7}""").Start();
        Assert.Equal(7, config_local.instance.unlock_level);
        Assert.False(world.Logged(LogLevel.Warning, "config_local"));
    }
}
