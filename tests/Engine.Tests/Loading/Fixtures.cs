using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Loading;

/// <summary>Tiny content files made in code: PNG, WAV and a temp content folder.</summary>
internal static class Fixtures
{
    /// <summary>An RGBA PNG of the given pixels, rows top first.</summary>
    public static byte[] Png(int width, int height, Func<int, int, Color32> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                raw.Write([c.R, c.G, c.B, c.A]);
            }
        }
        var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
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

    /// <summary>A PCM WAV of interleaved samples (16-bit, or 8-bit taking the high byte).</summary>
    public static byte[] Wav(int rate, int channels, int bits, short[] samples)
    {
        int dataBytes = samples.Length * bits / 8;
        var w = new BinaryWriter(new MemoryStream());
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        w.Write("LIST"u8); w.Write(3); w.Write("abc"u8); w.Write((byte)0);   // an odd-sized chunk to skip, padded
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in samples)
        {
            if (bits == 16) w.Write(s);
            else w.Write((byte)((s >> 8) + 128));
        }
        return ((MemoryStream)w.BaseStream).ToArray();
    }
}

/// <summary>A temp folder made the content root of a fresh engine, with helpers to add files.</summary>
internal sealed class ContentFixture : IDisposable
{
    readonly TempFolder _temp = new();

    /// <summary>A fresh engine with its content in a temp folder; with a host, one frames can be stepped on.</summary>
    public ContentFixture(bool withHost = false)
    {
        Root = Path.Combine(_temp.Path, "content");
        Directory.CreateDirectory(Root);
        if (withHost) Host = new HeadlessHost(new HeadlessOptions { ContentRoot = Root });
        else EngineServices.Reset(Root);
        Engine.Log.WriteToConsole = false;
        Log = Engine.Log.Capture();
    }

    public string Root { get; }

    public HeadlessHost? Host { get; }

    /// <summary>The temp folder holding the content folder, for files that must lie outside it.</summary>
    public string Outside => _temp.Path;

    public LogCapture Log { get; }

    public string Add(string relativeFile, byte[] bytes)
    {
        string path = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string Add(string relativeFile, string text) => Add(relativeFile, Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Log.Dispose();
        Host?.Dispose();
        EngineServices.Reset();
        _temp.Dispose();
    }
}
