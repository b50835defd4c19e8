namespace Engine.Raylib;

/// <summary>The window's size at start: the largest portrait window of the design's 9:16 shape that fits the monitor.</summary>
internal static class WindowFit
{
    /// <summary>Share of the monitor's height the window may take, leaving room for the desktop's panels.</summary>
    public const float MaxHeightShare = 0.9f;

    /// <summary>Smallest height at which the smallest captions still read; a smaller monitor caps it.</summary>
    public const int MinHeight = 640;

    /// <summary>The start size on a monitor of <paramref name="monitorWidth"/> by <paramref name="monitorHeight"/> pixels;
    /// the design size when the monitor reports no size.</summary>
    public static (int Width, int Height) StartSize(int monitorWidth, int monitorHeight, int designWidth, int designHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (designWidth, designHeight);
        int unit = Gcd(designWidth, designHeight);
        int w = designWidth / unit, h = designHeight / unit;
        int units = (int)(monitorHeight * MaxHeightShare) / h;
        units = Math.Max(units, (MinHeight + h - 1) / h);
        // Never larger than the monitor, even where that leaves the window below the readable height.
        units = Math.Min(units, Math.Min(monitorHeight / h, monitorWidth / w));
        units = Math.Max(units, 1);
        return (units * w, units * h);
    }

    static int Gcd(int a, int b) => b == 0 ? Math.Max(a, 1) : Gcd(b, a % b);
}
