using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QX;

/// <summary>Reads the JSON texts the host sends, to the manager and as answers to posts: strings kept as strings (no
/// date guessing), and nothing after the value.</summary>
internal static class HostJson
{
    /// <summary>The text as a JSON array, or null with the reason when it is none.</summary>
    public static JArray? ParseArray(string? json, out string sReason)
    {
        sReason = "";
        if (string.IsNullOrWhiteSpace(json))
        {
            sReason = "empty text";
            return null;
        }
        try
        {
            if (ReadValue(json) is JArray array) return array;
            sReason = "not a JSON array";
            return null;
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            sReason = ex.Message;
            return null;
        }
    }

    /// <summary>The text's one JSON value, strings kept as strings: a <see cref="JsonException"/> when it is no JSON,
    /// a <see cref="FormatException"/> when anything but comments follows the value.</summary>
    public static JToken ReadValue(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            MaxDepth = 64,
        };
        JToken token = JToken.ReadFrom(reader);
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) throw new FormatException("text after the JSON value");
        return token;
    }

    /// <summary>A JSON string's characters, or null when the element is no string.</summary>
    public static string? AsString(JToken token) => token is JValue { Type: JTokenType.String, Value: string text } ? text : null;

    /// <summary>A value as the host means it for a typed read: JSON null counts as none.</summary>
    public static JToken? AsValue(JToken token) => token.Type == JTokenType.Null ? null : token;
}
