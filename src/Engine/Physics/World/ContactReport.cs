using System.Numerics;

namespace Engine.Physics;

/// <summary>One point of a touch: where, the normal from shape A towards shape B, and the separation (negative inside).</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);

/// <summary>
/// A new touch between two shapes, reported once after the step in which it began. The object is reused by
/// the world: copy what you keep.
/// </summary>
public sealed class ContactReport
{
    readonly ContactPoint[] _points = new ContactPoint[4];

    /// <summary>The first shape.</summary>
    public PhysicsShape ShapeA { get; internal set; } = null!;

    /// <summary>The second shape.</summary>
    public PhysicsShape ShapeB { get; internal set; } = null!;

    /// <summary>Impulse the solver gave body B over the step (N·s); body A got the opposite.</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>Velocity of B relative to A before the step solved the contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Number of contact points, 1..4.</summary>
    public int PointCount { get; internal set; }

    /// <summary>The contact point at an index below <see cref="PointCount"/>.</summary>
    public ContactPoint GetPoint(int index) =>
        (uint)index < (uint)PointCount ? _points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void SetPoint(int index, ContactPoint point) => _points[index] = point;
}
