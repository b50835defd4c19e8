/*
 * Pins the values of the easing functions at their ends, between them and outside the 0 to 1
 * range. DoEaseMotion takes start, end, progress and curve type; clerp, punch and Parabola are
 * checked separately.
 */
using System.Numerics;
using QX;

namespace Framework.Tests.Behaviour;

public class TEaseTests
{
    public static TheoryData<TEase.EaseType> Curves()
    {
        var data = new TheoryData<TEase.EaseType>();
        // Reads the curves from the enumeration, so a new one is tested without editing this list.
        // None is skipped because it gives the end value even at progress 0.
        foreach (TEase.EaseType t in Enum.GetValues<TEase.EaseType>())
            if (t != TEase.EaseType.None) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_runs_from_start_to_end(TEase.EaseType type)
    {
        // The exponential curves miss their ends by 2^-10 of the span.
        Assert.Equal(0f, TEase.DoEaseMotion(0f, 1f, 0f, type), 1e-3f);
        Assert.Equal(1f, TEase.DoEaseMotion(0f, 1f, 1f, type), 1e-3f);
    }

    [Theory]
    [InlineData(TEase.EaseType.None, 0.3f)]
    [InlineData((TEase.EaseType)99, 0.7f)]
    public void None_and_unknown_types_give_the_end(TEase.EaseType type, float t)
        => Assert.Equal(12f, TEase.DoEaseMotion(2f, 12f, t, type));

    /// <summary>
    /// With start 2 and span 10, easeInQuad at 1.5 gives 2 + 10 * 2.25 = 24.5, beyond the end,
    /// while linear at 1.5 is held at 12 and at -1 is held at 2.
    /// </summary>
    [Theory]
    [InlineData(TEase.EaseType.linear, 1.5f, 12f)]
    [InlineData(TEase.EaseType.linear, -1f, 2f)]
    [InlineData(TEase.EaseType.easeInQuad, 1.5f, 24.5f)]
    [InlineData(TEase.EaseType.easeInOutQuad, 0.5f, 7f)]
    [InlineData(TEase.EaseType.easeOutBounce, 0.5f, 9.6562f)]
    public void Only_linear_and_spring_clamp(TEase.EaseType type, float t, float expected)
        => Assert.Equal(expected, TEase.DoEaseMotion(2f, 12f, t, type), 1e-3f);

    [Theory]
    [InlineData(TEase.EaseType.easeOutBack)]
    [InlineData(TEase.EaseType.easeOutElastic)]
    [InlineData(TEase.EaseType.spring)]
    public void Overshooting_curves_pass_the_end_in_between(TEase.EaseType type)
    {
        float max = 0f;
        // Samples 0.01 to 0.99 only, so a value above 1 must come from inside the curve.
        for (int i = 1; i < 100; i++) max = MathF.Max(max, TEase.DoEaseMotion(0f, 1f, i / 100f, type));
        Assert.True(max > 1f);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees forward, so half is 360, not wrapped to 0. From
    /// 10 to 350 it is 20 back, so half is 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(10f, 90f, 0.5f, 50f)]
    public void Clerp_goes_the_short_way_round(float start, float end, float t, float expected)
        => Assert.Equal(expected, TEase.clerp(start, end, t), 1e-3f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    public void Punch_is_still_at_both_ends(float t, float expected)
        => Assert.Equal(expected, TEase.punch(3f, t));

    [Fact]
    public void Parabola_peaks_at_the_midpoint()
    {
        // The straight midpoint is (2, 1, 0) and the height of 5 is added to y, giving 6. At
        // progress 1 the height adds nothing and the end point remains.
        Vector3 p = TEase.Parabola(new Vector3(0, 0, 0), new Vector3(4, 2, 0), 5f, 0.5f);
        Assert.Equal(new Vector3(2, 6, 0), p);
        Vector2 q = TEase.Parabola(new Vector2(0, 0), new Vector2(4, 2), 5f, 1f);
        Assert.Equal(new Vector2(4, 2), q);
    }
}
