/*
 * Checks local and world poses, parenting, sibling order, path lookup, change events and the
 * replacement of a transform by a subclass. Many tests start from Pair, which gives an unparented
 * child and a parent that is moved, turned and scaled, so that a mistake in any one of the three
 * shows up in the numbers. Expected positions are worked out by scaling first, then rotating, then
 * translating. Vectors that come out of such arithmetic are compared through Near, which allows a
 * distance below 0.0001.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The quarter turn about Y takes +Z to +X, so a child offset along Z ends up along X in the
    /// world. The two are returned unparented, because each test chooses how to join them.
    /// </summary>
    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        return (parent, child);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_parent_keeps_the_world_pose_or_the_local_pose(bool keepWorldPose)
    {
        var (parent, child) = Pair();
        child.SetParent(parent, keepWorldPose);

        if (keepWorldPose)
        {
            Near(new Vector3(0, 0, 1), child.Position);
            // The parent's scale of 2 has to be cancelled for the world size to stay 1, giving
            // 0.5.
            Near(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
        }
        else
        {
            Near(new Vector3(0, 0, 1), child.LocalPosition);
            // Local (0,0,1) scaled by 2 is (0,0,2), the quarter turn makes it (2,0,0), and the
            // parent's offset of 10 makes it (12,0,0).
            Near(new Vector3(12, 0, 0), child.Position);
            Near(new Vector3(2, 2, 2), child.LossyScale);
            Near(Vector3.UnitX, child.Forward);
        }
    }

    [Fact]
    public void World_values_follow_a_moved_ancestor_and_setting_them_goes_through_the_parent()
    {
        var (parent, child) = Pair();
        child.SetParent(parent, keepWorldPose: false);
        parent.LocalPosition = Vector3.Zero;
        Near(new Vector3(2, 0, 0), child.Position);

        child.Position = new Vector3(0, 4, 0);
        // The turn is about Y and leaves a Y offset alone, so only the scale matters: 4 / 2 = 2.
        Near(new Vector3(0, 2, 0), child.LocalPosition);
        Near(new Vector3(0, 4, 0), parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));

        child.Rotation = Quaternion.Identity;
        // Rotation is a world value, so forward is +Z again even though the parent is still
        // turned.
        Near(Vector3.UnitZ, child.Forward);
    }

    [Fact]
    public void A_child_taken_out_of_its_parent_becomes_a_root_of_the_same_scene_and_follows_its_activity()
    {
        var (parent, child) = Pair();
        child.SetParent(parent);
        Assert.DoesNotContain(child.SceneObject, Scenes.Active.RootObjects);
        parent.SceneObject.SetActive(false);
        Assert.False(child.SceneObject.ActiveInHierarchy);

        child.SetParent(null);
        Assert.Contains(child.SceneObject, Scenes.Active.RootObjects);
        // The former parent is still inactive. The child's own active flag was never cleared, so
        // leaving the parent is enough to make it active again.
        Assert.True(child.SceneObject.ActiveInHierarchy);
        // A new root is appended after the existing ones.
        Assert.Equal(Scenes.Active.RootObjects.Count - 1, child.SiblingIndex);
        child.SetAsFirstSibling();
        Assert.Same(child.SceneObject, Scenes.Active.RootObjects[0]);
    }

    /// <summary>
    /// Three children give the valid range 0 to 2, so -5 becomes 0 and 99 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 2)]
    public void Sibling_index_is_clamped(int requested, int expected)
    {
        var parent = new SceneObject("p").Transform;
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject($"c{i}").Transform).ToArray();
        foreach (var c in children) c.SetParent(parent);

        children[0].SiblingIndex = requested;
        Assert.Equal(expected, children[0].SiblingIndex);
        Assert.Same(children[0], parent.GetChild(expected));
    }

    /// <summary>
    /// Each path segment is matched against direct children only. From root, b alone finds nothing
    /// because it sits under a, and an empty path gives null rather than root itself.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("b", null)]
    [InlineData("a/x", null)]
    [InlineData("", null)]
    public void Find_looks_up_children_by_name_and_by_path(string path, string? expected)
    {
        var root = new SceneObject("root").Transform;
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var c = new SceneObject("c").Transform;
        a.SetParent(root);
        b.SetParent(a);
        c.SetParent(b);
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void A_parent_cannot_go_under_its_own_descendant()
    {
        using var log = Log.Capture();
        var (parent, child) = Pair();
        child.SetParent(parent);
        // The refused move leaves the hierarchy as it was and logs one error instead of throwing.
        parent.SetParent(child);
        Assert.Null(parent.Parent);
        Assert.Single(log.Of(LogLevel.Error));
    }

    /// <summary>
    /// Different angle triples can describe the same rotation, most plainly with X at 90 where Y
    /// and Z turn about the same axis. The angles read back are therefore applied to a second
    /// transform and the rotations compared, with only X checked directly.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(90, 0, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new SceneObject("e").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        var again = new SceneObject("f").Transform;
        again.LocalEulerAngles = back;
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 keeps the two within about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(t.LocalRotation, again.LocalRotation)) > 0.9999f);
        Assert.Equal(x == 90 ? 90 : x, back.X, 2);
    }

    [Fact]
    public void Changed_is_raised_for_pose_and_hierarchy_changes()
    {
        var (parent, child) = Pair();
        int childChanges = 0, parentChanges = 0;
        child.Changed += () => childChanges++;
        parent.Changed += () => parentChanges++;

        child.LocalPosition = Vector3.One;
        child.SetParent(parent);
        child.LocalScale = Vector3.One;
        // The child counts its move, its new parent and its scale. The parent counts one, for
        // gaining the child; the child's later scale change doesn't reach it.
        Assert.Equal((3, 1), (childChanges, parentChanges));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var t = new SceneObject("eye").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, -4));
        // The target lies at (0,0,-5) from the eye, which normalises to -Z.
        Near(-Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    public sealed class PanelTransform : Transform
    {
        public Vector2 Size;
    }

    /// <summary>
    /// Adding a Transform subclass swaps the object's transform, so the parent's child list and the
    /// child's Parent must both lead to the new instance, and the old one is destroyed.
    /// </summary>
    [Fact]
    public void A_transform_subclass_replaces_the_plain_one_keeping_pose_parent_and_children()
    {
        var (parent, child) = Pair();
        var panel = new SceneObject("panel");
        panel.Transform.SetParent(parent, keepWorldPose: false);
        panel.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.SetParent(panel.Transform, keepWorldPose: false);
        var old = panel.Transform;
        int changes = 0;
        old.Changed += () => changes++;

        var replaced = panel.AddComponent<PanelTransform>();
        replaced.LocalScale = Vector3.One * 2;
        // The listener was added to the old transform, yet it is called once in all across the
        // swap and the scale change made on the new one.
        Assert.Equal(1, changes);
        Assert.Same(replaced, panel.Transform);
        Assert.Same(replaced, panel.GetComponent<Transform>());
        Assert.True(old.IsDestroyed);
        Assert.Equal(new Vector3(1, 2, 3), replaced.LocalPosition);
        Assert.Same(parent, replaced.Parent);
        Assert.Same(replaced, parent.GetChild(0));
        Assert.Same(replaced, child.Parent);

        // A transform type passed to the constructor becomes the object's transform, and other
        // types are added as usual.
        var direct = new SceneObject("direct", typeof(PanelTransform), typeof(HookRecorder));
        Assert.IsType<PanelTransform>(direct.Transform);
        Assert.NotNull(direct.GetComponent<HookRecorder>());
    }
}
