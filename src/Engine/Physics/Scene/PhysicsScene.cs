using System.Numerics;

namespace Engine.Physics;

/// <summary>Binds rigid bodies and colliders of scene objects to the physics world and keeps their poses in step.</summary>
internal sealed class PhysicsScene : IDisposable
{
    // The bodies to look at in the next push: moved transforms, kinematic bodies still carried or unsettled, new ones.
    List<Rigidbody> _queued = new(), _pushing = new();
    // Static colliders whose transforms went stale since the last push.
    List<Collider> _queuedStatic = new(), _pushingStatic = new();
    readonly List<Collider> _liveColliders = new();
    int _layerChanges = -1;
    readonly List<ICollisionHandler> _handlers = new();
    readonly Collision _collision = new();
    // A kept list for the colliders an attach or detach walks; one reached again meanwhile gets a new one.
    List<Collider>? _spareColliders = new();
    Rigidbody[] _writeOrder = Array.Empty<Rigidbody>();
    long[] _writeKeys = Array.Empty<long>();

    public PhysicsScene(PhysicsWorld world)
    {
        World = world;
        world.ContactEntered += Deliver;
    }

    public PhysicsWorld World { get; }

    /// <summary>Raised at the start of each fixed step, before transforms are pushed into bodies.</summary>
    public event Action<float>? BeforeStep;

    /// <summary>Raised after each fixed step, once transforms are updated and before contacts are delivered.</summary>
    public event Action<float>? AfterStep;

    public void Attach(Rigidbody rb)
    {
        if (rb.Body != null) return;
        rb.CreateBody(World);
        // One cue per body and scene, so a body enabled again does not make a new one.
        if (rb.SyncCueScene != this)
        {
            rb.SyncCue = CueFor(rb);
            rb.SyncCueScene = this;
        }
        rb.Transform.WorldPoseStale += rb.SyncCue;
        rb.Body!.Unsettled = rb.SyncCue;
        Queue(rb);
        var colliders = TakeColliderList();
        rb.SceneObject.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (!collider.IsActiveAndEnabled || OwnerOf(collider) != rb) continue;
            Detach(collider);
            Attach(collider);
        }
        GiveBack(colliders);
    }

    // Its own method: a lambda in Attach would make its captured state at every call, cue or not.
    Action CueFor(Rigidbody rb) => () => Queue(rb);

    List<Collider> TakeColliderList()
    {
        var list = _spareColliders ?? new List<Collider>();
        _spareColliders = null;
        return list;
    }

    void GiveBack(List<Collider> list)
    {
        list.Clear();
        _spareColliders = list;
    }

    public void Detach(Rigidbody rb)
    {
        if (rb.Body == null) return;
        rb.Transform.WorldPoseStale -= rb.SyncCue;
        var colliders = TakeColliderList();
        colliders.AddRange(rb.Colliders);
        rb.Colliders.Clear();
        foreach (var c in colliders) c.DestroyShape();
        rb.DestroyBody();
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && !c.SceneObject.IsBeingDestroyed) Attach(c);
        GiveBack(colliders);
    }

    public void Attach(Collider collider)
    {
        if (collider.Shape != null) return;
        var rb = OwnerOf(collider);
        if (rb?.Body is { } body)
        {
            var inverse = Quaternion.Conjugate(rb.Transform.Rotation);
            var position = Vector3.Transform(collider.Transform.Position - rb.Transform.Position, inverse);
            var rotation = Quaternion.Normalize(inverse * collider.Transform.Rotation);
            collider.CreateShape(body, position, rotation);
            collider.AttachedRigidbody = rb;
            rb.Colliders.Add(collider);
        }
        else
        {
            collider.CreateStaticBody(World);
            collider.QueueSync = () => QueueStatic(collider);
            collider.Transform.WorldPoseStale += collider.QueueSync;
        }
    }

    public void Detach(Collider collider)
    {
        if (collider.Shape == null) return;
        collider.AttachedRigidbody?.Colliders.Remove(collider);
        if (collider.QueueSync != null)
        {
            collider.Transform.WorldPoseStale -= collider.QueueSync;
            collider.QueueSync = null;
        }
        collider.DestroyShape();
    }

    static Rigidbody? OwnerOf(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody>();
            if (rb != null && rb.Body != null) return rb;
        }
        return null;
    }

    /// <summary>One fixed step: transforms into bodies, the world step, bodies into transforms, then contact reports.</summary>
    public void Simulate(float dt)
    {
        Raise(BeforeStep, dt);
        PushTransforms(dt);
        World.StepSimulation(dt);
        PullTransforms();
        Raise(AfterStep, dt);
        World.DeliverReports();
    }

    static void Raise(Action<float>? handlers, float dt)
    {
        if (handlers == null) return;
        try { handlers(dt); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    void Queue(Rigidbody rb)
    {
        if (rb.SyncQueued) return;
        rb.SyncQueued = true;
        _queued.Add(rb);
    }

    void QueueStatic(Collider collider)
    {
        if (collider.SyncQueued) return;
        collider.SyncQueued = true;
        _queuedStatic.Add(collider);
    }

    static readonly Comparison<Rigidbody> s_byBody = static (a, b) => (a.Body?.Id ?? int.MaxValue).CompareTo(b.Body?.Id ?? int.MaxValue);

    // Only queued bodies can differ from their transforms; they are taken in creation order, as a pass over all would.
    // What this push queues (a kinematic body given a velocity) waits for the next one.
    void PushTransforms(float dt)
    {
        (_pushing, _queued) = (_queued, _pushing);
        if (_pushing.Count > 1) _pushing.Sort(s_byBody);
        foreach (var rb in _pushing)
        {
            rb.SyncQueued = false;
            if (rb.Body is not { } body) continue;
            var t = rb.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            if (body.Kind == BodyKind.Kinematic)
            {
                if (position == rb.SyncedPosition && rotation == rb.SyncedRotation) body.SettleKinematic(position, rotation);
                else body.MoveKinematic(position, rotation, dt);
            }
            else if (position != rb.SyncedPosition || rotation != rb.SyncedRotation) body.Teleport(position, rotation);
            rb.SyncedPosition = position;
            rb.SyncedRotation = rotation;
        }
        _pushing.Clear();
        SyncLayers();
        (_pushingStatic, _queuedStatic) = (_queuedStatic, _pushingStatic);
        foreach (var c in _pushingStatic)
        {
            c.SyncQueued = false;
            if (c.QueueSync == null) continue;
            var t = c.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            if (position == c.SyncedPosition && rotation == c.SyncedRotation) continue;
            c.StaticBody!.Teleport(position, rotation);
            c.SyncedPosition = position;
            c.SyncedRotation = rotation;
        }
        _pushingStatic.Clear();
    }

    /// <summary>Brings every shape's layer in line with its object's, so queries see layer changes made since the last step.</summary>
    public void SyncLayers()
    {
        // Shapes take their object's layer when made, so only a layer changed since the last sync can differ.
        if (_layerChanges == SceneObject.LayerChanges) return;
        _layerChanges = SceneObject.LayerChanges;
        var live = _liveColliders;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            int layer = c.SceneObject.Layer;
            var shape = c.Shape!;
            if (shape.Layer != layer) shape.Layer = layer;
        }
    }

    internal void Track(Collider collider, bool live)
    {
        if (live) _liveColliders.Add(collider);
        else _liveColliders.Remove(collider);
    }

    // Parents are written before children, so a child body's world pose is not moved again by its parent's; among equals,
    // in creation order, which is the order bodies were attached. Only awake bodies can have moved.
    void PullTransforms()
    {
        var awake = World.AwakeNative;
        if (_writeOrder.Length < awake.Length)
        {
            _writeOrder = new Rigidbody[Math.Max(awake.Length, _writeOrder.Length * 2)];
            _writeKeys = new long[_writeOrder.Length];
        }
        int count = 0;
        foreach (var native in awake)
        {
            if (native.Tag is not PhysicsBody { Kind: BodyKind.Dynamic, Owner: Rigidbody rb } body || rb.Body != body) continue;
            int depth = 0;
            for (var p = rb.Transform.Parent; p != null; p = p.Parent) depth++;
            _writeKeys[count] = ((long)depth << 32) | (uint)body.Id;
            _writeOrder[count++] = rb;
        }
        Array.Sort(_writeKeys, _writeOrder, 0, count);
        for (int i = 0; i < count; i++)
        {
            var rb = _writeOrder[i];
            _writeOrder[i] = null!;
            var t = rb.Transform;
            t.SetPositionAndRotation(rb.Body!.Position, rb.Body.Rotation);
            rb.SyncedPosition = t.Position;
            rb.SyncedRotation = t.Rotation;
        }
    }

    // Bodies made straight on the world (no collider component) have no scene side to tell.
    void Deliver(ContactReport report)
    {
        if (report.ShapeA.Owner is not Collider || report.ShapeB.Owner is not Collider) return;
        _collision.Fill(report, receiverIsA: true);
        DeliverTo(_collision);
        if (!report.ShapeA.IsValid || !report.ShapeB.IsValid) return;
        _collision.Fill(report, receiverIsA: false);
        DeliverTo(_collision);
    }

    void DeliverTo(Collision collision)
    {
        var self = collision.ThisCollider;
        if (self.IsDestroyed) return;
        Notify(self.SceneObject, collision);
        var rb = self.AttachedRigidbody;
        if (rb != null && !rb.IsDestroyed && rb.SceneObject != self.SceneObject) Notify(rb.SceneObject, collision);
    }

    void Notify(SceneObject target, Collision collision)
    {
        target.GetComponents(_handlers);
        foreach (var handler in _handlers)
        {
            if (handler is Script { IsActiveAndEnabled: false }) continue;
            try { handler.OnCollisionEnter(collision); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        _handlers.Clear();
    }

    public void Dispose()
    {
        World.ContactEntered -= Deliver;
        World.Dispose();
    }
}
