using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Engine;

/// <summary>The stored form of the settings: a header line with the body's length and SHA-256, then a JSON object of strings.</summary>
/// <remarks>The body escapes every non-ASCII character, so any UTF-16 text, lone surrogates and NULs included, survives a round trip.</remarks>
internal static class SettingsFile
{
    const string Magic = "QXSETTINGS 1 ";
    const int MaxHeader = 128;

    /// <summary>The file's bytes, written into <paramref name="buffer"/> (grown when too small) so that saving again
    /// allocates nothing.</summary>
    public static ReadOnlySpan<byte> Encode(Dictionary<string, string> values, ref byte[] buffer) =>
        Encode(values, s_noMore, default, ref buffer);

    static readonly List<(string Key, int Start, int Length)> s_noMore = [];

    /// <summary>As <see cref="Encode(Dictionary{string, string}, ref byte[])"/>, with more values whose texts are
    /// ranges of <paramref name="chars"/>.</summary>
    public static ReadOnlySpan<byte> Encode(Dictionary<string, string> values, List<(string Key, int Start, int Length)> more,
        ReadOnlySpan<char> chars, ref byte[] buffer)
    {
        // The body goes after room for the header, which is written once the body's length and hash are known.
        int length = MaxHeader + 2;
        foreach (var (key, value) in values) length += 6 + EscapedLength(key) + EscapedLength(value);
        foreach (var (key, start, count) in more) length += 6 + EscapedLength(key) + EscapedLength(chars.Slice(start, count));
        if (buffer.Length < length) buffer = new byte[Math.Max(length, buffer.Length * 2)];
        int at = MaxHeader;
        buffer[at++] = (byte)'{';
        foreach (var (key, value) in values) at = WritePair(buffer, at, key, value);
        foreach (var (key, start, count) in more) at = WritePair(buffer, at, key, chars.Slice(start, count));
        buffer[at++] = (byte)'}';
        var body = buffer.AsSpan(MaxHeader, at - MaxHeader);

        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(body, hash);
        Span<byte> header = stackalloc byte[MaxHeader];
        int n = Encoding.ASCII.GetBytes(Magic, header);
        body.Length.TryFormat(header[n..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        n += digits;
        header[n++] = (byte)' ';
        Convert.TryToHexString(hash, header[n..], out int hex);
        n += hex;
        header[n++] = (byte)'\n';
        header[..n].CopyTo(buffer.AsSpan(MaxHeader - n));
        return buffer.AsSpan(MaxHeader - n, n + body.Length);
    }

    static int WritePair(byte[] buffer, int at, string key, ReadOnlySpan<char> value)
    {
        if (at > MaxHeader + 1) buffer[at++] = (byte)',';
        at = WriteText(buffer, at, key);
        buffer[at++] = (byte)':';
        return WriteText(buffer, at, value);
    }

    // A JSON string that escapes every character outside printable ASCII as \uXXXX.
    static int EscapedLength(ReadOnlySpan<char> text)
    {
        int n = 2;
        foreach (char c in text) n += c is '"' or '\\' ? 2 : c is < ' ' or > '~' ? 6 : 1;
        return n;
    }

    static int WriteText(byte[] buffer, int at, ReadOnlySpan<char> text)
    {
        buffer[at++] = (byte)'"';
        foreach (char c in text)
        {
            if (c is '"' or '\\')
            {
                buffer[at++] = (byte)'\\';
                buffer[at++] = (byte)c;
            }
            else if (c is < ' ' or > '~')
            {
                buffer[at++] = (byte)'\\';
                buffer[at++] = (byte)'u';
                ((int)c).TryFormat(buffer.AsSpan(at, 4), out _, "x4", System.Globalization.CultureInfo.InvariantCulture);
                at += 4;
            }
            else buffer[at++] = (byte)c;
        }
        buffer[at++] = (byte)'"';
        return at;
    }

    /// <summary>Reads a stored file; null with a reason when it is empty, cut short, altered or malformed.</summary>
    public static Dictionary<string, string>? Decode(byte[] bytes, out string reason)
    {
        reason = "";
        if (bytes.Length == 0) { reason = "empty"; return null; }
        int newline = Array.IndexOf(bytes, (byte)'\n', 0, Math.Min(bytes.Length, MaxHeader));
        if (newline < 0) { reason = "no header"; return null; }
        string header = Encoding.ASCII.GetString(bytes, 0, newline);
        string[] parts = header.Length > Magic.Length && header.StartsWith(Magic, StringComparison.Ordinal)
            ? header[Magic.Length..].Split(' ')
            : [];
        if (parts.Length != 2 || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, null, out int length))
        {
            reason = "bad header";
            return null;
        }
        var body = bytes.AsSpan(newline + 1);
        if (body.Length != length) { reason = $"length {body.Length} instead of {length}"; return null; }
        if (!string.Equals(Convert.ToHexString(SHA256.HashData(body)), parts[1], StringComparison.Ordinal))
        {
            reason = "checksum mismatch";
            return null;
        }
        try
        {
            return ReadBody(Encoding.ASCII.GetString(body));
        }
        catch (JsonException ex)
        {
            reason = "malformed body: " + ex.Message;
            return null;
        }
    }

    static Dictionary<string, string> ReadBody(string json)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject) throw new JsonReaderException("not an object");
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            string key = (string)reader.Value!;
            if (!reader.Read() || reader.TokenType != JsonToken.String) throw new JsonReaderException($"value of \"{key}\" is not text");
            values[key] = (string)reader.Value!;
        }
        if (reader.TokenType != JsonToken.EndObject || reader.Read()) throw new JsonReaderException("trailing content");
        return values;
    }
}
