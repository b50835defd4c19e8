using System.Numerics;
using System.Text;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws a <see cref="DrawList"/> in its order through raylib's batched quads: engine screen space
/// (origin bottom left) is flipped to raylib's (origin top left) here and nowhere else.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    // A synthetic italic leans glyph tops right by this share of their height.
    const float ItalicSlant = 0.2f;

    readonly TextureCache _textures = new();
    readonly FontAtlasCache _fonts = new();
    int _screenHeight;
    bool _scissor;
    Rect _scissorRect;

    public void Draw(DrawList list, int screenHeight)
    {
        _screenHeight = screenHeight;
        var commands = list.Commands;
        foreach (ref readonly var c in commands)
            if (c.Kind == DrawKind.Text && c.Font is { } font) _fonts.Prepare(font, c.Size, list.TextOf(c));
        _fonts.Flush();

        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var c in commands)
        {
            SetClip(c.HasClip, c.Clip);
            if (c.Kind == DrawKind.Quad) DrawQuad(c);
            else DrawText(c, list.TextOf(c));
        }
        SetClip(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawQuad(in DrawCommand c)
    {
        uint texture = c.Texture is { } t ? _textures.Get(t) : Rlgl.GetTextureIdDefault();
        Quad(texture, ToRaylib(c.Color), c.P0, c.P1, c.P2, c.P3, c.Uv0, c.Uv1, c.Uv2, c.Uv3, flipV: true);
    }

    void DrawText(in DrawCommand c, ReadOnlySpan<char> text)
    {
        var font = c.Font!;
        var atlas = _fonts.For(font, c.Size);
        if (atlas.RasterSize <= 0) return;
        var color = ToRaylib(c.Color);
        float k = c.Size / atlas.EmSize;
        float pen = c.P0.X;
        float baseline = _screenHeight - c.P0.Y;
        // A synthetic bold strikes each glyph twice, a little apart, without changing the advance.
        float boldOffset = (c.Style & TextStyle.Bold) != 0 ? Math.Max(1f, c.Size / 24f) : 0f;
        var native = atlas.Native;
        int previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (previous >= 0) pen += font.GetKerning(previous, cp, c.Size);
            previous = cp;
            int index = Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) ? -1 : atlas.GlyphIndex(cp);
            if (index >= 0) DrawGlyph(native, index, atlas, pen, baseline, k, color, c.Style, boldOffset);
            pen += font.GetAdvance(cp, c.Size);
        }
    }

    unsafe void DrawGlyph(Font native, int index, FontAtlas atlas, float pen, float baseline, float k, RlColor color, TextStyle style, float boldOffset)
    {
        var glyph = native.Glyphs[index];
        var rec = native.Recs[index];
        float pad = native.GlyphPadding;
        // raylib stores a glyph's top relative to a line top that sits a truncated ascent above the baseline.
        int ascent = atlas.AscentPixels;
        float x = pen + (glyph.OffsetX - pad) * k;
        float top = baseline + (glyph.OffsetY - ascent - pad) * k;
        float w = (rec.Width + 2 * pad) * k, h = (rec.Height + 2 * pad) * k;
        float slant = (style & TextStyle.Italic) != 0 ? ItalicSlant * h : 0f;
        float tw = native.Texture.Width, th = native.Texture.Height;
        var uvMin = new Vector2((rec.X - pad) / tw, (rec.Y - pad) / th);
        var uvMax = new Vector2((rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
        for (int strike = 0; strike < (boldOffset > 0 ? 2 : 1); strike++)
        {
            float dx = strike * boldOffset;
            // Corners in raylib space: bottom left, bottom right, top right, top left; v already points down.
            QuadRaylib(native.Texture.Id, color,
                new Vector2(x + dx, top + h), new Vector2(x + dx + w, top + h), new Vector2(x + dx + w + slant, top), new Vector2(x + dx + slant, top),
                new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y), uvMin);
        }
    }

    void Quad(uint texture, RlColor color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, bool flipV)
    {
        float h = _screenHeight;
        QuadRaylib(texture, color,
            new Vector2(p0.X, h - p0.Y), new Vector2(p1.X, h - p1.Y), new Vector2(p2.X, h - p2.Y), new Vector2(p3.X, h - p3.Y),
            Flip(uv0, flipV), Flip(uv1, flipV), Flip(uv2, flipV), Flip(uv3, flipV));
    }

    static Vector2 Flip(Vector2 uv, bool flip) => flip ? new Vector2(uv.X, 1f - uv.Y) : uv;

    static void QuadRaylib(uint texture, RlColor color, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl,
        Vector2 uvBl, Vector2 uvBr, Vector2 uvTr, Vector2 uvTl)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvTl.X, uvTl.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uvBl.X, uvBl.Y); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uvBr.X, uvBr.Y); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uvTr.X, uvTr.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void SetClip(bool clip, Rect rect)
    {
        if (clip == _scissor && (!clip || rect == _scissorRect)) return;
        if (_scissor) EndScissorMode();
        _scissor = clip;
        _scissorRect = rect;
        if (!clip) return;
        int x = (int)MathF.Floor(rect.XMin), right = (int)MathF.Ceiling(rect.XMax);
        int top = (int)MathF.Floor(_screenHeight - rect.YMax), bottom = (int)MathF.Ceiling(_screenHeight - rect.YMin);
        BeginScissorMode(x, top, Math.Max(0, right - x), Math.Max(0, bottom - top));
    }

    internal static RlColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }
}
