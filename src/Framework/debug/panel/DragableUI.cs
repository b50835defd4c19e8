/*
 * Lets the pointer move a rect, its own transform unless another was assigned before Start. A drag
 * works in world space: its start records the gap between target and pointer, and later moves add
 * that gap to the new pointer point, so the target does not jump. Update refreshes the allowed
 * range after a screen size change and only then clamps, so a drag past the edge is pulled back
 * there, not in the drag handler.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>Moves a rect with the pointer; optionally keeps it on screen.</summary>
public sealed class DragableUI : Script, IDragStartHandler, IDragHandler, IDragEndHandler
{
    public int iLastScreenHeight;
    public int iLastScreenWidth;
    public RectTransform? targetRect;
    public bool bScreenRangeLimit;
    public bool bOnDrag;
    public Vector3 offset;
    public float minWidth, maxWidth, minHeight, maxHeight;
    public Vector3 pos;

    protected override void Start()
    {
        targetRect ??= (RectTransform)Transform;
        pos = targetRect.Position;
        InitConfig();
    }

    /// <summary>The range of the target's pivot, in screen pixels, that keeps the whole target on screen.</summary>
    public void InitConfig()
    {
        if (targetRect == null) return;
        var scaler = SceneObject.GetComponentInParent<CanvasScaler>(true);
        float s = scaler != null ? scaler.Transform.LossyScale.Y : 1f;
        var size = targetRect.Rect;
        minWidth = 0f;
        // The scale turns the rect's width into pixels: 400 wide at scale 1.5 on a 1920 wide
        // screen gives 1920 - 600 = 1320.
        maxWidth = Screen.Width - s * size.Width;
        minHeight = 0f;
        maxHeight = Screen.Height - s * size.Height;
    }

    public void ResolutionDetect()
    {
        if (Screen.Width == iLastScreenWidth && Screen.Height == iLastScreenHeight) return;
        iLastScreenWidth = Screen.Width;
        iLastScreenHeight = Screen.Height;
        // Until the canvases are laid out for the new screen, the target's place and scale are the old screen's.
        Canvas.ForceUpdateCanvases();
        InitConfig();
    }

    public void DragRangeLimit()
    {
        if (targetRect == null) return;
        var p = targetRect.Position;
        // Math.Clamp throws when min exceeds max, as with a target wider than the screen; the
        // inner Max then narrows the range to the single value minWidth.
        p.X = Math.Clamp(p.X, minWidth, MathF.Max(minWidth, maxWidth));
        p.Y = Math.Clamp(p.Y, minHeight, MathF.Max(minHeight, maxHeight));
        pos = p;
        if (p != targetRect.Position) targetRect.Position = p;
    }

    protected override void Update()
    {
        ResolutionDetect();
        if (bScreenRangeLimit) DragRangeLimit();
    }

    public void OnDragStart(PointerEvent e)
    {
        bOnDrag = true;
        if (TryWorldPoint(e, out var point)) offset = targetRect!.Position - point;
    }

    public void OnDrag(PointerEvent e)
    {
        if (TryWorldPoint(e, out var point)) targetRect!.Position = point + offset;
    }

    public void OnDragEnd(PointerEvent e) => bOnDrag = false;

    /// <summary>
    /// False without a target or when the pointer cannot be projected onto it; the callers'
    /// targetRect! relies on this.
    /// </summary>
    bool TryWorldPoint(PointerEvent e, out Vector3 point)
    {
        point = default;
        if (targetRect == null || !targetRect.TryScreenToLocal(e.Position, e.PressCamera, out var local)) return false;
        point = targetRect.TransformPoint(new Vector3(local, 0f));
        return true;
    }
}
