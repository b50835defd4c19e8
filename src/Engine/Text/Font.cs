using System.Text;

namespace Engine.Text;

/// <summary>
/// A font's metrics, read from its OpenType/TrueType file without a window, so text is measured
/// the same way headless and on screen. Sizes are em sizes in pixels (the usual meaning of a font size).
/// </summary>
public sealed class Font : EngineObject
{
    /// <summary>The content path of the shipped font that stands for every font name.</summary>
    public const string DefaultPath = "fonts/NotoSansCJK-Subset.otf";

    static Font? s_default;

    readonly ushort[] _advances;
    readonly ushort[] _bmpGlyphs;
    readonly Dictionary<int, ushort> _supplementaryGlyphs;
    readonly float _unitsPerEm;
    readonly int _ascender, _descender, _lineGap;

    Font(string name, byte[] bytes, FontFile file)
    {
        Name = name;
        FileBytes = bytes;
        _advances = file.Advances;
        _bmpGlyphs = file.BmpGlyphs;
        _supplementaryGlyphs = file.SupplementaryGlyphs;
        _unitsPerEm = file.UnitsPerEm;
        _ascender = file.Ascender;
        _descender = file.Descender;
        _lineGap = file.LineGap;
        GlyphCount = file.GlyphCount;
    }

    /// <summary>
    /// The shipped font, loaded on first use from the content folder. When it cannot be read, an
    /// error is logged and a font without glyphs stands in, so text still lays out.
    /// </summary>
    public static Font Default => s_default is { IsDestroyed: false } font ? font : s_default = LoadDefault();

    /// <summary>The font that stands for a font name used by content or code ("Arial.ttf", ...): always <see cref="Default"/>.</summary>
    public static Font ForName(string? name) => Default;

    /// <summary>The raw file, which the window host hands to its GPU font loader.</summary>
    public byte[] FileBytes { get; }

    /// <summary>The number of glyphs in the file.</summary>
    public int GlyphCount { get; }

    /// <summary>Reads a font file.</summary>
    /// <exception cref="InvalidDataException">The file is not a font this reader understands.</exception>
    public static Font FromFile(string path) => FromBytes(File.ReadAllBytes(path), Path.GetFileName(path));

    /// <summary>Reads a font from the bytes of its file; the name is the font's file name.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font this reader understands.</exception>
    public static Font FromBytes(byte[] bytes, string name)
    {
        try
        {
            return new Font(name, bytes, FontFile.Parse(bytes));
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"Font \"{name}\": a table runs past the end of the file", ex);
        }
        catch (InvalidDataException ex)
        {
            throw new InvalidDataException($"Font \"{name}\": {ex.Message}", ex);
        }
    }

    /// <summary>Whether the font has a glyph of its own for the codepoint.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Whether every character of the text, other than line breaks, has a glyph.</summary>
    public bool HasGlyphs(ReadOnlySpan<char> text) => FirstMissing(text) < 0;

    /// <summary>The first codepoint of the text without a glyph (line breaks and tabs excepted), or -1.</summary>
    public int FirstMissing(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp is '\n' or '\r' or '\t') continue;
            if (!HasGlyph(cp)) return cp;
        }
        return -1;
    }

    /// <summary>The glyph index of a codepoint; 0 (the missing glyph) when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < (uint)_bmpGlyphs.Length) return _bmpGlyphs[codepoint];
        return _supplementaryGlyphs.TryGetValue(codepoint, out var glyph) ? glyph : 0;
    }

    /// <summary>The pen advance of a codepoint in pixels; a missing codepoint advances like the missing glyph.</summary>
    public float GetAdvance(int codepoint, float size) => _advances[GlyphIndex(codepoint)] * size / _unitsPerEm;

    /// <summary>The kerning between two codepoints in pixels; 0 (the shipped font carries no kerning).</summary>
    public float GetKerning(int left, int right, float size) => 0f;

    /// <summary>The width of one line of text: the sum of its advances (line breaks count as nothing).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        int units = 0;
        var bmp = _bmpGlyphs;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is '\n' or '\r') continue;
            int glyph;
            if (!char.IsSurrogate(c)) glyph = bmp[c];
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) glyph = GlyphIndex(char.ConvertToUtf32(c, text[++i]));
            else glyph = 0;
            units += _advances[glyph];
        }
        return units * size / _unitsPerEm;
    }

    /// <summary>Height of the tallest glyphs above the baseline, in pixels.</summary>
    public float Ascent(float size) => _ascender * size / _unitsPerEm;

    /// <summary>Depth of the lowest glyphs below the baseline, in pixels, as a positive distance.</summary>
    public float Descent(float size) => -_descender * size / _unitsPerEm;

    /// <summary>Distance from one baseline to the next: ascent + descent + the font's line gap.</summary>
    public float LineHeight(float size) => (_ascender - _descender + _lineGap) * size / _unitsPerEm;

    /// <summary>Makes a content load of any font path give <see cref="Default"/>, which stands for every font name.</summary>
    internal static void RegisterLoader() => Content.RegisterLoader(typeof(Font), (_, _) => Default, ".otf", ".ttf");

    /// <summary>Forgets the loaded default font (hosts call this when they reset the engine).</summary>
    internal static void ResetDefault() => s_default = null;

    static Font LoadDefault()
    {
        var font = LoadFirst(
        [
            Path.Combine(Application.DataPath, DefaultPath),
            Path.Combine(AppContext.BaseDirectory, "content", DefaultPath),
        ]);
        font.ContentPath = DefaultPath[..DefaultPath.LastIndexOf('.')];
        return font;
    }

    /// <summary>The first of the paths that reads as a font, or the empty font with an error logged.</summary>
    internal static Font LoadFirst(IEnumerable<string> candidates)
    {
        foreach (string path in candidates)
        {
            if (!File.Exists(path)) continue;
            try { return FromFile(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Default font \"{path}\" could not be read: {ex.Message}");
            }
        }
        Log.Error($"Default font \"{DefaultPath}\" not found in the content folder; text draws without glyphs");
        return FromBytes(EmptyFont.Build(), "empty");
    }
}
