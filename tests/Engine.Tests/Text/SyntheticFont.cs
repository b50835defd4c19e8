/*
 * Writes the few OpenType tables that the font tests need, with all numbers big-endian. Build
 * fills each table at its fixed offsets, and Pack joins them behind a table directory. Fields that
 * are not written stay zero.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Text;

/// <summary>Builds small font files with chosen metrics and a format 12 character map, for the cases the shipped font lacks.</summary>
internal static class SyntheticFont
{
    /// <summary>
    /// A font of <paramref name="advances"/>.Length + <paramref name="sharedTail"/> glyphs, the tail sharing the last advance,
    /// mapping each (first, last, glyph) group of codepoints to consecutive glyphs.
    /// </summary>
    public static byte[] Build(int unitsPerEm, short ascender, short descender, short lineGap,
        ushort[] advances, int sharedTail, params (int First, int Last, int Glyph)[] groups)
    {
        int glyphs = advances.Length + sharedTail;
        var head = new byte[54];
        Put16(head, 18, unitsPerEm);
        var hhea = new byte[36];
        Put16(hhea, 4, ascender);
        Put16(hhea, 6, descender);
        Put16(hhea, 8, lineGap);
        // The number of full entries in hmtx. Glyphs from this index on reuse the last advance.
        Put16(hhea, 34, advances.Length);
        var maxp = new byte[6];
        Put16(maxp, 4, glyphs);
        // A full entry is an advance and a side bearing, 4 bytes. A tail glyph has only the 2-byte
        // bearing.
        var hmtx = new byte[advances.Length * 4 + sharedTail * 2];
        for (int i = 0; i < advances.Length; i++) Put16(hmtx, i * 4, advances[i]);

        // 4 bytes of header and one 8-byte encoding record make 12, then come 16 bytes of format
        // 12 header and 12 for each group.
        var cmap = new byte[12 + 16 + groups.Length * 12];
        Put16(cmap, 2, 1);
        // Platform 3 with encoding 10 marks a map of full Unicode, needed for codepoints above
        // 0xFFFF.
        Put16(cmap, 4, 3);
        Put16(cmap, 6, 10);
        Put32(cmap, 8, 12);
        Put16(cmap, 12, 12);
        Put32(cmap, 16, 16 + groups.Length * 12);
        Put32(cmap, 24, groups.Length);
        for (int g = 0; g < groups.Length; g++)
        {
            Put32(cmap, 28 + g * 12, groups[g].First);
            Put32(cmap, 32 + g * 12, groups[g].Last);
            Put32(cmap, 36 + g * 12, groups[g].Glyph);
        }
        // The tables are listed in tag order, as the directory requires. Pack keeps the order it
        // is given.
        return Pack(("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx), ("maxp", maxp));
    }

    static byte[] Pack(params (string Tag, byte[] Data)[] tables)
    {
        // Each table is padded to a multiple of 4, so the 54 bytes of head take up 56.
        int size = 12 + tables.Length * 16 + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var file = new byte[size];
        Put32(file, 0, 0x00010000);
        Put16(file, 4, tables.Length);
        int offset = 12 + tables.Length * 16;
        for (int i = 0; i < tables.Length; i++)
        {
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag, file.AsSpan(12 + i * 16));
            Put32(file, 12 + i * 16 + 8, offset);
            // The directory holds the length without the padding.
            Put32(file, 12 + i * 16 + 12, tables[i].Data.Length);
            tables[i].Data.CopyTo(file, offset);
            offset += (tables[i].Data.Length + 3) & ~3;
        }
        return file;
    }

    /// <summary>
    /// The cast keeps the low 16 bits, so a descender of -500 is stored as 0xFE0C, its two's
    /// complement form.
    /// </summary>
    static void Put16(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);
    static void Put32(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), (uint)v);
}
