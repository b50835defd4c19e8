using Engine;

namespace QX;

public static partial class qx
{
    internal static QXManager? _instance;

    /// <summary>Starts the framework: creates the persistent manager object "C_QXManager" if needed and initialises it.</summary>
    public static void Init(Action funcComplete)
    {
        ArgumentNullException.ThrowIfNull(funcComplete);
        if (!EngineObject.IsAlive(_instance)) _instance = TFunc.DontDestroyCreate<QXManager>("");
        _instance!.Init(funcComplete);
    }

    /// <summary>The manager; absent (with a warning) before <see cref="Init"/> or after it was destroyed.</summary>
    public static QXManager? instance
    {
        get
        {
            if (EngineObject.IsAlive(_instance)) return _instance;
            Log.Warning("SDK -- 还未初始化");
            return null;
        }
    }

    public static bool bExiting => EngineObject.IsAlive(_instance) && _instance!.bExiting;

    /// <summary>The manager's editor flag once start-up is complete; assumed true (with a warning) before.</summary>
    public static bool bEditor
    {
        get
        {
            if (bInitComplete && EngineObject.IsAlive(_instance)) return _instance!.bEditor;
            log.Warning("QX 初始化未完成 bEditor = true");
            return true;
        }
    }

    /// <summary>The manager's dispatcher.</summary>
    public static Loom loom => (instance ?? throw new FrameworkException("SDK -- 还未初始化")).loom;

    /// <summary>Forgets the manager and every module without running the exit; hosts and tests start clean with it.</summary>
    internal static void ResetState()
    {
        _instance = null;
        bInitComplete = false;
        ModuleEntry.Shutdown();
        ClearAllModule();
        // The masks died with the manager's objects; a list still naming them would block every tap of the next start.
        ui.TClickMask.Reset();
    }
}
