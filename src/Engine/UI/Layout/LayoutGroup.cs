using System.Numerics;

namespace Engine.UI;

/// <summary>Base of components that place their children.</summary>
public abstract class LayoutGroup : Script, ILayoutSource
{
    [SerializeField] Padding _padding;
    [SerializeField] Alignment _childAlignment = Alignment.UpperLeft;
    readonly LayoutSizes[] _totals = new LayoutSizes[2];

    internal readonly List<RectTransform> Children = new();
    internal LayoutSizes[] ChildSizes = new LayoutSizes[8];
    internal float[] CurrentSizes = new float[8];
    internal LayoutSlot[] Slots = new LayoutSlot[8];

    /// <summary>Space kept free inside the rectangle.</summary>
    public Padding Padding { get => _padding; set { _padding = value; Dirty(); } }

    /// <summary>Where children sit when they do not fill the space.</summary>
    public Alignment ChildAlignment { get => _childAlignment; set { _childAlignment = value; Dirty(); } }

    /// <summary>The rectangle of the group's object.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <inheritdoc />
    public LayoutSizes GetLayoutSizes(int axis) => _totals[axis];

    /// <summary>Marks the layout to be rebuilt before the next draw.</summary>
    protected void Dirty() => UiSystem.MarkLayout(Transform as RectTransform);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UiSystem.AddLayoutGroup(this);
        Dirty();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UiSystem.RemoveLayoutGroup(this);
        Dirty();
    }

    int _activeChildren = -1;

    /// <summary>True when children were activated or deactivated since the last look (activity raises no event).</summary>
    internal bool ChildActivityChanged()
    {
        var t = Transform;
        int active = 0;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.ActiveSelf) active = active * 31 + i + 1;
        if (active == _activeChildren) return false;
        _activeChildren = active;
        return true;
    }

    // The axis whose children's sizes are still in the buffers from the size pass, so placing can use them.
    private protected int Gathered = -1;

    /// <summary>The children and their sizes on an axis: those the size pass of this rebuild found, else found now.</summary>
    private protected int ChildrenFor(int axis, out bool prepared)
    {
        prepared = Gathered == axis;
        Gathered = -1;
        return prepared ? Children.Count : GatherChildren(axis);
    }

    /// <summary>Fills <see cref="Children"/> and the children's sizes on an axis; returns the child count.</summary>
    internal int GatherChildren(int axis)
    {
        Children.Clear();
        var t = Transform;
        if (ChildSizes.Length < t.ChildCount)
        {
            int size = Math.Max(t.ChildCount, ChildSizes.Length * 2);
            ChildSizes = new LayoutSizes[size];
            CurrentSizes = new float[size];
            Slots = new LayoutSlot[size];
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveInHierarchy) continue;
            if (!LayoutRebuilder.TryGetSizes(child, axis, out var sizes)) continue;
            ChildSizes[Children.Count] = sizes;
            CurrentSizes[Children.Count] = axis == 0 ? child.Size.X : child.Size.Y;
            Children.Add(child);
        }
        return Children.Count;
    }

    /// <summary>Works out the group's own sizes on an axis from its children's (children first).</summary>
    internal void Calculate(int axis)
    {
        if (SizesStand(axis)) { Gathered = -1; return; }
        _totals[axis] = CalculateSizes(axis);
        Gathered = axis;
    }

    /// <summary>True when the children's sizes on an axis, and so the group's own, are those of the last count.</summary>
    private protected virtual bool SizesStand(int axis) => false;

    /// <summary>Drops the children's sizes kept from earlier rebuilds: something they depend on changed.</summary>
    internal virtual void ForgetSizes() { }

    private protected abstract LayoutSizes CalculateSizes(int axis);

    /// <summary>Places the children on an axis inside the group's rectangle.</summary>
    internal abstract void Place(int axis);

    /// <summary>Puts a child at an offset from the group's leading edge (left, or top going down) with a size.</summary>
    internal static void SetChild(RectTransform child, int axis, float position, float size, bool setSize, float scale = 1f)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        if (axis == 0) { aMin.X = aMax.X = 0f; } else { aMin.Y = aMax.Y = 1f; }
        var d = child.SizeDelta;
        if (setSize) { if (axis == 0) d.X = size; else d.Y = size; }
        float own = axis == 0 ? d.X : d.Y;
        var p = child.AnchoredPosition;
        if (axis == 0) p.X = position + own * child.Pivot.X * scale;
        else p.Y = -position - own * (1f - child.Pivot.Y) * scale;
        child.SetPlacement(aMin, aMax, d, p);
    }

    internal float Extent(int axis) => axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;

    internal static float ScaleOf(RectTransform t, int axis) => axis == 0 ? t.LocalScale.X : t.LocalScale.Y;
}
