namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    int _matrixVersion;
    // Only bodies with something to do are visited between steps, not every body of the world.
    readonly List<PhysicsBody> _pendingBodies = new();
    readonly List<PhysicsBody> _movedBodies = new();

    internal void NotePending(PhysicsBody body) => _pendingBodies.Add(body);

    internal void NoteMoved(PhysicsBody body) => _movedBodies.Add(body);

    /// <summary>True while the native step runs; edits made then wait until it has ended.</summary>
    public bool IsStepping => _stepping;

    /// <summary>
    /// Advances the world by dt seconds: pending forces are applied, Jitter steps on this thread, then
    /// new touches are reported through <see cref="ContactEntered"/> and queued removals happen.
    /// </summary>
    public void Step(float dt)
    {
        StepSimulation(dt);
        DeliverReports();
    }

    /// <summary>Steps without delivering reports, so the caller can sync poses before <see cref="DeliverReports"/>.</summary>
    public void StepSimulation(float dt)
    {
        if (_stepping) throw new InvalidOperationException("Step called from inside a step");
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        StepSeconds = dt;
        if (Matrix.Version != _matrixVersion)
        {
            // A changed matrix must also part pairs that touch already.
            _matrixVersion = Matrix.Version;
            foreach (var body in _bodies) OnFilterChanged(body);
        }
        ApplyPendingForces();
        RestoreNonFiniteBodies();
        _stepping = true;
        try
        {
            Native.Step(dt, multiThread: false);
        }
        finally
        {
            _stepping = false;
        }
        StepCount++;
        CollectTouches();
        DetectKinematicTouches();
        foreach (var body in _movedBodies) body.MovedThisStep = false;
        _movedBodies.Clear();
        FlushPendingDestroys();
    }

    // In creation order, as a pass over every body would wake them.
    void ApplyPendingForces()
    {
        if (_pendingBodies.Count == 0) return;
        if (_pendingBodies.Count > 1) _pendingBodies.Sort(s_byId);
        foreach (var body in _pendingBodies)
            if (body.World == this) body.ApplyPending();
        _pendingBodies.Clear();
    }

    static readonly Comparison<PhysicsBody> s_byId = static (x, y) => x.Id.CompareTo(y.Id);

    void FlushPendingDestroys()
    {
        if (_pendingDestroy.Count == 0) return;
        for (int i = 0; i < _pendingDestroy.Count; i++) DestroyBody(_pendingDestroy[i]);
        _pendingDestroy.Clear();
    }
}

