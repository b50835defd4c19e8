using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Puts an object under physics. Its colliders, and those of children without a rigid body of their own,
/// form one body. A dynamic body moves its transform after each step; writing the transform teleports it.
/// A kinematic body follows its transform and gets the velocity of that motion, so it pushes what it touches.
/// </summary>
public sealed class Rigidbody : Script
{
    [SerializeField] float _mass = 1f;
    [SerializeField] bool _isKinematic;
    [SerializeField] bool _useGravity = true;
    [SerializeField] FreezeAxes _freeze;
    [SerializeField] bool _continuousCollision;
    [SerializeField] float _linearDamping = 0.002f;
    [SerializeField] float _angularDamping = 0.05f;
    [SerializeField] int _collisionGroup;
    PhysicsBody? _body;
    internal readonly List<Collider> Colliders = new();
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;
    // The cue of the physics scene that syncs this body, to look at the body at its next step; made once per scene.
    internal Action? SyncCue;
    internal PhysicsScene? SyncCueScene;
    internal bool SyncQueued;

    /// <summary>The live physics body, or null while disabled.</summary>
    public PhysicsBody? Body => _body;

    /// <summary>Mass in kilograms.</summary>
    public float Mass { get => _mass; set { _mass = MathF.Max(1e-4f, value); if (_body != null) _body.Mass = _mass; } }

    /// <summary>A kinematic body is moved by its transform, not by forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (_body == null) return;
            _body.Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
            if (!value) _body.WakeUp();
        }
    }

    /// <summary>Whether gravity accelerates the body.</summary>
    public bool UseGravity { get => _useGravity; set { _useGravity = value; if (_body != null) _body.UseGravity = value; } }

    /// <summary>Axes along or about which the body may not move.</summary>
    public FreezeAxes Freeze { get => _freeze; set { _freeze = value; if (_body != null) _body.Freeze = value; } }

    /// <summary>True when every axis is frozen.</summary>
    public bool FreezesAll => (_freeze & FreezeAxes.All) == FreezeAxes.All;

    /// <summary>Continuous collision for fast bodies.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set { _continuousCollision = value; if (_body != null) _body.ContinuousCollision = value; }
    }

    /// <summary>Fractions of linear and angular velocity lost per step.</summary>
    public (float Linear, float Angular) Damping
    {
        get => (_linearDamping, _angularDamping);
        set { (_linearDamping, _angularDamping) = value; if (_body != null) _body.Damping = value; }
    }

    /// <summary>Bodies of one non-zero group never collide with each other (the bones of one ragdoll).</summary>
    public int CollisionGroup
    {
        get => _collisionGroup;
        set { _collisionGroup = value; if (_body != null) { _body.CollisionGroup = value; Physics.World.OnFilterChanged(_body); } }
    }

    /// <summary>Linear velocity (zero while disabled).</summary>
    public Vector3 Velocity { get => _body?.Velocity ?? Vector3.Zero; set { if (_body != null) _body.Velocity = value; } }

    /// <summary>Angular velocity in radians per second (zero while disabled).</summary>
    public Vector3 AngularVelocity { get => _body?.AngularVelocity ?? Vector3.Zero; set { if (_body != null) _body.AngularVelocity = value; } }

    /// <summary>World position of the body (its object's); setting it teleports body and object.</summary>
    public Vector3 Position
    {
        get => _body?.Position ?? Transform.Position;
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation of the body (its object's); setting it teleports body and object.</summary>
    public Quaternion Rotation
    {
        get => _body?.Rotation ?? Transform.Rotation;
        set => Teleport(Position, value);
    }

    /// <summary>World centre of mass.</summary>
    public Vector3 WorldCenterOfMass => _body?.WorldCenterOfMass ?? Transform.Position;

    /// <summary>True while the simulation rests the body.</summary>
    public bool IsSleeping => _body?.IsSleeping ?? true;

    /// <summary>Puts the body to rest.</summary>
    public void Sleep() => _body?.Sleep();

    /// <summary>Wakes the body.</summary>
    public void WakeUp() => _body?.WakeUp();

    /// <summary>Adds a force applied at the next step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => _body?.AddForce(force, mode);

    /// <summary>Adds a force at a world point, applied at the next step.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force) => _body?.AddForceAtPosition(force, point, mode);

    /// <summary>Adds a torque applied at the next step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => _body?.AddTorque(torque, mode);

    /// <summary>An explosion push with linear fall-off (see <see cref="PhysicsBody.AddExplosionForce"/>).</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force) =>
        _body?.AddExplosionForce(force, center, radius, upwardsModifier, mode);

    /// <summary>Moves the body to a pose now: a dynamic body keeps its velocity, a kinematic one gets none.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (_body == null) return;
        _body.Teleport(Transform.Position, Transform.Rotation);
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Physics.Scene.Attach(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Physics.Scene.Detach(this);

    internal void CreateBody(PhysicsWorld world)
    {
        _body = world.CreateBody(_isKinematic ? BodyKind.Kinematic : BodyKind.Dynamic, Transform.Position, Transform.Rotation);
        _body.Owner = this;
        _body.Mass = _mass;
        _body.UseGravity = _useGravity;
        _body.Freeze = _freeze;
        _body.ContinuousCollision = _continuousCollision;
        _body.Damping = (_linearDamping, _angularDamping);
        _body.CollisionGroup = _collisionGroup;
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
    }

    internal void DestroyBody()
    {
        _body?.Destroy();
        _body = null;
    }
}
