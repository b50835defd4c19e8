using System.Globalization;
using System.Text;

namespace QX;

/// <summary>One request to the host: the host-side helper class, the function and its arguments. Its JSON form is one
/// compact object with the keys in field order.</summary>
[Serializable]
public sealed class PostStruct
{
    public string helper = "";
    public string func = "";
    /// <summary>Texts, 32-bit integers, booleans or 32-bit floats.</summary>
    public object?[] arg = [];

    [ThreadStatic] static StringBuilder? t_builder;

    /// <summary>The request text. Texts escape the backslash, the double quote and control characters and keep every
    /// other character as it is; a text that is exactly "-" goes out empty (an unlabelled analytics event).</summary>
    public string ToJson()
    {
        var sb = t_builder ??= new StringBuilder(256);
        sb.Clear();
        sb.Append("{\"helper\":");
        WriteText(sb, helper);
        sb.Append(",\"func\":");
        WriteText(sb, func);
        sb.Append(",\"arg\":[");
        for (int i = 0; i < arg.Length; i++)
        {
            if (i > 0) sb.Append(',');
            WriteValue(sb, arg[i]);
        }
        sb.Append("]}");
        return sb.ToString();
    }

    static void WriteValue(StringBuilder sb, object? value)
    {
        switch (value)
        {
            case null: sb.Append("null"); break;
            case string s: WriteText(sb, s == "-" ? "" : s); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case int or long or short or sbyte or byte or ushort or uint:
                sb.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture)); break;
            case float f: WriteFloat(sb, float.IsFinite(f), f.ToString("R", CultureInfo.InvariantCulture)); break;
            case double d: WriteFloat(sb, double.IsFinite(d), d.ToString("R", CultureInfo.InvariantCulture)); break;
            default: WriteText(sb, TString.ToJson(value)); break;
        }
    }

    // Shortest text that reads back to the same float, always with a point; JSON has no NaN or infinity.
    static void WriteFloat(StringBuilder sb, bool bFinite, string text)
    {
        if (!bFinite)
        {
            sb.Append("null");
            return;
        }
        sb.Append(text);
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) sb.Append(".0");
    }

    static void WriteText(StringBuilder sb, string? text)
    {
        sb.Append('"');
        foreach (char c in text ?? "")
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
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
