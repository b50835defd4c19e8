/*
 * Checks how scripts are looked up by type on one object, down its subtree, up its parents and
 * across the scene, along with related object basics: creation rules, instance ids, layers and
 * tags. The lookup tests start from the small tree that Tree builds, in which one child is
 * inactive, so that each query shows whether it skips inactive objects. The engine itself comes
 * from the EngineTest base, new for each test.
 */
namespace Engine.Tests.Core;

public class ComponentQueryTests : EngineTest
{
    public interface ITagged { }
    public class Base : Script { }
    public sealed class Derived : Base, ITagged { }

    /// <summary>
    /// The children are parented in the order inactive, leaf, and the pre-order expectations depend
    /// on it. Root carries a plain Base, so a search for ITagged has to pass over it.
    /// </summary>
    private static (SceneObject Root, SceneObject Inactive, SceneObject Leaf) Tree()
    {
        var root = new SceneObject("root");
        root.AddComponent<Base>();
        var inactive = new SceneObject("inactive");
        inactive.Transform.SetParent(root.Transform);
        inactive.AddComponent<Derived>();
        inactive.SetActive(false);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(root.Transform);
        leaf.AddComponent<Derived>();
        return (root, inactive, leaf);
    }

    [Fact]
    public void Get_component_matches_subclasses_and_interfaces()
    {
        var (_, _, leaf) = Tree();
        Assert.IsType<Derived>(leaf.GetComponent<Base>());
        Assert.IsType<Derived>(leaf.GetComponent<ITagged>());
        Assert.IsType<Derived>(leaf.GetComponent(typeof(Base)));
        Assert.Null(leaf.GetComponent<EventSystem>());
    }

    [Theory]
    [InlineData(false, "root leaf")]
    [InlineData(true, "root inactive leaf")]
    public void Components_in_children_are_found_pre_order_skipping_inactive_objects_unless_asked(bool includeInactive, string expected)
    {
        var (root, _, _) = Tree();
        var found = root.GetComponentsInChildren<Base>(includeInactive);
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.SceneObject.Name)));
        // Root has no ITagged, so the first match is the first child that counts: "inactive" when
        // inactive objects are included, otherwise "leaf".
        Assert.Equal(includeInactive ? "inactive" : "leaf", root.GetComponentInChildren<ITagged>(includeInactive) is Component c ? c.SceneObject.Name : null);
    }

    [Fact]
    public void Component_in_parent_starts_at_the_object_itself()
    {
        var (root, inactive, leaf) = Tree();
        Assert.Same(leaf.GetComponent<Derived>(), leaf.GetComponentInParent<Base>());
        // Without the flag the search passes over the inactive object's own Derived and climbs to
        // root.
        Assert.Same(root.GetComponent<Base>(), inactive.GetComponentInParent<Base>());
        Assert.Same(inactive.GetComponent<Derived>(), inactive.GetComponentInParent<Base>(includeInactive: true));
    }

    [Fact]
    public void A_destroyed_component_is_absent_from_every_query()
    {
        var (root, _, leaf) = Tree();
        EngineObject.DestroyImmediate(leaf.GetComponent<Derived>());
        Assert.Null(leaf.GetComponent<Base>());
        // Only root's Base is left: leaf's script is destroyed and the other Derived sits on an
        // inactive object, which FindAll also leaves out by default.
        Assert.Single(root.GetComponentsInChildren<Base>());
        Assert.Single(SceneObject.FindAll<Base>());
    }

    [Fact]
    public void Components_cannot_be_created_with_new()
    {
        Assert.Throws<InvalidOperationException>(() => new Derived());
    }

    [Fact]
    public void Instance_ids_are_unique_and_survive_a_reset()
    {
        var before = new SceneObject("a").InstanceId;
        // Starting a second host resets the engine, yet the id counter must carry on, or ids from
        // before and after could collide.
        using var next = new HeadlessHost();
        var after = new SceneObject("b");
        Assert.True(after.InstanceId > before);
        Assert.NotEqual(after.InstanceId, after.Transform.InstanceId);
    }

    [Fact]
    public void Layers_and_tags_have_names_and_defaults()
    {
        var so = new SceneObject("x");
        Assert.Equal((0, "Untagged"), (so.Layer, so.Tag));
        Layers.Define(8, "monster");
        Assert.Equal(8, Layers.NameToLayer("monster"));
        Assert.Equal("monster", Layers.LayerToName(8));
        Assert.Equal(-1, Layers.NameToLayer("nothing"));
        // 32 is the first layer number past the accepted range, and the setter throws for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => so.Layer = 32);
    }
}
