namespace Engine.UI;

/// <summary>A stretch of one line in one style, ready to draw. X and Y are the run's top-left from the rectangle's top-left, y downwards.</summary>
public struct GlyphRun
{
    public string Text;
    public int Start, Length;
    public float X, Y, Width;
    public float Size;
    public TextStyle Style;
}

/// <summary>One laid-out line.</summary>
public struct TextLine
{
    public int FirstRun, RunCount;
    /// <summary>Range of the displayed text, trailing break spaces excluded.</summary>
    public int Start, Length;
    public float X, Y, Width, Height, Ascent;
}
