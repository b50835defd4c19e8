using System.IO.Compression;
using System.Buffers.Binary;
using Engine;
using StbImageSharp;

namespace Bench;

/// <summary>Content loads: a 256x256 PNG through Content against bare StbImageSharp, and a cached load.</summary>
public static class ContentLoadBench
{
    [Benchmark("content-load")]
    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "qx-bench-content-" + Environment.ProcessId);
        Directory.CreateDirectory(Path.Combine(folder, "ui"));
        try
        {
            Log.WriteToConsole = false;
            byte[] png = Png(256, 256);
            File.WriteAllBytes(Path.Combine(folder, "ui", "tile.png"), png);
            Content.Root = new ContentFolder(folder);

            var bare = Measure.Run("bare ImageResult.FromMemory, 256x256 RGBA", 200,
                () => ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha));
            var fresh = Measure.Run("Content.Load<Texture>, not yet loaded", 200, () =>
            {
                var texture = Content.Load<Texture>("ui/tile")!;
                Content.Unload(texture);
            });
            var cached = Measure.Run("Content.Load<Texture>, already loaded", 3_000_000, () => Content.Load<Texture>("ui/tile"));
            Measure.Print(bare);
            Measure.Print(fresh, bare);
            Measure.Print(cached, bare);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static byte[] Png(int width, int height)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (int x = 0; x < width; x++) raw.Write([(byte)x, (byte)y, (byte)(x ^ y), 255]);
        }
        var z = new MemoryStream();
        using (var deflate = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(deflate);
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR"u8, header);
        Chunk(png, "IDAT"u8, z.ToArray());
        Chunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    // The decoder does not check chunk CRCs, so they are left zero.
    static void Chunk(Stream s, ReadOnlySpan<byte> type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        s.Write(type);
        s.Write(data);
        s.Write([0, 0, 0, 0]);
    }
}
