/*
 * Checks scrolling through the anchored position of the content and the normalized position, which
 * is 1 at the top and 0 at the bottom. Most tests use the List fixture: a 200 by 200 view over
 * content pinned to its top-left corner, so a content Y of 0 means the top and larger values lie
 * further down. Input goes through the simulated pointer and wheel, and frames are stepped by hand
 * because events and scrollbars are updated in the frame.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Does not hide List&lt;T&gt;, since the two differ in their number of type parameters; both
    /// are used in this class.
    /// </summary>
    sealed class List : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public readonly List<Vector2> Changes = new();

        public List(float contentHeight = 600f, float contentWidth = 200f)
        {
            var view = Ui.Rect("view", Ui.Canvas.Transform, 0, 0, 200, 200);
            // The content has no graphic of its own, so this image is what the pointer can hit.
            view.SceneObject.AddComponent<Image>();
            view.SceneObject.AddComponent<RectMask>();
            Scroll = view.SceneObject.AddComponent<ScrollRect>();
            Content = Ui.Rect("content", view, 0, 0, contentWidth, contentHeight);
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0, 1);
            // Set after the anchors and pivot, because only then does zero mean that the two
            // top-left corners meet.
            Content.AnchoredPosition = Vector2.Zero;
            Scroll.Content = Content;
            // Runs before the subscription, so changes raised while the scene settles do not end
            // up in Changes.
            Ui.Frame();
            Scroll.OnValueChanged.Add(Changes.Add);
        }

        public void Dispose() => Ui.Dispose();
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 400f)]
    [InlineData(0.5f, 200f)]
    [InlineData(0.25f, 300f)]
    public void Vertical_position_1_is_the_top(float normalized, float contentY)
    {
        using var list = new List();
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 3);
        list.Scroll.VerticalNormalizedPosition = normalized;
        // The scrollable range is 600 - 200 = 400 and Y is (1 - position) * 400, so 0.25 gives
        // 300.
        Assert.Equal(contentY, list.Content.AnchoredPosition.Y, 2);
        Assert.Equal(normalized, list.Scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -300f)]
    [InlineData(0.5f, -150f)]
    public void Horizontal_position_0_is_the_left(float normalized, float contentX)
    {
        // Height comes first: 200 equals the view and leaves no vertical range, while a width of
        // 500 leaves 300 to scroll. X is minus the position times 300.
        using var list = new List(200f, 500f);
        Assert.Equal(0f, list.Scroll.HorizontalNormalizedPosition, 3);
        list.Scroll.HorizontalNormalizedPosition = normalized;
        Assert.Equal(contentX, list.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Pull_past_the_top_stretches_less_than_the_drag_and_springs_back()
    {
        using var list = new List();
        var ui = list.Ui;
        ui.Press(100, 100);
        ui.Move(100, 90);
        ui.Move(100, 20);     // drag the content 80 down past its top edge
        float pulled = list.Content.AnchoredPosition.Y;
        // Dragging down past the top makes Y negative. The content must move, but by less than the
        // 80 the pointer travelled.
        Assert.InRange(pulled, -79f, -1f);
        ui.Release(100, 20);
        Assert.True(ui.Host.StepUntil(() => MathF.Abs(list.Content.AnchoredPosition.Y) < 0.5f, maxFrames: 120));
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Clamped_content_stops_at_the_edge()
    {
        using var list = new List();
        list.Scroll.MovementType = ScrollMovement.Clamped;
        var ui = list.Ui;
        ui.Press(100, 100);
        ui.Move(100, 90);
        ui.Move(100, 20);
        // The same drag as in the elastic case, but here no overshoot may show even while the
        // pointer is down.
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 3);
        ui.Release(100, 20);
    }

    [Fact]
    public void Inertia_carries_a_flick_on_and_stop_movement_ends_it()
    {
        // Content of 2000 leaves a range of 1800, so a flick of 100 stays far from the edge, which
        // would otherwise affect the speed.
        using var list = new List(2000f);
        var ui = list.Ui;
        ui.Press(100, 20);
        for (int y = 30; y <= 120; y += 10) ui.Move(100, y);
        ui.Release(100, 120);
        float atRelease = list.Content.AnchoredPosition.Y;
        ui.Frame(5);
        Assert.True(list.Content.AnchoredPosition.Y > atRelease + 1f);
        Assert.True(list.Scroll.Velocity.Y > 0f);
        list.Scroll.StopMovement();
        float stopped = list.Content.AnchoredPosition.Y;
        ui.Frame(5);
        Assert.Equal(stopped, list.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Value_changed_fires_in_late_update_for_any_move_and_not_when_still()
    {
        using var list = new List();
        list.Ui.Frame(3);
        Assert.Empty(list.Changes);
        list.Content.AnchoredPosition = new Vector2(0, 100);
        Assert.Empty(list.Changes);          // not at once: in the next late update
        list.Ui.Frame();
        Assert.Single(list.Changes);
        // 100 of the 400 range is scrolled, so the position is 1 - 0.25.
        Assert.Equal(0.75f, list.Changes[0].Y, 3);
        list.Ui.Frame(3);
        Assert.Single(list.Changes);
        // Y stays at 100 but the range grows to 800, which moves the position from 0.75 to 0.875
        // and so counts as a change.
        list.Content.SizeDelta = new Vector2(200, 1000);   // content grew: the position moved too
        list.Ui.Frame();
        Assert.Equal(2, list.Changes.Count);
    }

    [Fact]
    public void Wheel_moves_the_content()
    {
        using var list = new List();
        // The pointer has to be over the view first, as the wheel acts on what lies under it.
        list.Ui.Move(100, 100);
        list.Ui.Host.Scroll(-1f);
        list.Ui.Frame();
        Assert.Equal(list.Scroll.ScrollSensitivity, list.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Scrollbar_follows_and_auto_hides_when_the_content_fits()
    {
        using var list = new List();
        var ui = list.Ui;
        var bar = ui.Rect("bar", ui.Canvas.Transform, 300, 0, 20, 200).SceneObject.AddComponent<Scrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        bar.HandleRect = ui.Rect("handle", bar.Transform, 0, 0, 20, 20);
        list.Scroll.VerticalScrollbar = bar;
        list.Scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        list.Content.AnchoredPosition = new Vector2(0, 200);
        ui.Frame();
        Assert.Equal(0.5f, bar.Value, 3);
        // The handle's size is the visible share, 200 of 600.
        Assert.Equal(1f / 3f, bar.Size, 3);
        // Works in the other direction too, and at once: the content moves to the bottom with no
        // frame in between.
        bar.Value = 0f;
        Assert.Equal(400f, list.Content.AnchoredPosition.Y, 2);
        list.Content.SizeDelta = new Vector2(200, 100);
        ui.Frame();
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Viewport_takes_the_hidden_scrollbar_s_room()
    {
        using var ui = new UiScene();
        var root = ui.Rect("scroll", ui.Canvas.Transform, 0, 0, 200, 200);
        var scroll = root.SceneObject.AddComponent<ScrollRect>();
        var viewport = ui.Rect("viewport", root, 0, 0, 0, 0);
        viewport.Stretch();
        viewport.Pivot = new Vector2(0, 1);
        var content = ui.Rect("content", viewport, 0, 0, 200, 100);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        var bar = ui.Rect("bar", root, 180, 0, 20, 200).SceneObject.AddComponent<Scrollbar>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.VerticalScrollbar = bar;
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        scroll.VerticalScrollbarSpacing = 4f;
        ui.Frame();
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.Equal(200f, viewport.Size.X);
        content.SizeDelta = new Vector2(176, 500);
        ui.Frame();
        Assert.True(bar.SceneObject.ActiveSelf);
        // Once the content is taller than the view the bar returns and takes its width of 20 plus
        // the spacing of 4 from the 200.
        Assert.Equal(176f, viewport.Size.X);
    }
}
