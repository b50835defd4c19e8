using System.Numerics;

namespace Engine.UI;

/// <summary>What a UI draw command draws.</summary>
public enum UiDrawKind : byte
{
    /// <summary>A textured (or plain, when the texture is null) quad with four corners and their texture coordinates.</summary>
    Quad,
    /// <summary>A run of text in one font, size and colour.</summary>
    Text,
}

/// <summary>
/// One command of the UI's draw list, in screen pixels with the origin at the bottom left. Quads give their
/// corners lower-left, upper-left, upper-right, lower-right; texts give the start of their baseline.
/// </summary>
public struct UiDrawCommand
{
    /// <summary>Quad or text.</summary>
    public UiDrawKind Kind;
    /// <summary>Colour (multiplied with the texture or glyphs), canvas-group alpha included.</summary>
    public Color Color;
    /// <summary>Draw only inside this screen rectangle when <see cref="Clipped"/>.</summary>
    public Rect Clip;
    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool Clipped;
    /// <summary>Drawn desaturated.</summary>
    public bool Greyscale;

    /// <summary>The quad's texture; null for a plain colour.</summary>
    public Texture? Texture;
    /// <summary>The quad's corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2 P0, P1, P2, P3;
    /// <summary>Texture coordinates (0..1, v down from the texture's top row) of the four corners.</summary>
    public Vector2 Uv0, Uv1, Uv2, Uv3;

    /// <summary>The text's font.</summary>
    public Engine.Text.Font? Font;
    /// <summary>The text of a text command.</summary>
    public string? Text;
    /// <summary>Font size in pixels.</summary>
    public float Size;
    /// <summary>Style of the text.</summary>
    public bool Bold, Italic;
    /// <summary>Where the text's baseline starts.</summary>
    public Vector2 Position;
    /// <summary>Rotation of the text about <see cref="Position"/>, degrees counter-clockwise.</summary>
    public float Rotation;
}
