namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    int _matrixVersion;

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
        foreach (var body in _bodies) body.ApplyPending();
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
        foreach (var body in _bodies) body.MovedThisStep = false;
        FlushPendingDestroys();
    }

    void FlushPendingDestroys()
    {
        if (_pendingDestroy.Count == 0) return;
        for (int i = 0; i < _pendingDestroy.Count; i++) DestroyBody(_pendingDestroy[i]);
        _pendingDestroy.Clear();
    }
}
