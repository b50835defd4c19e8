namespace Engine.UI;

/// <summary>How a text is laid out in its rectangle.</summary>
public struct TextSettings
{
    /// <summary>Font size in pixels (the largest size tried when <see cref="BestFit"/> is on).</summary>
    public float Size;
    public Alignment Alignment;
    /// <summary>Breaks lines at the rectangle's width; off, lines run on past it.</summary>
    public bool Wrap;
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing;
    /// <summary>Picks the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit;
    public int MinSize;
    public int MaxSize;

    public static TextSettings Default => new() { Size = 14f, Alignment = Alignment.UpperLeft, Wrap = true, LineSpacing = 1f, MinSize = 10, MaxSize = 40 };
}
