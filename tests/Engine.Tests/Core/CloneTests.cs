/*
 * Tests what EngineObject.Instantiate does with references, field values, hooks and placement.
 * Build makes a small tree whose Linker scripts point at each other, at their objects and at an
 * object outside it. The tests copy that tree and check that links within it lead to the copies
 * while the outside link is kept. The hook tests read HookRecorder's shared trace, so leftovers in
 * it have to be cleared before the copy is made.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class CloneTests : EngineTest
{
    /// <summary>
    /// Holds one field for each case the copier must handle: object, transform and script
    /// references, a list, a plain value, private fields, a nested class and a struct.
    /// </summary>
    public sealed class Linker : Script
    {
        public SceneObject? Target;
        public Transform? TargetTransform;
        public Linker? Peer;
        public List<SceneObject> Many = new();
        public int Count;
        /// <summary>
        /// The attribute makes this private field a saved one; the next private field lacks it and
        /// so keeps its initial value in a copy.
        /// </summary>
        [SerializeField] private string _secret = "";
        private string _unsaved = "";
        public Payload Record = new();
        public Slot Pair;

        public string Secret { get => _secret; set => _secret = value; }
        public string Unsaved { get => _unsaved; set => _unsaved = value; }
    }

    /// <summary>
    /// As a struct with a reference inside, it checks that the copier looks into values and
    /// redirects the Anchor while keeping the Weight.
    /// </summary>
    public struct Slot
    {
        public Transform? Anchor;
        public float Weight;
    }

    /// <summary>
    /// A class, so the copy must receive an instance of its own and not share this one.
    /// </summary>
    [Serializable]
    public sealed class Payload
    {
        public int Value;
    }

    private static (SceneObject Root, SceneObject Child, SceneObject Outside) Build()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("enemy");
        var child = new SceneObject("eye");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        var childLinker = child.AddComponent<Linker>();
        var rootLinker = root.AddComponent<Linker>();
        rootLinker.Target = child;
        rootLinker.TargetTransform = child.Transform;
        rootLinker.Peer = childLinker;
        // Mixes an inside and an outside object, so one list has to be redirected for one entry
        // and left alone for the other.
        rootLinker.Many = [child, outside];
        rootLinker.Count = 7;
        rootLinker.Secret = "kept";
        rootLinker.Unsaved = "dropped";
        rootLinker.Record.Value = 3;
        rootLinker.Pair = new Slot { Anchor = child.Transform, Weight = 0.5f };
        childLinker.Target = outside;
        return (root, child, outside);
    }

    [Fact]
    public void References_inside_the_copy_point_at_the_copies_and_outside_ones_are_kept()
    {
        var (root, child, outside) = Build();
        var copy = EngineObject.Instantiate(root);

        Assert.Equal("enemy(Clone)", copy.Name);
        var copyChild = copy.Transform.Find("eye")!.SceneObject;
        Assert.NotSame(child, copyChild);
        var linker = copy.GetComponent<Linker>()!;
        Assert.Same(copyChild, linker.Target);
        Assert.Same(copyChild.Transform, linker.TargetTransform);
        Assert.Same(copyChild.GetComponent<Linker>(), linker.Peer);
        // The first entry now points at the copied child, the second still at the same outside
        // object, and the order is kept.
        Assert.Equal([copyChild, outside], linker.Many);
        Assert.Same(outside, copyChild.GetComponent<Linker>()!.Target);
        Assert.Same(copyChild.Transform, linker.Pair.Anchor);
        Assert.Equal(0.5f, linker.Pair.Weight);
    }

    [Fact]
    public void Saved_fields_are_copied_by_value_and_unsaved_ones_are_not()
    {
        var (root, _, _) = Build();
        var linker = EngineObject.Instantiate(root).GetComponent<Linker>()!;
        var original = root.GetComponent<Linker>()!;

        // Secret is private but marked, so it survives; Unsaved falls back to its empty initial
        // value.
        Assert.Equal((7, "kept", ""), (linker.Count, linker.Secret, linker.Unsaved));
        Assert.Equal(3, linker.Record.Value);
        // An equal value in a different object means that later changes to the copy do not reach
        // the source.
        Assert.NotSame(original.Record, linker.Record);
        Assert.NotSame(original.Many, linker.Many);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_local_pose_and_wakes_in_the_parents_scene()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var (root, _, _) = Build();
        root.Transform.LocalPosition = new Vector3(1, 0, 0);
        HookRecorder.Trace.Clear();
        root.AddComponent<HookRecorder>();
        // Adding the recorder to the live original leaves entries of its own, so they are dropped
        // before the copy is made.
        HookRecorder.Trace.Clear();

        var copy = EngineObject.Instantiate(root, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The local position (1, 0, 0) is kept under a parent at x = 10, which gives 11 in the
        // world.
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
        // Awake and OnEnable run within Instantiate, before any step; Start is absent because no
        // frame has passed.
        Assert.Equal("enemy(Clone).Awake enemy(Clone).OnEnable", HookRecorder.Take());
        Assert.Same(Scenes.Active, copy.Scene);
    }

    [Fact]
    public void Copying_a_component_copies_its_object_and_returns_the_copied_component()
    {
        var (root, _, _) = Build();
        var linker = EngineObject.Instantiate(root.GetComponent<Linker>()!);
        Assert.Equal("enemy(Clone)", linker.SceneObject.Name);
        // The child came along too, so passing a component copies its object's whole tree.
        Assert.Equal(1, linker.SceneObject.Transform.ChildCount);
    }

    [Fact]
    public void A_template_gets_no_hooks_and_its_copies_do()
    {
        var template = PrefabFile.Read("""{"name":"t","components":[{"type":"Engine.Tests.Core.HookRecorder"}]}""")!;
        Host.Step();
        // A template read from a file belongs to no scene, so the step above has not reached its
        // script.
        Assert.Null(template.Scene);
        Assert.Equal("", HookRecorder.Take());

        EngineObject.Instantiate(template);
        Host.Step();
        // One step after the copy gives the full order: Awake and OnEnable from Instantiate, then
        // Start, Update and LateUpdate from the frame.
        Assert.Equal("t(Clone).Awake t(Clone).OnEnable t(Clone).Start t(Clone).Update t(Clone).LateUpdate", HookRecorder.Take());
    }
}
