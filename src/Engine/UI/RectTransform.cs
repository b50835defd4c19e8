using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The transform of UI objects: a rectangle placed by anchors on its parent's rectangle. The anchored position is
/// the offset of the pivot from the anchor point; the size is the anchors' span of the parent plus the size delta.
/// Overlay canvases work in screen pixels (origin bottom-left, y up).
/// </summary>
public partial class RectTransform : Transform
{
    [SerializeField] Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] Vector2 _anchoredPosition;
    [SerializeField] Vector2 _sizeDelta = new(100f, 100f);

    bool _applying;
    bool _synced;
    Vector3 _lastLocal;
    Quaternion _lastRotation = Quaternion.Identity;
    Vector3 _lastScale = Vector3.One;
    Transform? _lastParent;
    Vector2 _lastSize = new(float.NaN, float.NaN);
    Vector2 _lastPivot;

    /// <summary>Made by <see cref="SceneObject.AddComponent{T}"/>.</summary>
    protected RectTransform() => Changed += OnChanged;

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Apply(); } } }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Apply(); } } }

    /// <summary>The point the rectangle is placed and rotated by, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Apply(); } } }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; Apply(); } } }

    /// <summary>Size beyond the anchors' span of the parent (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Apply(); } } }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height of the rectangle.</summary>
    /// <remarks>Kept from the last placement: every change of this rectangle or of a parent's places it again.</remarks>
    public Vector2 Size => _synced ? _lastSize : ComputeSize();

    Vector2 ComputeSize() => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Sets the size along one axis (0 width, 1 height) keeping the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var delta = _sizeDelta;
        float span = axis == 0 ? ParentSize.X * (_anchorMax.X - _anchorMin.X) : ParentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (axis == 0) delta.X = size - span; else delta.Y = size - span;
        SizeDelta = delta;
    }

    /// <summary>Anchors and pivot at one point of the parent, keeping the current size.</summary>
    public void SetAnchorPoint(Vector2 anchorAndPivot, Vector2 anchoredPosition)
    {
        var size = Size;
        _anchorMin = _anchorMax = _pivot = anchorAndPivot;
        _sizeDelta = size;
        _anchoredPosition = anchoredPosition;
        Apply();
    }

    /// <summary>Anchors spread over the whole parent with no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Apply();
    }

    /// <summary>Sets anchors, size delta and anchored position in one change (layouts place children this way).</summary>
    internal void SetPlacement(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        if (_anchorMin == anchorMin && _anchorMax == anchorMax && _sizeDelta == sizeDelta && _anchoredPosition == anchoredPosition) return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
        Apply();
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The four world corners as a new array (see the span overload).</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    // The parent-local point the anchored position is measured from.
    Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var pr = p.Rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(pr.X + pr.Width * anchor.X, pr.Y + pr.Height * anchor.Y);
    }

    /// <summary>Puts the local position where anchors and anchored position say, and tells the children when the rectangle changed.</summary>
    internal void Apply()
    {
        var reference = AnchorReference();
        var local = LocalPosition;
        var wanted = new Vector3(reference + _anchoredPosition, local.Z);
        if (wanted != local)
        {
            _applying = true;
            try { LocalPosition = wanted; }
            finally { _applying = false; }
        }
        _lastLocal = wanted;
        _lastParent = Parent;
        UiSystem.MarkGeometry();

        var size = ComputeSize();
        bool wasSynced = _synced;
        _synced = true;
        if (!wasSynced || size != _lastSize || _pivot != _lastPivot)
        {
            _lastSize = size;
            _lastPivot = _pivot;
            UiSystem.MarkLayout(this);
            for (int i = 0; i < ChildCount; i++)
                if (GetChild(i) is RectTransform child) child.Apply();
        }
    }

    void OnChanged()
    {
        if (_applying) return;
        var local = LocalPosition;
        var parent = Parent;
        // A change that leaves the pose and the parent alone is a change of children or of sibling order.
        bool hierarchy = parent != _lastParent || (local == _lastLocal && LocalRotation == _lastRotation && LocalScale == _lastScale);
        _lastRotation = LocalRotation;
        _lastScale = LocalScale;
        if (!_synced)
        {
            // First change seen (a loaded or copied object): the stored anchored position holds.
            Apply();
        }
        else if (local.X != _lastLocal.X || local.Y != _lastLocal.Y)
        {
            // Someone moved the object (or reparented it keeping its world place): the anchored position follows.
            _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
            _lastLocal = local;
            _lastParent = Parent;
            if (ComputeSize() != _lastSize) Apply();
        }
        else if (parent != _lastParent)
        {
            Apply();
        }
        if (hierarchy)
        {
            UiSystem.MarkStructure();
            UiSystem.MarkLayout(this);
        }
        UiSystem.MarkGeometry();
    }
}
