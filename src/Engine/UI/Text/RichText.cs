using System.Text;

namespace Engine.UI;

/// <summary>Style of a stretch of displayed text.</summary>
public struct TextStyle
{
    /// <summary>True when a colour tag set <see cref="Color"/>.</summary>
    public bool HasColor;
    /// <summary>The colour of a colour tag.</summary>
    public Color Color;
    /// <summary>Inside a bold tag.</summary>
    public bool Bold;
    /// <summary>Inside an italic tag.</summary>
    public bool Italic;
    /// <summary>Font size in pixels set by a size tag, or 0 for the component's size.</summary>
    public float Size;
}

/// <summary>A stretch of the displayed text (tags removed) that shares one style.</summary>
public struct StyleSpan(int start, int length, TextStyle style)
{
    /// <summary>Range of the displayed text.</summary>
    public int Start = start, Length = length;
    /// <summary>The style of the range.</summary>
    public TextStyle Style = style;
}

/// <summary>
/// Reads the markup of rich text: &lt;color=#RRGGBB&gt; or #RRGGBBAA, &lt;b&gt;, &lt;i&gt;, &lt;size=n&gt; and their closing tags.
/// A tag that is unknown, malformed or closes nothing open stays in the text as it stands; tags left open run to the end.
/// </summary>
public static class RichText
{
    enum TagKind : byte { Color, Bold, Italic, Size }

    /// <summary>Parses <paramref name="source"/> into its displayed text and style spans (cleared first).</summary>
    public static string Parse(string source, List<StyleSpan> spans)
    {
        spans.Clear();
        if (source.IndexOf('<') < 0)
        {
            if (source.Length > 0) spans.Add(new StyleSpan(0, source.Length, default));
            return source;
        }
        var text = new StringBuilder(source.Length);
        var open = new List<(TagKind kind, TextStyle before)>();
        var style = default(TextStyle);
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            int close = c == '<' ? source.IndexOf('>', i + 1) : -1;
            if (close > i && TryTag(source.AsSpan(i + 1, close - i - 1), ref style, open))
            {
                i = close + 1;
                continue;
            }
            text.Append(c);
            Extend(spans, text.Length - 1, style);
            i++;
        }
        return text.ToString();
    }

    // Grows the last span when the style is unchanged, else starts a new one at the character just added.
    static void Extend(List<StyleSpan> spans, int index, TextStyle style)
    {
        if (spans.Count > 0)
        {
            var last = spans[^1];
            if (SameStyle(last.Style, style))
            {
                last.Length++;
                spans[^1] = last;
                return;
            }
        }
        spans.Add(new StyleSpan(index, 1, style));
    }

    static bool SameStyle(in TextStyle a, in TextStyle b) =>
        a.HasColor == b.HasColor && (!a.HasColor || a.Color.Equals(b.Color)) &&
        a.Bold == b.Bold && a.Italic == b.Italic && a.Size == b.Size;

    static bool TryTag(ReadOnlySpan<char> tag, ref TextStyle style, List<(TagKind kind, TextStyle before)> open)
    {
        if (tag.Length == 0) return false;
        if (tag[0] == '/')
        {
            TagKind kind;
            var name = tag[1..];
            if (name.SequenceEqual("b")) kind = TagKind.Bold;
            else if (name.SequenceEqual("i")) kind = TagKind.Italic;
            else if (name.SequenceEqual("color")) kind = TagKind.Color;
            else if (name.SequenceEqual("size")) kind = TagKind.Size;
            else return false;
            for (int k = open.Count - 1; k >= 0; k--)
            {
                if (open[k].kind != kind) continue;
                // Closing restores that tag's own property only, so overlapping tags unwind sensibly.
                var before = open[k].before;
                switch (kind)
                {
                    case TagKind.Bold: style.Bold = before.Bold; break;
                    case TagKind.Italic: style.Italic = before.Italic; break;
                    case TagKind.Color: style.HasColor = before.HasColor; style.Color = before.Color; break;
                    case TagKind.Size: style.Size = before.Size; break;
                }
                open.RemoveAt(k);
                return true;
            }
            return false;
        }
        if (tag.SequenceEqual("b")) { open.Add((TagKind.Bold, style)); style.Bold = true; return true; }
        if (tag.SequenceEqual("i")) { open.Add((TagKind.Italic, style)); style.Italic = true; return true; }
        if (tag.StartsWith("color="))
        {
            var value = Unquote(tag[6..]);
            if (!TryHexColor(value, out var color)) return false;
            open.Add((TagKind.Color, style));
            style.HasColor = true;
            style.Color = color;
            return true;
        }
        if (tag.StartsWith("size="))
        {
            var value = Unquote(tag[5..]);
            if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size)
                || !(size > 0f) || float.IsInfinity(size)) return false;
            open.Add((TagKind.Size, style));
            style.Size = size;
            return true;
        }
        return false;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryHexColor(ReadOnlySpan<char> s, out Color color)
    {
        color = default;
        if (s.Length != 7 && s.Length != 9 || s[0] != '#') return false;
        Span<byte> b = stackalloc byte[4];
        b[3] = 255;
        for (int k = 0; k < (s.Length - 1) / 2; k++)
        {
            int hi = Hex(s[1 + 2 * k]), lo = Hex(s[2 + 2 * k]);
            if (hi < 0 || lo < 0) return false;
            b[k] = (byte)(hi * 16 + lo);
        }
        color = new Color(b[0] / 255f, b[1] / 255f, b[2] / 255f, b[3] / 255f);
        return true;
    }

    static int Hex(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
