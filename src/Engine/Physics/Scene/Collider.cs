using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the first rigid body found upwards from its object;
/// without one it is static scenery with a body of its own.
/// </summary>
public abstract class Collider : Script
{
    [SerializeField] Vector3 _center;
    PhysicsShape? _shape;
    PhysicsBody? _staticBody;

    /// <summary>Centre of the shape in the object's local frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Rebuild(); }
    }

    /// <summary>The rigid body this collider is part of, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The live physics shape, or null while the collider is disabled.</summary>
    public PhysicsShape? Shape => _shape;

    /// <summary>World bounds of the live shape (empty at the object's position while disabled).</summary>
    public Bounds Bounds => _shape?.WorldBounds ?? new Bounds(Transform.Position, Vector3.Zero);

    /// <inheritdoc/>
    protected override void OnEnable() => Physics.Scene.Attach(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Physics.Scene.Detach(this);

    /// <summary>Builds the primitive on a body, placed at a pose in the body's frame with the object's world scale.</summary>
    private protected abstract PhysicsShape Build(PhysicsBody body, Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>Rebuilds the shape after a change of its parameters.</summary>
    private protected void Rebuild()
    {
        if (_shape == null) return;
        Physics.Scene.Detach(this);
        Physics.Scene.Attach(this);
    }

    internal void CreateShape(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        var scale = Transform.LossyScale;
        var abs = new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z));
        _shape = Build(body, position + Vector3.Transform(_center * scale, rotation), rotation, abs);
        _shape.Owner = this;
        _shape.Layer = SceneObject.Layer;
    }

    internal void CreateStaticBody(PhysicsWorld world)
    {
        _staticBody = world.CreateBody(BodyKind.Static, Transform.Position, Transform.Rotation);
        CreateShape(_staticBody, Vector3.Zero, Quaternion.Identity);
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
    }

    internal PhysicsBody? StaticBody => _staticBody;

    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;

    internal void DestroyShape()
    {
        if (_staticBody != null) { _staticBody.Destroy(); _staticBody = null; }
        else if (_shape != null && _shape.Body.IsValid) _shape.Body.RemoveShape(_shape);
        _shape = null;
        AttachedRigidbody = null;
    }

    /// <summary>The point of the live shape's bounds nearest to a world point.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);
}

/// <summary>A box collider of a full size in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] Vector3 _size = Vector3.One;

    /// <summary>Full size along the local axes.</summary>
    public Vector3 Size { get => _size; set { _size = value; Rebuild(); } }

    private protected override PhysicsShape Build(PhysicsBody body, Vector3 position, Quaternion rotation, Vector3 scale) =>
        body.AddBox(_size * scale, position, rotation);
}

/// <summary>A sphere collider; the object's largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] float _radius = 0.5f;

    /// <summary>Radius before scale.</summary>
    public float Radius { get => _radius; set { _radius = value; Rebuild(); } }

    private protected override PhysicsShape Build(PhysicsBody body, Vector3 position, Quaternion rotation, Vector3 scale) =>
        body.AddSphere(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), position);
}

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

/// <summary>A convex collider: the hull of a mesh's vertices.</summary>
public sealed class MeshCollider : Collider
{
    [SerializeField] Rendering.Mesh? _mesh;

    /// <summary>The mesh whose vertices form the hull; the object's mesh renderer's mesh when unset.</summary>
    public Rendering.Mesh? Mesh { get => _mesh; set { _mesh = value; Rebuild(); } }

    private protected override PhysicsShape Build(PhysicsBody body, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var mesh = _mesh ?? SceneObject.GetComponent<Rendering.MeshRenderer>()?.Mesh;
        if (mesh == null || mesh.Vertices.Length < 4) return body.AddBox(new Vector3(0.01f), position, rotation);
        var points = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = position + Vector3.Transform(mesh.Vertices[i] * scale, rotation);
        return body.AddConvexHull(points);
    }
}
