using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineFont = Engine.Text.Font;

namespace Engine.Raylib;

/// <summary>
/// The glyphs of one font rasterised at one pixel size, holding exactly the codepoints drawn so far.
/// New codepoints are queued while a frame is prepared, rasterised together on the CPU and packed
/// into free shelf space of the atlas texture, which doubles when it runs out.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Where a glyph's bitmap sits in the atlas and how it hangs from the pen on the baseline.</summary>
    public readonly record struct Glyph(int X, int Y, int Width, int Height, int Left, int Top);

    const int Gutter = 2;
    const int MaxSide = 4096;

    readonly EngineFont _font;
    readonly Dictionary<int, Glyph> _glyphs = [];
    readonly HashSet<int> _pending = [];
    readonly HashSet<int> _refused = [];
    byte[] _pixels;
    int _width, _height, _shelfX, _shelfY, _shelfHeight;
    Texture2D _texture;
    bool _hasTexture;

    public FontAtlas(EngineFont font, int rasterSize)
    {
        _font = font;
        RasterSize = rasterSize;
        _width = 256;
        _height = 128;
        _pixels = new byte[_width * _height * 2];
    }

    /// <summary>The pixel height (ascent + descent) the glyphs are rasterised at.</summary>
    public int RasterSize { get; }

    /// <summary>The em size in pixels of the rasterised glyphs.</summary>
    public float EmSize => RasterSize / (_font.Ascent(1f) + _font.Descent(1f));

    public Texture2D Texture => _texture;

    public int Width => _width;

    public int Height => _height;

    public bool HasPending => _pending.Count > 0;

    /// <summary>Queues a codepoint for the next <see cref="Rasterise"/>, unless present or refused.</summary>
    public void Need(int codepoint)
    {
        if (_glyphs.ContainsKey(codepoint) || _refused.Contains(codepoint)) return;
        if (!_font.HasGlyph(codepoint))
        {
            _refused.Add(codepoint);
            Log.Warning($"Font \"{_font.Name}\" has no glyph for U+{codepoint:X4}; it is left out");
            return;
        }
        _pending.Add(codepoint);
    }

    public bool TryGet(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Rasterises the queued codepoints and uploads the atlas rows they landed in.</summary>
    public unsafe void Rasterise()
    {
        if (_pending.Count == 0) return;
        int[] codepoints = [.. _pending];
        _pending.Clear();
        GlyphInfo* infos;
        fixed (byte* file = _font.FileBytes)
        fixed (int* cps = codepoints)
            infos = LoadFontData(file, _font.FileBytes.Length, RasterSize, cps, codepoints.Length, FontType.Default);
        if (infos == null)
        {
            foreach (int cp in codepoints) _refused.Add(cp);
            Log.Error($"Font \"{_font.Name}\" could not be rasterised at {RasterSize} px; {codepoints.Length} glyphs are left out");
            return;
        }
        int ascent = AscentPixels;
        int dirtyTop = _shelfY, grownFrom = _height * _width;
        try
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                int w = info.Image.Width, h = info.Image.Height;
                if (!Place(w, h, out int x, out int y))
                {
                    _refused.Add(codepoints[i]);
                    Log.Error($"Font atlas of \"{_font.Name}\" at {RasterSize} px is full; U+{codepoints[i]:X4} is left out");
                    continue;
                }
                Copy((byte*)info.Image.Data, w, h, x, y);
                _glyphs[codepoints[i]] = new Glyph(x, y, w, h, info.OffsetX, info.OffsetY - ascent);
            }
        }
        finally
        {
            UnloadFontData(infos, codepoints.Length);
        }
        Upload(dirtyTop, grownFrom != _height * _width);
    }

    /// <summary>The ascent raylib hangs glyph tops from: truncated to whole pixels, as its loader does.</summary>
    int AscentPixels => (int)(RasterSize * _font.Ascent(1f) / (_font.Ascent(1f) + _font.Descent(1f)));

    bool Place(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w == 0 || h == 0) return true;
        if (w + Gutter > _width && !Grow()) return false;
        if (_shelfX + w + Gutter > _width)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        while (_shelfY + h + Gutter > _height)
            if (!Grow()) return false;
        x = _shelfX + Gutter / 2;
        y = _shelfY + Gutter / 2;
        _shelfX += w + Gutter;
        _shelfHeight = Math.Max(_shelfHeight, h + Gutter);
        return true;
    }

    // Taller first keeps the shelves already packed where they are; wider only once at the height limit.
    bool Grow()
    {
        int width = _width, height = _height;
        if (height < MaxSide) height *= 2;
        else if (width < MaxSide) width *= 2;
        else return false;
        var pixels = new byte[width * height * 2];
        for (int row = 0; row < _height; row++)
            Array.Copy(_pixels, row * _width * 2, pixels, row * width * 2, _width * 2);
        _pixels = pixels;
        _width = width;
        _height = height;
        return true;
    }

    unsafe void Copy(byte* coverage, int w, int h, int x, int y)
    {
        for (int row = 0; row < h; row++)
        {
            int at = ((y + row) * _width + x) * 2;
            for (int col = 0; col < w; col++, at += 2)
            {
                _pixels[at] = 255;
                _pixels[at + 1] = coverage[row * w + col];
            }
        }
    }

    unsafe void Upload(int dirtyTop, bool resized)
    {
        if (_hasTexture && !resized)
        {
            int bottom = Math.Min(_height, _shelfY + _shelfHeight);
            if (bottom <= dirtyTop) return;
            fixed (byte* rows = &_pixels[dirtyTop * _width * 2])
                UpdateTextureRec(_texture, new Rectangle(0, dirtyTop, _width, bottom - dirtyTop), rows);
            return;
        }
        if (_hasTexture) UnloadTexture(_texture);
        fixed (byte* pixels = _pixels)
        {
            var image = new Image { Data = pixels, Width = _width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            _texture = LoadTextureFromImage(image);
        }
        _hasTexture = _texture.Id != 0;
        if (!_hasTexture) Log.Error($"Font atlas of \"{_font.Name}\" could not be uploaded ({_width}x{_height})");
        else SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (_hasTexture) UnloadTexture(_texture);
        _hasTexture = false;
    }
}
