using System.Globalization;
using System.Text;
using Engine.UI;

namespace Engine;

/// <summary>What a console line shows of rich-text markup: ANSI colour, bold and italic on a terminal, the bare text when
/// the stream is redirected to a file or a pipe. Sizes have no console form and are dropped.</summary>
internal static class ConsoleText
{
    const string Reset = "\u001b[0m";

    [ThreadStatic] static List<StyleSpan>? t_spans;

    /// <summary>The message as the console should print it; text without markup comes back as it is.</summary>
    public static string Render(string message, bool terminal)
    {
        if (message.IndexOf('<') < 0) return message;
        var spans = t_spans ??= [];
        string shown = RichText.Parse(message, spans);
        if (!terminal || spans.TrueForAll(s => IsPlain(s.Style))) return shown;
        var line = new StringBuilder(shown.Length + spans.Count * 24);
        foreach (var span in spans)
        {
            var style = span.Style;
            if (style.Bold) line.Append("\u001b[1m");
            if (style.Italic) line.Append("\u001b[3m");
            if (style.HasColor)
                line.Append(CultureInfo.InvariantCulture, $"\u001b[38;2;{Channel(style.Color.R)};{Channel(style.Color.G)};{Channel(style.Color.B)}m");
            line.Append(shown, span.Start, span.Length);
            if (!IsPlain(style)) line.Append(Reset);
        }
        return line.ToString();
    }

    static bool IsPlain(in TextStyle style) => !style.HasColor && !style.Bold && !style.Italic;

    static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
