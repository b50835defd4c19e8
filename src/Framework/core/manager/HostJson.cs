using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QX;

/// <summary>Reads the JSON texts the host sends to the manager: one array, strings kept as strings (no date guessing).</summary>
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
            using var reader = new JsonTextReader(new StringReader(json))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                MaxDepth = 64,
            };
            JToken token = JToken.ReadFrom(reader);
            while (reader.Read())
            {
                if (reader.TokenType == JsonToken.Comment) continue;
                sReason = "text after the JSON value";
                return null;
            }
            if (token is JArray array) return array;
            sReason = "not a JSON array";
            return null;
        }
        catch (JsonException ex)
        {
            sReason = ex.Message;
            return null;
        }
    }

    /// <summary>A JSON string's characters, or null when the element is no string.</summary>
    public static string? AsString(JToken token) => token is JValue { Type: JTokenType.String, Value: string text } ? text : null;

    /// <summary>A value as the host means it for a typed read: JSON null counts as none.</summary>
    public static JToken? AsValue(JToken token) => token.Type == JTokenType.Null ? null : token;
}
