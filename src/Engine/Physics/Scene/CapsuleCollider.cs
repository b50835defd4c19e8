using System.Numerics;

namespace Engine.Physics;

/// <summary>A capsule collider along a local axis (0 x, 1 y, 2 z) with a full height including the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] float _radius = 0.5f;
    [SerializeField] float _height = 2f;
    [SerializeField] int _direction = 1;

    /// <summary>Radius before scale.</summary>
    public float Radius { get => _radius; set { _radius = value; Rebuild(); } }

    /// <summary>Full height before scale.</summary>
    public float Height { get => _height; set { _height = value; Rebuild(); } }

    /// <summary>Axis of the capsule: 0 x, 1 y, 2 z.</summary>
    public int Direction { get => _direction; set { _direction = Math.Clamp(value, 0, 2); Rebuild(); } }

    private protected override PhysicsShape Build(PhysicsBody body, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        float along = _direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        float across = _direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            2 => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        float radius = _radius * across;
        return body.AddCapsule(radius, MathF.Max(_height * along, 2f * radius), _direction, position, rotation);
    }
}
