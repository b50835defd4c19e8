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

    public static byte[] Encode(IReadOnlyDictionary<string, string> values)
    {
        var text = new StringWriter();
        using (var writer = new JsonTextWriter(text) { StringEscapeHandling = StringEscapeHandling.EscapeNonAscii })
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                writer.WriteValue(value);
            }
            writer.WriteEndObject();
        }
        byte[] body = Encoding.ASCII.GetBytes(text.ToString());
        byte[] header = Encoding.ASCII.GetBytes($"{Magic}{body.Length} {Convert.ToHexString(SHA256.HashData(body))}\n");
        return [.. header, .. body];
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
