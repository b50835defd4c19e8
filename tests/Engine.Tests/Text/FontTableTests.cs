/*
 * Checks character mapping, advances and vertical metrics against fonts from SyntheticFont, whose
 * numbers are chosen so that every expected value can be worked out by hand as units × size /
 * units per em.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontTableTests
{
    // Glyph 0 is the missing glyph; 1..3 have their own advances; 4 and 5 share the last one.
    static readonly Font Font = Font.FromBytes(
        SyntheticFont.Build(2048, 1900, -500, 100, [1000, 1024, 512, 2048], sharedTail: 2,
            ('A', 'C', 1), (0x1F600, 0x1F601, 4)),
        "synthetic.ttf");

    /// <summary>
    /// Codepoint 0x1F601 maps to glyph 5, past the four stored advances, so it repeats the last
    /// one, 2048. 'D' is in no group and takes the 1000 of glyph 0.
    /// </summary>
    [Theory]
    [InlineData('A', 1024)]
    [InlineData('B', 512)]
    [InlineData('C', 2048)]
    [InlineData(0x1F600, 2048)]
    [InlineData(0x1F601, 2048)]
    [InlineData('D', 1000)]
    public void Format_12_maps_groups_past_the_basic_plane_and_shared_advances_repeat_the_last(int codepoint, int units)
    {
        Assert.Equal(codepoint != 'D', Font.HasGlyph(codepoint));
        Assert.Equal(units * 20f / 2048f, Font.GetAdvance(codepoint, 20f), 4);
    }

    [Fact]
    public void Metrics_scale_by_the_units_per_em()
    {
        Assert.Equal(1900f * 10f / 2048f, Font.Ascent(10f), 4);
        Assert.Equal(500f * 10f / 2048f, Font.Descent(10f), 4);
        // 1900 up, 500 down and a line gap of 100 make 2500.
        Assert.Equal(2500f * 10f / 2048f, Font.LineHeight(10f), 4);
    }

    [Fact]
    public void A_surrogate_pair_counts_as_one_character_and_a_lone_surrogate_as_missing()
    {
        Assert.Equal((1024 + 2048) * 20f / 2048f, Font.MeasureWidth("A\U0001F600", 20f), 4);
        // The escape takes four hex digits, so this is a lone high surrogate followed by the
        // letter A.
        Assert.Equal((1000 + 1024) * 20f / 2048f, Font.MeasureWidth("\uD83DA", 20f), 4);
        Assert.Equal(-1, Font.FirstMissing("AB\U0001F601"));
    }

    [Fact]
    public void Glyph_indices_past_the_glyph_count_are_ignored()
    {
        // The font has glyphs 0 and 1 only. 'a' maps to 1, but 'b' would need glyph 2.
        var font = Font.FromBytes(SyntheticFont.Build(1000, 800, -200, 0, [500, 600], 0, ('a', 'z', 1)), "short.ttf");
        Assert.True(font.HasGlyph('a'));
        Assert.False(font.HasGlyph('b'));
    }
}
