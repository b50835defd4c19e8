using System.Numerics;

namespace Engine.Physics;

/// <summary>A sphere collider; the object's largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] float _radius = 0.5f;

    /// <summary>Radius before scale.</summary>
    public float Radius { get => _radius; set { _radius = value; Rebuild(); } }

    private protected override PhysicsShape Build(PhysicsBody body, Vector3 position, Quaternion rotation, Vector3 scale) =>
        body.AddSphere(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), position);
}
