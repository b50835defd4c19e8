using System.Numerics;
using Engine;
using Engine.Physics;
using QX;

namespace Game.Tests.Support;

/// <summary>
/// The started framework over the game's content with a bare level: a ground, the map manager, a shown level map without markers, and the fist and
/// monsters shown through the spawned-object module. Stored data goes to a temp folder; the log is captured.
/// </summary>
public sealed class ActorWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Logs;
    public readonly prefab_map? TestMap;
    public readonly map_manager Manager;
    readonly string _folder;

    /// <summary>The map of the test: the bare one, or the one shown by the level flow.</summary>
    public prefab_map Map => TestMap ?? prefab_map.instance ?? throw new InvalidOperationException("no level map shown");

    public ActorWorld(bool bareMap = true)
    {
        qx.ResetState();
        _folder = Path.Combine(Path.GetTempPath(), "game-actors-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Host = new HeadlessHost(new HeadlessOptions { SettingsPath = Path.Combine(_folder, SettingsStore.DefaultFileName) });
        GameTime.TimeScale = 1f;
        Logs = Log.Capture();
        qx.Init(() => { });
        Assert.True(Host.StepUntil(() => qx.bInitComplete, maxFrames: 120), "start-up did not complete");

        var holder = new SceneObject("map_manager");
        var effects = new SceneObject("effect_content");
        effects.Transform.SetParent(holder.Transform);
        Manager = holder.AddComponent<map_manager>();
        if (!bareMap)
        {
            Logs.Clear();
            return;
        }

        // A ground and a map with no markers of its own: the fist and the monsters are placed by each test.
        var ground = new SceneObject("dikuai_ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 20);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);

        var mapObject = new SceneObject("prefab_map_test");
        var items = new SceneObject("node_item");
        items.Transform.SetParent(mapObject.Transform);
        TestMap = mapObject.AddComponent<prefab_map>();
        TestMap.node_item = items.Transform;
        TestMap.OnShow(null);
        mapObject.AddComponent<MapTicker>().Map = TestMap;
        Logs.Clear();
    }

    /// <summary>Shows the fist at a point, facing +Z, and steps until it is there.</summary>
    public prefab_fist ShowFist(Vector3 position)
    {
        var at = new SceneObject("node_fist_pos");
        at.Transform.Position = position;
        int id = qx.prefab.ShowPrefab("prefab_fist", at.Transform, null, null);
        StepUntil(() => qx.prefab.HasEntity(id), "the fist");
        return (prefab_fist)qx.prefab.GetEntity(id)!;
    }

    /// <summary>Shows a monster on a marker at a point, facing the fist (-Z), and steps until it stands.</summary>
    public prefab_monster ShowMonster(Vector3 position, int color = 0, int skinId = 1)
    {
        var marker = new SceneObject("monster_marker");
        marker.Transform.SetParent(Map.node_item);
        marker.Transform.Position = position;
        marker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var info = new monster_equip_info { skin_id = skinId, color = color };
        int id = qx.prefab.ShowPrefab("prefab_monster" + skinId, Manager.effect_content, marker.Transform, info);
        StepUntil(() => qx.prefab.HasEntity(id), "monster " + skinId);
        return (prefab_monster)qx.prefab.GetEntity(id)!;
    }

    /// <summary>Queues the attack event at a world point, as the main layer does for a tap.</summary>
    public void Attack(Vector3 point) => qx.events.Event(message_key.game_attack_fist, point);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepUntil(Func<bool> condition, string what, int maxFrames = 600) =>
        Assert.True(Host.StepUntil(condition, maxFrames, wallSeconds: 20), "timed out waiting for " + what);

    public void Dispose()
    {
        Logs.Dispose();
        qx.ResetState();
        Host.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}

/// <summary>Gives a map shown outside the spawned-object module the per-frame update the module would give it.</summary>
public sealed class MapTicker : Script
{
    public prefab_map? Map;

    protected override void Update() => Map?.OnUpdate(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
}
