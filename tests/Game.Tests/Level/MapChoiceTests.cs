/*
 * Checks how a level number becomes a map. Levels inside the table use their own row, while later
 * ones draw a row from config_game's list_map and remember it in dCurMapLevel. AtLevel starts a
 * world from a stored level, and the tests then replace the pool where they need a known one. The
 * table and the shipped tuning are checked as data too.
 */
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Level;

public sealed class MapChoiceTests
{
    static GameWorld AtLevel(int level)
    {
        var world = new GameWorld(storedLocal: "{\"unlock_level\":" + level + "}").Start();
        // The record is read from the stored text first, so that InitData runs with the wanted
        // level already in place.
        config_local.instance.Init();
        game_manager.instance.InitData();
        return world;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(14, 4)]
    [InlineData(30, 10)]
    public void A_level_inside_the_table_uses_its_own_row(int level, int map)
    {
        using var world = AtLevel(level);
        Assert.Equal(map, game_manager.instance.getLevelId());
    }

    [Fact]
    public void The_level_table_has_thirty_rows_over_ten_maps_with_a_boss_every_fifth_and_rising_rewards()
    {
        using var world = AtLevel(1);
        var rows = QX.qx.config.dData!.TbLevel.DataList;
        Assert.Equal(30, rows.Count);
        // Sorting the distinct ids and comparing them with 1 to 10 catches both a missing map and
        // an unknown one.
        Assert.Equal(Enumerable.Range(1, 10), rows.Select(r => r.map_id).Distinct().Order());
        Assert.All(rows, r => Assert.Equal(r.id % 5 == 0, r.hard));
        // A reward must be higher than the one before it, except right after a boss row, where it
        // may drop.
        for (int i = 1; i < rows.Count; i++) Assert.True(rows[i].reward > rows[i - 1].reward || rows[i - 1].hard, "reward at row " + rows[i].id);
    }

    [Fact]
    public void A_pool_of_three_gives_the_first_two_in_any_order_then_the_last_then_refills()
    {
        using var world = AtLevel(31);
        config_game.instance.list_map = [11, 12, 13];
        var seen = new HashSet<(int, int)>();
        for (int seed = 0; seed < 20; seed++)
        {
            // The seed makes each round repeatable, and clearing lCurRanom makes it start with a
            // full pool instead of the rest of the last one.
            SharedRandom.Seed(seed);
            var manager = game_manager.instance;
            manager.lCurRanom = null;
            int a = manager.getRandomLevelId(), b = manager.getRandomLevelId(), c = manager.getRandomLevelId();
            Assert.Equal([11, 12], new[] { a, b }.Order());
            Assert.Equal(13, c);
            seen.Add((a, b));
            // The fourth draw comes from the refilled pool, where again only the first two rows
            // can come up.
            Assert.Contains(manager.getRandomLevelId(), new[] { 11, 12 });
            // Drawing must not take rows out of the configured list, or the refill would have
            // nothing to work with.
            Assert.Equal([11, 12, 13], config_game.instance.list_map);
        }
        // Over the 20 seeds both orders, 11 then 12 and 12 then 11, must have come up, so the draw
        // is not fixed.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_pool_of_one_always_gives_that_row()
    {
        using var world = AtLevel(40);
        config_game.instance.list_map = [17];
        for (int i = 0; i < 5; i++) Assert.Equal(17, game_manager.instance.getRandomLevelId());
    }

    [Fact]
    public void A_level_past_the_table_keeps_its_drawn_map_for_the_process()
    {
        using var world = AtLevel(31);
        int first = game_manager.instance.getLevelId();
        Assert.Equal(first, game_manager.instance.getLevelId());
        // The dictionary holds the drawn row for level 31, not the map; the map comes from that
        // row's map_id.
        int row = game_manager.instance.dCurMapLevel[31];
        Assert.Contains(row, config_game.instance.list_map);
        Assert.Equal(QX.qx.config.dData!.TbLevel[row].map_id, first);
    }

    [Fact]
    public void An_empty_pool_past_the_table_falls_back_to_the_last_row_with_a_warning()
    {
        using var world = AtLevel(33);
        config_game.instance.list_map = [];
        // The last row is 30, and its map is 10.
        Assert.Equal(10, game_manager.instance.getLevelId());
        Assert.True(world.Logged(LogLevel.Warning, "list_map is empty"));
    }

    [Fact]
    public void The_shipped_tuning_has_a_pool_of_rows_and_six_monster_colours()
    {
        using var world = AtLevel(1);
        var config = config_game.instance;
        Assert.NotEmpty(config.list_map);
        // A pool entry without a row in the table would fail only when it happened to be drawn, so
        // the whole pool is checked here.
        Assert.All(config.list_map, row => Assert.NotNull(QX.qx.config.dData!.TbLevel.GetOrDefault(row)));
        Assert.Equal(6, config.list_role_mat.Count);
        Assert.Equal(6, config.list_role_mat.Select(m => m.start).Distinct().Count());
    }
}
