/*
 * Converts between vectors and angles in degrees; SignedAngle is positive counterclockwise, and
 * ClockwiseFromUp flips that, so right (1, 0) gives -90 and then 90, and left gives 90 and then
 * 270.
 */
using System.Numerics;

namespace QX.Comp;

/// <summary>Joystick angles: degrees clockwise from up, in [0, 360).</summary>
internal static class JoystickMath
{
    public static float SignedAngle(Vector2 a, Vector2 b)
    {
        if (a.Length() * b.Length() < 1e-15f) return 0f;
        return MathF.Atan2(a.X * b.Y - a.Y * b.X, a.X * b.X + a.Y * b.Y) * (180f / MathF.PI);
    }

    public static float ClockwiseFromUp(Vector2 v)
    {
        float s = SignedAngle(Vector2.UnitY, v);
        return s > 0f ? 360f - s : -s;
    }

    public static Vector2 Direction(float fDegrees)
    {
        float r = fDegrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    public static Vector2 Unit(Vector2 v)
    {
        // A vector this short has no usable direction, and dividing by a zero length would give
        // NaN.
        float len = v.Length();
        return len <= 1e-5f ? Vector2.Zero : v / len;
    }
}
