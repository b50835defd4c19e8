/*
 * Turns a tween's progress, meant to run from 0 to 1, into a value between two ends. DoEaseMotion
 * picks a curve by EaseType; a curve shapes the progress into a factor, scales end - start by it
 * and adds start. linear and spring clamp the progress, while the other curves take it as given
 * and can run past the ends. The bounce curves get their shape from the engine's Easing through
 * Bounce. punch and Parabola stand outside the switch and are called directly. The class holds no
 * state, so call order does not matter.
 */
using System.Numerics;
using Engine.Tweens;

namespace QX;

/// <summary>Easing curves of the framework's tweens: each maps a progress onto the span from start to end.</summary>
public static partial class TEase
{
    /// <summary>
    /// Sets how far the back curves overshoot: easeInBack dips about 10% of the span behind start,
    /// lowest near progress 0.42.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Progress taken by one full sine wave, so about 3.3 waves fit between 0 and 1; punch shares
    /// it.
    /// </summary>
    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter wave, which puts the sine at -1 where the decay factor is 1, so the elastic curves
    /// meet their start or end there.
    /// </summary>
    const float ElasticShift = ElasticPeriod / 4f;

    /// <summary>The curve named by <paramref name="easeType"/>; None and unknown values give <paramref name="end"/>.</summary>
    public static float DoEaseMotion(float start, float end, float value, EaseType easeType) => easeType switch
    {
        EaseType.linear => linear(start, end, value),
        EaseType.clerp => clerp(start, end, value),
        EaseType.spring => spring(start, end, value),
        EaseType.easeInQuad => easeInQuad(start, end, value),
        EaseType.easeOutQuad => easeOutQuad(start, end, value),
        EaseType.easeInOutQuad => easeInOutQuad(start, end, value),
        EaseType.easeInCubic => easeInCubic(start, end, value),
        EaseType.easeOutCubic => easeOutCubic(start, end, value),
        EaseType.easeInOutCubic => easeInOutCubic(start, end, value),
        EaseType.easeInQuart => easeInQuart(start, end, value),
        EaseType.easeOutQuart => easeOutQuart(start, end, value),
        EaseType.easeInOutQuart => easeInOutQuart(start, end, value),
        EaseType.easeInQuint => easeInQuint(start, end, value),
        EaseType.easeOutQuint => easeOutQuint(start, end, value),
        EaseType.easeInOutQuint => easeInOutQuint(start, end, value),
        EaseType.easeInSine => easeInSine(start, end, value),
        EaseType.easeOutSine => easeOutSine(start, end, value),
        EaseType.easeInOutSine => easeInOutSine(start, end, value),
        EaseType.easeInExpo => easeInExpo(start, end, value),
        EaseType.easeOutExpo => easeOutExpo(start, end, value),
        EaseType.easeInOutExpo => easeInOutExpo(start, end, value),
        EaseType.easeInCirc => easeInCirc(start, end, value),
        EaseType.easeOutCirc => easeOutCirc(start, end, value),
        EaseType.easeInOutCirc => easeInOutCirc(start, end, value),
        EaseType.easeInBounce => easeInBounce(start, end, value),
        EaseType.easeOutBounce => easeOutBounce(start, end, value),
        EaseType.easeInOutBounce => easeInOutBounce(start, end, value),
        EaseType.easeInBack => easeInBack(start, end, value),
        EaseType.easeOutBack => easeOutBack(start, end, value),
        EaseType.easeInOutBack => easeInOutBack(start, end, value),
        EaseType.easeInElastic => easeInElastic(start, end, value),
        EaseType.easeOutElastic => easeOutElastic(start, end, value),
        EaseType.easeInOutElastic => easeInOutElastic(start, end, value),
        _ => end,
    };

    public static float linear(float start, float end, float value) => start + (end - start) * Clamp01(value);

    /// <summary>Angles in degrees, the short way round.</summary>
    public static float clerp(float start, float end, float value)
    {
        // Start and end should lie within one turn of each other, because the branches below add
        // or take off a single 360.
        float delta = end - start;
        // From 350 to 10 the delta is -340, so the way is 20 degrees up and the result ends at
        // 370; it is not wrapped back.
        if (delta < -180f) return start + (360f - start + end) * value;
        // The mirror case: from 10 to 350 it goes 20 degrees down and ends at -10.
        if (delta > 180f) return start - (360f - end + start) * value;
        return start + delta * value;
    }

    public static float spring(float start, float end, float value)
    {
        // The clamp also keeps 1 - t from going negative, which would make the fractional power
        // below not-a-number.
        float t = Clamp01(value);
        // The fading sine and the last factor push past the target: t 0.5 gives about 1.05, while
        // 0 and 1 give exactly 0 and 1.
        float f = (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
        return start + (end - start) * f;
    }

    public static float easeInQuad(float start, float end, float value) => start + (end - start) * value * value;

    /// <summary>
    /// Equals 1 - (1 - value)^2, so 0.5 gives 0.75; beyond 1 the curve turns back towards start.
    /// </summary>
    public static float easeOutQuad(float start, float end, float value) => start + (end - start) * -value * (value - 2f);

    public static float easeInOutQuad(float start, float end, float value)
    {
        float s = value * 2f;
        // Both halves meet at 0.5 when s is 1, so a change to one half must keep that joint or the
        // motion jumps.
        float f = s < 1f ? s * s / 2f : -((s - 1f) * (s - 3f) - 1f) / 2f;
        return start + (end - start) * f;
    }

    public static float easeInCubic(float start, float end, float value) => start + (end - start) * value * value * value;

    public static float easeOutCubic(float start, float end, float value)
    {
        // u runs from -1 to 0, and its odd power stays negative, so adding 1 gives 0 to 1:
        // progress 0.5 gives 0.875.
        float u = value - 1f;
        return start + (end - start) * (u * u * u + 1f);
    }

    public static float easeInOutCubic(float start, float end, float value)
    {
        float s = value * 2f;
        if (s < 1f) return start + (end - start) * s * s * s / 2f;
        // r runs from -1 to 0 over the second half; at -1 the factor is (-1 + 2) / 2 = 0.5, where
        // the first half stops.
        float r = s - 2f;
        return start + (end - start) * (r * r * r + 2f) / 2f;
    }

    public static float easeInQuart(float start, float end, float value) => start + (end - start) * value * value * value * value;

    public static float easeOutQuart(float start, float end, float value)
    {
        float u = value - 1f;
        // An even power loses the sign of u, so it is taken from 1 instead of added: progress 0.5
        // gives 1 - 0.0625 = 0.9375.
        return start + (end - start) * -(u * u * u * u - 1f);
    }

    public static float easeInOutQuart(float start, float end, float value)
    {
        float s = value * 2f;
        if (s < 1f) return start + (end - start) * s * s * s * s / 2f;
        float r = s - 2f;
        // The sign is flipped for the even power here too; r = -1 gives -(1 - 2) / 2 = 0.5,
        // matching the first half.
        return start + (end - start) * -(r * r * r * r - 2f) / 2f;
    }

    public static float easeInQuint(float start, float end, float value) => start + (end - start) * value * value * value * value * value;

    public static float easeOutQuint(float start, float end, float value)
    {
        float u = value - 1f;
        return start + (end - start) * (u * u * u * u * u + 1f);
    }

    public static float easeInOutQuint(float start, float end, float value)
    {
        float s = value * 2f;
        if (s < 1f) return start + (end - start) * s * s * s * s * s / 2f;
        float r = s - 2f;
        return start + (end - start) * (r * r * r * r * r + 2f) / 2f;
    }

    public static float easeInSine(float start, float end, float value) => start + (end - start) * (1f - MathF.Cos(value * MathF.PI / 2f));

    public static float easeOutSine(float start, float end, float value) => start + (end - start) * MathF.Sin(value * MathF.PI / 2f);

    /// <summary>
    /// Half a cosine wave turned into 0 to 1: progress 0.25 gives about 0.146 and 0.5 gives 0.5.
    /// </summary>
    public static float easeInOutSine(float start, float end, float value) => start + (end - start) * -(MathF.Cos(value * MathF.PI) - 1f) / 2f;

    /// <summary>
    /// Progress 0 gives 2^-10, about 0.001 of the span, rather than exactly start; progress 1 gives
    /// exactly 1.
    /// </summary>
    public static float easeInExpo(float start, float end, float value) => start + (end - start) * MathF.Pow(2f, 10f * (value - 1f));

    /// <summary>
    /// The reverse of easeInExpo: exact at 0, about 0.999 of the span at 1.
    /// </summary>
    public static float easeOutExpo(float start, float end, float value) => start + (end - start) * (1f - MathF.Pow(2f, -10f * value));

    public static float easeInOutExpo(float start, float end, float value)
    {
        float s = value * 2f - 1f;
        // s runs from -1 to 1 and both halves give 0.5 at s = 0; the outer ends miss by about
        // 0.0005 of the span.
        float f = value * 2f < 1f ? MathF.Pow(2f, 10f * s) / 2f : (2f - MathF.Pow(2f, -10f * s)) / 2f;
        return start + (end - start) * f;
    }

    /// <summary>
    /// Progress 0.6 gives 1 - 0.8 = 0.2; above 1 the root's argument is negative and the result is
    /// not-a-number.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) => start + (end - start) * -(MathF.Sqrt(1f - value * value) - 1f);

    public static float easeOutCirc(float start, float end, float value)
    {
        float u = value - 1f;
        return start + (end - start) * MathF.Sqrt(1f - u * u);
    }

    public static float easeInOutCirc(float start, float end, float value)
    {
        float s = value * 2f;
        if (s < 1f) return start + (end - start) * -(MathF.Sqrt(1f - s * s) - 1f) / 2f;
        float r = s - 2f;
        return start + (end - start) * (MathF.Sqrt(1f - r * r) + 1f) / 2f;
    }

    /// <summary>
    /// Plays the out-bounce backwards: progress and factor are both mirrored, so the small bounces
    /// come first.
    /// </summary>
    public static float easeInBounce(float start, float end, float value) => start + (end - start) * (1f - Bounce(1f - value));

    public static float easeOutBounce(float start, float end, float value) => start + (end - start) * Bounce(value);

    public static float easeInOutBounce(float start, float end, float value)
    {
        // The first half squeezes the in-bounce into 0 to 0.5, the second the out-bounce into 0.5
        // to 1.
        float f = value < 0.5f ? (1f - Bounce(1f - value * 2f)) / 2f : Bounce(value * 2f - 1f) / 2f + 0.5f;
        return start + (end - start) * f;
    }

    public static float easeInBack(float start, float end, float value)
    {
        const float s = BackOvershoot;
        // The bracket is negative until progress s / (s + 1), about 0.63, which makes the value
        // back away from start first.
        return start + (end - start) * value * value * ((s + 1f) * value - s);
    }

    public static float easeOutBack(float start, float end, float value)
    {
        const float s = BackOvershoot;
        float u = value - 1f;
        return start + (end - start) * (u * u * ((s + 1f) * u + s) + 1f);
    }

    public static float easeInOutBack(float start, float end, float value)
    {
        // Each half covers half the span, so the larger constant, about 2.59, keeps the dip near
        // 10% of the whole span.
        const float s = BackOvershoot * 1.525f;
        float q = value * 2f;
        if (q < 1f) return start + (end - start) * q * q * ((s + 1f) * q - s) / 2f;
        float r = q - 2f;
        return start + (end - start) * (r * r * ((s + 1f) * r + s) + 2f) / 2f;
    }

    public static float easeInElastic(float start, float end, float value)
    {
        // The formula would leave about 0.0005 of the span at progress 0, so the end points are
        // returned as they are.
        if (value == 0f) return start;
        if (value == 1f) return end;
        float delta = end - start, u = value - 1f;
        // The wave is subtracted because the sine nears -1 as u nears 0, which brings the result
        // to end.
        return start - delta * MathF.Pow(2f, 10f * u) * MathF.Sin((u - ElasticShift) * (2f * MathF.PI) / ElasticPeriod);
    }

    public static float easeOutElastic(float start, float end, float value)
    {
        if (value == 0f) return start;
        if (value == 1f) return end;
        float delta = end - start;
        // The wave fades around end; near progress 0 the sine is about -1 and cancels delta, so
        // the motion leaves from start.
        return start + delta + delta * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticShift) * (2f * MathF.PI) / ElasticPeriod);
    }

    public static float easeInOutElastic(float start, float end, float value)
    {
        if (value == 0f) return start;
        float twice = value * 2f;
        if (twice == 2f) return end;
        float delta = end - start, s = twice - 1f;
        float wave = MathF.Sin((s - ElasticShift) * (2f * MathF.PI) / ElasticPeriod);
        // At twice = 1 the wave is -1 and both branches give the midpoint, so the halves join
        // without a jump.
        return twice < 1f
            ? start - delta / 2f * MathF.Pow(2f, 10f * s) * wave
            : start + delta + delta / 2f * MathF.Pow(2f, -10f * s) * wave;
    }

    /// <summary>A decaying shake: 0 at both ends.</summary>
    public static float punch(float amplitude, float value)
    {
        // At progress 1 the formula still leaves a trace of the shake, so zero is forced to let
        // the target come to rest.
        if (value == 0f || value == 1f) return 0f;
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * (2f * MathF.PI) / ElasticPeriod);
    }

    /// <summary>The straight point at t lifted on y by a parabola that peaks at <paramref name="height"/> when t is 0.5.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        Vector3 p = Vector3.Lerp(start, end, Clamp01(t));
        return new Vector3(p.X, p.Y + Lift(height, t), p.Z);
    }

    /// <summary>
    /// Must stay in step with the 3D overload; both take their height from Lift.
    /// </summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        Vector2 p = Vector2.Lerp(start, end, Clamp01(t));
        return new Vector2(p.X, p.Y + Lift(height, t));
    }

    /// <summary>
    /// With height 2, t 0.25 lifts by 1.5 and t 0.5 by 2; t 0 and 1 give 0, and t outside that
    /// range reverses the sign.
    /// </summary>
    static float Lift(float height, float t) => 4f * (height * t - height * t * t);

    static float Bounce(float t) => Easing.Evaluate(Ease.OutBounce, t);

    /// <summary>
    /// Not-a-number fails both comparisons and passes through unchanged.
    /// </summary>
    static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
