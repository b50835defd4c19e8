using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A deterministic rigid-body world on Jitter2: single-threaded steps with three substeps, contacts and joints
/// solved in creation order, bodies kept in creation order, world edits made during a step applied after it,
/// and contact reports delivered after each step.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>The fixed step the engine uses, in seconds.</summary>
    public const float DefaultStep = 0.02f;

    readonly List<PhysicsBody> _bodies = new();
    readonly List<PhysicsBody> _kinematics = new();
    readonly List<PhysicsJoint> _joints = new();
    readonly List<PhysicsBody> _pendingDestroy = new();
    readonly Dictionary<ulong, PhysicsShape> _shapesById = new();
    readonly HashSet<long> _ignoredPairs = new();
    int _nextBodyId, _nextShapeId;
    bool _stepping;

    /// <summary>A world with Earth gravity along -Y, sharing the given collision matrix (a fresh one when null).</summary>
    public PhysicsWorld(CollisionMatrix? matrix = null)
    {
        Matrix = matrix ?? new CollisionMatrix();
        Native = new World
        {
            Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f),
            // Two substeps let a limp ragdoll whipped along by a kinematic body come apart by metres and push limbs into the ground.
            SubstepCount = 3,
            SolverIterations = (6, 4),
            AllowDeactivation = true,
            // The regular solver takes contacts in the order the broad phase found them, and that order follows
            // the process's randomised hash seed: the same scene would come out differently in every process.
            SolveMode = SolveMode.Deterministic,
        };
        NativeCapacity.Reserve(Native);
        _filter = new PairFilter(this);
        Native.BroadPhaseFilter = _filter;
        _onBegin = OnBeginCollide;
        _onEnd = OnEndCollide;
        Native.PreStep += OnPreStep;
        Native.PostSubStep += OnPostSubStep;
        _rayPre = RayFilter;
    }

    internal World Native { get; }

    /// <summary>Which layers collide with which.</summary>
    public CollisionMatrix Matrix { get; }

    /// <summary>Gravity acceleration.</summary>
    public Vector3 Gravity
    {
        get => Native.Gravity.ToV();
        set => Native.Gravity = value.ToJ();
    }

    /// <summary>Whether resting bodies may fall asleep.</summary>
    public bool AllowSleep
    {
        get => Native.AllowDeactivation;
        set => Native.AllowDeactivation = value;
    }

    /// <summary>Length of the current (or last) step in seconds; forces added now are spread over it.</summary>
    public float StepSeconds { get; private set; } = DefaultStep;

    /// <summary>Steps taken since creation.</summary>
    public long StepCount { get; private set; }

    /// <summary>Live bodies in creation order.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>The awake bodies (kinematic ones included) as Jitter keeps them, each with its <see cref="PhysicsBody"/> as
    /// its tag, in no stable order: per-step work that only concerns moving bodies walks these, not every body.</summary>
    internal ReadOnlySpan<RigidBody> AwakeNative => Native.RigidBodies.Active;

    /// <summary>Live joints in creation order.</summary>
    public IReadOnlyList<PhysicsJoint> Joints => _joints;

    /// <summary>Creates a body at a pose; add shapes to it next.</summary>
    public PhysicsBody CreateBody(BodyKind kind, Vector3 position, Quaternion rotation)
    {
        var native = Native.CreateRigidBody();
        var body = new PhysicsBody(this, native, kind, _nextBodyId++);
        native.BeginCollide += _onBegin;
        native.EndCollide += _onEnd;
        body.Teleport(position, rotation);
        _bodies.Add(body);
        return body;
    }

    /// <summary>Welds two bodies with an anchor on each, given in that body's frame.</summary>
    public WeldJoint CreateWeld(PhysicsBody a, Vector3 anchorA, PhysicsBody b, Vector3 anchorB)
    {
        CheckPair(a, b);
        var joint = new WeldJoint(this, a, anchorA, b, anchorB);
        _joints.Add(joint);
        return joint;
    }

    /// <summary>Joins two bodies with a limited ball socket at a world anchor (see <see cref="BallSocketJoint"/>).</summary>
    public BallSocketJoint CreateBallSocket(PhysicsBody a, PhysicsBody b, Vector3 anchor, Vector3 axis,
        float swingDegrees, float twistMinDegrees, float twistMaxDegrees)
    {
        CheckPair(a, b);
        var joint = new BallSocketJoint(this, a, b, anchor, axis, swingDegrees, twistMinDegrees, twistMaxDegrees);
        _joints.Add(joint);
        return joint;
    }

    void CheckPair(PhysicsBody a, PhysicsBody b)
    {
        if (a.World != this || b.World != this) throw new ArgumentException("both bodies must be live bodies of this world");
        if (a == b) throw new ArgumentException("a joint needs two different bodies");
    }

    /// <summary>Stops (or restarts) collisions between two live shapes of this world; the rule ends when either shape is removed.</summary>
    public void IgnoreCollision(PhysicsShape a, PhysicsShape b, bool ignore = true)
    {
        bool changed = ignore ? AddIgnoredPair(a, b) : RemoveIgnoredPair(a, b);
        if (changed) { OnFilterChanged(a.Body); OnFilterChanged(b.Body); }
    }

    /// <summary>Ignores a pair without touching contacts: for a shape just added, which has none yet.</summary>
    internal bool AddIgnoredPair(PhysicsShape a, PhysicsShape b)
    {
        if (a == b || !Owns(a) || !Owns(b) || !_ignoredPairs.Add(PairKey(a.Id, b.Id))) return false;
        (a.IgnoredWith ??= RentPartnerList(0)).Add(b);
        (b.IgnoredWith ??= RentPartnerList(0)).Add(a);
        return true;
    }

    // Lists of removed shapes are kept for the next ones: a level's fresh bones are paired with the fist in play.
    readonly Stack<List<PhysicsShape>> _freePartnerLists = new();

    internal List<PhysicsShape> RentPartnerList(int capacity)
    {
        if (!_freePartnerLists.TryPop(out var list)) return new List<PhysicsShape>(capacity);
        list.EnsureCapacity(capacity);
        return list;
    }

    bool RemoveIgnoredPair(PhysicsShape a, PhysicsShape b)
    {
        if (!_ignoredPairs.Remove(PairKey(a.Id, b.Id))) return false;
        a.IgnoredWith?.Remove(b);
        b.IgnoredWith?.Remove(a);
        return true;
    }

    // A removed shape's id never comes back, so its rules would only take up room.
    void ForgetIgnoredPairsOf(PhysicsShape shape)
    {
        var partners = shape.IgnoredWith;
        if (partners == null) return;
        foreach (var other in partners)
        {
            _ignoredPairs.Remove(PairKey(shape.Id, other.Id));
            other.IgnoredWith?.Remove(shape);
        }
        partners.Clear();
        shape.IgnoredWith = null;
        _freePartnerLists.Push(partners);
    }

    bool Owns(PhysicsShape shape) => shape.Body.World == this && shape.IsValid;

    /// <summary>The ignored shape pairs, as <see cref="PairKey"/> keys.</summary>
    internal IReadOnlyCollection<long> IgnoredPairKeys => _ignoredPairs;

    /// <summary>Number of shape pairs whose collisions are ignored.</summary>
    internal int IgnoredPairCount => _ignoredPairs.Count;

    /// <summary>True when collisions between the two shapes are ignored.</summary>
    public bool IsIgnoring(PhysicsShape a, PhysicsShape b) => _ignoredPairs.Contains(PairKey(a.Id, b.Id));

    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Whether two shapes may touch at all: different bodies, colliding layers, different groups, not ignored.</summary>
    public bool CanCollide(PhysicsShape a, PhysicsShape b)
    {
        if (a.Body == b.Body) return false;
        int group = a.Body.CollisionGroup;
        if (group != 0 && group == b.Body.CollisionGroup) return false;
        if (!Matrix.Collides(a.Layer, b.Layer)) return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey(a.Id, b.Id));
    }

    internal void DestroyBody(PhysicsBody body)
    {
        if (body.World != this) return;
        if (_stepping) { if (!_pendingDestroy.Contains(body)) _pendingDestroy.Add(body); return; }
        foreach (var shape in body.Shapes) OnShapeRemoved(shape);
        Native.Remove(body.Native);
        body.OnRemoved();
        _bodies.Remove(body);
        _kinematics.Remove(body);
    }

    internal void OnJointRemoved(PhysicsJoint joint) => _joints.Remove(joint);

    internal int NextShapeId() => _nextShapeId++;

    internal void OnShapeAdded(PhysicsShape shape) => _shapesById[shape.Native.ShapeId] = shape;

    internal void OnShapeRemoved(PhysicsShape shape)
    {
        _shapesById.Remove(shape.Native.ShapeId);
        ForgetPairsOf(shape);
        ForgetIgnoredPairsOf(shape);
    }

    internal void OnKindChanged(PhysicsBody body)
    {
        MarkPairsDirty();
        bool listed = _kinematics.Contains(body);
        if (body.Kind == BodyKind.Kinematic && !listed)
        {
            int i = 0;
            while (i < _kinematics.Count && _kinematics[i].Id < body.Id) i++;
            _kinematics.Insert(i, body);
            body.MovedThisStep = true;
        }
        else if (body.Kind != BodyKind.Kinematic && listed) _kinematics.Remove(body);
    }

    internal void OnTeleported(PhysicsBody body)
    {
        body.MovedThisStep = true;
        MarkPairsDirty();
    }

    // Drops cached contacts so that a changed layer, group or ignore rule takes effect at the next step.
    internal void OnFilterChanged(PhysicsBody body)
    {
        if (!body.IsValid || _stepping) return;
        body.Native.ClearContactCache();
        MarkPairsDirty();
        body.WakeUp();
        body.MovedThisStep = true;
    }

    /// <summary>An order-sensitive hash of every body's pose and velocity bits, for determinism checks.</summary>
    public ulong StateHash()
    {
        ulong h = 14695981039346656037UL;
        foreach (var body in _bodies)
        {
            ref var d = ref body.Native.Data;
            Mix(ref h, d.Position.X); Mix(ref h, d.Position.Y); Mix(ref h, d.Position.Z);
            Mix(ref h, d.Orientation.X); Mix(ref h, d.Orientation.Y); Mix(ref h, d.Orientation.Z); Mix(ref h, d.Orientation.W);
            Mix(ref h, d.Velocity.X); Mix(ref h, d.Velocity.Y); Mix(ref h, d.Velocity.Z);
        }
        return h;
    }

    static void Mix(ref ulong h, float v)
    {
        h ^= BitConverter.SingleToUInt32Bits(v);
        h *= 1099511628211UL;
    }

    /// <summary>Removes everything and frees the native world.</summary>
    public void Dispose()
    {
        foreach (var body in _bodies) body.OnRemoved();
        _bodies.Clear();
        _kinematics.Clear();
        _joints.Clear();
        _pairs.Clear();
        _pairByArbiter.Clear();
        _kinematicPairs.Clear();
        _ignoredPairs.Clear();
        _pendingBodies.Clear();
        _movedBodies.Clear();
        Native.Dispose();
    }
}
