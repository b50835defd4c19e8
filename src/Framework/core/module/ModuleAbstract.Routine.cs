using Engine;

namespace QX;

public abstract partial class ModuleAbstract
{
    /// <summary>The timed save routine on the dispatcher, or another repeating routine of the module; stopped at shutdown.</summary>
    public Routine? localStorageCoroutine;

    void StartLocalStorageRoutine() => localStorageCoroutine = qx.loom.InvokeLoop(_saveToLocal, fTimeOut, -1);

    void StopLocalStorageRoutine()
    {
        if (localStorageCoroutine == null) return;
        if (EngineObject.IsAlive(qx._instance)) qx._instance!.loom.StopCoroutine(localStorageCoroutine);
        localStorageCoroutine = null;
    }
}
