using Engine;

namespace QX;

/// <summary>The framework's start-up and per-frame driver on the persistent object "C_QXManager".</summary>
public sealed partial class QXManager : Script
{
    /// <summary>Running in the editor or its simulation mode: the bridge answers locally and ads and shares are simulated.</summary>
    public bool bEditor;
    /// <summary>From <c>Init</c> until the exit request or <c>ClearModuleAndData</c>.</summary>
    public bool bInitialized;
    public bool bExiting;
    /// <summary>Development log switch.</summary>
    public bool bDevLog;
    public Action? funcComplete;
    /// <summary>Module updates are paused (for ads).</summary>
    public bool bPause;

    Loom? _loom;

    /// <summary>The dispatcher component, added to the manager's object on first use and kept.</summary>
    public Loom loom
    {
        get
        {
            if (EngineObject.IsAlive(_loom)) return _loom!;
            _loom = SceneObject.GetComponent<Loom>() ?? SceneObject.AddComponent<Loom>();
            return _loom;
        }
    }

    protected override void Update()
    {
        WatchScreen();
        if (bInitialized && !bPause) ModuleEntry.Update(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
    }
}
