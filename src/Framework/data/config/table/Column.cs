using Newtonsoft.Json;

namespace cfg;

/// <summary>Reads one column value at the reader's current token; a value of the wrong kind is a <see cref="RowFormatException"/>.
/// JSON null leaves the column's default.</summary>
internal static class Column
{
    public static string? Text(JsonReader reader, string? current) => reader.TokenType switch
    {
        JsonToken.String => (string)reader.Value!,
        JsonToken.Null => current,
        _ => throw Wrong(reader, "text"),
    };

    public static int Int(JsonReader reader, int current)
    {
        if (reader.TokenType == JsonToken.Null) return current;
        if (reader.TokenType == JsonToken.Integer && reader.Value is long value && value is >= int.MinValue and <= int.MaxValue) return (int)value;
        throw Wrong(reader, "32-bit integer");
    }

    public static long Long(JsonReader reader, long current)
    {
        if (reader.TokenType == JsonToken.Null) return current;
        if (reader.TokenType == JsonToken.Integer && reader.Value is long value) return value;
        throw Wrong(reader, "64-bit integer");
    }

    public static double Double(JsonReader reader, double current) => reader.TokenType switch
    {
        JsonToken.Integer when reader.Value is long value => value,
        JsonToken.Float when reader.Value is double value => value,
        JsonToken.Null => current,
        _ => throw Wrong(reader, "number"),
    };

    public static float Float(JsonReader reader, float current) => (float)Double(reader, current);

    public static bool Bool(JsonReader reader, bool current) => reader.TokenType switch
    {
        JsonToken.Boolean => (bool)reader.Value!,
        JsonToken.Null => current,
        _ => throw Wrong(reader, "true or false"),
    };

    /// <summary>An array of 32-bit integers; the whole array is consumed even when an element is wrong, so reading goes on after it.</summary>
    public static List<int>? IntList(JsonReader reader, List<int>? current)
    {
        if (reader.TokenType == JsonToken.Null) return current;
        if (reader.TokenType != JsonToken.StartArray) throw Wrong(reader, "array of integers");
        var list = new List<int>();
        RowFormatException? fault = null;
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            if (reader.TokenType == JsonToken.Integer && reader.Value is long value && value is >= int.MinValue and <= int.MaxValue) list.Add((int)value);
            else
            {
                fault ??= Wrong(reader, "32-bit integer");
                reader.Skip();
            }
        }
        return fault == null ? list : throw fault;
    }

    static RowFormatException Wrong(JsonReader reader, string sExpected) =>
        new(Quote(reader.Path) + " is " + reader.TokenType + ", not " + sExpected);

    /// <summary>The column's place within its row: a table reader's path starts with the row's index, which the caller names.</summary>
    static string Quote(string path)
    {
        if (path.StartsWith('[') && path.IndexOf('.') is var dot and > 0) path = path[(dot + 1)..];
        return path.Length == 0 ? "value" : "'" + path + "'";
    }
}
