/*
 * Checks the real tblanguage content, not a test table: the starting language, and that the texts
 * are complete and drawable. The second test reads the table directly through Content and does not
 * start the framework.
 */
using Engine;
using Engine.Text;
using Framework.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>The shipped text table on the desktop: no host, no stored choice.</summary>
public sealed class LanguageContentTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    static readonly string[] s_lColumns = ["CN", "TW", "US", "KR", "JP", "IT", "FR", "DE", "ES", "TR", "BR", "VN"];

    [Fact]
    public void The_desktop_starts_in_Chinese()
    {
        _fw.Start();
        Assert.Equal("CN", qx.language.GetCustomLanguage());
        Assert.Equal("提示", qx.language.Get("Notify"));
    }

    [Fact]
    public void Every_framework_key_has_a_text_in_all_twelve_columns_and_the_font_draws_it()
    {
        var rows = JArray.Parse(Content.Load<TextAsset>("config/table/tblanguage")!.Text);
        var keys = rows.Select(r => (string)r["id"]!).ToHashSet();
        var eventType = new EnumLanguageKeyType();
        // Reads the keys by reflection, so a key added to this class is checked without editing
        // the test.
        foreach (var field in typeof(EnumLanguageKeyType).GetFields()) Assert.Contains((string)field.GetValue(eventType)!, keys);
        foreach (string sKey in new[] { "Notify", "ClickSure", "ClickCancel", "Free_Count" }) Assert.Contains(sKey, keys);

        foreach (var row in rows)
            foreach (string sColumn in s_lColumns)
            {
                // A missing column becomes an empty text and fails the same check as a blank one.
                string sText = (string?)row[sColumn] ?? "";
                Assert.False(sText.Length == 0, $"{row["id"]} has no {sColumn} text");
                // Goes by rune, so a character stored as a surrogate pair is looked up as one code
                // point.
                foreach (var rune in sText.EnumerateRunes()) Assert.True(Font.Default.HasGlyph(rune.Value), $"no glyph for U+{rune.Value:X4} in {row["id"]}/{sColumn}");
            }
    }
}
