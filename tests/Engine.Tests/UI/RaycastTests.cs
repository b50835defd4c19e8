/*
 * Checks which object a screen point hits. Each test builds a fresh UiScene, places rectangles by
 * lower-left x and y, then width and height, and asks Hit for the object on top at a point, with
 * null for a miss. Overlapping rectangles make the order visible: when the front one does not take
 * the hit, the one behind it answers. The cases cover hierarchy and canvas order, the settings
 * that let hits through, clipping by masks, and turned shapes.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class RaycastTests
{
    [Fact]
    public void Later_sibling_is_hit_on_top()
    {
        using var ui = new UiScene();
        ui.Image("a", ui.Canvas.Transform, 0, 0, 100, 100);
        ui.Image("b", ui.Canvas.Transform, 50, 50, 100, 100);
        // The images overlap from 50 to 100 on both axes, so (75, 75) lies in both and the later
        // sibling wins, while (25, 25) lies in "a" alone.
        Assert.Equal("b", ui.Hit(75, 75)?.Name);
        Assert.Equal("a", ui.Hit(25, 25)?.Name);
        Assert.Null(ui.Hit(300, 300));
    }

    [Fact]
    public void The_public_hit_test_answers_as_the_tap_router_does()
    {
        using var ui = new UiScene();
        ui.Image("a", ui.Canvas.Transform, 0, 0, 100, 100);
        ui.Image("b", ui.Canvas.Transform, 50, 50, 100, 100);
        // The points stand for an overlap, a single image and a miss. On the miss both sides must
        // be null, which the ?. on GraphicAt's result allows for.
        foreach (var (x, y) in new[] { (75f, 75f), (25f, 25f), (300f, 300f) })
            Assert.Equal(ui.Hit(x, y), EventSystem.GraphicAt(new System.Numerics.Vector2(x, y))?.SceneObject);
    }

    [Theory]
    [InlineData(0, 0, "second")]       // equal orders: hierarchy decides, the later canvas is on top
    [InlineData(5, 0, "first")]
    [InlineData(-32767, 32767, "second")]
    [InlineData(32767, -32767, "first")]
    [InlineData(40000, 30100, "first")]  // orders beyond 16 bits are not clamped
    public void Canvases_sort_by_order_then_hierarchy(int firstOrder, int secondOrder, string top)
    {
        using var ui = new UiScene();
        // Created before "second-canvas" under the same parent, so at equal orders it lies below.
        // In the 40000 row, an order cut to a signed 16-bit number would become -25536 and lose to
        // 30100.
        var first = ui.NewCanvas("first-canvas", firstOrder, ui.Canvas.Transform);
        var second = ui.NewCanvas("second-canvas", secondOrder, ui.Canvas.Transform);
        ui.Image("first", first.Transform, 0, 0, 100, 100);
        ui.Image("second", second.Transform, 0, 0, 100, 100);
        Assert.Equal(top, ui.Hit(50, 50)?.Name);
    }

    [Fact]
    public void Nested_sorting_canvas_draws_over_a_higher_sibling_graphic_of_its_parent()
    {
        using var ui = new UiScene();
        // The nested canvas sorts as a whole by its order 10, so its image beats one that comes
        // later in the hierarchy but belongs to the root canvas.
        var nested = ui.NewCanvas("nested", 10, ui.Canvas.Transform);
        ui.Image("inside", nested.Transform, 0, 0, 100, 100);
        ui.Image("after", ui.Canvas.Transform, 0, 0, 100, 100);   // later sibling, but in the root canvas at order 0
        Assert.Equal("inside", ui.Hit(50, 50)?.Name);
    }

    [Theory]
    [InlineData(true, true, "top")]
    [InlineData(false, true, "bottom")]    // group lets hits through
    [InlineData(true, false, "bottom")]    // top image is no raycast target
    public void Blocking_groups_and_raycast_targets(bool blocks, bool target, string expected)
    {
        using var ui = new UiScene();
        ui.Image("bottom", ui.Canvas.Transform, 0, 0, 100, 100);
        var top = ui.Image("top", ui.Canvas.Transform, 0, 0, 100, 100);
        top.RaycastTarget = target;
        // The group sits on the top image itself. Either switch alone is enough to let the hit
        // through to "bottom", as the last two rows change one at a time.
        top.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = blocks;
        Assert.Equal(expected, ui.Hit(50, 50)?.Name);
    }

    [Fact]
    public void Transparent_graphic_still_takes_hits()
    {
        using var ui = new UiScene();
        ui.Image("bottom", ui.Canvas.Transform, 0, 0, 100, 100);
        var top = ui.Image("clear", ui.Canvas.Transform, 0, 0, 100, 100);
        top.Color = Color.Clear;
        // Neither a clear colour nor a group alpha of 0 takes a graphic out of hit testing. Hiding
        // something this way still blocks what lies behind it.
        top.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Assert.Equal("clear", ui.Hit(50, 50)?.Name);
    }

    [Fact]
    public void Alpha_threshold_lets_transparent_pixels_through()
    {
        using var ui = new UiScene();
        ui.Image("bottom", ui.Canvas.Transform, 0, 0, 100, 100);
        // Two pixels stretched over 100 units cover 50 each, so x = 25 reads the opaque one and x
        // = 75 the other, whose alpha is below the 0.5 threshold.
        var tex = new Texture(2, 1);
        tex.SetPixel(0, 0, new Color32(255, 255, 255, 255));   // left opaque, right transparent
        var top = ui.Image("top", ui.Canvas.Transform, 0, 0, 100, 100);
        top.Sprite = Sprite.Whole(tex);
        top.AlphaHitThreshold = 0.5f;
        Assert.Equal("top", ui.Hit(25, 50)?.Name);
        Assert.Equal("bottom", ui.Hit(75, 50)?.Name);
    }

    [Fact]
    public void Mask_clips_hits_of_its_children()
    {
        using var ui = new UiScene();
        var viewport = ui.Rect("viewport", ui.Canvas.Transform, 0, 0, 100, 100);
        viewport.SceneObject.AddComponent<RectMask>();
        // The row spans y 50 to 250 but the mask ends at 100. At y = 90 both contain the point; at
        // y = 150 only the row does, and clipping leaves nothing to hit.
        ui.Image("row", viewport, 0, 50, 100, 200);
        Assert.Equal("row", ui.Hit(50, 90)?.Name);
        Assert.Null(ui.Hit(50, 150));
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_canvases_without_raycaster_take_no_hits()
    {
        using var ui = new UiScene();
        var a = ui.Image("a", ui.Canvas.Transform, 0, 0, 100, 100);
        a.SceneObject.SetActive(false);
        Assert.Null(ui.Hit(50, 50));
        // Each switch is turned back on before the next is tried, so every null has one cause. The
        // hit on "a" further down proves the image works again before the raycaster goes off.
        a.SceneObject.SetActive(true);
        a.Enabled = false;
        Assert.Null(ui.Hit(50, 50));
        a.Enabled = true;
        Assert.Equal("a", ui.Hit(50, 50)?.Name);
        ui.Canvas.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Assert.Null(ui.Hit(50, 50));
    }

    [Fact]
    public void A_switched_off_nested_canvas_hides_its_graphics()
    {
        using var ui = new UiScene();
        ui.Image("below", ui.Canvas.Transform, 0, 0, 100, 100);
        var panel = ui.Rect("panel", ui.Canvas.Transform, 0, 0, 100, 100);
        var canvas = panel.SceneObject.AddComponent<Canvas>();
        ui.Image("inside", panel, 0, 0, 100, 100);
        Assert.Equal("inside", ui.Hit(50, 50)?.Name);
        // Switching the nested canvas off removes its graphics from the test altogether. If they
        // passed to the root canvas instead, "inside" would still cover "below" as the later one.
        canvas.Enabled = false;
        Assert.Equal("below", ui.Hit(50, 50)?.Name);
    }

    [Fact]
    public void Rotated_and_scaled_rectangles_hit_by_their_shape()
    {
        using var ui = new UiScene();
        var img = ui.Image("r", ui.Canvas.Transform, 100, 100, 100, 20);
        img.RectTransform.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        img.RectTransform.AnchoredPosition = new System.Numerics.Vector2(200, 200);
        // The 100 by 20 image turns about its centre at (200, 200) and then covers x 190 to 210
        // and y 150 to 250. Without the turn the two results would swap, so a test against the
        // unrotated rectangle fails here.
        img.RectTransform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90);
        Assert.Equal("r", ui.Hit(200, 240)?.Name);
        Assert.Null(ui.Hit(240, 200));
    }

    [Fact]
    public void Mask_above_a_nested_sorting_canvas_still_clips_it()
    {
        using var ui = new UiScene();
        var viewport = ui.Rect("viewport", ui.Canvas.Transform, 0, 0, 100, 100);
        viewport.SceneObject.AddComponent<RectMask>();
        var row = ui.Rect("row", viewport, 0, 0, 100, 300);
        var nested = row.SceneObject.AddComponent<Canvas>();
        // Its own sorting order does not free the canvas from a mask further up. The cell reaches
        // y = 300, yet the point at y = 200 is a miss because the viewport ends at 100.
        nested.OverrideSorting = true;
        nested.SortingOrder = 50;
        row.SceneObject.AddComponent<GraphicRaycaster>();
        ui.Image("cell", row, 0, 0, 100, 300);
        Assert.Equal("cell", ui.Hit(50, 50)?.Name);
        Assert.Null(ui.Hit(50, 200));
    }

    [Theory]
    [InlineData(false, false, null)]       // the outer group lets hits through everything below it
    [InlineData(false, true, "img")]       // unless an inner group ignores the groups above
    [InlineData(true, false, "img")]
    public void Groups_below_can_ignore_the_groups_above(bool outerBlocks, bool innerIgnoresParents, string? expected)
    {
        using var ui = new UiScene();
        var outer = ui.Rect("outer", ui.Canvas.Transform, 0, 0, 100, 100);
        outer.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = outerBlocks;
        var inner = ui.Rect("inner", outer, 0, 0, 100, 100);
        // The inner group leaves BlocksRaycasts at its default, which has to be on for the second
        // row to hit. Without IgnoreParentGroups the outer group's false still wins. A miss gives
        // null, as neither rectangle has a graphic.
        inner.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = innerIgnoresParents;
        ui.Image("img", inner, 0, 0, 100, 100);
        Assert.Equal(expected, ui.Hit(50, 50)?.Name);
    }
}
