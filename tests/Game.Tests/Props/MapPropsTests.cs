/*
 * Checks maps built in a started game scene: where their items and walls stand, what a barrel's
 * blast does to the monsters near it, and where the fragments of shattered targets come from. Each
 * test makes its own GameWorld through AtLevel, builds a map in it and disposes it at the end. Two
 * of them finish by passing the world's log lines through IsFault, so an error logged while the
 * map is built or blown up fails them too.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Props;

public sealed class MapPropsTests
{
    // The fist's glove flies out about 10.8 units from its post.
    const float FistReach = 10.8f;

    /// <summary>
    /// The level goes in as stored data before the scene starts, so the game reads it as saved
    /// progress.
    /// </summary>
    static GameWorld AtLevel(int level) =>
        new GameWorld(storedLocal: "{\"unlock_level\":" + level + "}").StartScene();

    // The windows' templates come with another part of the game; their load failures are not the map's.
    static bool IsFault((LogLevel Level, string Message) line) =>
        line.Level == LogLevel.Exception
        || (line.Level == LogLevel.Error && !line.Message.Contains("prefab/layer/", StringComparison.Ordinal)
            && !line.Message.Contains("Window form", StringComparison.Ordinal));

    /// <summary>
    /// NotEmpty has to come first, because Assert.All passes on an empty list and a map without
    /// targets would go unnoticed. The distance leaves out height: an item 6 across and 8 ahead of
    /// the post is 10 away and passes, one 8 and 8 away is about 11.3 and fails.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_map_from_four_counts_its_targets_for_the_win_within_walls_and_the_attack_reach(int level)
    {
        using var world = AtLevel(level);
        var map = world.BuildLevel(3);
        var targets = map.list_monster.OfType<prefab_item_target>().ToList();
        Assert.NotEmpty(targets);
        Assert.All(targets, t => Assert.True(t.beida!.ActiveSelf && !t.bBroken));
        Assert.All(map.list_monster, item =>
        {
            var at = ((Component)item).Transform.Position;
            var post = map.node_fist_pos!.Position;
            Assert.InRange(new Vector2(at.X - post.X, at.Z - post.Z).Length(), 5f, FistReach);
        });
        foreach (string wall in new[] { "Cube_wall_left", "Cube_wall_right", "Cube_wall_far", "Cube_wall_near" })
            Assert.NotNull(map.Transform.Find("scenery/" + wall));
        Assert.DoesNotContain(world.Logs.Lines, IsFault);
    }

    [Fact]
    public void In_the_barrel_cluster_the_blast_clears_the_monsters_beside_it()
    {
        using var world = AtLevel(4);
        var map = world.BuildLevel(4);
        var barrel = map.Transform.Find("scenery/prefab_tnt_3")!.SceneObject.GetComponent<prefab_tnt>()!;
        int before = map.list_monster.OfType<prefab_monster>().Count();

        barrel.onBoom(barrel.Transform.Position);
        // Waits for the count of monsters to drop, since a death may take some frames to leave the
        // list.
        world.StepUntil(() => map.list_monster.OfType<prefab_monster>().Count() < before, "a blast death");

        Assert.True(barrel.IsBoom);
        Assert.DoesNotContain(world.Logs.Lines, IsFault);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void Every_target_of_a_map_shatters_from_fragments_made_while_the_map_was_built(int level)
    {
        using var world = AtLevel(level);
        var map = world.BuildLevel(3);
        var targets = map.list_monster.OfType<prefab_item_target>().ToList();
        // Inactive fragments are counted as well, because those waiting for use may be hidden. An
        // equal count after the explosions shows that none was created on demand.
        int fragments = SceneObject.FindAll<Engine.Rendering.MeshRenderer>(includeInactive: true).Count(r => r.SceneObject.Name == "fragment");

        foreach (var target in targets) target.onExplode();

        var exploder = Engine.Effects.MeshExploder.Shared!;
        Assert.NotEmpty(exploder.ActiveFragments);
        Assert.Equal(fragments, SceneObject.FindAll<Engine.Rendering.MeshRenderer>(includeInactive: true).Count(r => r.SceneObject.Name == "fragment"));
        Assert.All(targets, t => Assert.False(t.beida!.ActiveSelf));
    }

    [Fact]
    public void The_game_scene_holds_the_exploders_with_the_shared_one_first()
    {
        using var world = AtLevel(1);
        var holder = ExploderManager.instance;
        Assert.NotNull(holder);
        // The shared exploder must be the one the manager hands out, as the fragment test above
        // reads its results from MeshExploder.Shared.
        Assert.Same(Engine.Effects.MeshExploder.Shared, holder.getExploder());
        Assert.Null(holder.getExploderBoss());
    }
}
