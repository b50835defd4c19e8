using Engine;

namespace QX;

public sealed partial class QXManager
{
    protected override void OnApplicationQuit()
    {
        if (!EngineObject.IsAlive(this) || !EngineObject.IsAlive(qx._instance) || !bInitialized) return;
        qx.log.Info("QX.package.ExitGame");
        qx.package.ExitGame();
    }

    /// <summary>Stops everything the framework runs and shuts every module down; the manager object stays, emptied.</summary>
    public void ClearModuleAndData()
    {
        qx.log.Info("ClearAll");
        bInitialized = false;
        if (EngineObject.IsAlive(_loom)) _loom!.OnPreDestroy();
        StopAllRoutines();
        qx.ClearAllModule();
        qx.ui.TClass.Clear();
        ModuleEntry.Shutdown();
        if (_onLogMessageReceived != null) Log.MessageReceivedThreaded -= _onLogMessageReceived;
        Content.UnloadUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Content.UnloadUnused();
        var transform = Transform;
        for (int i = transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(transform.GetChild(i).SceneObject);
    }

    /// <summary>Destroys the dispatcher, the manager and its object.</summary>
    public void Shutdown()
    {
        if (EngineObject.IsAlive(_loom))
        {
            _loom!.Enabled = false;
            EngineObject.Destroy(_loom);
        }
        _loom = null;
        funcComplete = null;
        if (qx._instance == this) qx._instance = null;
        EngineObject.Destroy(SceneObject);
        EngineObject.Destroy(this);
    }
}
