/*
 * Checks line breaking, alignment, preferred size, best fit and style runs of TextLayout. Lay
 * parses the source with RichText, then builds the layout from the shown text and its spans.
 * FixedMetrics keeps the sums simple: a Latin letter or space is half the font size wide, a CJK
 * character or emoji the full size, and a line is 1.2 sizes high.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextLayoutTests
{
    static readonly FixedMetrics Metrics = new();

    static TextLayout Lay(string source, float width, float height, Action<TextSettings>? edit = null) => Lay(source, width, height, Settings(edit));

    static TextLayout Lay(string source, float width, float height, TextSettings s)
    {
        var spans = new List<StyleSpan>();
        string text = RichText.Parse(source, spans);
        var layout = new TextLayout();
        layout.Build(Metrics, text, spans, s, new Vector2(width, height));
        return layout;
    }

    static TextSettings Settings(Action<TextSettings>? edit = null)
    {
        var s = TextSettings.Default;
        s.Size = 10f;
        return s;
    }

    /// <summary>
    /// Start and Length index the shown text, so pass text without tags. Trimming keeps the
    /// expected lines independent of a space left at a break.
    /// </summary>
    static string[] LineTexts(TextLayout l, string text) =>
        l.Lines.Select(x => text.Substring(x.Start, x.Length).TrimEnd()).ToArray();

    /// <summary>
    /// In the row with the full-width comma, two characters fit but a line may not begin with the
    /// comma, so the character before it moves down as well. The no-break space holds "a" and "b"
    /// together at exactly 15.
    /// </summary>
    [Theory]
    [InlineData("hello world", 100f, new[] { "hello world" })]
    [InlineData("hello world", 30f, new[] { "hello", "world" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("a\nb\n\nc", 100f, new[] { "a", "b", "", "c" })]
    [InlineData("你好世界", 20f, new[] { "你好", "世界" })]
    [InlineData("你好，世界", 20f, new[] { "你", "好，", "世界" })]
    [InlineData("a\u00A0b c", 15f, new[] { "a\u00A0b", "c" })]
    public void Lines_break_at_spaces_between_cjk_and_inside_long_words(string text, float width, string[] expected) =>
        Assert.Equal(expected, LineTexts(Lay(text, width, 1000f), text));

    [Fact]
    public void Without_wrap_lines_run_past_the_width()
    {
        var s = Settings(); s.Wrap = false;
        // The text is 55 wide, far past the 10 it is given.
        Assert.Single(Lay("hello world", 10f, 100f, s).Lines);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, 0f)]
    [InlineData(Alignment.UpperCenter, 40f, 0f)]
    [InlineData(Alignment.MiddleRight, 80f, 44f)]
    [InlineData(Alignment.LowerCenter, 40f, 88f)]
    public void Alignment_places_lines_in_the_rectangle(Alignment alignment, float x, float y)
    {
        var s = Settings(); s.Alignment = alignment;
        var line = Lay("abcd", 100f, 100f, s).Lines[0];   // 20 wide, 12 high
        // X is the share of the free 80 and Y that of the free 88, counted down from the top:
        // centred gives 40, middle gives 44.
        Assert.Equal(x, line.X, 3);
        Assert.Equal(y, line.Y, 3);
    }

    [Theory]
    [InlineData("abcd", 1000f, 20f, 12f)]
    [InlineData("ab cd", 15f, 25f, 24f)]
    [InlineData("a\nbbbb", 1000f, 20f, 24f)]
    [InlineData("", 100f, 0f, 0f)]
    [InlineData("<size=20>ab</size>cd", 1000f, 30f, 24f)]
    [InlineData("<b>ab</b> <i>c</i>", 1000f, 20f, 12f)]
    public void Preferred_size_is_unwrapped_width_and_wrapped_height(string source, float width, float prefW, float prefH)
    {
        var spans = new List<StyleSpan>();
        string text = RichText.Parse(source, spans);
        // The width limits only the height. "ab cd" reports its unwrapped 25 although it wraps at
        // 15 into two lines of 12.
        var size = new TextLayout().Preferred(Metrics, text, spans, Settings(), width);
        Assert.Equal(prefW, size.X, 3);
        Assert.Equal(prefH, size.Y, 3);
    }

    [Theory]
    [InlineData("abcd", 40f, 24f, 20)]           // 4 glyphs of 10 at size 20 fill the width exactly
    [InlineData("abcd", 1000f, 12f, 10)]         // one line of 1.2 sizes must fit 12
    [InlineData("abcd abcd", 40f, 1000f, 20)]    // wraps onto two lines without splitting a word
    [InlineData("abcdefgh", 1f, 1f, 4)]          // nothing fits: the minimum size
    public void Best_fit_takes_the_largest_size_that_fits(string text, float width, float height, int expected)
    {
        var s = Settings(); s.BestFit = true; s.MinSize = 4; s.MaxSize = 30;
        var l = Lay(text, width, height, s);
        // In the third row size 21 would make "abcd" 42 wide and split the word, so 20 is the
        // largest. When even MinSize does not fit, it is used all the same.
        Assert.Equal(expected, l.UsedSize);
    }

    [Fact]
    public void Runs_split_by_style_and_share_a_baseline()
    {
        var l = Lay("ab<size=20>CD</size><color=#FF0000>e</color>", 1000f, 100f);
        Assert.Equal(["ab", "CD", "e"], l.Runs.Select(r => r.Text));
        Assert.Equal([0f, 10f, 30f], l.Runs.Select(r => r.X));
        var small = l.Runs[0]; var big = l.Runs[1];
        // The baseline lies 0.8 of the size below a run's top, so the size 10 run starts 8 lower
        // than the size 20 one.
        Assert.Equal(small.Y + small.Size * 0.8f, big.Y + big.Size * 0.8f, 3);
        Assert.True(l.Runs[2].Style.HasColor);
    }

    [Fact]
    public void Surrogate_pairs_count_as_one_glyph()
    {
        string text = "a\U0001F600b";
        var l = Lay(text, 1000f, 100f);
        Assert.Equal(text, l.Runs[0].Text);
        // The emoji is two chars in the string but must be measured once, at the full size of 10.
        Assert.Equal(5f + 10f + 5f, l.Runs[0].Width, 3);
    }
}
