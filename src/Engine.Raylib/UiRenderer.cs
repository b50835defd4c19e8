using System.Diagnostics;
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

    // raylib's default vertex stage feeds this. Shades are lifted into a light band as well as desaturated: a
    // plain greyscale would leave black and grey images looking exactly as they do ungreyed.
    const string GreyscaleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = 0.4 + 0.5 * dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, texel.a);
        }
        """;

    readonly TextureCache _textures = new();
    readonly FontAtlasCache _fonts = new();
    readonly Shader _greyscale;
    int _screenHeight, _frames;
    bool _scissor, _grey;
    Rect _scissorRect;

    public UiRenderer() => _greyscale = LoadShaderFromMemory(null, GreyscaleFragment);

    /// <summary>The GPU copies of engine textures, shared with the 3D scene.</summary>
    public TextureCache Textures => _textures;

    /// <summary>Stopwatch ticks the last <see cref="Draw"/> spent in its closing batch flush, where the GL driver
    /// takes the quads: driver work rather than the list's own.</summary>
    public long FlushTicks { get; private set; }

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
            SetGrey(c.Kind == DrawKind.Quad && c.Greyscale);
            if (c.Kind == DrawKind.Quad) DrawQuad(c);
            else DrawText(c, list.TextOf(c));
        }
        SetClip(false, default);
        SetGrey(false);
        long flush = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        FlushTicks = Stopwatch.GetTimestamp() - flush;
        Rlgl.EnableBackfaceCulling();
        // Unloaded textures give their GPU memory back within a few seconds.
        if (++_frames % 300 == 0) _textures.Sweep();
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
        var run = new TextRun(atlas, c, ToRaylib(c.Color));
        float pen = 0f;
        int previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp is '\n' or '\r') continue;
            if (previous >= 0) pen += font.GetKerning(previous, cp, c.Size);
            previous = cp;
            if (!Rune.IsWhiteSpace(rune) && atlas.TryGet(cp, out var glyph) && glyph.Width > 0) DrawGlyph(run, glyph, pen);
            pen += font.GetAdvance(cp, c.Size);
        }
    }

    /// <summary>What every glyph of one text command shares.</summary>
    readonly struct TextRun(FontAtlas atlas, in DrawCommand c, RlColor color)
    {
        public readonly FontAtlas Atlas = atlas;
        public readonly RlColor Color = color;
        public readonly Vector2 Origin = c.P0;
        public readonly float Scale = c.Size / atlas.EmSize;
        public readonly bool Italic = (c.Style & TextStyle.Italic) != 0;
        // A synthetic bold strikes each glyph twice, a little apart, without changing the advance.
        public readonly float BoldOffset = (c.Style & TextStyle.Bold) != 0 ? Math.Max(1f, c.Size / 24f) : 0f;
        public readonly Vector2 Across = c.Rotation == 0f ? Vector2.UnitX : new(MathF.Cos(c.Rotation * MathF.PI / 180f), MathF.Sin(c.Rotation * MathF.PI / 180f));
    }

    void DrawGlyph(in TextRun run, FontAtlas.Glyph g, float pen)
    {
        float k = run.Scale;
        // One texel of the transparent gutter is drawn too, so filtering fades the edges instead of cutting them.
        float left = pen + (g.Left - 1) * k, top = -(g.Top - 1) * k;
        float w = (g.Width + 2) * k, h = (g.Height + 2) * k;
        float slant = run.Italic ? ItalicSlant * h : 0f;
        float tw = run.Atlas.Width, th = run.Atlas.Height;
        var uvMin = new Vector2((g.X - 1) / tw, (g.Y - 1) / th);
        var uvMax = new Vector2((g.X + g.Width + 1) / tw, (g.Y + g.Height + 1) / th);
        Vector2 origin = run.Origin, across = run.Across, up = new(-across.Y, across.X);
        Vector2 At(float x, float y) => origin + across * x + up * y;
        for (float dx = 0f; ; dx += run.BoldOffset)
        {
            Quad(run.Atlas.Texture.Id, run.Color,
                At(left + dx, top - h), At(left + dx + w, top - h), At(left + dx + w + slant, top), At(left + dx + slant, top),
                new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y), uvMin);
            if (run.BoldOffset <= 0f || dx > 0f) break;
        }
    }

    // Texture coordinates already run from the top row down, as raylib uploads pixels.
    void Quad(uint texture, RlColor color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        float h = _screenHeight;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv3.X, uv3.Y); Rlgl.Vertex2f(p3.X, h - p3.Y);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, h - p0.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, h - p1.Y);
        Rlgl.TexCoord2f(uv2.X, uv2.Y); Rlgl.Vertex2f(p2.X, h - p2.Y);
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

    void SetGrey(bool grey)
    {
        if (grey == _grey || _greyscale.Id == 0) return;
        _grey = grey;
        if (grey) BeginShaderMode(_greyscale);
        else EndShaderMode();
    }

    internal static RlColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        if (_greyscale.Id != 0) UnloadShader(_greyscale);
    }
}
