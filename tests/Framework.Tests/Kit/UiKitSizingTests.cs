/*
 * Checks the sizes that ready-made kit elements get inside a row of 600 by 40. The row's layout
 * group controls the width and height of its children. Build generates a node under the row and
 * forces a layout pass, so a test can read sizes straight away without stepping the host.
 * AssertRowSized holds the rule shared by the texts, and each test adds what is special to its
 * element.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Kit;

/// <summary>The kit's ready-made elements size their own texts and fields inside a row that sizes them.</summary>
public sealed class UiKitSizingTests : IDisposable
{
    const float fRowWidth = 600, fRowHeight = 40;

    readonly HeadlessHost _host = new();
    readonly RectTransform _row;

    public UiKitSizingTests()
    {
        _row = (RectTransform)new SceneObject("LineLayout", typeof(RectTransform)).Transform;
        _row.SizeDelta = new Vector2(fRowWidth, fRowHeight);
        var g = _row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // The group sets both sizes of its children, so an element can't rely on a size of its own
        // here.
        g.ControlChildWidth = g.ControlChildHeight = true;
        g.Spacing = 2;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// GenerateNodes fills in node.go, which the lookups need. Without the forced rebuild, the
    /// sizes read next could still be those from before layout.
    /// </summary>
    EleNode Build(EleNode node)
    {
        Utils.GenerateNodes([node], null, _row);
        LayoutRebuilder.ForceRebuild(_row);
        return node;
    }

    /// <summary>
    /// Usable only after Build; the path is relative to the element's own root object.
    /// </summary>
    static Text TextAt(EleNode node, string sPath) => node.go!.Transform.Find(sPath)!.SceneObject.GetComponent<Text>()!;

    static RectTransform Rect(Component c) => (RectTransform)c.Transform;

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their mean height is the middle whatever the
    /// pivot.
    /// </summary>
    static float MiddleY(RectTransform rt)
    {
        var corners = rt.GetWorldCorners();
        return (corners[0].Y + corners[2].Y) / 2f;
    }

    // Each text takes its row's full height and its own width, so it reads on one line, centred in the row.
    static void AssertRowSized(Text text, RectTransform row)
    {
        var rt = Rect(text);
        Assert.Equal(fRowHeight, rt.Size.Y, 0.01f);
        Assert.Equal(LayoutRebuilder.GetPreferredSize(rt, 0), rt.Size.X, 0.01f);
        // Guards against a collapsed text: a preferred and an actual width of 0 would match each
        // other and pass the check above.
        Assert.True(rt.Size.X > text.FontSize, $"'{text.Content}' is {rt.Size.X} wide");
        Assert.Single(text.Layout.Lines);
        Assert.Equal(MiddleY(row), MiddleY(rt), 0.01f);
    }

    [Fact]
    public void A_button_caption_gets_its_rows_height_and_its_own_width()
    {
        var button = Build(PreStyleHelp.ButtonLayout(new ButtonStyle { bgColor = Color.White, fontColor = Color.Black }, "查看本地", null, "ButtonLayout"));
        var caption = TextAt(button, "text_title");
        AssertRowSized(caption, _row);
        // Best fit keeps the caption at its font size: the caption is as wide as the text at that size.
        Assert.Equal(18f, caption.Layout.UsedSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_label_text_gets_its_rows_height_and_its_own_width(bool bPair)
    {
        var label = Build(bPair ? EleStyle.LabelPairLayout("背景音乐:", "True", "LabelMusic", 18) : EleStyle.LabelLayout("插件名:Qx", "LabelLayout", 20));
        AssertRowSized(TextAt(label, "text_title"), _row);
        // Only the pair has a second text, and it must follow the same rule as the title.
        if (bPair) AssertRowSized(TextAt(label, "text_content"), _row);
    }

    [Fact]
    public void An_input_row_gives_its_title_its_width_and_its_field_the_rest()
    {
        var input = Build(EleStyle.InputFieldLayout("Key: ", "demo_record"));
        var title = TextAt(input, "text_title");
        AssertRowSized(title, _row);
        var field = (RectTransform)input.go!.Transform.Find("InputField")!;
        // The field gets what is left of the 600 after the title's width and the one spacing of 2.
        Assert.Equal(fRowWidth - Rect(title).Size.X - 2, field.Size.X, 0.01f);
        Assert.Equal(fRowHeight, field.Size.Y, 0.01f);
        // The inner text must fill the field exactly, so it has to follow when the field is
        // resized.
        Assert.Equal(field.Size, Rect(TextAt(input, "InputField/text_content")).Size);
    }

    [Fact]
    public void A_toggle_sits_its_box_beside_its_caption()
    {
        var toggle = Build(EleStyle.ToggleLayout("滚动锁定"));
        var caption = TextAt(toggle, "text_title");
        AssertRowSized(caption, _row);
        var box = (RectTransform)toggle.go!.Transform.Find("BgLayout/Background")!;
        // The box keeps its 15 by 15 instead of being stretched to the row's height of 40.
        Assert.Equal(new Vector2(15, 15), box.Size);
        Assert.Equal(MiddleY(_row), MiddleY(box), 0.01f);
        // Corner 2 is the upper right and corner 0 the lower left, so the box's right edge may
        // touch the caption's left edge but not pass it.
        Assert.True(box.GetWorldCorners()[2].X <= Rect(caption).GetWorldCorners()[0].X + 0.01f);
    }
}
