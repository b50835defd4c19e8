namespace Engine;

/// <summary>Base of behaviour components: per-frame hooks, lifetime hooks and routines.</summary>
/// <remarks>Hooks follow "<see cref="Enabled"/> and active in hierarchy". Awake runs once, on the first
/// activation; Start runs once, before the first update after the script was first enabled. Every hook
/// is guarded: an exception goes to the exception log and the frame goes on.</remarks>
public abstract partial class Script : Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _running;
    private bool _started;
    private bool _destroyHookRun;
    private bool _removing;
    internal bool StartQueued;
    internal readonly int[] RunIndex = [-1, -1, -1];
    internal readonly ScriptHooks Hooks;

    /// <summary>Scripts are created by <see cref="SceneObject.AddComponent{T}"/>.</summary>
    protected Script() => Hooks = ScriptHooksOf.Get(GetType());

    /// <summary>Whether the script wants its hooks; they run while it is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SyncState();
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy of a scene.</summary>
    public bool IsActiveAndEnabled => _running;

    internal bool HasStarted => _started;

    /// <summary>Called once, when the script is first on an active object (even when not enabled).</summary>
    protected virtual void Awake() { }

    /// <summary>Called each time the script becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first fixed update or update after the script was first enabled.</summary>
    protected virtual void Start() { }

    /// <summary>Called once per frame.</summary>
    protected virtual void Update() { }

    /// <summary>Called once per frame, after every update and routine step.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called once per fixed step, after the physics step.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called each time the script stops being enabled and active.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once when the script or its object is destroyed, if it was ever awake.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called on enabled, active scripts when the application quits.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Brings the script's hooks in line with its own flag and its object's state.</summary>
    internal void SyncState()
    {
        if (!ObjectRuns())
        {
            if (RoutineCount > 0) StopAllRoutines();
            if (_running) Disable();
            return;
        }
        if (!_awoken)
        {
            _awoken = true;
            Guarded(Hook.Awake);
            if (!ObjectRuns()) return;
        }
        if (_enabled && !_running) Enable();
        else if (!_enabled && _running) Disable();
    }

    private bool ObjectRuns()
    {
        var owner = SceneObject;
        return !_removing && !IsDestroyed && owner.IsLive && owner.ActiveInHierarchy && !owner.IsBeingDestroyed;
    }

    private void Enable()
    {
        _running = true;
        ScriptRunner.Add(this);
        if (!_started) ScriptRunner.QueueStart(this);
        OnRunningChanged(true);
        Guarded(Hook.OnEnable);
    }

    private void Disable()
    {
        _running = false;
        ScriptRunner.Remove(this);
        OnRunningChanged(false);
        Guarded(Hook.OnDisable);
    }

    /// <summary>Engine scripts that keep a registry (event systems, listeners) follow their state here,
    /// so a subclass overriding OnEnable or OnDisable cannot break it.</summary>
    internal virtual void OnRunningChanged(bool running) { }

    internal override void OnRemoving()
    {
        _removing = true;
        SyncState();
        RunDestroyHook();
    }

    internal void RunDestroyHook()
    {
        if (!_awoken || _destroyHookRun) return;
        _destroyHookRun = true;
        Guarded(Hook.OnDestroy);
    }

    internal void RunStart()
    {
        if (_started || !_running) return;
        _started = true;
        Guarded(Hook.Start);
    }

    // Unguarded: the frame loop guards whole passes, which keeps these calls cheap.
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();

    internal void RunQuit()
    {
        if (_running) Guarded(Hook.Quit);
    }

    private enum Hook { Awake, OnEnable, Start, OnDisable, OnDestroy, Quit }

    private void Guarded(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
                case Hook.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
