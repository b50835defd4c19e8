/*
 * Checks the TNode helpers that walk, search, name and index a tree of scene objects, and the one
 * that turns an object into an overlay canvas. Each test builds a small tree with Tree.Node, where
 * the order of creation is the order of siblings, and compares names or references. A
 * FrameworkHost lives for the length of each test and also supplies the log that the
 * duplicate-name check reads.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using TNode = QX.qx.ui.TNode;

namespace Framework.Tests.Behaviour;

public sealed class TNodeTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void GetAllChildren_walks_pre_order_skipping_excluded_subtrees_and_excluded_nodes()
    {
        var root = Tree.Node("root");
        var a = Tree.Node("a", root);
        Tree.Node("a1", a);
        var skipped = Tree.Node("$s", root);
        Tree.Node("s1", skipped);
        var under = Tree.Node("_u", root);
        Tree.Node("u1", under);
        Tree.Node("", root);

        var list = new List<Transform>();
        // The two filters differ: a name starting with "_" drops only that node, so u1 is still
        // listed, while a "$" prefix drops the node with everything below it, so s1 is missing.
        TNode.GetAllChildren(root.Transform, ref list, "_", ["$"]);
        Assert.Equal(["a", "a1", "u1", ""], list.Select(t => t.SceneObject.Name));
        // Without filters the returned list also holds the root itself, which the ref overload
        // above leaves out.
        Assert.Equal(["root", "a", "a1", "$s", "s1", "_u", "u1", ""], TNode.GetAllChildren(root.Transform).Select(t => t.SceneObject.Name));
    }

    [Fact]
    public void GetChildren_gives_objects_or_transforms_and_nothing_for_other_types()
    {
        var root = Tree.Node("root");
        var child = Tree.Node("c", root, typeof(Text));
        Assert.Equal([child], TNode.GetChildren<SceneObject>(root.Transform));
        Assert.Equal([child.Transform], TNode.GetChildren<Transform>(root.Transform));
        // The child does carry a Text, yet asking for a component type gives an empty result; only
        // SceneObject and Transform are served.
        Assert.Empty(TNode.GetChildren<Text>(root.Transform));
    }

    [Fact]
    public void FindChild_and_paths()
    {
        var root = Tree.Node("root");
        var a = Tree.Node("a", root);
        var b = Tree.Node("b", a);
        b.SetActive(false);

        Assert.Same(b.Transform, TNode.FindChild(root.Transform, "b"));
        // The last argument false leaves inactive nodes out of the search; by default b is found
        // although it is inactive.
        Assert.Null(TNode.FindChild(root.Transform, "b", false));
        Assert.Equal("root/a/b", TNode.GetNodeChildPath(b.Transform));
        // A path relative to an ancestor does not include that ancestor.
        Assert.Equal("b", TNode.GetNodeChildPath(b.Transform, a.Transform));
        Assert.Equal("root", TNode.GetNodeChildPath(root.Transform));
        Assert.Equal(["root", "a", "b"], TNode.GetNodePathList(b.Transform));
    }

    [Fact]
    public void StorageNodes_keys_by_the_name_before_a_mark_and_skips_marked_subtrees()
    {
        var root = Tree.Node("root");
        Tree.Node("gold#1", root);
        Tree.Node("gold#2", root);
        var hash = Tree.Node("list#x", root);
        Tree.Node("row", hash);
        Tree.Node("$dollar", root);
        Tree.Node("@at", root);

        var nodes = TNode.StorageNodes(root);
        // A "#" cuts the key and also hides the children, so "list#x" is stored as list and row is
        // missing. Names that begin with "$" or "@" are not stored. The second gold adds no key,
        // only the warning checked below.
        Assert.Equal(["root", "gold", "list"], nodes.Keys);
        Assert.True(_fw.Logged(LogLevel.Warning, "含有同名节点，名称为:gold"));
    }

    [Fact]
    public void InternalCanvas_makes_a_sorting_overlay_canvas_stretched_over_its_parent()
    {
        var parent = Tree.Node("parent", null, typeof(RectTransform), typeof(Canvas));
        var go = Tree.Node("canvas", parent);
        TNode.InternalCanvas(ref go, 12);

        // The object went in by ref, so the checks read it back through the same variable after
        // the call.
        var canvas = go.GetComponent<Canvas>()!;
        Assert.Equal((CanvasMode.Overlay, true, 12, 7), (canvas.Mode, canvas.OverrideSorting, canvas.SortingOrder, canvas.AdditionalShaderChannels));
        Assert.NotNull(go.GetComponent<CanvasGroup>());
        Assert.NotNull(go.GetComponent<GraphicRaycaster>());
        var rect = (RectTransform)go.Transform;
        // Anchors from (0, 0) to (1, 1) tie the rectangle to the whole area of its parent.
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        var scaler = go.GetComponent<CanvasScaler>()!;
        Assert.Equal(ScreenMatchMode.Expand, scaler.ScreenMatchMode);
        Assert.Equal(new System.Numerics.Vector2(750, 1624), scaler.ReferenceResolution);
    }
}
