/*
 * Checks how EleNode trees become scene objects and how styles reach them. Tests pass nodes to
 * Utils.GenerateNodes, with or without a style dictionary, and read the result through node.go.
 * The styles made by Tag log each run in _lRan and set an x position, which shows both the order
 * of operations and the style that was applied last. The later tests build ready-made elements and
 * check their texts, listeners and inner parts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Kit;

public sealed class UiKitTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _lRan = new();
    readonly Transform _root = new SceneObject("Root", typeof(RectTransform)).Transform;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Give each style its own x when the test has to tell which one won.
    /// </summary>
    EleStyle Tag(string sTag, float fX) => new() { position = new Vector2(fX, 0), exOperation = n => _lRan.Add(sTag + ":" + n.sName) };

    [Fact]
    public void Styles_apply_in_order_own_then_named_then_layer_then_path()
    {
        var styles = new Dictionary<string, EleStyle>
        {
            ["b"] = Tag("b", 2), ["a"] = Tag("a", 3), ["*"] = Tag("*", 4), ["A"] = Tag("A", 5),
            ["A/*"] = Tag("A/*", 6), ["A/c"] = Tag("A/c", 7),
        };
        var child = new EleNode("c", null, "a");
        // The null child and the empty name between the two commas must both be skipped.
        var top = new EleNode("A", new EleNode?[] { null, child }, "b,,a") { defStyle = Tag("def", 1) };
        Utils.GenerateNodes(new[] { top }, styles, _root);
        // Operations run by style, in the order each style was first met, for its elements in order.
        Assert.Equal(new[] { "def:A", "b:A", "a:A", "a:c", "*:A", "A:A", "A/*:c", "A/c:c" }, _lRan);
        // The top node is given x 1, 2, 3, 4 and 5 in turn, and the child 3, 6 and 7; the last
        // value stays.
        Assert.Equal(5f, ((RectTransform)top.go!.Transform).AnchoredPosition.X);
        Assert.Equal(7f, ((RectTransform)child.go!.Transform).AnchoredPosition.X);
        Assert.Same(top.go.Transform, child.go.Transform.Parent);
    }

    [Fact]
    public void A_style_received_twice_runs_twice()
    {
        var shared = Tag("s", 1);
        // One style object arrives twice, as the node's own style and under the name s, and must
        // not be merged into one run.
        var node = new EleNode("n", null, "s") { defStyle = shared };
        Utils.GenerateNodes(new[] { node }, new Dictionary<string, EleStyle> { ["s"] = shared }, _root);
        Assert.Equal(new[] { "s:n", "s:n" }, _lRan);
    }

    [Fact]
    public void An_existing_node_is_styled_by_its_name_and_its_children_by_its_path()
    {
        var rect = (RectTransform)new SceneObject("MiniPanel", typeof(RectTransform)).Transform;
        var styles = new Dictionary<string, EleStyle> { ["MiniPanel"] = Tag("p", 1), ["MiniPanel/img_bg"] = Tag("bg", 2) };
        // The object already exists, so it is passed in instead of being created. Its name begins
        // the path, which makes the child's key MiniPanel/img_bg.
        Utils.GenerateExistNode(new EleNode("MiniPanel", new[] { new EleNode("img_bg") }), rect, styles);
        Assert.Equal(new[] { "p:MiniPanel", "bg:img_bg" }, _lRan);
    }

    [Fact]
    public void A_label_pair_shows_its_content_at_its_size_and_its_title_at_18()
    {
        var node = EleStyle.LabelPairLayout("Title", "Body", "Pair", 24);
        Utils.GenerateNodes(new[] { node }, null, _root);
        var texts = node.go!.GetComponentsInChildren<Text>();
        // The order matters: the title is expected first, and the colour check below relies on it
        // being at index 0.
        Assert.Equal(new[] { ("Title", 18), ("Body", 24) }, texts.Select(t => (t.Content, t.FontSize)));
        Assert.Equal(new Color32(0, 255, 0, 255), (Color32)texts[0].Color);
    }

    [Fact]
    public void A_toggle_built_on_shows_its_check_text_and_calls_listeners_only_when_switched()
    {
        var calls = new List<string>();
        // Declared before it is built so that the listener can capture it. The listener reads
        // node.go only when it runs, by which time GenerateNodes has set it.
        EleNode? node = null;
        node = EleStyle.ToggleLayout("Off", "On", true, false, _ => calls.Add("caller:" + node!.go!.GetComponentInChildren<Text>(true)!.Content));
        Utils.GenerateNodes(new[] { node }, null, _root);
        var toggle = node.go!.GetComponent<Toggle>()!;
        Assert.Equal("On", node.go.GetComponentInChildren<Text>(true)!.Content);
        // Starting in the on state must not count as a switch.
        Assert.Empty(calls);
        toggle.IsOn = false;
        // The kit's own listener ran first: the caller already sees the new label.
        Assert.Equal(new[] { "caller:Off" }, calls);
        // The toggle's graphic must be the check mark's own image, as that is what the toggle
        // shows and hides.
        Assert.Same(node.go.Transform.Find("BgLayout/Background/Checkmark")!.SceneObject.GetComponent<Image>(), toggle.Graphic);
    }

    [Fact]
    public void Building_an_input_field_fires_no_end_of_edit()
    {
        int iCalls = 0;
        var node = EleStyle.InputFieldLayout("Name", "abc", _ => iCalls++);
        Utils.GenerateNodes(new[] { node }, null, _root);
        var input = node.go!.GetComponentInChildren<InputField>()!;
        Assert.Equal("abc", input.Text);
        Assert.Equal("abc", input.TextComponent!.Content);
        // Filling in the initial text must not count as an edit by the user.
        Assert.Equal(0, iCalls);
    }

    [Fact]
    public void A_slider_finds_its_fill_and_handle()
    {
        var node = EleStyle.SliderLayout(0.5f);
        Utils.GenerateNodes(new[] { node }, null, _root);
        var slider = node.go!.GetComponent<Slider>()!;
        // The slider's references must point at the generated parts, which are recognised here by
        // name.
        Assert.Equal("Fill", slider.FillRect!.Name);
        Assert.Equal("Handle", slider.HandleRect!.Name);
        Assert.Equal(0.5f, slider.Value);
    }
}
