/*
 * Builds the obstacles and projectiles that the prop tests throw at each other. Target and Barrel
 * assemble their object trees while the root is inactive and activate it last, so components wake
 * only when their children, colliders and settings are in place. Box and Ball are plain bodies
 * without gravity, so they keep their height until something hits them. RecordShatters listens on
 * the game's event hub and must be called before the blow it is to record.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Physics;
using QX;

namespace Game.Tests.Props;

/// <summary>Small obstacles built in code on an actor world: a target, a barrel, loose boxes and striking balls.</summary>
public static class PropBuilder
{
    /// <summary>
    /// Bits 0, 8, 9 and 10, which add up to 1793. A collider on another layer is outside the
    /// barrel's mask.
    /// </summary>
    public const int BlastLayers = (1 << 0) | (1 << 8) | (1 << 9) | (1 << 10);

    /// <summary>
    /// Tests that break a target call this first, so that a MeshExploder exists by then.
    /// </summary>
    public static MeshExploder Exploder() => new SceneObject("exploder").AddComponent<MeshExploder>();

    /// <summary>A target under the map's item node: "skin_target" with its body and "beida" with one or two colliders.</summary>
    public static prefab_item_target Target(prefab_map map, Vector3 position, bool twoColliders = false, float swing = 1f)
    {
        // The board's centre sits 1.5 above the root, so with the root at height 0 it spans 0.6 to
        // 2.4. The names "skin_target" and "beida" must stay as they are, as they are what
        // identifies the parts in the tree.
        var root = new SceneObject("prefab_item_target_test");
        root.SetActive(false);
        root.Transform.SetParent(map.node_item);
        root.Transform.Position = position;
        var target = root.AddComponent<prefab_item_target>();
        target.bMaxOffect = swing;
        var skin = new SceneObject("skin_target");
        skin.Transform.SetParent(root.Transform, false);
        var body = skin.AddComponent<Rigidbody>();
        body.Freeze = FreezeAxes.Rotation;
        var beida = new SceneObject("beida");
        beida.Transform.SetParent(skin.Transform, false);
        beida.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        beida.AddComponent<primitive_mesh>().size = new Vector3(1.8f, 1.8f, 0.4f);
        beida.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.8f, 0.4f);
        beida.AddComponent<prefab_obstruct_collider>();
        if (twoColliders)
        {
            // Centred at height 0.3 and 0.6 tall, the stand fills 0 to 0.6 and meets the board's
            // lower edge. One blast can therefore reach two colliders of the same target.
            var second = new SceneObject("stand");
            second.Transform.SetParent(beida.Transform, false);
            second.Transform.LocalPosition = new Vector3(0, -1.2f, 0);
            second.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.6f, 0.3f);
            second.AddComponent<prefab_obstruct_collider>();
        }
        root.SetActive(true);
        // Listed by hand so that tests can see a broken target leave the list.
        map.list_monster.Add(target);
        return target;
    }

    /// <summary>A barrel standing on the ground, its model and collider on the child "skin".</summary>
    public static prefab_tnt Barrel(Vector3 position)
    {
        // The collider is 1.4 tall and centred on the root, so a barrel stands on ground at height
        // 0 when its position has Y = 0.7.
        var root = new SceneObject("prefab_tnt_test");
        root.SetActive(false);
        root.Transform.Position = position;
        root.AddComponent<Rigidbody>().Freeze = FreezeAxes.Rotation;
        var tnt = root.AddComponent<prefab_tnt>();
        tnt.layermask = BlastLayers;
        var skin = new SceneObject("skin");
        skin.Transform.SetParent(root.Transform, false);
        skin.AddComponent<BoxCollider>().Size = new Vector3(1f, 1.4f, 1f);
        skin.AddComponent<prefab_obstruct_collider>();
        root.SetActive(true);
        return tnt;
    }

    public static Rigidbody Box(Vector3 position, float mass = 1f)
    {
        var box = new SceneObject("loose_box");
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var body = box.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        return body;
    }

    /// <summary>A ball on a layer (and tag) flying at a point.</summary>
    public static Rigidbody Ball(string layer, Vector3 from, Vector3 at, string tag = "Untagged")
    {
        // The layer and tag are set before the collider and body are added, so the ball never
        // exists on the wrong layer. The two points must differ, since normalizing a zero vector
        // gives NaN. At 12 units a second a ball started 3 units away arrives in a quarter of a
        // second.
        var ball = new SceneObject("ball") { Layer = Layers.NameToLayer(layer), Tag = tag };
        ball.Transform.Position = from;
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = Vector3.Normalize(at - from) * 12f;
        return body;
    }

    /// <summary>
    /// The returned list is live: it grows by one entry, the event's oneData, with each
    /// collider_attack_monster event raised later.
    /// </summary>
    public static List<object?> RecordShatters()
    {
        var events = new List<object?>();
        qx.events.On(message_key.collider_attack_monster, e => events.Add(e.oneData));
        return events;
    }
}
