using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A rigid body of a <see cref="PhysicsWorld"/>. Its pose is the owner's origin; the simulated body sits
/// at the centre of mass of its shapes, so gravity and joints act where the mass is.
/// </summary>
public sealed partial class PhysicsBody
{
    readonly List<PhysicsShape> _shapes = new();
    readonly List<PhysicsJoint> _joints = new();
    BodyKind _kind;
    float _mass = 1f;
    bool _useGravity = true;
    FreezeAxes _freeze;
    Vector3 _com;
    Vector3 _pendingVelocity, _pendingAngular;
    bool _hasPending;

    internal PhysicsBody(PhysicsWorld world, RigidBody native, BodyKind kind, int id)
    {
        World = world;
        Native = native;
        Id = id;
        native.Tag = this;
        native.Damping = (0.002f, 0.005f);
        Kind = kind;
    }

    /// <summary>The world this body lives in; null once destroyed.</summary>
    public PhysicsWorld? World { get; private set; }

    /// <summary>Creation number inside its world: the stable order of steps, queries and reports.</summary>
    public int Id { get; }

    /// <summary>Whatever the caller attached (the scene's rigid body component).</summary>
    public object? Owner { get; set; }

    /// <summary>Bodies with the same non-zero group never collide with each other (a ragdoll's bones).</summary>
    public int CollisionGroup { get; set; }

    /// <summary>True until <see cref="Destroy"/>.</summary>
    public bool IsValid => World != null;

    /// <summary>The shapes of this body in the order they were added.</summary>
    public IReadOnlyList<PhysicsShape> Shapes => _shapes;

    internal List<PhysicsShape> ShapeList => _shapes;

    /// <summary>Joints attached to this body.</summary>
    public IReadOnlyList<PhysicsJoint> Joints => _joints;

    internal RigidBody Native { get; }

    bool _moved;
    // Set while a kinematic body rests, velocity zero, exactly on the pose it was settled on.
    bool _rests;
    Vector3 _restPosition;
    Quaternion _restRotation;

    /// <summary>True while a kinematic body rests on the pose it was settled on, with no velocity.</summary>
    internal bool Rests => _rests;

    /// <summary>Told when the body may have to move again: a velocity, a teleport, a new kind or new shapes.</summary>
    internal Action? Unsettled;

    void Unsettle()
    {
        _rests = false;
        Unsettled?.Invoke();
    }

    /// <summary>Set by teleports and kind changes: the world re-tests this body's kinematic contacts.</summary>
    internal bool MovedThisStep
    {
        get => _moved;
        set
        {
            if (value && !_moved) World?.NoteMoved(this);
            _moved = value;
        }
    }

    /// <summary>The pose the world puts the body back at should it turn non-finite.</summary>
    internal JVector LastFinitePosition;
    internal JQuaternion LastFiniteOrientation = JQuaternion.Identity;

    /// <summary>Set once the world has reported this body non-finite, so it is reported only once.</summary>
    internal bool ReportedNonFinite;

    /// <summary>Dynamic, kinematic or static; switching keeps the pose and clears the velocity of a static body.</summary>
    public BodyKind Kind
    {
        get => _kind;
        set
        {
            _kind = value;
            Unsettle();
            if (value == BodyKind.Static && Native.MotionType != MotionType.Static)
            {
                Native.Velocity = JVector.Zero;
                Native.AngularVelocity = JVector.Zero;
            }
            Native.MotionType = value switch
            {
                BodyKind.Dynamic => MotionType.Dynamic,
                BodyKind.Kinematic => MotionType.Kinematic,
                _ => MotionType.Static,
            };
            if (value != BodyKind.Dynamic) { _hasPending = false; _pendingVelocity = _pendingAngular = Vector3.Zero; }
            if (value == BodyKind.Dynamic) ApplyMass();
            Native.AffectedByGravity = _useGravity && value == BodyKind.Dynamic;
            World?.OnKindChanged(this);
        }
    }

    /// <summary>Mass in kilograms (dynamic bodies), at least 1e-4.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-4f, value); ApplyMass(); }
    }

    /// <summary>Whether gravity accelerates the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Native.AffectedByGravity = value && _kind == BodyKind.Dynamic; }
    }

    /// <summary>Axes along or about which the body may not move.</summary>
    public FreezeAxes Freeze
    {
        get => _freeze;
        set
        {
            _freeze = value;
            var allowed = MotionAxes.All;
            if ((value & FreezeAxes.PositionX) != 0) allowed &= ~MotionAxes.LinearX;
            if ((value & FreezeAxes.PositionY) != 0) allowed &= ~MotionAxes.LinearY;
            if ((value & FreezeAxes.PositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
            if ((value & FreezeAxes.RotationX) != 0) allowed &= ~MotionAxes.AngularX;
            if ((value & FreezeAxes.RotationY) != 0) allowed &= ~MotionAxes.AngularY;
            if ((value & FreezeAxes.RotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
            Native.AllowedMotion = allowed;
        }
    }

    /// <summary>True when every position and rotation axis is frozen.</summary>
    public bool FreezesAll => (_freeze & FreezeAxes.All) == FreezeAxes.All;

    /// <summary>Continuous collision: keeps fast bodies (thrown boxes at 100+ m/s) from passing through thin ones.</summary>
    public bool ContinuousCollision
    {
        get => Native.EnableCcd;
        set => Native.EnableCcd = value;
    }

    /// <summary>Linear and angular damping fractions lost per step.</summary>
    public (float Linear, float Angular) Damping
    {
        get => Native.Damping;
        set => Native.Damping = (Math.Clamp(value.Linear, 0f, 1f), Math.Clamp(value.Angular, 0f, 1f));
    }

    /// <summary>Friction of the body's surfaces.</summary>
    public float Friction { get => Native.Friction; set => Native.Friction = MathF.Max(0f, value); }

    /// <summary>Bounciness of the body's surfaces, 0..1.</summary>
    public float Restitution { get => Native.Restitution; set => Native.Restitution = Math.Clamp(value, 0f, 1f); }

    /// <summary>Centre of mass in the body's frame.</summary>
    public Vector3 LocalCenterOfMass => _com;

    /// <summary>Centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Native.Position.ToV();

    /// <summary>World position of the body's origin (the owner's position).</summary>
    public Vector3 Position
    {
        get => Native.Position.ToV() - Vector3.Transform(_com, Rotation);
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation of the body.</summary>
    public Quaternion Rotation
    {
        get => Native.Orientation.ToQ();
        set => Teleport(Position, value);
    }

    /// <summary>Linear velocity of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => Native.Velocity.ToV();
        set { if (_kind != BodyKind.Static) { Unsettle(); Native.Velocity = value.ToJ(); if (value != Vector3.Zero) WakeUp(); } }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Native.AngularVelocity.ToV();
        set { if (_kind != BodyKind.Static) { Unsettle(); Native.AngularVelocity = value.ToJ(); if (value != Vector3.Zero) WakeUp(); } }
    }

    /// <summary>Velocity of a world point carried by the body.</summary>
    public Vector3 PointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => !Native.IsActive;

    /// <summary>Puts the body (and its island) to rest.</summary>
    public void Sleep() { if (IsValid && _kind != BodyKind.Static) Native.SetActivationState(false); }

    /// <summary>Wakes the body.</summary>
    public void WakeUp() { if (IsValid && _kind != BodyKind.Static) Native.SetActivationState(true); }

    /// <summary>Moves the body at once, keeping its velocity; contacts are found anew.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        Unsettle();
        Native.Orientation = rotation.ToJ();
        Native.Position = (position + Vector3.Transform(_com, rotation)).ToJ();
        World?.OnTeleported(this);
    }

    /// <summary>
    /// Gives a kinematic body the velocities that carry it to the pose in one step of dt seconds,
    /// so it pushes and carries what it touches on the way.
    /// </summary>
    public void MoveKinematic(Vector3 position, Quaternion rotation, float dt)
    {
        if (dt <= 0f) return;
        rotation = Quaternion.Normalize(rotation);
        var current = Rotation;
        var delta = rotation * Quaternion.Conjugate(current);
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        var angular = sin > 1e-7f ? axis / sin * (2f * MathF.Atan2(sin, delta.W) / dt) : Vector3.Zero;
        var targetCom = position + Vector3.Transform(_com, rotation);
        var linear = (targetCom - WorldCenterOfMass) / dt;
        Unsettle();
        Native.Velocity = linear.ToJ();
        Native.AngularVelocity = angular.ToJ();
        if (linear != Vector3.Zero || angular != Vector3.Zero) WakeUp();
    }

    /// <summary>
    /// Rests a kinematic body exactly on a pose it was already carried to: the integration of the last step leaves it a
    /// rounding error away, which would otherwise be chased with tiny velocities forever and keep it moving.
    /// </summary>
    internal void SettleKinematic(Vector3 position, Quaternion rotation)
    {
        // Nothing moves a kinematic body without velocity: one already resting on this pose stays on it.
        if (_rests && position == _restPosition && rotation == _restRotation) return;
        (_rests, _restPosition, _restRotation) = (true, position, rotation);
        rotation = Quaternion.Normalize(rotation);
        var orientation = rotation.ToJ();
        var centre = (position + Vector3.Transform(_com, rotation)).ToJ();
        if (Native.Velocity.LengthSquared() != 0f || Native.AngularVelocity.LengthSquared() != 0f)
        {
            Native.Velocity = JVector.Zero;
            Native.AngularVelocity = JVector.Zero;
        }
        if (Native.Position.ToV() != centre.ToV() || Native.Orientation.ToQ() != rotation)
        {
            Native.Orientation = orientation;
            Native.Position = centre;
        }
    }

    /// <summary>Removes the body, its shapes and its joints from the world.</summary>
    public void Destroy() => World?.DestroyBody(this);

    internal void OnRemoved()
    {
        for (int i = _joints.Count - 1; i >= 0; i--) _joints[i].Destroy();
        _joints.Clear();
        World = null;
    }

    internal void AttachJoint(PhysicsJoint joint) => _joints.Add(joint);
    internal void DetachJoint(PhysicsJoint joint) => _joints.Remove(joint);

    internal void ApplyMass()
    {
        if (_kind != BodyKind.Dynamic || _shapes.Count == 0) return;
        Native.SetMassInertia(_mass);
    }
}
