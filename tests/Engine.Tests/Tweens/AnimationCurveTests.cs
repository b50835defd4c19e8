/*
 * Checks how an AnimationCurve is evaluated between its keys, outside their range and with no keys
 * at all, and that it sorts the keys it is given.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void Linear_curve_follows_the_line_and_holds_its_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 1).Evaluate(t), 5);

    [Fact]
    public void Flat_ended_curve_is_smooth_and_symmetric()
    {
        var c = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, c.Evaluate(0.5f), 5);
        Assert.Equal(1f - c.Evaluate(0.25f), c.Evaluate(0.75f), 5);
        // A flat start lags behind the straight line, which would give 0.1 here.
        Assert.True(c.Evaluate(0.1f) < 0.1f);
    }

    [Fact]
    public void Values_are_not_clamped_so_a_curve_may_overshoot()
    {
        // The middle key lies above both ends, so a clamp to 0..1 would cut it off.
        var c = new AnimationCurve(new CurveKey(0, 0, 0, 0), new CurveKey(0.5f, 1.5f), new CurveKey(1, 1));
        Assert.Equal(1.5f, c.Evaluate(0.5f), 5);
        Assert.True(c.Evaluate(0.6f) > 1f);
    }

    [Fact]
    public void Keys_are_kept_in_time_order()
    {
        // The keys arrive as 1, 0 and then 0.5, so both the constructor and AddKey have to sort.
        var c = new AnimationCurve(new CurveKey(1, 10), new CurveKey(0, 0));
        c.AddKey(new CurveKey(0.5f, 5));
        Assert.Equal([0f, 0.5f, 1f], c.Keys.ToArray().Select(k => k.Time));
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }
}
