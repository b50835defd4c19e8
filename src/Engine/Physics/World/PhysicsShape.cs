using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>One collider of a body: a primitive placed in the body's frame, on a layer.</summary>
public sealed class PhysicsShape
{
    int _layer;

    internal PhysicsShape(PhysicsBody body, ShapeKind kind, RigidBodyShape primitive, Vector3 center, Quaternion rotation, int id)
    {
        Body = body;
        Kind = kind;
        Center = center;
        Rotation = rotation;
        Id = id;
        Native = new NativeShape(this, primitive);
    }

    /// <summary>The body this shape belongs to.</summary>
    public PhysicsBody Body { get; }

    /// <summary>The primitive kind.</summary>
    public ShapeKind Kind { get; }

    /// <summary>Centre of the shape in the body's frame (the owner's local frame, unscaled).</summary>
    public Vector3 Center { get; }

    /// <summary>Rotation of the shape in the body's frame.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Creation number inside its world: the stable order of queries and reports.</summary>
    public int Id { get; }

    /// <summary>Whatever the caller attached (the scene's collider component).</summary>
    public object? Owner { get; set; }

    /// <summary>Object layer 0..31, read by the collision matrix and by query masks.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value & 31;
            Body.World?.OnFilterChanged(Body);
        }
    }

    /// <summary>True while the shape is part of a live body.</summary>
    public bool IsValid => Body.IsValid && Native.RigidBody != null;

    /// <summary>World-space axis-aligned bounds.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var box = Native.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    internal NativeShape Native { get; }

    /// <summary>Shapes of the world whose collisions with this one are ignored.</summary>
    internal List<PhysicsShape>? IgnoredWith;

    internal static JMatrix ToMatrix(Quaternion q) => JMatrix.CreateFromQuaternion(new JQuaternion(q.X, q.Y, q.Z, q.W));
}

/// <summary>The Jitter shape of a <see cref="PhysicsShape"/>, shifted so the body's centre of mass is its origin.</summary>
internal sealed class NativeShape : TransformedShape
{
    public NativeShape(PhysicsShape owner, RigidBodyShape primitive)
        : base(primitive, owner.Center.ToJ(), PhysicsShape.ToMatrix(owner.Rotation))
    {
        Owner = owner;
    }

    public PhysicsShape Owner { get; }
}
