namespace Engine.UI;

/// <summary>
/// The layout algorithms as pure functions over sizes, one axis at a time. Positions are offsets from the
/// parent's leading edge: from the left on axis 0 and downwards from the top on axis 1.
/// </summary>
public static class LayoutMath
{
    /// <summary>
    /// The sizes a row or column of children asks for, padding and spacing included: sums on the axis the
    /// children are laid along (<paramref name="along"/>), maxima across it.
    /// </summary>
    public static LayoutSizes GroupSizes(ReadOnlySpan<LayoutSizes> children, float paddingSum, float spacing, bool along)
    {
        float min = 0f, pref = 0f, flex = 0f;
        for (int i = 0; i < children.Length; i++)
        {
            var c = children[i];
            if (along)
            {
                min += c.Min; pref += c.Preferred; flex += c.Flexible;
            }
            else
            {
                min = MathF.Max(min, c.Min); pref = MathF.Max(pref, c.Preferred); flex = MathF.Max(flex, c.Flexible);
            }
        }
        if (along && children.Length > 1)
        {
            min += spacing * (children.Length - 1);
            pref += spacing * (children.Length - 1);
        }
        return new LayoutSizes(min + paddingSum, MathF.Max(min, pref) + paddingSum, flex);
    }

    /// <summary>
    /// Lays children one after another along an axis of <paramref name="size"/>. When the group does not control
    /// their size, children keep <paramref name="currentSizes"/> and are aligned inside their cells.
    /// </summary>
    public static void PlaceAlong(ReadOnlySpan<LayoutSizes> children, ReadOnlySpan<float> currentSizes, float size,
        float paddingStart, float paddingSum, float spacing, float alignment, bool controlSize, Span<LayoutSlot> result)
    {
        var total = GroupSizes(children, paddingSum, spacing, along: true);
        float pos = paddingStart, flexMultiplier = 0f;
        float surplus = size - total.Preferred;
        if (surplus > 0f)
        {
            if (total.Flexible == 0f) pos = StartOffset(size, paddingStart, paddingSum, total.Preferred - paddingSum, alignment);
            else flexMultiplier = surplus / total.Flexible;
        }
        float minMaxLerp = total.Min != total.Preferred
            ? Math.Clamp((size - total.Min) / (total.Preferred - total.Min), 0f, 1f)
            : 0f;
        for (int i = 0; i < children.Length; i++)
        {
            var c = children[i];
            float cell = c.Min + (c.Preferred - c.Min) * minMaxLerp + c.Flexible * flexMultiplier;
            result[i] = controlSize
                ? new LayoutSlot(pos, cell)
                : new LayoutSlot(pos + (cell - currentSizes[i]) * alignment, currentSizes[i]);
            pos += cell + spacing;
        }
    }

    /// <summary>Places each child across an axis of <paramref name="size"/>, each on its own.</summary>
    public static void PlaceAcross(ReadOnlySpan<LayoutSizes> children, ReadOnlySpan<float> currentSizes, float size,
        float paddingStart, float paddingSum, float alignment, bool controlSize, Span<LayoutSlot> result)
    {
        float inner = size - paddingSum;
        for (int i = 0; i < children.Length; i++)
        {
            var c = children[i];
            float required = Math.Clamp(inner, c.Min, c.Flexible > 0f ? MathF.Max(c.Min, size) : c.Preferred);
            float start = StartOffset(size, paddingStart, paddingSum, required, alignment);
            result[i] = controlSize
                ? new LayoutSlot(start, required)
                : new LayoutSlot(start + (required - currentSizes[i]) * alignment, currentSizes[i]);
        }
    }

    /// <summary>Offset of content of <paramref name="required"/> size, aligned in the space left inside the padding.</summary>
    public static float StartOffset(float size, float paddingStart, float paddingSum, float required, float alignment) =>
        paddingStart + (size - paddingSum - required) * alignment;
}
