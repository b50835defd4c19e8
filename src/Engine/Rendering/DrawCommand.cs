using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A quad, textured or solid.</summary>
    Quad,
    /// <summary>One line of text.</summary>
    Text,
}

/// <summary>Synthetic styles of a text run (the shipped font has one face).</summary>
[Flags]
public enum TextStyle : byte
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>
/// One entry of a <see cref="DrawList"/>. Positions are screen pixels with the origin at the bottom left;
/// a quad's corners go round it in either direction, so corners taken in any cyclic order draw the same;
/// texture coordinates are normalised with (0, 0) at the image's top left, the first row its pixels store.
/// </summary>
public struct DrawCommand
{
    /// <summary>Quad or text.</summary>
    public DrawKind Kind;

    /// <summary>Synthetic bold and italic of a text run.</summary>
    public TextStyle Style;

    /// <summary>Whether <see cref="Clip"/> limits the drawing.</summary>
    public bool HasClip;

    /// <summary>Draw the quad's texture desaturated (the grey material).</summary>
    public bool Greyscale;

    /// <summary>The quad's texture; null draws it in its solid colour.</summary>
    public Texture? Texture;

    /// <summary>The text run's font.</summary>
    public Font? Font;

    /// <summary>Tint of a textured quad or glyph, or the colour of a solid quad.</summary>
    public Color Color;

    /// <summary>Screen rect outside which nothing of this command shows.</summary>
    public Rect Clip;

    /// <summary>Quad corners: bottom left, bottom right, top right, top left. For text, P0 is the left end of the baseline.</summary>
    public Vector2 P0, P1, P2, P3;

    /// <summary>Texture coordinates of the four corners.</summary>
    public Vector2 Uv0, Uv1, Uv2, Uv3;

    /// <summary>The text run's font size in pixels (em size).</summary>
    public float Size;

    /// <summary>The text run's turn about <see cref="P0"/>, degrees counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Where the run's characters start in the list's text buffer, and how many there are.</summary>
    public int TextStart, TextLength;
}
