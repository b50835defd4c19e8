using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Forces are collected as changes of velocity and added just before the next step, whatever the mode.
public sealed partial class PhysicsBody
{
    /// <summary>Adds a force, applied at the next step in the given mode.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_kind != BodyKind.Dynamic || !IsFinite(force)) return;
        _pendingVelocity += ToVelocityChange(force, mode);
        MarkPending();
    }

    /// <summary>Adds a force at a world point: the linear part and the torque about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (_kind != BodyKind.Dynamic || !IsFinite(force) || !IsFinite(worldPoint)) return;
        AddForce(force, mode);
        var torque = Vector3.Cross(worldPoint - WorldCenterOfMass, force);
        AddTorque(torque, mode);
    }

    /// <summary>Adds a torque, applied at the next step in the given mode.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_kind != BodyKind.Dynamic || !IsFinite(torque)) return;
        float dt = World?.StepSeconds ?? PhysicsWorld.DefaultStep;
        Vector3 change = mode switch
        {
            ForceMode.Force => WorldInverseInertia(torque * dt),
            ForceMode.Impulse => WorldInverseInertia(torque),
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };
        _pendingAngular += change;
        MarkPending();
    }

    /// <summary>
    /// Pushes the body away from an explosion centre with a strength falling linearly from the full force at
    /// the centre to nothing at the radius (measured to the closest point of the body's bounds); an upward
    /// modifier lifts the apparent centre below the body.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_kind != BodyKind.Dynamic || radius <= 0f) return;
        var target = WorldCenterOfMass;
        var closest = ClosestBoundsPoint(center);
        float distance = Vector3.Distance(closest, center);
        if (distance > radius) return;
        var origin = center - new Vector3(0f, upwardsModifier, 0f);
        var direction = target - origin;
        float length = direction.Length();
        direction = length > 1e-5f ? direction / length : Vector3.UnitY;
        AddForce(direction * (force * (1f - distance / radius)), mode);
    }

    Vector3 ClosestBoundsPoint(Vector3 point)
    {
        if (_shapes.Count == 0) return WorldCenterOfMass;
        var bounds = _shapes[0].WorldBounds;
        for (int i = 1; i < _shapes.Count; i++) bounds.Encapsulate(_shapes[i].WorldBounds);
        return bounds.ClosestPoint(point);
    }

    Vector3 ToVelocityChange(Vector3 v, ForceMode mode)
    {
        float dt = World?.StepSeconds ?? PhysicsWorld.DefaultStep;
        return mode switch
        {
            ForceMode.Force => v * (dt / _mass),
            ForceMode.Acceleration => v * dt,
            ForceMode.Impulse => v / _mass,
            _ => v,
        };
    }

    Vector3 WorldInverseInertia(Vector3 v)
    {
        var m = Native.InverseInertia;
        var local = Vector3.Transform(v, Quaternion.Conjugate(Rotation));
        var j = JVector.Transform(local.ToJ(), m).ToV();
        return Vector3.Transform(j, Rotation);
    }

    // The world visits only the bodies that noted a pending change.
    void MarkPending()
    {
        if (!_hasPending) World?.NotePending(this);
        _hasPending = true;
    }

    /// <summary>Adds the pending changes of velocity; the world calls this just before it steps.</summary>
    internal void ApplyPending()
    {
        if (!_hasPending) return;
        _hasPending = false;
        if (_kind == BodyKind.Dynamic)
        {
            Native.Velocity += _pendingVelocity.ToJ();
            Native.AngularVelocity += _pendingAngular.ToJ();
            Native.SetActivationState(true);
        }
        _pendingVelocity = _pendingAngular = Vector3.Zero;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
