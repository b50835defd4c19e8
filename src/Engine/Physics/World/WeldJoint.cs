using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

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
