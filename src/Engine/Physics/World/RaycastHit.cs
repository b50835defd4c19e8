using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray met a shape.</summary>
public struct RaycastHit
{
    /// <summary>World point of the hit.</summary>
    public Vector3 Point;

    /// <summary>Surface normal at the hit.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the ray's origin.</summary>
    public float Distance;

    /// <summary>The shape that was hit.</summary>
    public PhysicsShape? Shape;

    /// <summary>The body of the shape.</summary>
    public readonly PhysicsBody? Body => Shape?.Body;


    /// <summary>The scene collider of the shape, if it has one.</summary>
    public readonly Collider? Collider => Shape?.Owner as Collider;

    /// <summary>The scene rigid body of the shape's body, if it has one.</summary>
    public readonly Rigidbody? Rigidbody => Shape?.Body.Owner as Rigidbody;
}
