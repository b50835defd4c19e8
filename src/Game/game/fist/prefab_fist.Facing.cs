using System.Numerics;
using Engine;

namespace Game;

public sealed partial class prefab_fist
{
    /// <summary>Widest turn to either side of the field's forward, and steepest tilt down or up, in degrees. The arm
    /// trails behind the fist: turned further, or tilted past the camera's line, it would cross the view.</summary>
    public const float MaxYaw = 50f, MaxPitch = 30f;

    /// <summary>Turns the fist towards a world point, but never round towards the camera: the heading is held within
    /// <see cref="MaxYaw"/> of the post's forward and the tilt within <see cref="MaxPitch"/>.</summary>
    public void LookToward(Vector3 point)
    {
        var post = Transform.Parent?.Rotation ?? Quaternion.Identity;
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(post));
        float across = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (across < 1e-6f && MathF.Abs(local.Y) < 1e-6f) return;
        // A point behind the post is taken as its mirror ahead: the heading then moves smoothly under a drag and
        // a point straight behind has the fist look straight ahead.
        float yaw = MathF.Atan2(local.X, MathF.Abs(local.Z));
        float limit = MaxYaw * MathF.PI / 180f, tilt = MaxPitch * MathF.PI / 180f;
        yaw = Math.Clamp(yaw, -limit, limit);
        float pitch = Math.Clamp(MathF.Atan2(local.Y, across), -tilt, tilt);
        var heading = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        Transform.Rotation = Quat.LookRotation(Vector3.Transform(heading, post), Vector3.UnitY);
    }
}
