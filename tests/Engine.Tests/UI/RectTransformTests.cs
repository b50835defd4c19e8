/*
 * Checks how anchors, pivot, anchored position and size delta combine into a rectangle, and how
 * these values change when the parent is resized or replaced. Most tests hang a child under the
 * same 200 by 100 parent, so expected corners can be worked out from the parent's edges. The last
 * ones cover the mapping between screen and local points and the size of the overlay canvas.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// World corners are (100, 100) and (300, 200) and the centre is (200, 150); the expected
    /// numbers below count from these.
    /// </summary>
    static RectTransform Parent(UiScene ui) => ui.Rect("parent", ui.Canvas.Transform, 100, 100, 200, 100);

    static RectTransform Child(UiScene ui, RectTransform parent)
    {
        // Naming RectTransform as a component type makes it the object's Transform; with a plain
        // Transform this cast would throw.
        var rt = (RectTransform)new SceneObject("child", typeof(RectTransform)).Transform;
        rt.SetParent(parent, false);
        return rt;
    }

    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta => lower-left and upper-right world corners
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 20f, 10f, 190f, 145f, 210f, 155f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 5f, 5f, 20f, 10f, 105f, 105f, 125f, 115f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 100f, 300f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 110f, 105f, 290f, 195f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 30f, 30f, 260f, 160f, 290f, 190f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 40f, 100f, 150f, 300f, 190f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(float aminX, float aminY, float amaxX, float amaxY, float px, float py,
        float x, float y, float w, float h, float llx, float lly, float urx, float ury)
    {
        using var ui = new UiScene();
        var rt = Child(ui, Parent(ui));
        rt.AnchorMin = new Vector2(aminX, aminY);
        rt.AnchorMax = new Vector2(amaxX, amaxY);
        rt.Pivot = new Vector2(px, py);
        rt.AnchoredPosition = new Vector2(x, y);
        // Size is the anchor span plus this delta, and the pivot lands at the anchor point plus
        // the position. In the fifth row the anchor is (300, 200), the pivot corner goes to (290,
        // 190), and a size of 30 puts the lower-left at (260, 160).
        rt.SizeDelta = new Vector2(w, h);
        var c = rt.GetWorldCorners();
        Assert.Equal(new Vector3(llx, lly, 0), c[0]);
        Assert.Equal(new Vector3(urx, ury, 0), c[2]);
    }

    [Fact]
    public void Offsets_are_the_corners_distances_from_their_anchors()
    {
        using var ui = new UiScene();
        var rt = Child(ui, Parent(ui));
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(2, 2);
        rt.OffsetMax = new Vector2(-2, -2);
        // The parent's 200 by 100 loses 2 on each side. The size delta is OffsetMax minus
        // OffsetMin, hence -4, and Rect is measured from the central pivot, hence -98 and -48.
        Assert.Equal(new Vector2(196, 96), rt.Size);
        Assert.Equal(new Vector2(-4, -4), rt.SizeDelta);
        Assert.Equal(new Vector2(2, 2), rt.OffsetMin);
        Assert.Equal(new Vector2(-2, -2), rt.OffsetMax);
        Assert.Equal(new Rect(-98, -48, 196, 96), rt.Rect);
    }

    [Fact]
    public void Stretched_child_follows_its_parent_and_anchored_child_keeps_its_offset()
    {
        using var ui = new UiScene();
        var parent = Parent(ui);
        var stretched = Child(ui, parent);
        stretched.Stretch();
        var corner = Child(ui, parent);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(10, 10);
        // The parent's pivot is its lower-left corner, so it grows up and right to (500, 400), and
        // the child pinned to that corner goes along.
        parent.SizeDelta = new Vector2(400, 300);
        Assert.Equal(new Vector2(400, 300), stretched.Size);
        Assert.Equal(new Vector3(500, 400, 0), corner.GetWorldCorners()[2]);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_reparenting_without_world_pose_keeps_it()
    {
        using var ui = new UiScene();
        var parent = Parent(ui);
        var rt = Child(ui, parent);
        // The anchor point is the parent's centre, (100, 50) from its pivot in its lower-left corner.
        rt.LocalPosition = new Vector3(130, 70, 0);
        Assert.Equal(new Vector2(30, 20), rt.AnchoredPosition);
        var other = ui.Rect("other", ui.Canvas.Transform, 0, 0, 50, 50);
        rt.SetParent(other, false);
        Assert.Equal(new Vector2(30, 20), rt.AnchoredPosition);
        Assert.Equal(new Vector3(25 + 30, 25 + 20, 0), rt.Position);
        // Passing true keeps the world position, so the anchored position is recomputed: 55 less
        // the parent's left edge at 100 and half its width, 100, gives -145.
        rt.SetParent(parent, true);
        Assert.Equal(new Vector3(55, 45, 0), rt.Position);
        Assert.Equal(new Vector2(55 - 100 - 100, 45 - 100 - 50), rt.AnchoredPosition);
    }

    [Fact]
    public void Screen_points_map_to_local_points_through_rotation_and_scale()
    {
        using var ui = new UiScene();
        var rt = Child(ui, Parent(ui));   // centred on the parent: world (200, 150)
        rt.SizeDelta = new Vector2(40, 20);
        rt.LocalEulerAngles = new Vector3(0, 0, 90);
        rt.LocalScale = new Vector3(2, 2, 1);
        // The point is 20 above the centre. Undoing the 90 degree turn gives (20, 0), and undoing
        // the scale of 2 gives (10, 0).
        Assert.True(rt.TryScreenToLocal(new Vector2(200, 170), null, out var local));
        Assert.Equal(10f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // Scaled and turned, the rectangle covers x 180 to 220 and y 110 to 190. Ignoring the turn
        // would swap both answers.
        Assert.True(rt.ContainsScreenPoint(new Vector2(200, 185)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(230, 150)));
        Assert.Equal(new Vector2(200, 150), RectTransform.WorldToScreen(rt.Position));
    }

    [Fact]
    public void Overlay_canvas_covers_the_screen_in_pixels()
    {
        using var ui = new UiScene();
        var rt = ui.Canvas.RectTransform;
        Assert.Equal(new Vector2(540, 960), rt.Size);
        Assert.Equal(Vector3.Zero, rt.GetWorldCorners()[0]);
        Assert.True(ui.Canvas.IsRootCanvas);
        var nested = ui.NewCanvas("nested", 3, rt);
        Assert.Same(ui.Canvas, nested.RootCanvas);
        Assert.False(nested.IsRootCanvas);
    }
}
