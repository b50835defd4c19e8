/*
 * Tracks hover and three pointer buttons, and delivers press, drag, release, click, scroll, enter
 * and exit events to UI handlers. The current EventSystem calls Process from its Update; it
 * raycasts once, settles hover, takes each button through Press, Move and Release, and sends the
 * wheel last. Find picks the receiver and Send calls it. The state is static and carries over
 * between frames until Reset clears it. One PointerEvent per button is reused, so a handler that
 * needs its values later has to copy them.
 */
using Engine.Cameras;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the frame's pointer input into UI events: each goes to the first handler on the object hit or its
/// ancestors. A click is a press and release on one click handler with no drag begun between them.
/// </summary>
internal static class PointerRouter
{
    static readonly PointerEvent[] Buttons = [new() { Button = 0 }, new() { Button = 1 }, new() { Button = 2 }];
    static readonly PressState[] Presses = [new(), new(), new()];
    static readonly List<SceneObject> Hovered = new();
    static readonly List<SceneObject> NextHovered = new();
    static readonly PointerEvent HoverEvent = new();

    /// <summary>
    /// Receivers are chosen at the press and kept until the release, so a drag keeps going to its
    /// object after the pointer has left it.
    /// </summary>
    sealed class PressState
    {
        public bool Down;
        public SceneObject? PressHandler, ClickHandler, DragHandler;
        public bool Dragging;
    }

    /// <summary>
    /// Forgets presses and hover silently: no release, drag end or exit is sent. The threshold
    /// returns to its initial 10.
    /// </summary>
    internal static void Reset()
    {
        Hovered.Clear();
        NextHovered.Clear();
        foreach (var p in Presses) Clear(p);
        EventSystem.DragThreshold = 10;
    }

    internal static void Process(EventSystem system)
    {
        var position = Input.PointerPosition;
        var delta = Input.PointerDelta;
        var hit = UiSystem.Raycast(position, out var camera);
        var hitObject = hit?.SceneObject;

        UpdateHover(hitObject, position, delta);

        for (int b = 0; b < Buttons.Length; b++)
        {
            var e = Buttons[b];
            var p = Presses[b];
            e.Position = position;
            e.Delta = delta;
            e.Hovered = hitObject;
            e.Used = false;
            bool down = Input.GetPointerButtonDown(b), up = Input.GetPointerButtonUp(b);
            // A button held into this frame that also went down in it was released first: that press ends before the new one.
            if (down && up && p.Down) Release(e, p, hitObject);
            if (down) Press(system, e, p, hitObject, camera);
            if (p.Down) Move(e, p);
            // Tests the held state, not the up flag: a tap that goes down and up within one frame
            // is pressed and released in this same pass, while a button released and pressed again
            // stays down.
            if (p.Down && !Input.GetPointerButton(b)) Release(e, p, hitObject);
        }

        float wheel = Input.ScrollDelta;
        if (wheel != 0f && hitObject != null && Find<IScrollHandler>(hitObject) is { } scrollTarget)
        {
            // The wheel borrows the primary button's event, whose position and hovered object the
            // loop above has just filled in. ScrollDelta is zeroed afterwards so later button
            // events do not carry it.
            var e = Buttons[0];
            e.ScrollDelta = new Vector2(0f, wheel);
            Send<IScrollHandler>(scrollTarget, e, static (h, ev) => h.OnScroll(ev));
            e.ScrollDelta = Vector2.Zero;
        }
    }

    static void Press(EventSystem system, PointerEvent e, PressState p, SceneObject? hit, Camera? camera)
    {
        p.Down = true;
        p.Dragging = false;
        e.PressPosition = e.Position;
        e.PressCamera = camera;
        e.IsDragging = false;
        p.PressHandler = Find<IPointerPressHandler>(hit);
        p.ClickHandler = Find<IPointerClickHandler>(hit);
        // An IDragHandler anywhere up the chain wins over a nearer object that has only
        // IDragStartHandler.
        p.DragHandler = Find<IDragHandler>(hit) ?? Find<IDragStartHandler>(hit);
        e.PressTarget = p.PressHandler ?? p.ClickHandler;
        e.DragTarget = p.DragHandler;
        // A press anywhere takes the focus away from what had it unless the pressed object keeps it.
        var focus = Find<ISelectHandler>(hit);
        if (system.Selected != focus) system.SetSelected(focus);
        if (p.PressHandler != null) Send<IPointerPressHandler>(p.PressHandler, e, static (h, ev) => h.OnPointerPress(ev));
    }

    static void Move(PointerEvent e, PressState p)
    {
        // Without a drag handler Dragging stays false, so a press that wanders far still clicks if
        // released over its click handler.
        if (p.DragHandler == null || !EngineObject.IsAlive(p.DragHandler)) return;
        // Straight-line distance from the press point, not path length: at threshold 10, a press
        // at (100, 100) becomes a drag at (106, 108), as 6 and 8 give exactly 10.
        if (!p.Dragging && Vector2.Distance(e.Position, e.PressPosition) >= EventSystem.DragThreshold)
        {
            p.Dragging = true;
            e.IsDragging = true;
            Send<IDragStartHandler>(p.DragHandler, e, static (h, ev) => h.OnDragStart(ev));
        }
        // The frame that starts the drag also sends its first OnDrag if the pointer moved, with
        // that frame's delta only; the whole distance has to be taken from PressPosition.
        if (p.Dragging && e.Delta != Vector2.Zero)
            Send<IDragHandler>(p.DragHandler, e, static (h, ev) => h.OnDrag(ev));
    }

    static void Release(PointerEvent e, PressState p, SceneObject? hit)
    {
        if (!p.Down) return;
        if (p.PressHandler != null && EngineObject.IsAlive(p.PressHandler))
            Send<IPointerReleaseHandler>(p.PressHandler, e, static (h, ev) => h.OnPointerRelease(ev));
        // The click handler is looked up again from the object now under the pointer, so releasing
        // over another child of the same handler object still clicks.
        if (!p.Dragging && p.ClickHandler != null && EngineObject.IsAlive(p.ClickHandler) && Find<IPointerClickHandler>(hit) == p.ClickHandler)
            Send<IPointerClickHandler>(p.ClickHandler, e, static (h, ev) => h.OnPointerClick(ev));
        if (p.Dragging && p.DragHandler != null && EngineObject.IsAlive(p.DragHandler))
            Send<IDragEndHandler>(p.DragHandler, e, static (h, ev) => h.OnDragEnd(ev));
        // Cleared only after the handlers ran, so they can still read the targets and IsDragging.
        e.IsDragging = false;
        e.PressTarget = null;
        e.DragTarget = null;
        Clear(p);
    }

    static void Clear(PressState p)
    {
        p.Down = false;
        p.Dragging = false;
        p.PressHandler = p.ClickHandler = p.DragHandler = null;
    }

    static void UpdateHover(SceneObject? hit, Vector2 position, Vector2 delta)
    {
        NextHovered.Clear();
        // Innermost object first. Moving from A to its sibling B under P turns [A, P] into [B, P]:
        // A exits, B enters and P is told nothing.
        for (var t = hit?.Transform; t != null; t = t.Parent) NextHovered.Add(t.SceneObject);
        if (Same(Hovered, NextHovered)) return;
        HoverEvent.Position = position;
        HoverEvent.Delta = delta;
        HoverEvent.Hovered = hit;
        for (int i = 0; i < Hovered.Count; i++)
        {
            var o = Hovered[i];
            if (!NextHovered.Contains(o) && EngineObject.IsAlive(o))
                Send<IPointerExitHandler>(o, HoverEvent, static (h, ev) => h.OnPointerExit(ev));
        }
        for (int i = NextHovered.Count - 1; i >= 0; i--)
        {
            var o = NextHovered[i];
            if (!Hovered.Contains(o)) Send<IPointerEnterHandler>(o, HoverEvent, static (h, ev) => h.OnPointerEnter(ev));
        }
        Hovered.Clear();
        Hovered.AddRange(NextHovered);
    }

    static bool Same(List<SceneObject> a, List<SceneObject> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++) if (a[i] != b[i]) return false;
        return true;
    }

    /// <summary>The first object, from <paramref name="start"/> up, with a live handler of type T.</summary>
    internal static SceneObject? Find<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var so = t.SceneObject;
            so.GetComponents(Scratch<T>.List);
            bool found = false;
            foreach (var h in Scratch<T>.List)
                if (h is not Script s || s.IsActiveAndEnabled) { found = true; break; }
            Scratch<T>.List.Clear();
            if (found) return so;
        }
        return null;
    }

    /// <summary>Calls every live handler of type T on <paramref name="target"/>.</summary>
    internal static void Send<T>(SceneObject target, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var list = Scratch<T>.Take();
        target.GetComponents(list);
        try
        {
            foreach (var h in list)
            {
                // Checked just before each call, because an earlier handler may have disabled this
                // one. An exception is logged and the remaining handlers still run.
                if (h is Script s && !s.IsActiveAndEnabled) continue;
                try { call(h, e); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
        finally { Scratch<T>.Give(list); }
    }

    // Handlers may raise events of the same kind while one runs, so lists are lent out rather than shared.
    static class Scratch<T>
    {
        public static readonly List<T> List = new();
        static readonly Stack<List<T>> Free = new();
        public static List<T> Take() => Free.Count > 0 ? Free.Pop() : new List<T>();
        public static void Give(List<T> l) { l.Clear(); Free.Push(l); }
    }
}
