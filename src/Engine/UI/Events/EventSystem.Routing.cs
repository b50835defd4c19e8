namespace Engine;

public partial class EventSystem
{
    /// <summary>Pixels a pressed pointer must move before a drag begins (and the press stops counting as a click).</summary>
    public static int DragThreshold { get; set; } = 10;

    /// <summary>The object that has keyboard focus (an input field being edited), or null.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>Gives <paramref name="target"/> the focus; the one that had it is told it lost it.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (Selected == target) return;
        var old = Selected;
        Selected = target;
        if (old != null && EngineObject.IsAlive(old))
            foreach (var c in old.GetComponents<UI.ISelectHandler>()) c.OnDeselect();
        if (target != null)
            foreach (var c in target.GetComponents<UI.ISelectHandler>()) c.OnSelect();
    }

    /// <summary>The topmost graphic a press at a screen point (pixels, origin bottom-left) goes to, by the hit test that
    /// routes taps; null when the point hits no UI.</summary>
    public static UI.Graphic? GraphicAt(System.Numerics.Vector2 screen) => UI.UiSystem.Raycast(screen, out _);

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsCurrent) UI.PointerRouter.Process(this);
    }
}
