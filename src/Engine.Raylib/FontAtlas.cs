using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineFont = Engine.Text.Font;

namespace Engine.Raylib;

/// <summary>
/// The glyphs of one font rasterised at one pixel size, holding exactly the codepoints drawn so far.
/// A new codepoint is queued and the atlas is rebuilt once, before the frame that needs it is drawn.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    // Keep one atlas texture within 4096 x 4096 at about half fill.
    const long MaxAtlasArea = 4096L * 4096L / 2;

    readonly EngineFont _font;
    readonly int _requestedRasterSize;
    readonly Dictionary<int, int> _glyphIndex = [];
    readonly HashSet<int> _pending = [];
    readonly HashSet<int> _refused = [];
    Font _native;
    bool _loaded;

    public FontAtlas(EngineFont font, int rasterSize)
    {
        _font = font;
        _requestedRasterSize = rasterSize;
        RasterSize = rasterSize;
    }

    /// <summary>The pixel height (ascent + descent) the glyphs were rasterised at.</summary>
    public int RasterSize { get; private set; }

    /// <summary>The em size in pixels of the rasterised glyphs.</summary>
    public float EmSize => RasterSize / (_font.Ascent(1f) + _font.Descent(1f));

    /// <summary>The ascent raylib placed glyph tops from: truncated to whole pixels, as its loader does.</summary>
    public int AscentPixels => (int)(RasterSize * _font.Ascent(1f) / (_font.Ascent(1f) + _font.Descent(1f)));

    public Font Native => _native;

    public bool HasPending => _pending.Count > 0;

    /// <summary>Queues a codepoint the next <see cref="Rebuild"/> adds, unless present or refused.</summary>
    public void Need(int codepoint)
    {
        if (_glyphIndex.ContainsKey(codepoint) || _refused.Contains(codepoint)) return;
        if (!_font.HasGlyph(codepoint))
        {
            _refused.Add(codepoint);
            Log.Warning($"Font \"{_font.Name}\" has no glyph for U+{codepoint:X4}; it is left out");
            return;
        }
        _pending.Add(codepoint);
    }

    /// <summary>Where a codepoint's glyph sits in the atlas, or -1.</summary>
    public int GlyphIndex(int codepoint) => _glyphIndex.TryGetValue(codepoint, out int i) ? i : -1;

    /// <summary>Rasterises the known and pending codepoints into a new atlas; keeps the old one if that fails.</summary>
    public void Rebuild()
    {
        if (_pending.Count == 0) return;
        var codepoints = new int[_glyphIndex.Count + _pending.Count];
        _glyphIndex.Keys.CopyTo(codepoints, 0);
        _pending.CopyTo(codepoints, _glyphIndex.Count);
        _pending.Clear();

        int size = (int)Math.Min(_requestedRasterSize, Math.Sqrt(MaxAtlasArea / codepoints.Length));
        var loaded = LoadFontFromMemory(".otf", _font.FileBytes, size, codepoints, codepoints.Length);
        // raylib answers a font it cannot read with its own built-in font instead of an error.
        bool fellBack = loaded.Texture.Id == 0 || loaded.Texture.Id == GetFontDefault().Texture.Id || loaded.GlyphCount != codepoints.Length;
        if (fellBack)
        {
            if (loaded.Texture.Id != 0 && loaded.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(loaded);
            foreach (int cp in codepoints) if (!_glyphIndex.ContainsKey(cp)) _refused.Add(cp);
            Log.Error($"Font \"{_font.Name}\" could not be rasterised at {size} px with {codepoints.Length} glyphs; new glyphs are left out");
            return;
        }
        if (_loaded) UnloadFont(_native);
        _native = loaded;
        _loaded = true;
        RasterSize = size;
        SetTextureFilter(_native.Texture, TextureFilter.Bilinear);
        _glyphIndex.Clear();
        unsafe
        {
            for (int i = 0; i < _native.GlyphCount; i++) _glyphIndex[_native.Glyphs[i].Value] = i;
        }
    }

    public void Dispose()
    {
        if (_loaded) UnloadFont(_native);
        _loaded = false;
    }
}
