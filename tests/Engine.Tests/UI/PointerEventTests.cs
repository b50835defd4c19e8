/*
 * Feeds pointer input into a UiScene and checks which handlers hear of it and in what order. Most
 * tests put a Recorder on an image, act through ui.Press, ui.Move, ui.Release or ui.Tap, and
 * compare its log. Where timing matters, input goes to ui.Host directly and a later ui.Frame
 * delivers it. The last tests use a Button and count its clicks instead.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Implements all the handler interfaces these tests need, so no event is passed over for want
    /// of a receiver. Last keeps a reference and not a copy, so its fields read as they stand when
    /// the test looks at them.
    /// </summary>
    sealed class Recorder : Script, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler,
        IDragStartHandler, IDragHandler, IDragEndHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
    {
        public readonly List<string> Log = new();
        public PointerEvent? Last;
        void Add(string what, PointerEvent e) { Log.Add(what); Last = e; }
        public void OnPointerPress(PointerEvent e) => Add("press", e);
        public void OnPointerRelease(PointerEvent e) => Add("release", e);
        public void OnPointerClick(PointerEvent e) => Add("click", e);
        public void OnDragStart(PointerEvent e) => Add("drag start", e);
        public void OnDrag(PointerEvent e) => Add("drag", e);
        public void OnDragEnd(PointerEvent e) => Add("drag end", e);
        public void OnPointerEnter(PointerEvent e) => Add("enter", e);
        public void OnPointerExit(PointerEvent e) => Add("exit", e);
        public void OnScroll(PointerEvent e) => Add("scroll", e);
    }

    /// <summary>
    /// The default drag threshold lies between 9 and 30. Beyond it the click is replaced by a drag,
    /// and the release still comes before the end of the drag.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { "enter", "press", "release", "click" })]
    [InlineData(9f, new[] { "enter", "press", "release", "click" })]
    [InlineData(30f, new[] { "enter", "press", "drag start", "drag", "release", "drag end" })]
    public void Click_or_drag_by_the_distance_moved(float moved, string[] expected)
    {
        using var ui = new UiScene();
        var img = ui.Image("target", ui.Canvas.Transform, 0, 0, 200, 200);
        var rec = img.SceneObject.AddComponent<Recorder>();
        ui.Press(50, 50);
        ui.Move(50 + moved, 50);
        ui.Release(50 + moved, 50);
        Assert.Equal(expected, rec.Log);
    }

    /// <summary>
    /// Each entry is the button's new state. With true, false a press and a release both fall
    /// between two frames and must still make a full click. With false, true the button was already
    /// held, so the log begins with that earlier press and ends with a new one still down.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false }, new[] { "enter", "press", "release", "click" })]
    [InlineData(new[] { false, true }, new[] { "enter", "press", "release", "click", "press" })]
    [InlineData(new[] { false, true, false }, new[] { "enter", "press", "release", "click", "press", "release", "click" })]
    public void Changes_of_the_button_between_two_frames_reach_the_handler_in_their_order(bool[] changes, string[] expected)
    {
        using var ui = new UiScene();
        var rec = ui.Image("target", ui.Canvas.Transform, 0, 0, 200, 200).SceneObject.AddComponent<Recorder>();
        ui.Host.PointerMove(new Vector2(50, 50));
        // A first change to released makes sense only if the button was down before, so the
        // starting state is the opposite of the first entry.
        bool startsHeld = !changes[0];
        if (startsHeld) ui.Press(50, 50);
        else ui.Frame();

        // No frame runs inside the loop. Code that looked only at the button's state once per
        // frame would miss the short press altogether.
        foreach (bool held in changes)
            if (held) ui.Host.PointerDown(new Vector2(50, 50));
            else ui.Host.PointerUp(new Vector2(50, 50));
        ui.Frame(2);

        Assert.Equal(expected, rec.Log);
    }

    [Fact]
    public void Release_over_another_handler_is_no_click()
    {
        using var ui = new UiScene();
        var a = ui.Image("a", ui.Canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Recorder>();
        var b = ui.Image("b", ui.Canvas.Transform, 100, 0, 100, 100).SceneObject.AddComponent<Recorder>();
        // The pointer moves 100 between press and release. With the threshold above that no drag
        // begins, so the missing click is due to the change of target and not to dragging.
        EventSystem.DragThreshold = 1000;
        ui.Press(50, 50);
        ui.Release(150, 50);
        Assert.DoesNotContain("click", a.Log);
        Assert.DoesNotContain("click", b.Log);
        Assert.Contains("release", a.Log);
    }

    /// <summary>
    /// The parent has a handler but no image, and the child has an image but no handler. The tap
    /// hits the child and the event climbs to the parent, while Hovered still names the object that
    /// was hit.
    /// </summary>
    [Fact]
    public void Events_go_to_the_nearest_handler_above_the_hit()
    {
        using var ui = new UiScene();
        var parent = ui.Rect("parent", ui.Canvas.Transform, 0, 0, 300, 300);
        var rec = parent.SceneObject.AddComponent<Recorder>();
        var child = ui.Image("child", parent, 10, 10, 100, 100);
        ui.Tap(50, 50);
        Assert.Contains("click", rec.Log);
        Assert.Equal(child.SceneObject, rec.Last!.Hovered);
    }

    /// <summary>
    /// A move of 40 passes the drag threshold, so the last event is a drag. Its delta is 60 - 20 =
    /// 40 across, and the press position stays where the button went down.
    /// </summary>
    [Fact]
    public void Pointer_data_carries_positions_delta_and_button()
    {
        using var ui = new UiScene();
        var rec = ui.Image("t", ui.Canvas.Transform, 0, 0, 300, 300).SceneObject.AddComponent<Recorder>();
        ui.Press(20, 30);
        ui.Move(60, 30);
        var e = rec.Last!;
        Assert.Equal("drag", rec.Log[^1]);
        Assert.Equal(new Vector2(20, 30), e.PressPosition);
        Assert.Equal(new Vector2(60, 30), e.Position);
        Assert.Equal(new Vector2(40, 0), e.Delta);
        Assert.Equal(0, e.Button);
        Assert.Equal(-1, e.PointerId);
    }

    /// <summary>
    /// The scroll is given to the host and needs the frame that follows to reach the handler. The
    /// move to 500, 500 leaves the 100 by 100 image and brings the exit.
    /// </summary>
    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_wheel_scrolls()
    {
        using var ui = new UiScene();
        var rec = ui.Image("t", ui.Canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Recorder>();
        ui.Move(50, 50);
        ui.Host.Scroll(1f);
        ui.Frame();
        ui.Move(500, 500);
        Assert.Equal(["enter", "scroll", "exit"], rec.Log);
    }

    /// <summary>
    /// With the current system disabled not even an enter event may arrive, hence the empty log.
    /// </summary>
    [Fact]
    public void Only_the_current_event_system_routes()
    {
        using var ui = new UiScene();
        var rec = ui.Image("t", ui.Canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Recorder>();
        EventSystem.Current!.Enabled = false;
        ui.Tap(50, 50);
        Assert.Empty(rec.Log);
    }

    /// <summary>
    /// Of three taps only the first counts. The second meets the button's own flag switched off;
    /// for the third that flag is on again, but a CanvasGroup on the same object forbids
    /// interaction.
    /// </summary>
    [Fact]
    public void Button_clicks_only_while_interactable()
    {
        using var ui = new UiScene();
        var img = ui.Image("btn", ui.Canvas.Transform, 0, 0, 100, 100);
        var button = img.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        ui.Tap(50, 50);
        button.Interactable = false;
        ui.Tap(50, 50);
        button.Interactable = true;
        img.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(50, 50);
        Assert.Equal(1, clicks);
        button.OnClick.RemoveAll();
        Assert.Equal(0, button.OnClick.Count);
    }

    [Fact]
    public void Button_in_a_scroll_list_does_not_click_when_the_list_is_dragged()
    {
        using var ui = new UiScene();
        var view = ui.Rect("view", ui.Canvas.Transform, 0, 0, 200, 200);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        // The content reaches from -400 to 200, so the row at 500 inside it covers 100 to 150 in
        // the view and the press at 120 lands on it.
        var content = ui.Rect("content", view, 0, -400, 200, 600);
        scroll.Content = content;
        var button = ui.Image("row", content, 0, 500, 200, 50).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        ui.Press(100, 120);
        // Moving 40 upwards is enough for a drag, which the ScrollRect above the button takes, and
        // the button must then give up its click.
        ui.Move(100, 160);
        ui.Release(100, 160);
        Assert.Equal(0, clicks);
        // Taps the same point again: the drag must leave the button able to click, and still lying
        // under that point.
        ui.Tap(100, 120);
        Assert.Equal(1, clicks);
    }
}
