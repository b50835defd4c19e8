namespace Engine.UI;

/// <summary>Lays children in a row or a column; see <see cref="HorizontalLayoutGroup"/> and <see cref="VerticalLayoutGroup"/>.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    [SerializeField] float _spacing;
    [SerializeField] bool _controlChildWidth;
    [SerializeField] bool _controlChildHeight;
    [SerializeField] bool _forceExpandWidth = true;
    [SerializeField] bool _forceExpandHeight = true;
    [SerializeField] bool _childScaleWidth;
    [SerializeField] bool _childScaleHeight;

    /// <summary>Gap between consecutive children.</summary>
    public float Spacing { get => _spacing; set { _spacing = value; Dirty(); } }

    /// <summary>The group sets its children's widths (from their min, preferred and flexible sizes).</summary>
    public bool ControlChildWidth { get => _controlChildWidth; set { _controlChildWidth = value; Dirty(); } }
    /// <summary>The group sets its children's heights.</summary>
    public bool ControlChildHeight { get => _controlChildHeight; set { _controlChildHeight = value; Dirty(); } }

    /// <summary>Children share the spare width (each counts as flexible).</summary>
    public bool ForceExpandWidth { get => _forceExpandWidth; set { _forceExpandWidth = value; Dirty(); } }
    /// <summary>Children share the spare height.</summary>
    public bool ForceExpandHeight { get => _forceExpandHeight; set { _forceExpandHeight = value; Dirty(); } }

    /// <summary>Children's local scale counts in their widths.</summary>
    public bool ChildScaleWidth { get => _childScaleWidth; set { _childScaleWidth = value; Dirty(); } }
    /// <summary>Children's local scale counts in their heights.</summary>
    public bool ChildScaleHeight { get => _childScaleHeight; set { _childScaleHeight = value; Dirty(); } }

    /// <summary>0 for a row, 1 for a column.</summary>
    private protected abstract int MainAxis { get; }

    bool Control(int axis) => axis == 0 ? _controlChildWidth : _controlChildHeight;
    bool Expand(int axis) => axis == 0 ? _forceExpandWidth : _forceExpandHeight;
    bool UseScale(int axis) => axis == 0 ? _childScaleWidth : _childScaleHeight;

    void Prepare(int axis, int n)
    {
        bool control = Control(axis), expand = Expand(axis), scale = UseScale(axis);
        for (int i = 0; i < n; i++)
        {
            float s = scale ? ScaleOf(Children[i], axis) : 1f;
            var own = ChildSizes[i];
            own = new LayoutSizes(own.Min * s, own.Preferred * s, own.Flexible);
            ChildSizes[i] = LayoutSizes.ForChild(own, CurrentSizes[i] * s, control, expand);
            CurrentSizes[i] *= s;
        }
    }

    // The children's prepared sizes per axis from the last count, standing while its bit is set.
    LayoutSizes[] _keptWidths = new LayoutSizes[8], _keptHeights = new LayoutSizes[8];
    int _keptCountWidths, _keptCountHeights;
    int _kept;

    private protected override bool SizesStand(int axis) =>
        (_kept & (1 << axis)) != 0 && (axis == 0 ? _keptCountWidths : _keptCountHeights) == Children.Count;

    internal override void ForgetSizes() => _kept = 0;

    private protected override LayoutSizes CalculateSizes(int axis)
    {
        int n = GatherChildren(axis);
        Prepare(axis, n);
        Keep(axis, n);
        return LayoutMath.GroupSizes(ChildSizes.AsSpan(0, n), Padding.Sum(axis), _spacing, along: axis == MainAxis);
    }

    // Kept only where nothing but a mark or the width this group gives can change them: sizes from the children's own
    // wishes (controlled, unscaled), children that are plain graphics with no layout of their own.
    void Keep(int axis, int n)
    {
        if (!_controlChildWidth || !_controlChildHeight || _childScaleWidth || _childScaleHeight || !PlainChildren(n))
        {
            _kept = 0;
            return;
        }
        ref var kept = ref axis == 0 ? ref _keptWidths : ref _keptHeights;
        if (kept.Length < n) kept = new LayoutSizes[Math.Max(n, kept.Length * 2)];
        ChildSizes.AsSpan(0, n).CopyTo(kept);
        if (axis == 0) _keptCountWidths = n; else _keptCountHeights = n;
        _kept |= 1 << axis;
    }

    bool PlainChildren(int n)
    {
        for (int i = 0; i < n; i++)
        {
            var components = Children[i].LayoutComponents;
            for (int j = 0; j < components.Length; j++)
                if (components[j] is not (Image or TextGraphic or LayoutElement)) return false;
        }
        return true;
    }

    internal override void Place(int axis)
    {
        Span<LayoutSizes> sizes;
        int n;
        if (SizesStand(axis))
        {
            Gathered = -1;
            n = Children.Count;
            sizes = (axis == 0 ? _keptWidths : _keptHeights).AsSpan(0, n);
        }
        else
        {
            n = ChildrenFor(axis, out bool prepared);
            if (!prepared) Prepare(axis, n);
            sizes = ChildSizes.AsSpan(0, n);
        }
        var current = CurrentSizes.AsSpan(0, n);
        var slots = Slots.AsSpan(0, n);
        float align = ChildAlignment.OnAxis(axis);
        bool control = Control(axis);
        if (axis == MainAxis)
            LayoutMath.PlaceAlong(sizes, current, Extent(axis), Padding.Start(axis), Padding.Sum(axis), _spacing, align, control, slots);
        else
            LayoutMath.PlaceAcross(sizes, current, Extent(axis), Padding.Start(axis), Padding.Sum(axis), align, control, slots);
        bool scaled = UseScale(axis);
        for (int i = 0; i < n; i++)
        {
            var c = Children[i];
            float s = scaled ? ScaleOf(c, axis) : 1f;
            if (s == 0f) s = 1f;
            float width = axis == 0 ? c.Size.X : 0f;
            SetChild(c, axis, slots[i].Position, slots[i].Size / s, control, s);
            // A text's wishes follow its width.
            if (axis == 0 && c.Size.X != width) _kept = 0;
        }
    }
}

/// <summary>Lays its children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 0;
}

/// <summary>Lays its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 1;
}
