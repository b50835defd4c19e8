/*
 * Builds complete PNG and WAV files in memory and returns their bytes. The PNG path gathers raw
 * rows, compresses them, then frames header, pixels and end marker as chunks, each with its own
 * checksum. The WAV path writes straight through, so its declared sizes are computed before any
 * sample is written.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine;

namespace TestShared;

/// <summary>Small image and sound files made in code, for tests and benchmarks that load content.</summary>
internal static class MediaFiles
{
    /// <summary>An RGBA PNG of the given pixels, rows top first.</summary>
    public static byte[] Png(int width, int height, Func<int, int, Color32> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // A PNG row starts with its filter type; 0 leaves the pixel bytes as they are, so a
            // row takes 1 + 4 * width bytes.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                raw.Write([c.R, c.G, c.B, c.A]);
            }
        }
        var compressed = new MemoryStream();
        // Disposing the compressor writes its final block and checksum, which must happen before
        // the bytes are copied into IDAT.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 (RGBA) must match the four bytes written per pixel.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        s.Write(typed);
        // The CRC covers type and data but not the length, hence the joined array.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        s.Write(word);
    }

    static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>A PCM WAV of interleaved samples (16-bit, or 8-bit taking the high byte), with an odd-sized chunk
    /// before the data that readers must skip.</summary>
    public static byte[] Wav(int rate, int channels, int bits, short[] samples)
    {
        int dataBytes = samples.Length * bits / 8;
        var w = new BinaryWriter(new MemoryStream());
        // The 12 is the LIST chunk: 8 bytes of header, 3 of data and 1 pad byte that its own size
        // leaves out.
        w.Write("RIFF"u8); w.Write(36 + 12 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        w.Write("LIST"u8); w.Write(3); w.Write("abc"u8); w.Write((byte)0);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in samples)
        {
            if (bits == 16) w.Write(s);
            else w.Write((byte)((s >> 8) + 128));
        }
        return ((MemoryStream)w.BaseStream).ToArray();
    }
}
