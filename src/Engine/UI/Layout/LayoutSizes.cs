namespace Engine.UI;

/// <summary>What an element asks for along one axis: the least it accepts, what it prefers and its share of extra space.</summary>
public struct LayoutSizes(float min, float preferred, float flexible)
{
    /// <summary>Least size; preferred size; share of extra space.</summary>
    public float Min = min, Preferred = preferred, Flexible = flexible;

    /// <summary>Sizes of a child as a group sees it: its own wishes when the group controls its size, else its current size.</summary>
    public static LayoutSizes ForChild(LayoutSizes own, float currentSize, bool controlSize, bool forceExpand)
    {
        var s = controlSize ? own : new LayoutSizes(currentSize, currentSize, 0f);
        s.Preferred = MathF.Max(s.Preferred, s.Min);
        if (forceExpand) s.Flexible = MathF.Max(s.Flexible, 1f);
        return s;
    }

    public override readonly string ToString() => $"(min {Min}, pref {Preferred}, flex {Flexible})";
}

/// <summary>Where a layout puts one child along one axis: offset from the parent's leading edge (left or top) and size.</summary>
public struct LayoutSlot(float position, float size)
{
    /// <summary>Offset from the leading edge; size.</summary>
    public float Position = position, Size = size;

    public override readonly string ToString() => $"({Position}, {Size})";
}
