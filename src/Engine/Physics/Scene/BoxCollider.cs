using System.Numerics;

namespace Engine.Physics;

/// <summary>A box collider of a full size in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] Vector3 _size = Vector3.One;

    /// <summary>Full size along the local axes.</summary>
    public Vector3 Size { get => _size; set { _size = value; Rebuild(); } }

    private protected override PhysicsShape Build(PhysicsBody body, Vector3 position, Quaternion rotation, Vector3 scale) =>
        body.AddBox(_size * scale, position, rotation);
}
