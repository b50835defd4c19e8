/*
 * Builds level 1 in the started scene and checks that map, fist, monsters and camera are wired
 * together, that LevelStart is sent once and that nothing unexpected is logged.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Level;

public sealed class LevelFlowTests
{
    [Fact]
    public void Level_1_builds_its_fist_and_two_monsters_from_the_markers()
    {
        using var world = new GameWorld().StartScene();
        var map = world.BuildLevel(2);
        Assert.Equal("prefab_map1", map.PrefabId);
        Assert.Equal(2, map.list_monster.Count);
        Assert.True(map_manager.instance!.bGameing);
        Assert.Same(map.node_fist_pos, prefab_fist.instance!.Transform.Parent);
        var monsters = map.list_monster.Cast<prefab_monster>().ToList();
        Assert.All(monsters, m => Assert.Same(map_manager.instance.effect_content, m.Transform.Parent));
        Assert.Equal(new Vector3(0, 0, 11), monsters[0].Transform.Position);
        // The marker's own child must be hidden, or it would show together with the real fist.
        Assert.False(map.node_fist_pos!.GetChild(0).SceneObject.ActiveSelf);
        Assert.Same(map.node_fist_pos, camera_manager.instance!.list_camera[0].Follow);
        Assert.Equal(1, world.AnalyticsCount("LevelStart", "1"));
        // The pattern takes Error or Exception first and the message test applies to both, so
        // lines of either kind that mention layer/ are let through.
        Assert.False(world.Logs.Lines.Any(l => l.Level is LogLevel.Error or LogLevel.Exception && !l.Message.Contains("layer/")),
            string.Join("\n", world.Logs.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message)));
    }
}
