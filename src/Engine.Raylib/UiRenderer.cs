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
        Quad(texture, ToRaylib(c.Color), c.P0, c.P1, c.P2, c.P3, c.Uv0, c.Uv1, c.Uv2, c.Uv3);
    }

    void DrawText(in DrawCommand c, ReadOnlySpan<char> text)
    {
        var font = c.Font!;
        var atlas = _fonts.For(font, c.Size);
        if (atlas.Texture.Id == 0) return;
        var color = ToRaylib(c.Color);
        float k = c.Size / atlas.EmSize;
        float pen = c.P0.X;
        float baseline = _screenHeight - c.P0.Y;
        // A synthetic bold strikes each glyph twice, a little apart, without changing the advance.
        float boldOffset = (c.Style & TextStyle.Bold) != 0 ? Math.Max(1f, c.Size / 24f) : 0f;
        bool italic = (c.Style & TextStyle.Italic) != 0;
        int previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp is '\n' or '\r') continue;
            if (previous >= 0) pen += font.GetKerning(previous, cp, c.Size);
            previous = cp;
            if (!Rune.IsWhiteSpace(rune) && atlas.TryGet(cp, out var glyph) && glyph.Width > 0)
                DrawGlyph(atlas, glyph, pen, baseline, k, color, italic, boldOffset);
            pen += font.GetAdvance(cp, c.Size);
        }
    }

    void DrawGlyph(FontAtlas atlas, FontAtlas.Glyph g, float pen, float baseline, float k, RlColor color, bool italic, float boldOffset)
    {
        // One texel of the transparent gutter is drawn too, so filtering fades the edges instead of cutting them.
        float x = pen + (g.Left - 1) * k, top = baseline + (g.Top - 1) * k;
        float w = (g.Width + 2) * k, h = (g.Height + 2) * k;
        float slant = italic ? ItalicSlant * h : 0f;
        float tw = atlas.Width, th = atlas.Height;
        var uvMin = new Vector2((g.X - 1) / tw, (g.Y - 1) / th);
        var uvMax = new Vector2((g.X + g.Width + 1) / tw, (g.Y + g.Height + 1) / th);
        uint texture = atlas.Texture.Id;
        for (float dx = 0f; ; dx += boldOffset)
        {
            // Corners in raylib space: bottom left, bottom right, top right, top left.
            QuadRaylib(texture, color,
                new Vector2(x + dx, top + h), new Vector2(x + dx + w, top + h), new Vector2(x + dx + w + slant, top), new Vector2(x + dx + slant, top),
                new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y), uvMin);
            if (boldOffset <= 0f || dx > 0f) break;
        }
    }

    // Texture coordinates already run from the top row down, as raylib uploads pixels.
    void Quad(uint texture, RlColor color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        float h = _screenHeight;
        QuadRaylib(texture, color,
            new Vector2(p0.X, h - p0.Y), new Vector2(p1.X, h - p1.Y), new Vector2(p2.X, h - p2.Y), new Vector2(p3.X, h - p3.Y),
            uv0, uv1, uv2, uv3);
    }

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
