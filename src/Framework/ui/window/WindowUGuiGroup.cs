/*
 * Prepares a group's canvas in two steps: Awake finds or adds the canvas, scaler and raycaster,
 * and Start applies the sorting order and stretches the rectangle. SetDepth may be called before
 * or after either step, since the depth is kept in a field that Start reads again.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The canvas of one window group: an overlay canvas sorted at depth × 10000 whose scaler fits the
/// design resolution to the screen.</summary>
public sealed class WindowUGuiGroup : Script
{
    /// <summary>
    /// The room between groups: with original order 0 and row order 9999, a window of group 1 sorts
    /// at 19999, still below group 2's canvas at 20000.
    /// </summary>
    public const int DepthFactor = 10000;

    /// <summary>Texture coordinate 1, normal and tangent.</summary>
    internal const int ShaderChannels = 7;

    public int iDepth;
    public Canvas? cachedCanvas;
    public CanvasScaler? canvasScaler;

    protected override void Awake()
    {
        UILayer.Apply(SceneObject);
        cachedCanvas = SceneObject.GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        cachedCanvas.AdditionalShaderChannels = ShaderChannels;
        cachedCanvas.Mode = CanvasMode.Overlay;
        canvasScaler = SceneObject.GetComponent<CanvasScaler>() ?? SceneObject.AddComponent<CanvasScaler>();
        canvasScaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvasScaler.ReferenceResolution = qx.ui.TAdapter.designSize;
        canvasScaler.ScreenMatchMode = ScreenMatchMode.Expand;
        if (SceneObject.GetComponent<GraphicRaycaster>() == null) SceneObject.AddComponent<GraphicRaycaster>();
    }

    protected override void Start()
    {
        if (cachedCanvas != null)
        {
            cachedCanvas.OverrideSorting = true;
            cachedCanvas.SortingOrder = iDepth * DepthFactor;
        }
        var rect = (RectTransform)Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>Stores the depth and sorts the canvas at depth × 10000 at once.</summary>
    public void SetDepth(int depth)
    {
        // Stored before the null test, so a depth set while no canvas is cached still reaches
        // Start.
        iDepth = depth;
        if (cachedCanvas == null) return;
        cachedCanvas.OverrideSorting = true;
        cachedCanvas.SortingOrder = depth * DepthFactor;
    }

    /// <summary>
    /// The scaler holds its own reference resolution, so a changed design size must be handed over
    /// again.
    /// </summary>
    public void onResolutionChange()
    {
        if (canvasScaler != null) canvasScaler.ReferenceResolution = qx.ui.TAdapter.designSize;
    }
}
