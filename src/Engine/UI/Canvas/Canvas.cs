using Engine.Cameras;
using System.Numerics;

namespace Engine.UI;

/// <summary>How a root canvas is placed.</summary>
public enum CanvasMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    Overlay,
    /// <summary>Facing a camera at <see cref="Canvas.PlaneDistance"/>; hits and drawing go through the camera.</summary>
    Camera,
}

/// <summary>
/// The area UI graphics are drawn in. A root canvas (one with no canvas above it) covers the screen; a nested canvas
/// with <see cref="OverrideSorting"/> draws apart from its parent, by its own <see cref="SortingOrder"/>.
/// Canvases of equal order draw in hierarchy order, later ones on top.
/// </summary>
public sealed class Canvas : Script
{
    [SerializeField] CanvasMode _mode;
    [SerializeField] bool _overrideSorting;
    [SerializeField] int _sortingOrder;
    [SerializeField] string _sortingLayerName = "Default";
    [SerializeField] float _scaleFactor = 1f;
    [SerializeField] float _planeDistance = 100f;
    Camera? _camera;

    /// <summary>Overlay or camera placement (root canvases only).</summary>
    public CanvasMode Mode { get => _mode; set { _mode = value; UiSystem.MarkStructure(); } }

    /// <summary>The camera of a camera-mode canvas; without one the canvas acts as an overlay.</summary>
    public Camera? Camera { get => _camera; set { _camera = value; UiSystem.MarkStructure(); } }

    /// <summary>Distance in front of the camera of a camera-mode canvas.</summary>
    public float PlaneDistance { get => _planeDistance; set => _planeDistance = value; }

    /// <summary>A nested canvas that sorts by its own order rather than drawing within its parent.</summary>
    public bool OverrideSorting { get => _overrideSorting; set { if (_overrideSorting != value) { _overrideSorting = value; UiSystem.MarkStructure(); } } }

    /// <summary>Draw order among sorting canvases; any int, not clamped.</summary>
    public int SortingOrder { get => _sortingOrder; set { if (_sortingOrder != value) { _sortingOrder = value; UiSystem.MarkStructure(); } } }

    /// <summary>The sorting layer's name; stored for callers, it does not change the order.</summary>
    public string SortingLayerName { get => _sortingLayerName; set => _sortingLayerName = value ?? "Default"; }

    /// <summary>Stored for callers; no effect on drawing.</summary>
    public int AdditionalShaderChannels { get; set; }

    /// <summary>UI units to pixels of a root canvas; a <see cref="CanvasScaler"/> sets it each frame.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        set { if (value > 0f && _scaleFactor != value) { _scaleFactor = value; UiSystem.MarkStructure(); } }
    }

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The topmost canvas above (or this one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>True when this canvas draws apart from its parent: a root, or a nested one that overrides sorting.</summary>
    public bool IsSortingCanvas => IsRootCanvas || _overrideSorting;

    /// <summary>The order this canvas draws by (its own when sorting apart, else its sorting parent's).</summary>
    public int EffectiveSortingOrder => IsSortingCanvas ? _sortingOrder : SortingParent.EffectiveSortingOrder;

    /// <summary>The camera hits and drawing go through (null for overlay).</summary>
    public Camera? EffectiveCamera
    {
        get
        {
            var root = RootCanvas;
            return root._mode == CanvasMode.Camera ? root._camera : null;
        }
    }

    /// <summary>The rectangle of the canvas object.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    internal Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c) return c;
            return null;
        }
    }

    Canvas SortingParent
    {
        get
        {
            var c = ParentCanvas!;
            while (!c.IsSortingCanvas) c = c.ParentCanvas!;
            return c;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Transform is not UI.RectTransform) SceneObject.AddComponent<UI.RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.AddCanvas(this);

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.RemoveCanvas(this);

    /// <summary>Brings every canvas up to date now: scalers, layouts and geometry.</summary>
    public static void ForceUpdateCanvases() => UiSystem.ForceUpdate();

    // A root canvas covers the screen: overlay in pixels, camera mode on a plane facing the camera.
    internal void PlaceRoot()
    {
        if (Transform is not RectTransform rt) return;
        float scale = _scaleFactor;
        var screen = new Vector2(Screen.Width, Screen.Height);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = screen / scale;
        if (_mode == CanvasMode.Camera && _camera != null)
        {
            var cam = _camera.Transform;
            var forward = cam.Forward;
            var center = cam.Position + forward * _planeDistance;
            var left = _camera.ScreenPointToRay(new Vector2(0f, screen.Y / 2f));
            var right = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y / 2f));
            float worldWidth = Vector3.Distance(OnPlane(left.Origin, left.Direction, center, forward), OnPlane(right.Origin, right.Direction, center, forward));
            float unit = screen.X > 0f ? worldWidth / (screen.X / scale) : 1f;
            SetWorld(rt, center, cam.Rotation, unit);
        }
        else
        {
            SetWorld(rt, new Vector3(screen / 2f, 0f), Quaternion.Identity, scale);
        }
    }

    static void SetWorld(RectTransform rt, Vector3 position, Quaternion rotation, float scale)
    {
        if (rt.Position != position) rt.Position = position;
        if (rt.Rotation != rotation) rt.Rotation = rotation;
        var parentScale = rt.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), scale / NonZero(parentScale.Z));
        if (rt.LocalScale != local) rt.LocalScale = local;
    }

    static float NonZero(float v) => v == 0f ? 1f : v;

    static Vector3 OnPlane(Vector3 origin, Vector3 dir, Vector3 point, Vector3 normal)
    {
        float d = Vector3.Dot(dir, normal);
        if (MathF.Abs(d) < 1e-6f) return origin;
        return origin + dir * (Vector3.Dot(point - origin, normal) / d);
    }
}
