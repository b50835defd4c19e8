using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// Quads and text runs in the order they are to be drawn, built each frame by Draw handlers and
/// consumed by the window host. Screen pixels, origin at the bottom left. Once its buffers have grown
/// to a frame's size, clearing and refilling it allocates nothing.
/// </summary>
public sealed class DrawList
{
    static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    DrawCommand[] _commands = new DrawCommand[64];
    char[] _text = new char[1024];
    int _count, _textLength;

    /// <summary>The number of commands added since the last <see cref="Clear"/>.</summary>
    public int Count => _count;

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);

    /// <summary>One command by its position in drawing order.</summary>
    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _commands[index];
        }
    }

    /// <summary>The characters of a text command.</summary>
    public ReadOnlySpan<char> TextOf(in DrawCommand command) => _text.AsSpan(command.TextStart, command.TextLength);

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear()
    {
        // Drop references so textures and fonts released elsewhere are not kept alive by an old frame.
        Array.Clear(_commands, 0, _count);
        _count = 0;
        _textLength = 0;
    }

    /// <summary>A solid rectangle.</summary>
    public void AddRect(Rect rect, Color color, Rect? clip = null) => AddSprite(null, rect, FullUv, color, clip);

    /// <summary>A textured rectangle showing the <paramref name="uv"/> part of the texture (normalised, origin top left, v downwards).</summary>
    public void AddSprite(Texture? texture, Rect dest, Rect uv, Color color, Rect? clip = null, bool greyscale = false) =>
        AddQuad(texture,
            new Vector2(dest.XMin, dest.YMin), new Vector2(dest.XMax, dest.YMin), new Vector2(dest.XMax, dest.YMax), new Vector2(dest.XMin, dest.YMax),
            new Vector2(uv.XMin, uv.YMax), new Vector2(uv.XMax, uv.YMax), new Vector2(uv.XMax, uv.YMin), new Vector2(uv.XMin, uv.YMin),
            color, clip, greyscale);

    /// <summary>A whole texture stretched over a rectangle.</summary>
    public void AddSprite(Texture? texture, Rect dest, Color color, Rect? clip = null) => AddSprite(texture, dest, FullUv, color, clip);

    /// <summary>
    /// Any four-cornered shape (rotated, sheared, or a triangle with two equal corners), corners given
    /// in order round it (bottom left, bottom right, top right, top left, or the other way), each with
    /// its texture coordinate. <paramref name="greyscale"/> draws the texture desaturated.
    /// </summary>
    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color, Rect? clip = null, bool greyscale = false)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.Quad;
        c.Texture = texture;
        c.Greyscale = greyscale;
        c.Color = color;
        SetClip(ref c, clip);
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.Uv0 = uv0; c.Uv1 = uv1; c.Uv2 = uv2; c.Uv3 = uv3;
    }

    /// <summary>
    /// One line of text whose baseline starts at <paramref name="baseline"/>; glyphs advance by
    /// <see cref="Font.GetAdvance"/>, so what <see cref="Font.MeasureWidth"/> reports is what shows.
    /// The characters are copied, so a caller may pass a slice of a longer text. A <paramref name="rotation"/>
    /// (degrees, counter-clockwise) turns the line about <paramref name="baseline"/>.
    /// </summary>
    public void AddText(Font font, ReadOnlySpan<char> text, Vector2 baseline, float size, Color color, Rect? clip = null,
        TextStyle style = TextStyle.Normal, float rotation = 0f)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (text.IsEmpty) return;
        if (_textLength + text.Length > _text.Length) Array.Resize(ref _text, Math.Max(_text.Length * 2, _textLength + text.Length));
        text.CopyTo(_text.AsSpan(_textLength));
        ref var c = ref Next();
        c.Kind = DrawKind.Text;
        c.Font = font;
        c.Color = color;
        c.Style = style;
        SetClip(ref c, clip);
        c.P0 = baseline;
        c.Size = size;
        c.Rotation = rotation;
        c.TextStart = _textLength;
        c.TextLength = text.Length;
        _textLength += text.Length;
    }

    ref DrawCommand Next()
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[_count++];
        c = default;
        return ref c;
    }

    static void SetClip(ref DrawCommand c, Rect? clip)
    {
        c.HasClip = clip.HasValue;
        c.Clip = clip.GetValueOrDefault();
    }
}
