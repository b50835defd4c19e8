/*
 * Checks how a BaseNode component ties its fields to scene nodes of the same name while it is
 * being added to a tree. The constructor starts the framework and swaps the static button hook for
 * a recorder, and Dispose puts the old hook back. A test then builds a tree, adds a probe and
 * reads its fields, its Find results, the recorded keys or the log. The tree must be complete
 * before AddComponent, because the assertions follow it with no frame step between.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class BaseNodeBindingTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly List<(string sNode, string sKey)> _lBtnBinds = new();
    /// <summary>
    /// Read in a field initialiser, which runs before the constructor body, so it holds the hook as
    /// it was before the recorder went in.
    /// </summary>
    readonly Action<Transform, Type, object, object?, string?>? _funcButtons = NodeClassExtension.funcBindBtn;

    public BaseNodeBindingTests()
    {
        _fw.Start();
        // Keeps the node name and the key apart because they can differ: the node item(Clone) is
        // recorded with the key item.
        NodeClassExtension.funcBindBtn = (node, _, _, _, sKey) => _lBtnBinds.Add((node.SceneObject.Name, sKey!));
    }

    public void Dispose()
    {
        // The hook is static, so without this later tests would go on writing into this instance's
        // list.
        NodeClassExtension.funcBindBtn = _funcButtons;
        _fw.Dispose();
    }

    //  Panel
    //  ├ btn_ok        ├ icon          ├ title (Text)   ├ missing_text
    //  ├ $group ─ hidden ─ below_hidden
    //  ├ _wrapper ─ inner
    //  ├ item(Clone)   ├ count         ├ dup (first)    └ dup (second)
    static (SceneObject root, Dictionary<string, SceneObject> nodes) BuildTree()
    {
        var root = Tree.Node("Panel");
        var nodes = new Dictionary<string, SceneObject>();
        // not_serialised is a direct child of Panel too, although the sketch above leaves it out.
        foreach (string s in new[] { "btn_ok", "icon", "missing_text", "item(Clone)", "count", "not_serialised" }) nodes[s] = Tree.Node(s, root);
        nodes["title"] = Tree.Node("title", root, typeof(Text));
        var group = Tree.Node("$group", root);
        nodes["hidden"] = Tree.Node("hidden", group);
        nodes["below_hidden"] = Tree.Node("below_hidden", nodes["hidden"]);
        nodes["_wrapper"] = Tree.Node("_wrapper", root);
        nodes["inner"] = Tree.Node("inner", nodes["_wrapper"]);
        // Both nodes are named dup; only the dictionary keys differ, so that a test can tell the
        // first from the second.
        nodes["dup1"] = Tree.Node("dup", root);
        nodes["dup2"] = Tree.Node("dup", root);
        return (root, nodes);
    }

    [Fact]
    public void Fields_bind_to_the_nodes_named_after_them_by_their_type()
    {
        var (root, nodes) = BuildTree();
        var probe = root.AddComponent<BindProbe>();

        Assert.True(probe.bInitBingEnd);
        Assert.Same(nodes["btn_ok"].Transform, probe.btn_ok);
        Assert.Same(nodes["icon"], probe.icon);
        Assert.Same(nodes["title"].GetComponent<Text>(), probe.title);
        // The node is in the tree but carries no Text, unlike title, so a matching name alone does
        // not fill the field.
        Assert.Null(probe.missing_text);
        Assert.Same(nodes["inner"].Transform, probe.inner);
        Assert.Same(nodes["item(Clone)"].Transform, probe.item);
    }

    /// <summary>
    /// hidden and below_hidden have plain names and are left out only because $group stands above
    /// them, while inner stays in although its parent _wrapper is skipped.
    /// </summary>
    [Theory]
    [InlineData("Panel", true)]
    [InlineData("btn_ok", true)]
    [InlineData("item", true)]
    [InlineData("item(Clone)", false)]
    [InlineData("$group", false)]
    [InlineData("hidden", false)]
    [InlineData("below_hidden", false)]
    [InlineData("_wrapper", false)]
    [InlineData("inner", true)]
    public void The_name_cache_skips_dollar_subtrees_and_underscore_nodes_and_strips_clone(string sKey, bool bCached)
    {
        var (root, _) = BuildTree();
        var probe = root.AddComponent<BindProbe>();
        Assert.Equal(bCached, probe.Find(sKey, false) != null);
        Assert.Equal(bCached, _lBtnBinds.Any(b => b.sKey == sKey));
    }

    [Fact]
    public void Skipped_nodes_leave_their_fields_unbound()
    {
        var (root, _) = BuildTree();
        var probe = root.AddComponent<BindProbe>();
        Assert.Null(probe.hidden);
        Assert.Null(probe.below_hidden);
        Assert.Null(probe._wrapper);
    }

    [Fact]
    public void Of_two_nodes_with_one_key_the_field_keeps_the_first_and_the_field_pass_puts_it_back_with_a_warning()
    {
        var (root, nodes) = BuildTree();
        var probe = root.AddComponent<BindProbe>();

        Assert.Same(nodes["dup1"].Transform, probe.dup);
        Assert.Same(nodes["dup1"].Transform, probe.Find("dup"));
        Assert.True(_fw.Logged(LogLevel.Warning, "节点名字和序列化名字相同，但是值不一样，请确认是否正确，若确定，请忽略该提示。属性名字:dup  节点名字:dup"));
        // The button hook is handed the shared key as well, so a duplicate name does not stop the
        // button binding.
        Assert.Contains(("dup", "dup"), _lBtnBinds);
    }

    [Fact]
    public void An_int_field_named_after_a_node_logs_the_error_and_keeps_its_value()
    {
        var (root, _) = BuildTree();
        var probe = root.AddComponent<BindProbe>();
        // Nothing here assigns 7, so it is the probe's own starting value, untouched by the node
        // called count.
        Assert.Equal(7, probe.count);
        Assert.True(_fw.Logged(LogLevel.Error, "属性跟节点同名了,节点名：count"));
    }

    [Fact]
    public void A_field_marked_never_serialised_binds_by_name_but_is_not_put_back_by_the_field_pass()
    {
        var (root, nodes) = BuildTree();
        var probe = root.AddComponent<BindProbe>();
        Assert.Same(nodes["not_serialised"].Transform, probe.not_serialised);
        Assert.Single(_lBtnBinds, b => b.sKey == "not_serialised");
        // btn_ok is recorded twice, once by the name pass and once by the field pass; the single
        // record above shows that not_serialised went through the first only.
        Assert.Equal(2, _lBtnBinds.Count(b => b.sKey == "btn_ok"));
    }

    [Fact]
    public void Fields_of_the_node_base_itself_are_never_bound()
    {
        // A bare tree is used because the count node in BuildTree logs an error with this same
        // text, which would fail the last assertion.
        var root = Tree.Node("Panel");
        Tree.Node("bInitBingEnd", root);
        Tree.Node("dNodeCache", root);
        var probe = root.AddComponent<BindProbe>();
        Assert.NotNull(probe.dNodeCache);
        Assert.False(_fw.Logged(LogLevel.Error, "属性跟节点同名了"));
    }

    [Fact]
    public void Find_warns_for_a_missing_node_and_a_missing_component()
    {
        var (root, _) = BuildTree();
        var probe = root.AddComponent<BindProbe>();

        Assert.Null(probe.Find("nowhere"));
        Assert.True(_fw.Logged(LogLevel.Warning, "BindProbe:nodeName = nowhere is no exist"));
        // The node btn_ok exists here, so this warning names the component and not only the node.
        Assert.Null(probe.Find<Text>("btn_ok"));
        Assert.True(_fw.Logged(LogLevel.Warning, "BindProbe:node = btn_ok,Component = Text is no exist"));
        Assert.NotNull(probe.Find<Text>("title"));
    }

    [Fact]
    public void Destruction_drops_the_caches()
    {
        var (root, _) = BuildTree();
        var probe = root.AddComponent<BindProbe>();
        EngineObject.DestroyImmediate(root);
        // The managed object can still be read after its destruction, and Find answers null on the
        // dropped cache instead of throwing.
        Assert.Null(probe.dNodeCache);
        Assert.Null(probe.dBtnClickCollTime);
        Assert.Null(probe.Find("btn_ok", false));
    }

    [Fact]
    public void A_class_that_switches_binding_off_binds_nothing()
    {
        var (root, _) = BuildTree();
        var probe = root.AddComponent<UnboundProbe>();
        Assert.Null(probe.btn_ok);
        Assert.Null(probe.dNodeCache);
        // The flag says that the binding step is over, not that anything was bound.
        Assert.True(probe.bInitBingEnd);
    }

    public sealed class UnboundProbe : BaseNode
    {
        /// <summary>
        /// Shares its name with a node in BuildTree, so only the override below keeps it null.
        /// </summary>
        public Transform? btn_ok;
        public override bool bBindClassInstance => false;
    }
}
