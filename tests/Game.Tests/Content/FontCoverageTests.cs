/*
 * Gathers the texts from the content folder and looks up each character in the default font.
 * ContentTexts yields pairs of file and text lazily, and the test collects the characters without
 * a glyph, so one failure names them together instead of stopping at the first.
 */
using Engine.Text;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Content;

public sealed class FontCoverageTests
{
    static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    // Texts reach the screen from the content's scenes, prefabs and tables; the licence beside the font does not.
    [Fact]
    public void Every_character_of_the_content_texts_has_a_glyph_in_the_shipped_font()
    {
        var font = Font.FromFile(Path.Combine(ContentRoot, Font.DefaultPath));
        // Sorted by code point for a stable message; TryAdd keeps just the first file in which a
        // character was found.
        var missing = new SortedDictionary<int, string>();
        foreach (var (file, text) in ContentTexts())
            foreach (var rune in text.EnumerateRunes())
                if (!System.Text.Rune.IsControl(rune) && !font.HasGlyph(rune.Value)) missing.TryAdd(rune.Value, file);

        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing.Select(m => $"U+{m.Key:X4} ({m.Value})")));
    }

    static IEnumerable<(string File, string Text)> ContentTexts()
    {
        foreach (string path in Directory.EnumerateFiles(ContentRoot, "*", SearchOption.AllDirectories))
        {
            string file = Path.GetRelativePath(ContentRoot, path);
            if (file.StartsWith("fonts", StringComparison.Ordinal)) continue;
            switch (Path.GetExtension(path))
            {
                case ".json":
                    var root = JToken.Parse(File.ReadAllText(path));
                    // A JSON root can be a bare value, which has no descendants, so it is wrapped
                    // in a list of one. Property names are not string tokens, so keys are not
                    // checked.
                    var tokens = root is JContainer container ? container.DescendantsAndSelf() : [root];
                    foreach (var token in tokens)
                        if (token.Type == JTokenType.String) yield return (file, token.Value<string>()!);
                    break;
                case ".txt" or ".csv":
                    yield return (file, File.ReadAllText(path));
                    break;
            }
        }
    }
}
