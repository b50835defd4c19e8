/*
 * Assembles a one-glyph font in memory, so that Font.LoadFirst still has a font to return when no
 * candidate file can be read. Build writes a header, a directory and five tables, three of them
 * filled by Head, Hhea and Cmap, in the form that FontFile.Parse reads back.
 */
using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>Builds the smallest valid font file: one missing glyph half an em wide, no codepoints.</summary>
internal static class EmptyFont
{
    public static byte[] Build()
    {
        (string Tag, byte[] Data)[] tables =
        [
            ("cmap", Cmap()),
            ("head", Head()),
            ("hhea", Hhea()),
            ("hmtx", [0x01, 0xF4, 0, 0]),
            ("maxp", [0, 0, 0x50, 0, 0, 1]),
        ];
        // Each table takes a multiple of 4 bytes, so the 54 bytes of head occupy 56. The offset
        // step in the loop must round the same way, or the tables would not fit this size.
        var file = new byte[12 + tables.Length * 16 + tables.Sum(t => (t.Data.Length + 3) & ~3)];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x4F54544F);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Length);
        int offset = 12 + tables.Length * 16;
        for (int i = 0; i < tables.Length; i++)
        {
            var record = file.AsSpan(12 + i * 16);
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag, record);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(file, offset);
            offset += (tables[i].Data.Length + 3) & ~3;
        }
        return file;
    }

    static byte[] Head()
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        return head;
    }

    static byte[] Hhea()
    {
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        // One full metric in hmtx; its advance of 500 units is half of the 1000 units per em set
        // in Head.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 1);
        return hhea;
    }

    // One format 4 subtable holding only the closing 0xFFFF segment.
    static byte[] Cmap() =>
    [
        0, 0, 0, 1, 0, 3, 0, 1, 0, 0, 0, 12,
        0, 4, 0, 24, 0, 0, 0, 2, 0, 2, 0, 0, 0, 0,
        0xFF, 0xFF, 0, 0, 0xFF, 0xFF, 0, 1, 0, 0,
    ];
}
