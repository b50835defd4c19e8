/*
 * Writes count maps and flag maps as compact JSON straight into a StringBuilder. Every item is
 * written with a comma after it, and the closing bracket then overwrites the last comma, so no
 * first-item test is needed. The count map goes into the caller's builder, while the flag map uses
 * one builder kept per thread and returns a string.
 */
using System.Globalization;
using System.Text;

namespace QX;

/// <summary>The stored text of the analytics count maps, written into a kept buffer: the same compact JSON the
/// general serializer writes for them, without its per-call writers and buffers.</summary>
internal static class CountMapJson
{
    [ThreadStatic] static StringBuilder? t_builder;

    /// <summary>Appends the map's text to <paramref name="sb"/>.</summary>
    public static void Write(StringBuilder sb, Dictionary<string, Dictionary<string, int>> map)
    {
        // The builder may already hold text, so emptiness is judged from this point. An empty map
        // adds only the opening brace and ends as {}.
        int start = sb.Length;
        sb.Append('{');
        WriteBody(sb, map);
        if (sb.Length - start > 1) sb[^1] = '}';
        else sb.Append('}');
    }

    static void WriteBody(StringBuilder sb, Dictionary<string, Dictionary<string, int>> map)
    {
        // Eleven characters hold the longest int, -2147483648, so TryFormat always has room.
        Span<char> digits = stackalloc char[11];
        foreach (var (sId, labels) in map)
        {
            Key(sb, sId);
            sb.Append('{');
            foreach (var (sLabel, iCount) in labels)
            {
                Key(sb, sLabel);
                iCount.TryFormat(digits, out int iDigits, default, CultureInfo.InvariantCulture);
                sb.Append(digits[..iDigits]);
                sb.Append(',');
            }
            Close(sb, '}');
            sb.Append(',');
        }
    }

    public static string Write(Dictionary<string, bool> map)
    {
        var sb = Begin();
        foreach (var (sKey, bValue) in map)
        {
            Key(sb, sKey);
            sb.Append(bValue ? "true," : "false,");
        }
        return End(sb);
    }

    static StringBuilder Begin()
    {
        // Shared by all calls on this thread: the text is valid only until the next Begin, which
        // is why End copies it into a string.
        var sb = t_builder ??= new StringBuilder(1024);
        sb.Clear();
        sb.Append('{');
        return sb;
    }

    static string End(StringBuilder sb)
    {
        Close(sb, '}');
        return sb.ToString();
    }

    // Items are written with a trailing comma; the closing bracket takes the last one's place.
    static void Close(StringBuilder sb, char bracket)
    {
        // A comma here is always a separator, because a key ends with a colon and values are
        // numbers, true, false or objects. With {"b":2, the comma becomes the brace; with a bare {
        // the brace is added.
        if (sb[^1] == ',') sb[^1] = bracket;
        else sb.Append(bracket);
    }

    static void Key(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                case < ' ' or '\u0085' or '\u2028' or '\u2029':
                    sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
                    break;
                default: sb.Append(c); break;
            }
        }
        sb.Append("\":");
    }
}
