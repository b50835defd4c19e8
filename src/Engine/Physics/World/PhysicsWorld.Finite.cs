using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// A body whose pose or velocity is not finite makes Jitter throw on every step from then on, and its joints spread the
// fault to the bodies around it; one such body must not take the world down.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Before a step: an awake dynamic body whose pose or velocity is not finite goes back to its last finite pose,
    /// at rest and asleep, with one error naming it; the pose of every other awake dynamic body is kept as its last
    /// finite one. Sleeping bodies are skipped, as they cannot turn non-finite on their own.
    /// </summary>
    void RestoreNonFiniteBodies()
    {
        var active = Native.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            var native = active[i];
            if (native.Tag is not PhysicsBody body || body.Kind != BodyKind.Dynamic) continue;
            ref var d = ref native.Data;
            if (IsFinite(d.Position) && IsFinite(d.Orientation) && IsFinite(d.Velocity) && IsFinite(d.AngularVelocity))
            {
                body.LastFinitePosition = d.Position;
                body.LastFiniteOrientation = d.Orientation;
                continue;
            }
            if (!body.ReportedNonFinite)
            {
                body.ReportedNonFinite = true;
                Log.Error("Physics: body " + body.Id + " of " + (body.Owner ?? "no owner") + " is not finite; it is put back at its last finite pose, at rest");
            }
            native.Orientation = body.LastFiniteOrientation;
            native.Position = body.LastFinitePosition;
            native.Velocity = JVector.Zero;
            native.AngularVelocity = JVector.Zero;
            native.SetActivationState(false);
        }
    }

    // A sum is finite only when every term is.
    static bool IsFinite(in JVector v) => float.IsFinite(v.X + v.Y + v.Z);

    static bool IsFinite(in JQuaternion q) => float.IsFinite(q.X + q.Y + q.Z + q.W);
}
