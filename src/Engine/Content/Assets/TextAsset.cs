using System.Text;

namespace Engine;

/// <summary>A text or binary file of the content (.txt .json .xml .csv .bytes), named after the file without extension.</summary>
public sealed class TextAsset : EngineObject
{
    string? _text;

    /// <summary>A text asset holding raw bytes.</summary>
    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
    }

    /// <summary>A text asset holding text (stored as UTF-8).</summary>
    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) => _text = text;

    /// <summary>The file's bytes as stored.</summary>
    public byte[] Bytes { get; }

    /// <summary>The file read as UTF-8, a leading byte-order mark dropped.</summary>
    public string Text => _text ??= DecodeUtf8(Bytes);

    /// <inheritdoc/>
    public override string ToString() => Text;

    internal static string DecodeUtf8(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    internal static TextAsset? Load(ContentFolder folder, string path)
    {
        string? file = folder.FindFile(path, Content.TextExtensions);
        if (file == null) return null;
        byte[]? bytes = folder.ReadBytes(path, Path.GetExtension(file));
        return bytes == null ? null : new TextAsset(Path.GetFileNameWithoutExtension(file), bytes);
    }
}
