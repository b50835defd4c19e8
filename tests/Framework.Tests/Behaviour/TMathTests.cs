/*
 * Checks the text, number and geometry results of TMath against literal expected values. The huge
 * currency form is covered first, in both suffix tables and both rounding modes, then the grouped
 * form and the FormatCurrency method that chooses between them. Nearly all the tests are
 * independent calls with their inputs in the data rows. The exception changes flags on
 * SDKConfig.instance, which outlives the test object, so it has to clear them again.
 */
using Framework.Tests.Support;
using System.Numerics;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TMathTests : FrameworkTest
{
    /// <summary>
    /// The suffix starts at 10000, and each further suffix stands for another factor of 1000. The
    /// unit is chosen before rounding: 999999 / 1000 = 999.999 prints as 1000.00K and does not move
    /// up to 1.00M. The small negative amount comes out without suffix or decimals.
    /// </summary>
    [Theory]
    [InlineData(9999.5, "9999.5")]
    [InlineData(10000, "10.00K")]
    [InlineData(12500, "12.50K")]
    [InlineData(12250, "12.25K")]
    [InlineData(999999, "1000.00K")]
    [InlineData(1000000, "1.00M")]
    [InlineData(1500000, "1.50M")]
    [InlineData(123456789, "123.46M")]
    [InlineData(1e15, "1.00q")]
    [InlineData(2.5e18, "2.50aa")]
    [InlineData(1e96, "1.00AA")]
    [InlineData(-5, "-5")]
    public void Huge_form_with_the_first_table(double money, string expected)
        => Assert.Equal(expected, TMath.FormatCurrencyHuge(money, true, 0, bHugeNew: false));

    /// <summary>
    /// Here the letters run from A, one per factor of 1000: 2.5e18 is 2.5 times 1000 to the sixth
    /// power, so it takes the sixth letter, F.
    /// </summary>
    [Theory]
    [InlineData(1500000, "1.50B")]
    [InlineData(10000, "10.00A")]
    [InlineData(2.5e18, "2.50F")]
    public void Huge_form_with_the_new_table(double money, string expected)
        => Assert.Equal(expected, TMath.FormatCurrencyHuge(money, true, 0, bHugeNew: true));

    /// <summary>
    /// With the flag false, count sets the number of decimals, and exact halves go to the even
    /// neighbour: 12.5 becomes 12 but 13.5 becomes 14. 9999.5 is below the suffix limit, so it
    /// rounds to 10000 and still gets no K.
    /// </summary>
    [Theory]
    [InlineData(9999.5, 0, "10000")]
    [InlineData(12345, 0, "12K")]
    [InlineData(12545, 1, "12.5K")]
    [InlineData(12500, 0, "12K")]
    [InlineData(13500, 0, "14K")]
    [InlineData(1234567, 3, "1.235M")]
    public void Huge_form_without_decimal_point_rounds_to_count(double money, int count, string expected)
        => Assert.Equal(expected, TMath.FormatCurrencyHuge(money, false, count, bHugeNew: false));

    /// <summary>
    /// Math.Round accepts 0 to 15 decimals for a double, so 16 raises instead of being clamped.
    /// </summary>
    [Fact]
    public void Huge_form_rejects_a_count_the_rounding_cannot_take()
        => Assert.Throws<ArgumentOutOfRangeException>(() => TMath.FormatCurrencyHuge(12345, false, 16, bHugeNew: false));

    /// <summary>
    /// When the suffixes run out the number grows instead. Z stands for 1000 to the 26th power,
    /// 1e78, so 1e81 prints as 1000.00Z.
    /// </summary>
    [Theory]
    [InlineData(1e180, false, "1000000000.00ZZ")]
    [InlineData(1e81, true, "1000.00Z")]
    public void Huge_form_past_the_table_keeps_its_last_letter(double money, bool bHugeNew, string expected)
        => Assert.Equal(expected, TMath.FormatCurrencyHuge(money, true, 0, bHugeNew));

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Huge_form_of_a_non_finite_amount_is_its_plain_text(double money)
    {
        // The text for infinity and NaN depends on the culture, so the expected value is built
        // with en-US rather than with the thread's culture.
        string plain = money.ToString(System.Globalization.CultureInfo.GetCultureInfo("en-US"));
        Assert.Equal(plain, TMath.FormatCurrencyHuge(money, true, 0, bHugeNew: false));
        Assert.Equal(plain, TMath.FormatCurrencyHuge(money, false, 2, bHugeNew: true));
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(123456, "123,456")]
    [InlineData(1234567, "1,234,567")]
    public void Thousand_bit_groups_from_the_right(double money, string expected)
        => Assert.Equal(expected, TMath.FormatCurrencyThousandBit(money));

    /// <summary>
    /// bHugeGold decides between suffix and grouped digits; bHugeNew only picks the suffix table.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1234567, "1.23M")]
    [InlineData(true, true, 1234567, "1.23B")]
    [InlineData(false, false, 1234567, "1,234,567")]
    public void FormatCurrency_follows_the_settings(bool bHugeGold, bool bHugeNew, double money, string expected)
        => Assert.Equal(expected, TMath.FormatCurrency(money, true, 0, bHugeGold, bHugeNew));

    [Fact]
    public void FormatCurrency_reads_the_framework_settings()
    {
        try
        {
            // Before any flag is set, the short overload uses suffixes from the first table. The
            // flags set below add up, so the order of these steps matters.
            Assert.Equal("10.00K", TMath.FormatCurrency(10000));
            SDKConfig.instance.bIsFormatHugeNew = true;
            Assert.Equal("1.50B", TMath.FormatCurrency(1500000));
            Assert.Equal("1.50B", TMath.FormatCurrencyHuge(1500000));
            SDKConfig.instance.bIsFormatHugeGold = false;
            Assert.Equal("1,500,000", TMath.FormatCurrency(1500000));
        }
        finally { SDKConfig.Clear(); }
    }

    /// <summary>
    /// The rows fit rounding the distance moved, not the result: 2.5 becomes 3 in both directions,
    /// giving 10 + 3 = 13 and 20 - 3 = 17, where rounding 17.5 half up would give 18.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0.25f, 13)]
    [InlineData(10, 20, 0.04f, 10)]
    [InlineData(20, 10, 0.25f, 17)]
    [InlineData(0, 100, 1f, 100)]
    [InlineData(0, 100, 0f, 0)]
    public void Lerp_moves_in_whole_steps(double start, double end, float time, double expected)
        => Assert.Equal(expected, TMath.Lerp(start, end, time));

    /// <summary>
    /// A NaN tolerance selects the built-in one, which lies between 0.0005 and 0.002 by these rows.
    /// The sign follows a minus b, and 0 means equal within the tolerance.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0005f, float.NaN, 0f)]
    [InlineData(1.0f, 1.002f, float.NaN, -1f)]
    [InlineData(1.002f, 1.0f, float.NaN, 1f)]
    [InlineData(1.0f, 1.5f, 1f, 0f)]
    public void CompareFloat_uses_its_tolerance(float a, float b, float tolerance, float expected)
        => Assert.Equal(expected, TMath.CompareFloat(a, b, tolerance));

    [Fact]
    public void Comparisons_read_the_compare_result()
    {
        Assert.True(TMath.IsLessThanByFloat(1.0f, 1.002f));
        Assert.True(TMath.IsEqualThanByFloat(1.0f, 1.0005f));
        Assert.True(TMath.IsLessEqualThanByFloat(1.0f, 1.0005f));
        Assert.True(TMath.IsGreaterEqualThanByFloat(1.0f, 1.0005f));
        Assert.False(TMath.IsGreaterThanByFloat(1.0f, 1.0005f));
    }

    public static TheoryData<Vector2, bool> SquarePoints => new()
    {
        { new Vector2(0.5f, 0.5f), true },
        { new Vector2(1f, 0.5f), true },
        { new Vector2(0f, 0f), true },
        { new Vector2(1.01f, 0.5f), false },
        { new Vector2(0.5f, -0.01f), false },
    };

    [Theory]
    [MemberData(nameof(SquarePoints))]
    public void Point_in_quadrilateral_counts_the_edge_as_inside(Vector2 p, bool inside)
    {
        // The corners are passed in order round the shape, starting at the bottom left.
        Vector2 bl = new(0, 0), tl = new(0, 1), tr = new(1, 1), br = new(1, 0);
        Assert.Equal(inside, TMath.IsPointInRectangle(p, bl, tl, tr, br));
        // The array overload must agree with the other one whatever the Z of the corners, here 5.
        Assert.Equal(inside, TMath.IsPointInRectangle(p, [new Vector3(bl, 5), new Vector3(tl, 5), new Vector3(tr, 5), new Vector3(br, 5)]));
    }

    [Fact]
    public void Point_in_quadrilateral_needs_four_corners()
        => Assert.Throws<ArgumentException>(() => TMath.IsPointInRectangle(Vector2.Zero, new Vector3[3]));

    /// <summary>
    /// 1 * 4 - 2 * 3 = -2; swapping the arguments would flip the sign.
    /// </summary>
    [Fact]
    public void Cross_is_the_z_of_the_cross_product()
        => Assert.Equal(-2f, TMath.Cross(new Vector2(1, 2), new Vector2(3, 4)));

    /// <summary>
    /// Despite the method's name, digits and points are what gets removed, and the other characters
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("Lv.12 max", "Lv max")]
    [InlineData("3.5", "")]
    [InlineData("abc", "abc")]
    public void RemoveNotNumber_drops_points_and_digits(string text, string expected)
        => Assert.Equal(expected, TMath.RemoveNotNumber(text));
}
