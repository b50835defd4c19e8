namespace Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle, in UI units.</summary>
public struct Padding(int left = 0, int right = 0, int top = 0, int bottom = 0)
{
    /// <summary>Space kept free on each side, in UI units.</summary>
    public int Left = left, Right = right, Top = top, Bottom = bottom;

    /// <summary>Left + right (axis 0) or top + bottom (axis 1).</summary>
    public readonly int Sum(int axis) => axis == 0 ? Left + Right : Top + Bottom;

    /// <summary>Left (axis 0) or top (axis 1): the leading edge of the axis.</summary>
    public readonly int Start(int axis) => axis == 0 ? Left : Top;
}
