/*
 * Tests the extension methods on engine objects: localised label text, layer masks, child removal,
 * transform setters and screen rectangles. The constructor writes a small language table and
 * points the static funcPrefab at a recording proxy, and Dispose undoes both. The framework is not
 * started there, because DestroyAllChildren behaves differently before and after start-up; the
 * tests that need it call Start themselves.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class EngineExtensionTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();
    readonly FakePrefab _prefab = FakePrefab.Create();

    public EngineExtensionTests()
    {
        // Written before any test calls Start, so the rows are in place when the language table is
        // read. Only the English form of Five has dashes, so the output also shows which language
        // was used.
        _content.Table("tblanguage",
            LanguageRows.Row("Plain", "文字", "plain"),
            LanguageRows.Row("Five", "{0}{1}{2}{3}{4}", "{0}-{1}-{2}-{3}-{4}"));
        EngineExtension.funcPrefab = () => (IPrefabCommon)(object)_prefab;
    }

    public void Dispose()
    {
        // Restores a lookup rather than a stored object, so qx.prefab is read at the time of each
        // call.
        EngineExtension.funcPrefab = () => qx.prefab;
        _fw.Dispose();
        _content.Dispose();
    }

    /// <summary>Stands in for the spawned-object module, recording the calls it receives.</summary>
    public class FakePrefab : System.Reflection.DispatchProxy
    {
        public readonly List<string> lCalls = new();

        /// <summary>
        /// The object DispatchProxy generates derives from FakePrefab and implements IPrefabCommon,
        /// so it can be cast to either. FakePrefab must therefore stay unsealed and keep a
        /// parameterless constructor.
        /// </summary>
        public static FakePrefab Create() => (FakePrefab)(object)Create<IPrefabCommon, FakePrefab>();

        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args)
        {
            // One line per call: the method name, then its arguments, with scene objects given by
            // name and null as the word null, as in "HideEntityByGameObj parent null".
            lCalls.Add(targetMethod!.Name + " " + string.Join(" ", (args ?? []).Select(a => a is SceneObject go ? go.Name : a ?? "null")));
            // A method that returns a value type needs a real default, because null cannot be
            // unboxed into it; void and reference results can be null.
            return targetMethod.ReturnType.IsValueType && targetMethod.ReturnType != typeof(void) ? Activator.CreateInstance(targetMethod.ReturnType) : null;
        }
    }

    Text Label(string sText = "old")
    {
        var text = Tree.Node("label", null, typeof(Text)).GetComponent<Text>()!;
        text.Content = sText;
        return text;
    }

    /// <summary>
    /// The empty row uses the key Plain. With six values the label keeps "old", the text that Label
    /// gives it.
    /// </summary>
    public static TheoryData<object[], string> LabelParams => new()
    {
        { [], "plain" },
        { [1, 2, 3, 4, 5], "1-2-3-4-5" },
        { [1, 2, 3, 4, 5, 6], "old" },
    };

    [Theory]
    [MemberData(nameof(LabelParams))]
    public void SetLabelValue_formats_up_to_five_values_and_leaves_the_label_with_more(object[] lParams, string sExpected)
    {
        _fw.Start();
        qx.language.SetCustomLanguage("US");
        var label = Label();
        label.SetLabelValue(lParams.Length == 0 ? "Plain" : "Five", lParams);
        Assert.Equal(sExpected, label.Content);
    }

    [Fact]
    public void An_empty_key_empties_a_label_and_an_input_field_without_asking_the_language_module()
    {
        _fw.Start();
        var label = Label();
        label.SetLabelValue("", []);
        Assert.Equal("", label.Content);

        var input = Tree.Node("input", null, typeof(RectTransform)).AddComponent<InputField>();
        input.Text = "typed";
        input.SetLabelValue(null, []);
        Assert.Equal("", input.Text);
        // Holds both when no language module has been created and when one exists but still
        // reports CN.
        Assert.Null(ModuleEntry.Modules.FirstOrDefault(m => m is LanguageCommon l && l.GetCustomLanguage() != "CN"));
    }

    [Fact]
    public void SetLabelValue_fills_an_input_field_and_reports_a_target_with_neither()
    {
        _fw.Start();
        qx.language.SetCustomLanguage("CN");
        var input = Tree.Node("input", null, typeof(RectTransform)).AddComponent<InputField>();
        input.SetLabelValue("Plain", []);
        Assert.Equal("文字", input.Text);

        // An extension method can be called on a null target, so SetLabelValue itself has to deal
        // with the null component further down as well as with a node that has no label.
        var bare = Tree.Node("bare");
        bare.Transform.SetLabelValue("Plain", []);
        Assert.True(_fw.Logged(LogLevel.Error, "SetLabelValue:bare  no find cc.Label"));
        ((Component?)null).SetLabelValue("Plain", []);
        Assert.True(_fw.Logged(LogLevel.Error, "SetLabelValue: is null"));
    }

    [Fact]
    public void SetPlaceHolder_fills_the_placeholder_label_of_an_input_field()
    {
        _fw.Start();
        qx.language.SetCustomLanguage("US");
        var input = Tree.Node("input", null, typeof(RectTransform)).AddComponent<InputField>();
        var placeholder = Label("");
        input.Placeholder = placeholder;
        Assert.True(input.SetPlaceHolder("Plain", []));
        Assert.Equal("plain", placeholder.Content);
        // A plain label is not an input field, so the call reports false.
        Assert.False(Label().SetPlaceHolder("Plain", []));
    }

    [Fact]
    public void SetLabelGoldValue_writes_the_money_text()
    {
        _fw.Start();
        var label = Label();
        label.SetLabelGoldValue(1500);
        // The expected text comes from FormatCurrency, so this fixes the arguments passed, true
        // and 0, and not the money format.
        Assert.Equal(TMath.FormatCurrency(1500, true, 0), label.Content);
    }

    /// <summary>
    /// Bit 31 is the sign bit of a 32-bit mask. C# uses only the low five bits of an int shift
    /// count, so a shift by 32 equals a shift by 0, which agrees with the last row answering as
    /// layer 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(32, true)]
    public void A_mask_never_reports_layer_31(int iLayer, bool bExpected) => Assert.Equal(bExpected, EngineExtension.Contains(LayerMask.All, iLayer));

    [Fact]
    public void A_layer_name_that_matches_nothing_is_never_in_a_mask() => Assert.False(LayerMask.All.Contains("no such layer"));

    [Fact]
    public void Before_start_up_all_children_go_at_once_without_the_spawned_object_module()
    {
        var parent = Tree.Node("parent");
        var a = Tree.Node("a", parent);
        Tree.Node("b", parent);
        // Without start-up the children are destroyed inside the call, and the empty call list
        // shows that the module was not asked.
        parent.DestroyAllChildren();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(a.IsDestroyed);
        Assert.Empty(_prefab.lCalls);
    }

    [Fact]
    public void After_start_up_the_spawned_objects_are_hidden_and_released_and_the_children_go_at_the_end_of_the_frame()
    {
        _fw.Start();
        var parent = Tree.Node("parent");
        var a = Tree.Node("a", parent);
        parent.DestroyAllChildren();
        // Hiding comes before releasing, and both calls name the parent and not the single
        // children.
        Assert.Equal(["HideEntityByGameObj parent null", "ReleaseGameObject parent"], _prefab.lCalls);
        // The child is still alive when the call returns; code that needs it gone has to wait for
        // the frame to end.
        Assert.False(a.IsDestroyed);
        _fw.Step();
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void SetLayerRecursively_reaches_inactive_descendants()
    {
        var root = Tree.Node("root");
        var hidden = Tree.Node("hidden", root);
        // The inactive node sits in the middle, so the walk must pass through it to reach deep.
        hidden.SetActive(false);
        var deep = Tree.Node("deep", hidden);
        root.SetLayerRecursively(5);
        Assert.Equal([5, 5, 5], new[] { root.Layer, hidden.Layer, deep.Layer });
    }

    [Fact]
    public void Ground_plane_conversions_use_x_and_z()
    {
        // The height y is dropped and z becomes the second coordinate. Going back, y is 0 unless a
        // height is given.
        Assert.Equal(new Vector2(1, 3), EngineExtension.ToVector2(new Vector3(1, 2, 3)));
        Assert.Equal(new Vector3(1, 0, 3), EngineExtension.ToVector3(new Vector2(1, 3)));
        Assert.Equal(new Vector3(1, 7, 3), EngineExtension.ToVector3(new Vector2(1, 3), 7));
    }

    [Fact]
    public void Axis_setters_change_one_component()
    {
        var t = Tree.Node("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.SetPositionY(9);
        t.AddPositionX(1);
        t.AddLocalScaleZ(1);
        // Set replaces and Add adds: x is 1 + 1 = 2, y is 9 and z stays 3. The scale starts at 1
        // on each axis, so z becomes 2.
        Assert.Equal(new Vector3(2, 9, 3), t.Position);
        Assert.Equal(new Vector3(1, 1, 2), t.LocalScale);
    }

    [Fact]
    public void LookAt2D_faces_a_ground_point_and_ignores_its_own_point()
    {
        var t = Tree.Node("t").Transform;
        t.Position = new Vector3(1, 5, 1);
        // This is the ground point directly below the transform, so there is no direction to face
        // and the rotation must not change.
        t.LookAt2D(new Vector2(1, 1));
        Assert.Equal(Quaternion.Identity, t.Rotation);
        t.LookAt2D(new Vector2(3, 1));
        // From (1, 1) to (3, 1) the direction is +X; the height of 5 must not tilt it. The
        // tolerance absorbs float rounding.
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-4f);
    }

    [Fact]
    public void GetOrAddComponent_adds_only_when_missing_and_the_first_active_toggle_is_found()
    {
        var go = Tree.Node("go");
        var text = go.GetOrAddComponent<Text>();
        Assert.Same(text, go.GetOrAddComponent<Text>());
        Assert.Same(text, go.GetOrAddComponent(typeof(Text)));
        Assert.True(((int[]?)null).IsNullOrEmpty());
        Assert.False(new List<int> { 1 }.IsNullOrEmpty());

        var group = Tree.Node("group").AddComponent<ToggleGroup>();
        // The group has no toggles at all, and the answer is null rather than an exception.
        Assert.Null(group.GetActiveTogglesByZero());
    }

    [Fact]
    public void Screen_rectangles_of_UI_rects_and_their_overlap()
    {
        var canvas = Tree.Node("canvas", null, typeof(RectTransform), typeof(Canvas));
        RectTransform Rect(string sName, float x, float y)
        {
            var rect = (RectTransform)Tree.Node(sName, canvas, typeof(RectTransform)).Transform;
            rect.SizeDelta = new Vector2(100, 50);
            rect.AnchoredPosition = new Vector2(x, y);
            return rect;
        }
        var a = Rect("a", 0, 0);
        var b = Rect("b", 60, 0);
        var c = Rect("c", 300, 0);

        // With a null camera the rectangle keeps the size set above, 100 by 50.
        var screen = a.RectTransToScreenPos(null);
        Assert.Equal((100f, 50f), (screen.Width, screen.Height));
        // The rectangles are 100 wide: b, shifted by 60, still covers 40 of a, while c, shifted by
        // 300, leaves a gap of 200.
        Assert.True(a.RectTransformOverlap(b, null));
        Assert.False(a.RectTransformOverlap(c, null));
    }
}
