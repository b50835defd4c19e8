using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the first rigid body found upwards from its object;
/// without one it is static scenery with a body of its own.
/// </summary>
/// <remarks>The shape is placed in its body when it is enabled (or its parameters change); moving the
/// collider's object inside its body's object afterwards takes effect when the collider is enabled again.</remarks>
public abstract partial class Collider : Script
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

    /// <inheritdoc/>
    protected override void OnDestroy() => ForgetIgnoredPairs();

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
        Physics.Scene.Track(this, live: true);
        ApplyIgnoredPairs();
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
    // Set by the physics scene while this is a static body: its cue to look at the transform at the next step.
    internal Action? QueueSync;
    internal bool SyncQueued;

    internal void DestroyShape()
    {
        if (_shape != null) Physics.Scene.Track(this, live: false);
        if (_staticBody != null) { _staticBody.Destroy(); _staticBody = null; }
        else if (_shape != null && _shape.Body.IsValid) _shape.Body.RemoveShape(_shape);
        _shape = null;
        AttachedRigidbody = null;
    }

    /// <summary>The point of the live shape's bounds nearest to a world point.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);
}
