using System.Numerics;
using Engine;
using Engine.Cameras;

namespace QX;

/// <summary>Vector helpers: rotations, Bezier points, component edits, random positions, colours and circle fitting.</summary>
public static partial class TVec
{
    /// <summary><paramref name="position"/> turned about <paramref name="center"/> by <paramref name="angle"/> degrees around <paramref name="axis"/>.</summary>
    public static Vector3 RotateRound(Vector3 position, Vector3 center, Vector3 axis, float angle)
        => Vector3.Transform(position - center, Quat.AngleAxis(angle, axis)) + center;

    /// <summary>The world point of the main camera at the screen point (x, y) and depth <paramref name="z"/>.</summary>
    public static Vector3 ToWorldPosition(this Vector2 vector, float z = 0f)
    {
        Camera camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera.");
        return camera.ScreenToWorldPoint(new Vector3(vector.X, vector.Y, z));
    }

    /// <summary>The quadratic Bezier point at t.</summary>
    public static Vector3 Bezier_2(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        float u = 1f - t;
        return u * (u * p0 + t * p1) + t * (u * p1 + t * p2);
    }

    /// <summary>The cubic Bezier point at t, by repeated linear interpolation.</summary>
    public static Vector3 Bezier_3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        Vector3 a = Vector3.Lerp(p0, p1, t), b = Vector3.Lerp(p1, p2, t), c = Vector3.Lerp(p2, p3, t);
        Vector3 d = Vector3.Lerp(a, b, t), e = Vector3.Lerp(b, c, t);
        return Vector3.Lerp(d, e, t);
    }

    /// <summary>The vector turned counter-clockwise by <paramref name="radians"/>.</summary>
    public static Vector2 rotateSelf(this Vector2 vector2, float radians)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(vector2.X * cos - vector2.Y * sin, vector2.X * sin + vector2.Y * cos);
    }

    /// <summary><paramref name="startDir"/> turned by the negated Euler angles in degrees: first about x, then z, then y.</summary>
    public static Vector3 GetDirByRotate(Vector3 startDir, Vector3 rotateVal)
    {
        float a = -rotateVal.X * MathX.Deg2Rad, c = -rotateVal.Z * MathX.Deg2Rad, e = -rotateVal.Y * MathX.Deg2Rad;
        float x = startDir.X, y = startDir.Y, z = startDir.Z;
        float y1 = y * MathF.Cos(a) - z * MathF.Sin(a);
        float z1 = y * MathF.Sin(a) + z * MathF.Cos(a);
        float x2 = x * MathF.Cos(c) - y1 * MathF.Sin(c);
        float y2 = x * MathF.Sin(c) + y1 * MathF.Cos(c);
        return new Vector3(x2 * MathF.Cos(e) + z1 * MathF.Sin(e), y2, -x2 * MathF.Sin(e) + z1 * MathF.Cos(e));
    }
}
