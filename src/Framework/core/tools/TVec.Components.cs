/*
 * Builds a new vector from a given vector or number by adding to, scaling, replacing or picking
 * components. The vectors are structs received by value, so the caller's variable keeps its old
 * components and the result must be assigned, as in v = v.AddToX(2f). The methods share no state
 * and can be chained, but order counts: from X = 1, AddToX(2f) then MultX(3f) gives 9, the reverse
 * 5.
 */
using System.Numerics;

namespace QX;

public static partial class TVec
{
    public static Vector3 AddFloat(this Vector3 v, float value) => new(v.X + value, v.Y + value, v.Z + value);
    public static Vector3 AddToX(this Vector3 v, float value) => new(v.X + value, v.Y, v.Z);
    public static Vector3 AddToY(this Vector3 v, float value) => new(v.X, v.Y + value, v.Z);
    public static Vector3 AddToZ(this Vector3 v, float value) => new(v.X, v.Y, v.Z + value);
    public static Vector2 AddFloat(this Vector2 v, float value) => new(v.X + value, v.Y + value);
    public static Vector2 AddToX(this Vector2 v, float value) => new(v.X + value, v.Y);
    public static Vector2 AddToY(this Vector2 v, float value) => new(v.X, v.Y + value);

    public static Vector3 MultX(this Vector3 v, float value) => new(v.X * value, v.Y, v.Z);
    public static Vector3 MultY(this Vector3 v, float value) => new(v.X, v.Y * value, v.Z);
    public static Vector3 MultZ(this Vector3 v, float value) => new(v.X, v.Y, v.Z * value);
    public static Vector2 MultX(this Vector2 v, float value) => new(v.X * value, v.Y);
    public static Vector2 MultY(this Vector2 v, float value) => new(v.X, v.Y * value);

    public static Vector3 SetX(this Vector3 v, float value) => new(value, v.Y, v.Z);
    public static Vector3 SetY(this Vector3 v, float value) => new(v.X, value, v.Z);
    public static Vector3 SetZ(this Vector3 v, float value) => new(v.X, v.Y, value);
    /// <summary>
    /// The receiver only gives the call its form; none of its components reach the result.
    /// </summary>
    public static Vector3 SetAll(this Vector3 v, float x, float y, float z) => new(x, y, z);
    public static Vector2 SetX(this Vector2 v, float value) => new(value, v.Y);
    public static Vector2 SetY(this Vector2 v, float value) => new(v.X, value);

    public static Vector3 ToVector3(this float value) => new(value);
    /// <summary>
    /// The int is converted to float, so a whole number beyond 16,777,216 may come out rounded.
    /// </summary>
    public static Vector3 ToVector3(this int value) => new(value);
    public static Vector2 ToVector2(this float value) => new(value);
    public static Vector2 ToVector2(this int value) => new(value);
    public static Vector3 ToVector3(this Vector2 vector, float z = 0f) => new(vector.X, vector.Y, z);

    /// <summary>
    /// Z lands in the result's Y: (1, 2, 3) gives (1, 3), so a later SetY changes the former Z.
    /// </summary>
    public static Vector2 xz(this Vector3 v) => new(v.X, v.Z);
    public static Vector2 xy(this Vector3 v) => new(v.X, v.Y);
    public static Vector2 xz(this Vector4 v) => new(v.X, v.Z);
    public static Vector2 xy(this Vector4 v) => new(v.X, v.Y);
    public static Vector3 xyz(this Vector4 v) => new(v.X, v.Y, v.Z);
}
