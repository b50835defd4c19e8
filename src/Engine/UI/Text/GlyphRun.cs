namespace Engine.UI;

/// <summary>A stretch of one line in one style, ready to draw. X and Y are the run's top-left from the rectangle's top-left, y downwards.</summary>
public struct GlyphRun
{
    /// <summary>The run's characters.</summary>
    public string Text;
    /// <summary>Range of the displayed text.</summary>
    public int Start, Length;
    /// <summary>Top-left of the run and its width.</summary>
    public float X, Y, Width;
    /// <summary>Font size of the run.</summary>
    public float Size;
    /// <summary>Colour, bold, italic and size of the run.</summary>
    public TextStyle Style;
}

/// <summary>One laid-out line.</summary>
public struct TextLine
{
    /// <summary>The line's runs in <see cref="TextLayout.Runs"/>.</summary>
    public int FirstRun, RunCount;
    /// <summary>Range of the displayed text, trailing break spaces excluded.</summary>
    public int Start, Length;
    /// <summary>Top-left, width and height of the line, and its tallest ascent.</summary>
    public float X, Y, Width, Height, Ascent;
}
