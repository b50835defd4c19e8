/*
 * Checks RichText.Parse, which returns the text without its known tags and fills the caller's list
 * with style spans whose starts index that returned text. Tags it does not accept stay in the text
 * as typed.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// An opening tag needs no closing one, but a closing tag with nothing open is kept as text.
    /// "#12345" fails for having five digits.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> and <i>it</i>", "bold and it")]
    [InlineData("<color=#FF0000>red</color>", "red")]
    [InlineData("<color=#FF000080>half</color>", "half")]
    [InlineData("<size=30>big</size>", "big")]
    [InlineData("a <u>b</u> c", "a <u>b</u> c")]
    [InlineData("</b>x", "</b>x")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<size=-2>x", "<size=-2>x")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<b>open to the end", "open to the end")]
    [InlineData("", "")]
    public void Known_tags_are_removed_and_others_kept_as_text(string source, string shown) =>
        Assert.Equal(shown, RichText.Parse(source, new List<StyleSpan>()));

    [Fact]
    public void Spans_carry_the_style_of_each_stretch()
    {
        var spans = new List<StyleSpan>();
        // Each shown letter has its own style: plain, bold, bold and green, then size 20 with bold
        // already closed.
        string text = RichText.Parse("a<b>b<color=#00FF00>c</color></b><size=20>d</size>", spans);
        Assert.Equal("abcd", text);
        Assert.Equal(4, spans.Count);
        Assert.False(spans[0].Style.Bold);
        Assert.True(spans[1].Style.Bold && !spans[1].Style.HasColor);
        Assert.True(spans[2].Style.Bold && spans[2].Style.HasColor);
        Assert.Equal(new Color(0, 1, 0), spans[2].Style.Color);
        Assert.Equal(20f, spans[3].Style.Size);
        Assert.False(spans[3].Style.Bold);
        Assert.Equal([0, 1, 2, 3], spans.Select(s => s.Start));
    }

    [Fact]
    public void Alpha_digits_are_read()
    {
        Assert.True(RichText.TryHexColor("#FF000080", out var c));
        // Hex 80 is 128. With six digits alpha is 1.
        Assert.Equal(128 / 255f, c.A, 4);
        Assert.True(RichText.TryHexColor("#ffffff", out c));
        Assert.Equal(1f, c.A);
        Assert.False(RichText.TryHexColor("#GG0000", out _));
    }
}
