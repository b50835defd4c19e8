/*
 * Runs the layout components inside a UiScene and checks the rectangles that come out. A test
 * builds a group under the canvas, fills it through Kids, sets the component's properties and
 * calls ui.Frame so that layout runs. Placed then turns a child's world corners into coordinates
 * counted from its group's top left, which is how most expectations are written. Nothing may be
 * read before a layout pass: that is ui.Frame, or LayoutRebuilder.ForceRebuild and
 * Canvas.ForceUpdateCanvases where a test checks layout without a frame.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutComponentTests
{
    /// <summary>
    /// All children start at 0, 0, so an offset seen later comes from the layout. ToArray is needed
    /// because Select is lazy: without it each pass over the result would create the rectangles
    /// again.
    /// </summary>
    static RectTransform[] Kids(UiScene ui, Transform parent, params (float w, float h)[] sizes) =>
        sizes.Select((s, i) => ui.Rect("c" + i, parent, 0, 0, s.w, s.h)).ToArray();

    // Child rectangles as (x from the group's left, y from its top going down, w, h).
    static (float x, float y, float w, float h) Placed(RectTransform group, RectTransform child)
    {
        // Corner 0 supplies the left and bottom edges and corner 2 the right and top ones. Local Y
        // grows upwards, so the distance from the top is YMax minus the child's upper edge.
        // Rounding to two decimals lets callers compare whole tuples for equality despite float
        // noise from the transforms.
        var gr = group.Rect;
        var corners = child.GetWorldCorners();
        var lo = group.InverseTransformPoint(corners[0]);
        var hi = group.InverseTransformPoint(corners[2]);
        return (MathF.Round(lo.X - gr.XMin, 2), MathF.Round(gr.YMax - hi.Y, 2), MathF.Round(hi.X - lo.X, 2), MathF.Round(hi.Y - lo.Y, 2));
    }

    /// <summary>
    /// Centred, the children fill 100 of 200, so the row starts at 100 / 2 = 50, and they sit at
    /// (100 - 20) / 2 = 40 and (100 - 30) / 2 = 35 from the top. Expanding without control adds 50
    /// to each cell but not to the child, so the second starts at 40 + 50 = 90. Under control the
    /// children have no preferred width, as nothing on them supplies one: expanded they get 100
    /// each, otherwise 0.
    /// </summary>
    [Theory]
    // padding all sides, spacing, alignment, control width, expand width => first and second child rectangles
    [InlineData(0, 0f, Alignment.UpperLeft, false, false, 0f, 0f, 40f, 20f, 40f, 0f, 60f, 30f)]
    [InlineData(10, 5f, Alignment.UpperLeft, false, false, 10f, 10f, 40f, 20f, 55f, 10f, 60f, 30f)]
    [InlineData(0, 0f, Alignment.MiddleCenter, false, false, 50f, 40f, 40f, 20f, 90f, 35f, 60f, 30f)]
    [InlineData(0, 0f, Alignment.LowerRight, false, false, 100f, 80f, 40f, 20f, 140f, 70f, 60f, 30f)]
    [InlineData(0, 0f, Alignment.UpperLeft, false, true, 0f, 0f, 40f, 20f, 90f, 0f, 60f, 30f)]
    [InlineData(0, 0f, Alignment.UpperLeft, true, true, 0f, 0f, 100f, 20f, 100f, 0f, 100f, 30f)]
    [InlineData(10, 0f, Alignment.UpperLeft, true, false, 10f, 10f, 0f, 20f, 10f, 10f, 0f, 30f)]
    public void Row_places_children_by_padding_spacing_alignment_and_expand(int pad, float spacing, Alignment align, bool control, bool expand,
        float x0, float y0, float w0, float h0, float x1, float y1, float w1, float h1)
    {
        using var ui = new UiScene();
        var group = ui.Rect("row", ui.Canvas.Transform, 0, 0, 200, 100);
        var row = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Padding(pad, pad, pad, pad);
        row.Spacing = spacing;
        row.ChildAlignment = align;
        row.ControlChildWidth = control;
        row.ForceExpandWidth = expand;
        // Child heights are not controlled in this test, so 20 and 30 come back unchanged in all
        // cases.
        row.ForceExpandHeight = false;
        var kids = Kids(ui, group, (40, 20), (60, 30));
        ui.Frame();
        Assert.Equal((x0, y0, w0, h0), Placed(group, kids[0]));
        Assert.Equal((x1, y1, w1, h1), Placed(group, kids[1]));
    }

    /// <summary>
    /// The two laid out children prefer 50 + 50 and need one gap of 10, which leaves 300 - 110 =
    /// 190. The second alone is flexible and takes it all: 50 + 190 = 240, starting at 50 + 10 =
    /// 60. The third ignores layout, so it adds neither height nor a gap and keeps its 10 by 10.
    /// </summary>
    [Fact]
    public void Column_stacks_downwards_and_takes_preferred_and_flexible_sizes()
    {
        using var ui = new UiScene();
        var group = ui.Rect("col", ui.Canvas.Transform, 0, 0, 100, 300);
        var col = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        col.ControlChildHeight = true;
        col.ControlChildWidth = true;
        col.ForceExpandHeight = false;
        col.Spacing = 10f;
        var kids = Kids(ui, group, (10, 10), (10, 10), (10, 10));
        var e0 = kids[0].SceneObject.AddComponent<LayoutElement>(); e0.PreferredHeight = 50f;
        var e1 = kids[1].SceneObject.AddComponent<LayoutElement>(); e1.PreferredHeight = 50f; e1.FlexibleHeight = 1f;
        kids[2].SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        ui.Frame();
        Assert.Equal((0f, 0f, 100f, 50f), Placed(group, kids[0]));
        Assert.Equal((0f, 60f, 100f, 240f), Placed(group, kids[1]));
        Assert.Equal(new Vector2(10, 10), kids[2].Size);
    }

    /// <summary>
    /// A width of 100 holds (100 + 10) / (40 + 10) = 2 columns, so the third cell wraps to y = 30 +
    /// 5 = 35. The children's own 1 by 1 size gives way to the cell size.
    /// </summary>
    [Fact]
    public void Grid_places_cells_in_rows()
    {
        using var ui = new UiScene();
        var group = ui.Rect("grid", ui.Canvas.Transform, 0, 0, 100, 300);
        var grid = group.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(40, 30);
        grid.Spacing = new Vector2(10, 5);
        var kids = Kids(ui, group, (1, 1), (1, 1), (1, 1));
        ui.Frame();
        Assert.Equal((0f, 0f, 40f, 30f), Placed(group, kids[0]));
        Assert.Equal((50f, 0f, 40f, 30f), Placed(group, kids[1]));
        Assert.Equal((0f, 35f, 40f, 30f), Placed(group, kids[2]));
    }

    /// <summary>
    /// Preferred width is 5 + 40 + 10 + 50 + 5 = 110 and preferred height 5 + 30 + 5 = 40. No
    /// minimum width is set, so only padding and spacing remain, 5 + 10 + 5 = 20, while the minimum
    /// height is 5 + 25 + 5 = 35. An unconstrained axis keeps the 50 the group was made with.
    /// </summary>
    [Theory]
    [InlineData(FitMode.PreferredSize, FitMode.Unconstrained, 110f, 50f)]
    [InlineData(FitMode.Unconstrained, FitMode.PreferredSize, 50f, 40f)]
    [InlineData(FitMode.MinSize, FitMode.MinSize, 20f, 35f)]
    public void Content_size_fitter_sizes_to_its_group(FitMode h, FitMode v, float width, float height)
    {
        using var ui = new UiScene();
        var group = ui.Rect("row", ui.Canvas.Transform, 0, 0, 50, 50);
        var row = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Padding(5, 5, 5, 5);
        row.Spacing = 10f;
        row.ControlChildWidth = row.ControlChildHeight = true;
        var kids = Kids(ui, group, (1, 1), (1, 1));
        // The index makes the preferred widths differ, 40 and 50, so a sum that counted one child
        // twice would show.
        foreach (var (k, i) in kids.Select((k, i) => (k, i)))
        {
            var e = k.SceneObject.AddComponent<LayoutElement>();
            e.PreferredWidth = 40f + i * 10f; e.PreferredHeight = 30f; e.MinHeight = 25f;
        }
        var fit = group.SceneObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = h;
        fit.VerticalFit = v;
        ui.Frame();
        Assert.Equal(new Vector2(width, height), group.Size);
    }

    [Fact]
    public void Changed_child_rebuilds_before_the_next_draw_and_immediate_rebuild_works_at_once()
    {
        using var ui = new UiScene();
        var group = ui.Rect("col", ui.Canvas.Transform, 0, 0, 100, 300);
        group.SceneObject.AddComponent<VerticalLayoutGroup>().ForceExpandHeight = false;
        var kids = Kids(ui, group, (10, 20), (10, 20));
        ui.Frame();
        Assert.Equal(20f, Placed(group, kids[1]).y);
        // No frame runs between this change and the next check, so the new position can only come
        // from ForceRebuild.
        kids[0].SizeDelta = new Vector2(10, 50);
        LayoutRebuilder.ForceRebuild(group);
        Assert.Equal(50f, Placed(group, kids[1]).y);
        // Lets a frame pass first, so that the move checked below is caused by hiding the child
        // and not by the size change.
        ui.Frame();
        kids[0].SceneObject.SetActive(false);   // raises no event: the group notices on its own
        ui.Frame();
        Assert.Equal(0f, Placed(group, kids[1]).y);
    }

    /// <summary>
    /// The new height has to travel from the label through the inner row to the column before the
    /// second row can move. The line height is read from the label's own font, so the numbers do
    /// not depend on which font is in use.
    /// </summary>
    [Fact]
    public void A_longer_text_deep_in_nested_groups_pushes_the_rows_below()
    {
        using var ui = new UiScene();
        var column = ui.Rect("column", ui.Canvas.Transform, 0, 0, 200, 600);
        var v = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        v.ControlChildHeight = v.ControlChildWidth = true;
        v.ForceExpandHeight = false;
        var first = ui.Rect("first", column, 0, 0, 10, 10);
        var h = first.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.ControlChildHeight = h.ControlChildWidth = true;
        h.ForceExpandHeight = false;
        var label = ui.Rect("label", first, 0, 0, 10, 10).SceneObject.AddComponent<Engine.UI.Text>();
        label.FontSize = 20;
        label.Content = "one";
        var second = ui.Rect("second", column, 0, 0, 10, 10);
        second.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30f;
        ui.Frame();
        float oneLine = label.Font.LineHeight(20);
        Assert.Equal(oneLine, Placed(column, second).y, 2);
        label.Content = "one\ntwo\nthree";
        ui.Frame();
        Assert.Equal(3 * oneLine, Placed(column, second).y, 2);
    }

    /// <summary>
    /// There is no ui.Frame here: the second child reaches x = 40, the first one's width, through
    /// ForceUpdateCanvases alone.
    /// </summary>
    [Fact]
    public void Forced_canvas_update_lays_out_at_once()
    {
        using var ui = new UiScene();
        var group = ui.Rect("row", ui.Canvas.Transform, 0, 0, 200, 50);
        group.SceneObject.AddComponent<HorizontalLayoutGroup>().ForceExpandWidth = false;
        var kids = Kids(ui, group, (40, 20), (60, 30));
        Canvas.ForceUpdateCanvases();
        Assert.Equal(40f, Placed(group, kids[1]).x);
    }

    /// <summary>
    /// No group is involved, as the text itself supplies the preferred size to the fitter. The
    /// rectangle starts 10 wide, yet the width expected is that of the whole word on one line, so
    /// the current width must not limit the measurement.
    /// </summary>
    [Fact]
    public void Text_fitted_to_its_preferred_size()
    {
        using var ui = new UiScene();
        var rt = ui.Rect("label", ui.Canvas.Transform, 0, 0, 10, 10);
        var text = rt.SceneObject.AddComponent<Engine.UI.Text>();
        text.FontSize = 20;
        text.Content = "Hello";
        var fit = rt.SceneObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = fit.VerticalFit = FitMode.PreferredSize;
        ui.Frame();
        Assert.Equal(text.Font.MeasureWidth("Hello", 20), rt.Size.X, 2);
        Assert.Equal(text.Font.LineHeight(20), rt.Size.Y, 2);
    }

    /// <summary>
    /// The screen is 540 by 960, which gives ratios of 540 / 750 = 0.72 and 960 / 1920 = 0.5.
    /// Expand takes the smaller and Shrink the larger; matching uses the width ratio at 0 and the
    /// height ratio at 1. Constant pixel size ignores the reference resolution.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Expand, 0f, 0.5f)]   // min(540/750, 960/1920)
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Shrink, 0f, 0.72f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 0.72f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.5f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, ScreenMatchMode.Expand, 0f, 1f)]
    public void Scaler_sets_the_canvas_scale(CanvasScaleMode mode, ScreenMatchMode match, float matchValue, float expected)
    {
        using var ui = new UiScene();
        var scaler = ui.Canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = mode;
        scaler.ReferenceResolution = new Vector2(750, 1920);
        scaler.ScreenMatchMode = match;
        scaler.MatchWidthOrHeight = matchValue;
        ui.Frame();
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);
        // The canvas measures itself in scaled units, 1080 by 1920 at a scale of 0.5, while its
        // world corner stays at the screen's pixel size whatever the scale.
        Assert.Equal(new Vector2(540, 960) / expected, ui.Canvas.RectTransform.Size);
        var corners = ui.Canvas.RectTransform.GetWorldCorners();
        Assert.Equal(new Vector3(540, 960, 0), corners[2]);
    }

    /// <summary>
    /// Height is controlled but nothing on the first child asks for any, so it collapses to 0 and
    /// both children start at the top. Each later step changes only the components on that child,
    /// and the second child's position shows the height they now ask for.
    /// </summary>
    [Fact]
    public void Components_added_and_removed_after_a_layout_take_part_in_the_next()
    {
        using var ui = new UiScene();
        var group = ui.Rect("col", ui.Canvas.Transform, 0, 0, 100, 300);
        var col = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        col.ControlChildHeight = true;
        col.ForceExpandHeight = false;
        var kids = Kids(ui, group, (10, 10), (10, 10));
        ui.Frame();
        Assert.Equal(0f, Placed(group, kids[1]).y);

        var element = kids[0].SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = 40f;
        ui.Frame();
        Assert.Equal(40f, Placed(group, kids[1]).y);

        // The element still asks for 40 at this point. The expected 70 shows that the larger
        // request wins and the two are not added.
        var inner = kids[0].SceneObject.AddComponent<VerticalLayoutGroup>();
        inner.Padding = new Padding(0, 0, 70, 0);
        ui.Frame();
        Assert.Equal(70f, Placed(group, kids[1]).y);

        EngineObject.Destroy(inner);
        EngineObject.Destroy(element);
        // The check waits two frames, so it does not demand that destroyed components stop
        // counting in the very next one.
        ui.Frame(2);
        Assert.Equal(0f, Placed(group, kids[1]).y);
    }
}
