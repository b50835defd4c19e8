using System.Numerics;

namespace Engine.Physics;

/// <summary>What a collision handler learns of a new touch, seen from its own side.</summary>
public sealed class Collision
{
    readonly ContactPoint[] _points = new ContactPoint[4];

    /// <summary>The receiver's own collider.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's rigid body, or null for scenery without one.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>Impulse the contact gave the receiver's body over the step (zero between two non-dynamic bodies).</summary>
    public Vector3 Impulse { get; private set; }

    /// <summary>Velocity of the other body relative to the receiver's, before the contact was solved.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Number of contact points.</summary>
    public int ContactCount { get; private set; }

    /// <summary>A contact point; its normal points from the other collider towards the receiver.</summary>
    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? _points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Fill(ContactReport report, bool receiverIsA)
    {
        var self = receiverIsA ? report.ShapeA : report.ShapeB;
        var other = receiverIsA ? report.ShapeB : report.ShapeA;
        ThisCollider = (Collider)self.Owner!;
        Collider = (Collider)other.Owner!;
        Rigidbody = other.Body.Owner as Rigidbody;
        Impulse = receiverIsA ? -report.Impulse : report.Impulse;
        RelativeVelocity = receiverIsA ? report.RelativeVelocity : -report.RelativeVelocity;
        ContactCount = report.PointCount;
        for (int i = 0; i < report.PointCount; i++)
        {
            var p = report.GetPoint(i);
            _points[i] = receiverIsA ? p with { Normal = -p.Normal } : p;
        }
    }
}
