namespace Engine.UI;

/// <summary>How a text is laid out in its rectangle.</summary>
public struct TextSettings
{
    /// <summary>Font size in pixels (the largest size tried when <see cref="BestFit"/> is on).</summary>
    public float Size;
    /// <summary>Where lines sit in the rectangle.</summary>
    public Alignment Alignment;
    /// <summary>Breaks lines at the rectangle's width; off, lines run on past it.</summary>
    public bool Wrap;
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing;
    /// <summary>Picks the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit;
    /// <summary>Smallest size best fit tries.</summary>
    public int MinSize;
    /// <summary>Largest size best fit tries.</summary>
    public int MaxSize;

    /// <summary>Size 14, upper left, wrapping, single spacing.</summary>
    public static TextSettings Default => new() { Size = 14f, Alignment = Alignment.UpperLeft, Wrap = true, LineSpacing = 1f, MinSize = 10, MaxSize = 40 };
}
