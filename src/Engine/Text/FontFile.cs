/*
 * Turns the bytes of a font file into the flat lookup tables that Font measures text with. Parse
 * finds the tables through ReadDirectory and Table, takes the scale, line metrics and glyph count
 * from them, then lets ReadCmap and ReadAdvances fill the codepoint and advance arrays. The glyph
 * count has to be known first, because it sizes the advances and bounds the glyph indices taken
 * from the cmap. Structural problems end in an InvalidDataException made by Bad, to which
 * Font.FromBytes adds the font's name.
 */
using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// Reads the tables of an OpenType or TrueType file that text measurement needs:
/// head, hhea, maxp, hmtx and the Unicode cmap (formats 4 and 12).
/// </summary>
internal sealed class FontFile
{
    const int BmpSize = 0x10000;

    public int UnitsPerEm { get; private init; }
    public int Ascender { get; private init; }
    public int Descender { get; private init; }
    public int LineGap { get; private init; }
    public int GlyphCount { get; private init; }

    /// <summary>Advance width of each glyph, in font units.</summary>
    public ushort[] Advances { get; private init; } = [];

    /// <summary>Glyph index of each BMP codepoint; 0 is the missing glyph.</summary>
    public ushort[] BmpGlyphs { get; private init; } = [];

    /// <summary>Glyph index of codepoints past the BMP.</summary>
    public Dictionary<int, ushort> SupplementaryGlyphs { get; private init; } = [];

    /// <summary>
    /// Nothing is kept of the input span: the numbers and arrays are copied out, so the result does
    /// not depend on the bytes afterwards.
    /// </summary>
    public static FontFile Parse(ReadOnlySpan<byte> data)
    {
        var tables = ReadDirectory(data);
        var head = Table(data, tables, "head", 54);
        var hhea = Table(data, tables, "hhea", 36);
        var maxp = Table(data, tables, "maxp", 6);
        int unitsPerEm = U16(head, 18);
        // Font divides by this value, so the range check also rules out a division by zero.
        if (unitsPerEm < 16 || unitsPerEm > 16384) throw Bad($"units per em {unitsPerEm} out of range");
        int glyphCount = U16(maxp, 4);
        // Glyph 0 must exist, since codepoints without a mapping fall back to its advance.
        if (glyphCount == 0) throw Bad("no glyphs");

        var bmp = new ushort[BmpSize];
        var supplementary = new Dictionary<int, ushort>();
        ReadCmap(Table(data, tables, "cmap", 4), glyphCount, bmp, supplementary);
        return new FontFile
        {
            UnitsPerEm = unitsPerEm,
            Ascender = I16(hhea, 4),
            Descender = I16(hhea, 6),
            LineGap = I16(hhea, 8),
            GlyphCount = glyphCount,
            Advances = ReadAdvances(Table(data, tables, "hmtx", 0), U16(hhea, 34), glyphCount),
            BmpGlyphs = bmp,
            SupplementaryGlyphs = supplementary,
        };
    }

    /// <summary>
    /// Maps each tag to its place in the file, with the bounds checked here so that Table can slice
    /// without checking again. When a tag occurs twice, the later record wins.
    /// </summary>
    static Dictionary<string, (int Offset, int Length)> ReadDirectory(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw Bad("too short for a font");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version == 0x74746366) throw Bad("a font collection (.ttc); cut one font out of it first");
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565) throw Bad("not an OpenType or TrueType font");
        int count = U16(data, 4);
        if (12 + count * 16 > data.Length) throw Bad("table directory runs past the end");
        var tables = new Dictionary<string, (int, int)>(count);
        for (int i = 0; i < count; i++)
        {
            var record = data.Slice(12 + i * 16, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Comparing the length with what remains after the offset avoids a sum that could
            // wrap; once both fit in the file, the casts to int lose nothing.
            if (offset > data.Length || length > data.Length - offset) throw Bad($"table '{tag}' runs past the end");
            tables[tag] = ((int)offset, (int)length);
        }
        return tables;
    }

    /// <summary>
    /// The minimum length covers the fixed offsets Parse reads: hhea needs 36 because its last
    /// field starts at 34. For hmtx it is 0, as ReadAdvances does its own check.
    /// </summary>
    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables, string tag, int minLength)
    {
        if (!tables.TryGetValue(tag, out var t)) throw Bad($"no '{tag}' table");
        if (t.Length < minLength) throw Bad($"'{tag}' table too short");
        return data.Slice(t.Offset, t.Length);
    }

    /// <summary>
    /// A full metric is 4 bytes with the advance in the first 2. With 2 metrics of 600 and 500 for
    /// 4 glyphs the result is 600, 500, 500, 500.
    /// </summary>
    static ushort[] ReadAdvances(ReadOnlySpan<byte> hmtx, int metricCount, int glyphCount)
    {
        // At least one metric is needed, because the fill below repeats the last one.
        if (metricCount == 0 || metricCount > glyphCount) throw Bad($"{metricCount} horizontal metrics for {glyphCount} glyphs");
        if (hmtx.Length < metricCount * 4) throw Bad("'hmtx' table too short");
        var advances = new ushort[glyphCount];
        for (int i = 0; i < metricCount; i++) advances[i] = (ushort)U16(hmtx, i * 4);
        // Glyphs past the last full metric share its advance (monospaced tails).
        Array.Fill(advances, advances[metricCount - 1], metricCount, glyphCount - metricCount);
        return advances;
    }

    /// <summary>
    /// Picks the first Unicode subtable of each format, then reads format 4 before format 12, so
    /// where both map a BMP codepoint the format 12 entry stands.
    /// </summary>
    static void ReadCmap(ReadOnlySpan<byte> cmap, int glyphCount, ushort[] bmp, Dictionary<int, ushort> supplementary)
    {
        int count = U16(cmap, 2);
        if (4 + count * 8 > cmap.Length) throw Bad("'cmap' records run past the end");
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + i * 8), encoding = U16(cmap, 6 + i * 8);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Capping the offset keeps the cast from turning negative and slipping past the check
            // below.
            int offset = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(cmap[(8 + i * 8)..]), int.MaxValue);
            if (offset > cmap.Length - 2) throw Bad("'cmap' subtable past the end");
            int format = U16(cmap, offset);
            if (format == 4 && format4 < 0) format4 = offset;
            else if (format == 12 && format12 < 0) format12 = offset;
        }
        if (format4 < 0 && format12 < 0) throw Bad("no Unicode 'cmap' subtable of format 4 or 12");
        if (format4 >= 0) ReadFormat4(cmap[format4..], glyphCount, bmp);
        if (format12 >= 0) ReadFormat12(cmap[format12..], glyphCount, bmp, supplementary);
    }

    static void ReadFormat4(ReadOnlySpan<byte> t, int glyphCount, ushort[] bmp)
    {
        if (t.Length < 14) throw Bad("'cmap' format 4 too short");
        // The declared length may exceed the bytes present, so the smaller of the two bounds the
        // reads.
        int length = Math.Min(U16(t, 2), t.Length);
        int segCount = U16(t, 6) / 2;
        // Four parallel arrays of 2-byte entries, with 2 padding bytes after the first. One
        // segment gives 14, 18, 20 and 22, ending at 24.
        int ends = 14, starts = ends + segCount * 2 + 2, deltas = starts + segCount * 2, ranges = deltas + segCount * 2;
        if (ranges + segCount * 2 > length) throw Bad("'cmap' format 4 segments run past the end");
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(t, ends + s * 2), start = U16(t, starts + s * 2);
            int delta = U16(t, deltas + s * 2), rangeOffset = U16(t, ranges + s * 2);
            // Stopping before 0xFFFF leaves the closing segment unmapped.
            for (int cp = start; cp <= end && cp < 0xFFFF; cp++)
            {
                int glyph;
                // The delta is added modulo 65536, so a stored 65533 acts as -3: codepoint 65
                // gives glyph 62.
                if (rangeOffset == 0) glyph = (cp + delta) & 0xFFFF;
                else
                {
                    // The offset is relative to this segment's own idRangeOffset entry.
                    int at = ranges + s * 2 + rangeOffset + (cp - start) * 2;
                    if (at + 2 > length) throw Bad("'cmap' format 4 glyph index past the end");
                    glyph = U16(t, at);
                    // A stored 0 means the missing glyph and must stay 0, so the delta is not
                    // applied to it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Indices beyond the glyph count are dropped, since Font uses these values to
                // index Advances unchecked.
                if (glyph < glyphCount) bmp[cp] = (ushort)glyph;
            }
        }
    }

    /// <summary>
    /// Each group maps a run of codepoints to consecutive glyphs: a start of 0x20000 with glyph 5
    /// gives 0x20002 glyph 7.
    /// </summary>
    static void ReadFormat12(ReadOnlySpan<byte> t, int glyphCount, ushort[] bmp, Dictionary<int, ushort> supplementary)
    {
        if (t.Length < 16) throw Bad("'cmap' format 12 too short");
        // Held as a long so that the size computed from a huge count cannot overflow.
        long groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        if (16 + groups * 12 > t.Length) throw Bad("'cmap' format 12 groups run past the end");
        for (int g = 0; g < groups; g++)
        {
            var group = t.Slice(16 + g * 12, 12);
            long start = BinaryPrimitives.ReadUInt32BigEndian(group);
            // The cap at the last Unicode codepoint bounds the loop and keeps the cast to int
            // exact.
            long end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(group[4..]), 0x10FFFF);
            long glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (long cp = start; cp <= end; cp++, glyph++)
            {
                // The glyph only rises within a group, so the rest of it would be out of range
                // too.
                if (glyph >= glyphCount) break;
                if (cp < BmpSize) bmp[cp] = (ushort)glyph;
                else supplementary[(int)cp] = (ushort)glyph;
            }
        }
    }

    /// <summary>
    /// Font files are big-endian; a read past the span throws ArgumentOutOfRangeException, which
    /// Font.FromBytes also reports as invalid data.
    /// </summary>
    static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
    static int I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s[at..]);
    static InvalidDataException Bad(string reason) => new(reason);
}
