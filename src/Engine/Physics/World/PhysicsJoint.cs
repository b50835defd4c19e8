using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>A joint between two bodies of one world, made of Jitter constraints that go with it.</summary>
public abstract class PhysicsJoint
{
    readonly List<Constraint> _constraints = new();
    bool _enabled = true;

    private protected PhysicsJoint(PhysicsWorld world, PhysicsBody a, PhysicsBody b)
    {
        World = world;
        BodyA = a;
        BodyB = b;
        a.AttachJoint(this);
        b.AttachJoint(this);
    }

    /// <summary>The world; null once destroyed.</summary>
    public PhysicsWorld? World { get; private set; }

    /// <summary>The first body.</summary>
    public PhysicsBody BodyA { get; }

    /// <summary>The second body.</summary>
    public PhysicsBody BodyB { get; }

    /// <summary>True until the joint or one of its bodies is destroyed.</summary>
    public bool IsValid => World != null;

    /// <summary>Whatever the caller attached (a scene component).</summary>
    public object? Owner { get; set; }

    /// <summary>A disabled joint keeps its set-up but holds nothing.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            foreach (var c in _constraints) c.IsEnabled = value && IsActive(c);
        }
    }

    private protected virtual bool IsActive(Constraint c) => true;

    private protected T Add<T>(T constraint) where T : Constraint
    {
        _constraints.Add(constraint);
        return constraint;
    }

    private protected void Refresh() => Enabled = _enabled;

    /// <summary>Removes the joint; the bodies stay.</summary>
    public void Destroy()
    {
        var world = World;
        if (world == null) return;
        World = null;
        foreach (var c in _constraints)
            if (c.IsValid) world.Native.Remove(c);
        _constraints.Clear();
        BodyA.DetachJoint(this);
        BodyB.DetachJoint(this);
        world.OnJointRemoved(this);
    }

    private protected static Vector3 ToWorld(PhysicsBody body, Vector3 local) =>
        body.Position + Vector3.Transform(local, body.Rotation);
}

/// <summary>Holds two bodies together: the two anchors (each in its own body's frame) are pinned and the relative rotation of creation is kept.</summary>
public sealed class WeldJoint : PhysicsJoint
{
    internal WeldJoint(PhysicsWorld world, PhysicsBody a, Vector3 anchorA, PhysicsBody b, Vector3 anchorB) : base(world, a, b)
    {
        AnchorA = anchorA;
        AnchorB = anchorB;
        var socket = Add(world.Native.CreateConstraint<BallSocket>(a.Native, b.Native));
        socket.Initialize(ToWorld(a, anchorA).ToJ());
        socket.Anchor2 = ToWorld(b, anchorB).ToJ();
        Add(world.Native.CreateConstraint<FixedAngle>(a.Native, b.Native)).Initialize();
    }

    /// <summary>The anchor in the first body's frame.</summary>
    public Vector3 AnchorA { get; }

    /// <summary>The anchor in the second body's frame.</summary>
    public Vector3 AnchorB { get; }
}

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
