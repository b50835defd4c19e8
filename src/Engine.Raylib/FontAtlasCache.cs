using System.Text;
using EngineFont = Engine.Text.Font;

namespace Engine.Raylib;

/// <summary>The atlases of every font and size drawn, grown before each frame with the codepoints it shows.</summary>
internal sealed class FontAtlasCache : IDisposable
{
    // Sizes up to 48 px are rasterised exactly; larger ones share a few steps and are scaled down a little.
    static readonly int[] LargeSizes = [56, 64, 80, 96, 112, 128, 160, 192, 256];

    readonly Dictionary<(EngineFont Font, int Size), FontAtlas> _atlases = [];
    readonly List<FontAtlas> _growing = [];

    /// <summary>The atlas that draws <paramref name="font"/> at an em size of <paramref name="size"/> pixels.</summary>
    public FontAtlas For(EngineFont font, float size)
    {
        int raster = RasterSize(font, size);
        if (!_atlases.TryGetValue((font, raster), out var atlas))
        {
            atlas = new FontAtlas(font, raster);
            _atlases.Add((font, raster), atlas);
        }
        return atlas;
    }

    /// <summary>Makes sure every codepoint of the text is in its atlas before drawing starts.</summary>
    public void Prepare(EngineFont font, float size, ReadOnlySpan<char> text)
    {
        var atlas = For(font, size);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) continue;
            atlas.Need(rune.Value);
        }
        if (atlas.HasPending && !_growing.Contains(atlas)) _growing.Add(atlas);
    }

    /// <summary>Rasterises the new codepoints of every atlas that gained some, in one go per atlas.</summary>
    public void Flush()
    {
        foreach (var atlas in _growing) atlas.Rasterise();
        _growing.Clear();
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values) atlas.Dispose();
        _atlases.Clear();
    }

    internal static int RasterSize(EngineFont font, float emSize)
    {
        float pixelHeight = emSize * (font.Ascent(1f) + font.Descent(1f));
        int px = Math.Max(8, (int)MathF.Ceiling(float.IsFinite(pixelHeight) ? Math.Min(pixelHeight, 4096f) : 8f));
        if (px <= 48) return px;
        foreach (int step in LargeSizes) if (px <= step) return step;
        return LargeSizes[^1];
    }
}
