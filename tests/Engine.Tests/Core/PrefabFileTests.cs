/*
 * Checks that object trees survive being written as prefab text and read back, that templates
 * loaded by path are cached and can be instantiated, and that hand-written files may use shorter
 * forms. BuildMonster makes a tree whose Monster script has fields of many kinds, including
 * references inside and outside the tree. The tests send it through PrefabFile directly, or
 * through Content with a temporary SceneContent, and compare the results.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class PrefabFileTests : EngineTest
{
    public enum Mood { Calm, Angry }

    [Serializable]
    public sealed class Stats
    {
        public int Health;
        public List<float> Resist = new();
    }

    /// <summary>
    /// Holds one field for each kind of value under test: number, text, enum, vector, rotation,
    /// array, nested object, and references to a transform, a script and a scene object. A new kind
    /// of serialized field should be added here and set in BuildMonster.
    /// </summary>
    public sealed class Monster : Script
    {
        public float Speed;
        public string Label = "";
        public Mood Mood;
        public Vector3 Offset;
        public Quaternion Turn = Quaternion.Identity;
        public int[] Drops = [];
        public Stats Stats = new();
        public Transform? Head;
        public Monster? Buddy;
        public SceneObject? Shot;
        /// <summary>
        /// Private, so it is written only because of the attribute. The property below lets the
        /// tests reach it.
        /// </summary>
        [SerializeField] private bool _angryOnStart;

        public bool AngryOnStart { get => _angryOnStart; set => _angryOnStart = value; }
    }

    private static SceneObject BuildMonster(SceneObject shot)
    {
        var root = new SceneObject("monster") { Layer = 8, Tag = "box" };
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        var head = new SceneObject("head");
        // With keepWorldPose false the child keeps its local values, so root's offset and doubled
        // scale do not alter them.
        head.Transform.SetParent(root.Transform, keepWorldPose: false);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // Has the same name as its sibling on purpose: a reference stored by bare name could not
        // tell the two apart.
        var twin = new SceneObject("head");
        twin.Transform.SetParent(root.Transform, keepWorldPose: false);
        twin.SetActive(false);
        var twinMonster = twin.AddComponent<Monster>();
        // Disabled in addition to its object being inactive, because the two flags are stored and
        // checked separately.
        twinMonster.Enabled = false;

        var monster = root.AddComponent<Monster>();
        monster.Speed = 2.5f;
        // Non-ASCII characters and quotes exercise the escaping of text.
        monster.Label = "大怪兽 \"quoted\"";
        monster.Mood = Mood.Angry;
        monster.Offset = new Vector3(0.1f, -0.2f, 0.3f);
        monster.Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        monster.Drops = [3, 1, 4];
        monster.Stats = new Stats { Health = 9, Resist = [0.5f, 0.25f] };
        monster.Head = head.Transform;
        monster.Buddy = twinMonster;
        monster.Shot = shot;
        monster.AngryOnStart = true;
        return root;
    }

    [Fact]
    public void A_prefab_written_and_read_back_has_the_same_tree_values_and_references()
    {
        using var content = new SceneContent();
        content.Write("prefab/shot", """{"name":"shot"}""");
        // The shot is loaded through Content so that it has a path by which the prefab text can
        // refer to it.
        var shot = Content.Load<SceneObject>("prefab/shot")!;
        var original = BuildMonster(shot);

        var text = PrefabFile.Write(original);
        var copy = PrefabFile.Read(text, "test")!;

        // What Read returns is a template and belongs to no scene.
        Assert.Null(copy.Scene);
        Assert.Equal(("monster", 8, "box"), (copy.Name, copy.Layer, copy.Tag));
        Assert.Equal(original.Transform.LocalPosition, copy.Transform.LocalPosition);
        Assert.Equal(original.Transform.LocalScale, copy.Transform.LocalScale);
        Assert.Equal(2, copy.Transform.ChildCount);
        var (head, twin) = (copy.Transform.GetChild(0), copy.Transform.GetChild(1));
        Assert.Equal(original.Transform.GetChild(0).LocalRotation, head.LocalRotation);
        Assert.False(twin.SceneObject.ActiveSelf);
        Assert.False(twin.SceneObject.GetComponent<Monster>()!.Enabled);

        var m = copy.GetComponent<Monster>()!;
        var o = original.GetComponent<Monster>()!;
        Assert.Equal((o.Speed, o.Label, o.Mood, o.Offset, o.Turn), (m.Speed, m.Label, m.Mood, m.Offset, m.Turn));
        Assert.Equal(o.Drops, m.Drops);
        Assert.Equal(9, m.Stats.Health);
        Assert.Equal([0.5f, 0.25f], m.Stats.Resist);
        Assert.True(m.AngryOnStart);
        // References inside the tree must point at the copy's own parts, not at those of the
        // original.
        Assert.Same(head, m.Head);
        Assert.Same(twin.SceneObject.GetComponent<Monster>(), m.Buddy);
        // A reference to another prefab resolves to the already loaded template, not to a second
        // copy.
        Assert.Same(shot, m.Shot);

        // Writing the copy again must give identical text, which also covers written values that
        // have no assertion of their own.
        Assert.Equal(text, PrefabFile.Write(copy));
    }

    [Fact]
    public void A_template_loaded_by_path_is_read_once_and_copies_of_it_wake_in_the_active_scene()
    {
        using var content = new SceneContent();
        content.Write("prefab/monster", PrefabFile.Write(BuildMonster(new SceneObject("stray"))));
        var template = Content.Load<SceneObject>("prefab/monster")!;
        // The second load returns the cached instance, so changes to a template would be seen by
        // later loads.
        Assert.Same(template, Content.Load<SceneObject>("prefab/monster"));

        var live = EngineObject.Instantiate(template);
        Assert.Same(Scenes.Active, live.Scene);
        Assert.True(live.GetComponent<Monster>()!.IsActiveAndEnabled);
        // Instantiate remaps references too: Head is the live child, not the template's.
        Assert.Same(live.Transform.GetChild(0), live.GetComponent<Monster>()!.Head);
    }

    [Fact]
    public void Hand_written_files_may_use_short_type_names_layer_names_and_euler_angles()
    {
        // The name must be defined before Read, which turns "fist" into layer 9.
        Layers.Define(9, "fist");
        // "Monster" stands without namespace or outer class, and the node "fist" is the root
        // itself, so Head becomes the object's own transform.
        var obj = PrefabFile.Read("""
            {"name":"fist","layer":"fist","transform":{"euler":[0,90,0]},
             "components":[{"type":"Monster","fields":{"Mood":"Angry","Head":{"node":"fist"}}}]}
            """)!;
        Assert.Equal(9, obj.Layer);
        // Compared to 3 decimals, since turning angles into a rotation and back loses some
        // precision.
        Assert.Equal(90f, obj.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(Mood.Angry, obj.GetComponent<Monster>()!.Mood);
        Assert.Same(obj.Transform, obj.GetComponent<Monster>()!.Head);
    }
}
