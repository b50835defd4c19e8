using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>
/// A ball socket at a world anchor, with a cone limit on the swing of a world axis and a twist limit about it,
/// as ragdolls use; locking it keeps the current relative rotation.
/// </summary>
public sealed class BallSocketJoint : PhysicsJoint
{
    readonly FixedAngle _lock;
    bool _locked;

    internal BallSocketJoint(PhysicsWorld world, PhysicsBody a, PhysicsBody b, Vector3 anchor, Vector3 axis,
        float swingDegrees, float twistMinDegrees, float twistMaxDegrees) : base(world, a, b)
    {
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.UnitY;
        axis = Vector3.Normalize(axis);
        Anchor = anchor;
        Axis = axis;
        SwingDegrees = Math.Clamp(swingDegrees, 0f, 180f);
        Add(world.Native.CreateConstraint<BallSocket>(a.Native, b.Native)).Initialize(anchor.ToJ());
        Add(world.Native.CreateConstraint<ConeLimit>(a.Native, b.Native)).Initialize(axis.ToJ(), AngularLimit.FromDegree(0f, Math.Clamp(swingDegrees, 0f, 180f)));
        float lo = Math.Clamp(MathF.Min(twistMinDegrees, twistMaxDegrees), -180f, 180f);
        float hi = Math.Clamp(MathF.Max(twistMinDegrees, twistMaxDegrees), -180f, 180f);
        Add(world.Native.CreateConstraint<TwistAngle>(a.Native, b.Native)).Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(lo, hi));
        (TwistMinDegrees, TwistMaxDegrees) = (lo, hi);
        _lock = Add(world.Native.CreateConstraint<FixedAngle>(a.Native, b.Native));
        _lock.Initialize();
        Refresh();
    }

    /// <summary>The world anchor at creation.</summary>
    public Vector3 Anchor { get; }

    /// <summary>The world axis of the cone and twist limits at creation.</summary>
    public Vector3 Axis { get; }

    /// <summary>Largest swing from the axis, degrees.</summary>
    public float SwingDegrees { get; }

    /// <summary>Twist range about the axis, degrees.</summary>
    public float TwistMinDegrees { get; }

    /// <summary>Twist range about the axis, degrees.</summary>
    public float TwistMaxDegrees { get; }

    /// <summary>When locked, the two bodies keep the relative rotation they have at the moment of locking.</summary>
    public bool Locked
    {
        get => _locked;
        set
        {
            if (_locked == value) return;
            _locked = value;
            if (value && World != null) _lock.Initialize();
            Refresh();
        }
    }

    private protected override bool IsActive(Constraint c) => c != _lock || _locked;
}
