using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QX;

/// <summary>JSON reading and indented writing for the browser pages; the indentation is chosen per call, so no failure
/// can leave a shared writer formatting every later text.</summary>
static class DebugJson
{
    /// <summary>The text as one JSON value; dates and decimals stay as written, trailing content fails.</summary>
    public static bool TryParse(string? sText, out JToken token)
    {
        token = null!;
        if (string.IsNullOrWhiteSpace(sText)) return false;
        try
        {
            using var reader = new JsonTextReader(new StringReader(sText))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Decimal,
            };
            token = JToken.ReadFrom(reader);
            if (reader.Read()) return false;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static string Indented(JToken token) => token.ToString(Formatting.Indented).TrimStart();

    /// <summary>The text with each "\u" escape of four hexadecimal digits (either case) turned into its character;
    /// every other escape stays as written.</summary>
    public static string DecodeUnicodeEscapes(string sText)
    {
        if (sText.IndexOf('\\') < 0) return sText;
        return s_unicodeEscape.Replace(sText, m => ((char)int.Parse(m.Groups[1].ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToString());
    }

    static readonly Regex s_unicodeEscape = new(@"\\[uU]([0-9a-fA-F]{4})", RegexOptions.CultureInvariant);

    /// <summary>The text unescaped by the rules of regular-expression escapes; a text holding an escape those rules do
    /// not know (such as "\q"), or ending in a lone backslash that those rules would drop, is returned as it is.</summary>
    public static string Unescape(string sText)
    {
        if (sText.IndexOf('\\') < 0 || EndsInLoneBackslash(sText)) return sText;
        try
        {
            return Regex.Unescape(sText);
        }
        catch (ArgumentException)
        {
            return sText;
        }
    }

    static bool EndsInLoneBackslash(string sText)
    {
        int i = sText.Length;
        while (i > 0 && sText[i - 1] == '\\') i--;
        return (sText.Length - i) % 2 == 1;
    }
}
