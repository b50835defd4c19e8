/*
 * Converts between 3D points and the x-z ground plane, and edits one component of a transform's
 * position, local position or scale at a time. The Set and Add helpers read the whole vector,
 * change one component and write the vector back, leaving the other two as read. LookAt2D takes
 * the same ground-plane form, where the Y of a Vector2 means world z. No state is kept between
 * calls.
 */
using System.Numerics;
using Engine;

namespace QX;

public static partial class EngineExtension
{
    // Called by class name, not as extensions: TVec's extension of the same shape maps x-y, these map the x-z ground plane.

    /// <summary>The x-z ground-plane part of a point.</summary>
    public static Vector2 ToVector2(Vector3 v) => new(v.X, v.Z);

    /// <summary>The ground-plane point (x, 0, y).</summary>
    public static Vector3 ToVector3(Vector2 v) => new(v.X, 0f, v.Y);

    /// <summary>The ground-plane point lifted to a height: (x, y, v.y).</summary>
    public static Vector3 ToVector3(Vector2 v, float y) => new(v.X, y, v.Y);

    /// <summary>
    /// The change is made on the local p, so the assignment back to t.Position is what moves the
    /// transform.
    /// </summary>
    public static void SetPositionX(this Transform t, float newValue) { var p = t.Position; p.X = newValue; t.Position = p; }
    public static void SetPositionY(this Transform t, float newValue) { var p = t.Position; p.Y = newValue; t.Position = p; }
    public static void SetPositionZ(this Transform t, float newValue) { var p = t.Position; p.Z = newValue; t.Position = p; }
    /// <summary>
    /// The delta is added as given, with no frame-time scaling: Y 2 with delta -0.5 becomes 1.5.
    /// </summary>
    public static void AddPositionX(this Transform t, float deltaValue) { var p = t.Position; p.X += deltaValue; t.Position = p; }
    public static void AddPositionY(this Transform t, float deltaValue) { var p = t.Position; p.Y += deltaValue; t.Position = p; }
    public static void AddPositionZ(this Transform t, float deltaValue) { var p = t.Position; p.Z += deltaValue; t.Position = p; }

    /// <summary>
    /// These work on LocalPosition, so the value is in the parent's space, unlike the Position
    /// group.
    /// </summary>
    public static void SetLocalPositionX(this Transform t, float newValue) { var p = t.LocalPosition; p.X = newValue; t.LocalPosition = p; }
    public static void SetLocalPositionY(this Transform t, float newValue) { var p = t.LocalPosition; p.Y = newValue; t.LocalPosition = p; }
    public static void SetLocalPositionZ(this Transform t, float newValue) { var p = t.LocalPosition; p.Z = newValue; t.LocalPosition = p; }
    public static void AddLocalPositionX(this Transform t, float deltaValue) { var p = t.LocalPosition; p.X += deltaValue; t.LocalPosition = p; }
    public static void AddLocalPositionY(this Transform t, float deltaValue) { var p = t.LocalPosition; p.Y += deltaValue; t.LocalPosition = p; }
    public static void AddLocalPositionZ(this Transform t, float deltaValue) { var p = t.LocalPosition; p.Z += deltaValue; t.LocalPosition = p; }

    public static void SetLocalScaleX(this Transform t, float newValue) { var s = t.LocalScale; s.X = newValue; t.LocalScale = s; }
    public static void SetLocalScaleY(this Transform t, float newValue) { var s = t.LocalScale; s.Y = newValue; t.LocalScale = s; }
    public static void SetLocalScaleZ(this Transform t, float newValue) { var s = t.LocalScale; s.Z = newValue; t.LocalScale = s; }
    /// <summary>
    /// Adds to the scale rather than multiplying it: X 2 with delta 0.5 becomes 2.5, not 1.
    /// </summary>
    public static void AddLocalScaleX(this Transform t, float deltaValue) { var s = t.LocalScale; s.X += deltaValue; t.LocalScale = s; }
    public static void AddLocalScaleY(this Transform t, float deltaValue) { var s = t.LocalScale; s.Y += deltaValue; t.LocalScale = s; }
    public static void AddLocalScaleZ(this Transform t, float deltaValue) { var s = t.LocalScale; s.Z += deltaValue; t.LocalScale = s; }

    /// <summary>Turns the transform to face a ground-plane point (x-z), upright; its own point leaves it as it is.</summary>
    public static void LookAt2D(this Transform t, Vector2 lookAtPoint2D)
    {
        var position = t.Position;
        // The height difference is dropped to keep the turn upright. From (0, 5, 0) to the point
        // (3, 4) this gives (3, 0, 4), length 5, and then the direction (0.6, 0, 0.8).
        var direction = new Vector3(lookAtPoint2D.X - position.X, 0f, lookAtPoint2D.Y - position.Z);
        float length = direction.Length();
        // NaN needs its own test because it compares unequal to everything, zero included.
        if (length == 0f || float.IsNaN(length)) return;
        direction = length <= 1e-5f ? Vector3.Zero : direction / length;
        t.Rotation = Quat.LookRotation(direction, Vector3.UnitY);
    }
}
