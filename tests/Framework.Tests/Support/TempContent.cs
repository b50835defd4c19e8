using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine;

namespace Framework.Tests.Support;

/// <summary>A content folder of its own for a test, with empty config tables unless the test writes others; it
/// becomes the content root at once. Tables, sounds and images can be written in code.</summary>
public sealed class TempContent : IDisposable
{
    static readonly string[] s_tables = ["tbimg", "tbaudio", "tblanguage", "tbprefab", "tbwindow", "tbmoudledialtrun", "tblevel", "tbshop", "tbmoduleins", "tbmoduleitem"];

    public readonly string Root = Path.Combine(Path.GetTempPath(), "qx-content-" + Guid.NewGuid().ToString("N"));

    public TempContent(bool bTables = true)
    {
        Directory.CreateDirectory(Root);
        if (bTables)
            foreach (string table in s_tables) Write("config/table/" + table + ".json", "[]");
        Content.Root = new ContentFolder(Root);
    }

    /// <summary>Writes a file under the root (path with extension).</summary>
    public TempContent Write(string path, string text)
    {
        string full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public void Delete(string path) => File.Delete(Path.Combine(Root, path));

    public TempContent Add(string sFile, byte[] bytes)
    {
        string path = Path.Combine(Root, sFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public TempContent Add(string sFile, string text) => Add(sFile, Encoding.UTF8.GetBytes(text));

    /// <summary>A config table file "config/table/&lt;name&gt;.json" holding the rows as a JSON array.</summary>
    public TempContent Table(string sName, params object[] rows) => Add("config/table/" + sName + ".json", Newtonsoft.Json.JsonConvert.SerializeObject(rows));

    /// <summary>A silent mono clip of that many seconds at 1 kHz.</summary>
    public TempContent Wav(string sPath, float seconds) => Add(sPath + ".wav", WavBytes(1000, new short[(int)(1000 * seconds)]));

    public TempContent Png(string sPath, int width, int height) => Add(sPath + ".png", PngBytes(width, height));

    static byte[] WavBytes(int rate, short[] samples)
    {
        int dataBytes = samples.Length * 2;
        var w = new BinaryWriter(new MemoryStream());
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate);
        w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in samples) w.Write(s);
        return ((MemoryStream)w.BaseStream).ToArray();
    }

    public static byte[] PngBytes(int width, int height)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (int x = 0; x < width; x++) raw.Write([(byte)x, (byte)y, 200, 255]);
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
        uint crc = 0xFFFFFFFF;
        foreach (byte b in typed)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        BinaryPrimitives.WriteUInt32BigEndian(word, ~crc);
        s.Write(word);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
