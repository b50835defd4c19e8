using System.Numerics;
using Engine;
using Game;
using QX;

namespace Bench;

/// <summary>
/// Headless frames of the game's actors from the shipped content: the fist and four idle monsters on a bare map,
/// then the same with one monster held in the fist; time and bytes per frame against an empty started frame.
/// </summary>
public static class ActorsBench
{
    [Benchmark("actors-frame")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        qx.ResetState();
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = Path.Combine(AppContext.BaseDirectory, "content") });
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 240);
        var empty = Measure.Run("started empty frame", 2000, () => host.Step(1));

        var ground = new SceneObject("dikuai_ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 15);
        ground.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(60, 1, 60);
        var manager = new SceneObject("map_manager").AddComponent<map_manager>();
        var mapObject = new SceneObject("prefab_map");
        var items = new SceneObject("node_item");
        items.Transform.SetParent(mapObject.Transform);
        var map = mapObject.AddComponent<prefab_map>();
        map.node_item = items.Transform;
        map.OnShow(null);

        var fistAt = new SceneObject("node_fist_pos");
        fistAt.Transform.Position = new Vector3(0, 1.2f, 0);
        qx.prefab.ShowPrefab("prefab_fist", fistAt.Transform, null, null);
        for (int i = 0; i < 4; i++)
        {
            var marker = new SceneObject("monster");
            marker.Transform.SetParent(items.Transform);
            marker.Transform.Position = new Vector3(i * 3f - 4.5f, 0, 9 + i % 2 * 4);
            qx.prefab.ShowPrefab("prefab_monster" + (i == 3 ? 2 : 1), manager.SceneObject.Transform, marker.Transform,
                new monster_equip_info { skin_id = i == 3 ? 2 : 1, color = i });
        }
        host.StepUntil(() => prefab_fist.instance != null && map.list_monster.Count == 4, 600);
        host.Step(120);
        var idle = Measure.Run("fist and four idle monsters", 2000, () => host.Step(1));

        var target = (prefab_monster)map.list_monster[0];
        qx.events.Event(message_key.game_attack_fist, target.Role!.Find("pelvis")!.Position);
        host.StepUntil(() => prefab_fist.instance!.monster == target, 600);
        // The bare map gets no update from the spawned-object module, so its slow motion is ended here.
        GameTime.TimeScale = 1f;
        host.StepUntil(() => prefab_fist.instance!.catchObject != null, 600);
        host.Step(120);
        var held = Measure.Run("one monster held in the fist", 2000, () => host.Step(1));

        Measure.Print(empty);
        Measure.Print(idle, empty);
        Measure.Print(held, empty);
    }
}
