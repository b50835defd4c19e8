/*
 * Loads the two preview scenes and checks that they set up level 1 by themselves: one must draw
 * its map, fist and monsters, the other must also throw the fist.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Level;

public sealed class LevelPreviewTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    void Load(string scene)
    {
        var load = Scenes.LoadAsync(scene, false);
        // A finished scene load is not enough, because the map, the fist and both monsters may
        // appear in later frames.
        _world.StepUntil(() => load.IsDone && prefab_map.instance != null && prefab_fist.instance != null
                               && prefab_map.instance.list_monster.Count == 2, "level 1 in " + scene);
    }

    [Fact]
    public void The_preview_builds_level_1_and_draws_its_map_fist_and_monsters()
    {
        Load("LevelPreview");
        _world.Step(2);

        var drawn = Scene3D.DrawList.Items.ToArray().Select(i => i.Mesh).ToHashSet();
        var shown = new List<Transform> { prefab_map.instance!.Transform, prefab_fist.instance!.Transform };
        shown.AddRange(prefab_map.instance.list_monster.Cast<prefab_monster>().Select(m => m.Transform));
        // One drawn mesh under a root is enough to count it as shown, since other parts may be out
        // of view.
        foreach (var root in shown)
            Assert.Contains(root.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => r.Mesh is { } mesh && drawn.Contains(mesh));
    }

    [Fact]
    public void The_throw_preview_sends_the_fist_at_the_nearest_monster_after_its_delay()
    {
        Load("LevelPreviewThrow");
        var fist = prefab_fist.instance!;
        // Chosen before the throw, while the fist is at its start. Squared distance gives the same
        // order as distance.
        var nearest = prefab_map.instance!.list_monster.Cast<prefab_monster>()
            .MinBy(m => Vector3.DistanceSquared(m.Transform.Position, fist.Transform.Position))!;
        // These 20 frames lie within the delay, so no monster may be taken yet.
        _world.Step(20);
        Assert.Null(fist.monster);

        _world.StepUntil(() => fist.monster == nearest, "the grab of the nearest monster", maxFrames: 120);
        Assert.True(map_manager.instance!.bAttacking);
    }
}
