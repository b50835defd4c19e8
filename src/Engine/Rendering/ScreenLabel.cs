using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// A text drawn on the screen at a point given relative to the screen size, either centred on that
/// point or hanging from it (top left). Lines break at "\n".
/// </summary>
public class ScreenLabel : Script
{
    /// <summary>The text; "\n" starts a new line.</summary>
    public string Text = "";

    /// <summary>Em size in pixels.</summary>
    public float FontSize = 32f;

    /// <summary>Colour of the glyphs.</summary>
    public Color Color = Color.White;

    /// <summary>The point as a share of the screen's width and height, from the bottom left.</summary>
    public Vector2 Anchor = new(0.5f, 0.5f);

    /// <summary>Pixels added to the anchored point.</summary>
    public Vector2 Offset;

    /// <summary>Centre each line and the block on the point; otherwise the block's top left sits there.</summary>
    public bool Centered = true;

    /// <summary>The font's name; every name stands for the default font.</summary>
    public string FontName = "";

    Action? _draw;

    protected override void OnEnable() => GameLoop.Draw += _draw ??= AddToFrame;

    protected override void OnDisable() => GameLoop.Draw -= _draw;

    /// <summary>Adds the label's lines to <see cref="Frame.Ui"/>.</summary>
    internal void AddToFrame()
    {
        if (string.IsNullOrEmpty(Text) || !(FontSize > 0f)) return;
        var font = Font.ForName(FontName);
        var list = Frame.Ui;
        var point = new Vector2(Anchor.X * Screen.Width, Anchor.Y * Screen.Height) + Offset;
        float lineHeight = font.LineHeight(FontSize);
        float top = Centered ? point.Y + LineCount(Text) * lineHeight / 2f : point.Y;
        float baseline = top - font.Ascent(FontSize);
        ReadOnlySpan<char> rest = Text;
        while (true)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            if (!line.IsEmpty && line[^1] == '\r') line = line[..^1];
            float x = Centered ? point.X - font.MeasureWidth(line, FontSize) / 2f : point.X;
            list.AddText(font, line, new Vector2(x, baseline), FontSize, Color);
            if (end < 0) break;
            rest = rest[(end + 1)..];
            baseline -= lineHeight;
        }
    }

    static int LineCount(string text)
    {
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        return lines;
    }
}
