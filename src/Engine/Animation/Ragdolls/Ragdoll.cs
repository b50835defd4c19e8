using System.Numerics;
using Engine.Physics;

namespace Engine.Animation;

/// <summary>
/// Simulates an animated skeleton. Each configured bone gets a twin object with a rigid body and a collider
/// under a separate reference root, jointed to its parent bone's twin with limits; the twins never collide
/// with each other. Standing, the twins are kinematic and follow the animated bones (so they push with the
/// animation's velocity); falling, they are dynamic and the animated bones follow them.
/// </summary>
public sealed partial class Ragdoll : Script
{
    static int s_nextGroup = 1_000_000;

    /// <summary>The chains of bones; the first is the core chain.</summary>
    public List<RagdollChain> Chains = new();

    /// <summary>Linear and angular damping of the twins' bodies.</summary>
    public Vector2 Damping = new(0.01f, 0.08f);

    readonly List<RagdollBone> _bones = new();
    readonly Dictionary<Transform, RagdollBone> _byBone = new();
    SceneObject? _referenceRoot;
    bool _falling;
    bool _subscribed;
    PhysicsScene? _scene;

    /// <summary>Gets the bone contacts; when unset, the first receiver found upwards from this object.</summary>
    public IRagdollCollisionReceiver? Receiver { get; set; }

    /// <summary>The root object of the twins; destroyed with the ragdoll wherever it has been moved.</summary>
    public SceneObject? ReferenceRoot => _referenceRoot;

    /// <summary>The twins in chain order.</summary>
    public IReadOnlyList<RagdollBone> Bones => _bones;

    /// <summary>True once switched to falling.</summary>
    public bool IsFalling => _falling;

    /// <summary>The twin of an animated bone.</summary>
    public RagdollBone? FindBone(Transform bone) => _byBone.GetValueOrDefault(bone);

    /// <summary>The last bone of the core chain (the first chain).</summary>
    public RagdollBone? CoreEnd
    {
        get
        {
            if (Chains.Count == 0) return null;
            var bones = Chains[0].Bones;
            for (int i = bones.Count - 1; i >= 0; i--)
                if (bones[i].Bone is { } t && _byBone.TryGetValue(t, out var twin)) return twin;
            return null;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (_referenceRoot == null || _referenceRoot.IsDestroyed) Build();
        else
        {
            _referenceRoot.SetActive(true);
            BuildJoints();
        }
        SetStanding();
        Subscribe(true);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Subscribe(false);
        _impacts.Clear();
        if (EngineObject.IsAlive(_referenceRoot) && !_referenceRoot!.IsBeingDestroyed) _referenceRoot.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => DestroyReferenceRoot();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (!_falling) return;
        foreach (var twin in _bones)
            if (!twin.IsDestroyed && EngineObject.IsAlive(twin.Bone)) twin.Bone.SetPositionAndRotation(twin.Transform.Position, twin.Transform.Rotation);
    }

    /// <summary>Drops the twins and builds them again from <see cref="Chains"/>, standing.</summary>
    public void Rebuild()
    {
        DestroyReferenceRoot();
        if (IsActiveAndEnabled) { Build(); SetStanding(); }
    }

    /// <summary>Twins kinematic, following the animated pose.</summary>
    public void SetStanding()
    {
        _falling = false;
        foreach (var twin in _bones)
        {
            if (twin.IsDestroyed || !EngineObject.IsAlive(twin.Bone)) continue;
            twin.Transform.SetPositionAndRotation(twin.Bone.Position, twin.Bone.Rotation);
            twin.Rigidbody.IsKinematic = true;
        }
    }

    /// <summary>Twins dynamic, keeping the velocities of the animated motion; the visuals follow them.</summary>
    public void SwitchToFalling()
    {
        if (_falling) return;
        _falling = true;
        foreach (var twin in _bones)
            if (!twin.IsDestroyed) twin.Rigidbody.IsKinematic = false;
    }

    /// <summary>Puts every bone collider's object on a layer.</summary>
    public void SetLayer(int layer)
    {
        foreach (var twin in _bones)
            if (!twin.IsDestroyed) twin.SceneObject.Layer = layer;
    }

    /// <summary>Stops (or restarts) collisions between every bone and a collider.</summary>
    public void IgnoreCollisionWith(Collider other, bool ignore = true)
    {
        foreach (var twin in _bones)
            if (!twin.IsDestroyed) Physics.Physics.IgnoreCollision(twin.Collider, other, ignore);
    }

    /// <summary>Locks every joint at its current relative rotation, or frees them again.</summary>
    public void LockJoints(bool locked)
    {
        foreach (var twin in _bones)
            if (twin.Joint is { IsValid: true } joint) joint.Locked = locked;
    }

    internal void OnBoneCollision(RagdollBone bone, Collision collision)
    {
        var receiver = Receiver ?? SceneObject.GetComponentInParent<IRagdollCollisionReceiver>();
        receiver?.OnBoneCollision(bone, collision);
    }

    void Subscribe(bool on)
    {
        if (on == _subscribed) return;
        _subscribed = on;
        if (on)
        {
            _scene = Physics.Physics.Scene;
            _scene.BeforeStep += BeforeStep;
        }
        else if (_scene != null)
        {
            _scene.BeforeStep -= BeforeStep;
            _scene = null;
        }
    }

    void BeforeStep(float dt)
    {
        if (!_falling)
        {
            foreach (var twin in _bones)
            {
                if (twin.IsDestroyed || !EngineObject.IsAlive(twin.Bone)) continue;
                var t = twin.Transform;
                var position = twin.Bone.Position;
                var rotation = twin.Bone.Rotation;
                // A pose written again unchanged would still mark the twin's world pose stale, to be composed anew at every step.
                if (t.Position != position || t.Rotation != rotation) t.SetPositionAndRotation(position, rotation);
            }
        }
        StepImpacts(dt);
    }

    void DestroyReferenceRoot()
    {
        var root = _referenceRoot;
        _referenceRoot = null;
        _bones.Clear();
        _byBone.Clear();
        _impacts.Clear();
        if (EngineObject.IsAlive(root) && !root!.IsBeingDestroyed) EngineObject.DestroyImmediate(root);
    }
}
