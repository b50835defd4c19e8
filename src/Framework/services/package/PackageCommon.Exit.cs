using System.Collections;

namespace QX;

public sealed partial class PackageCommon
{
    /// <summary>Clears the framework's flags, fires "Game_Exit" at once and runs the exit step on the next frame:
    /// the host's exit, then the clearing of every module, then the manager's shutdown. Runs once.</summary>
    public void ExitGame()
    {
        var manager = qx._instance;
        if (manager == null || !manager.bInitialized) return;
        manager.bInitialized = false;
        qx.bInitComplete = false;
        manager.bExiting = true;
        qx.events.EventNow(qx.events.EventType.Game_Exit);
        manager.loom.StartRoutine(ExitStep(manager));
    }

    // Its own routine rather than a dispatcher delay: those skip their action once the manager is no longer
    // initialised, and the exit step must run exactly then.
    static IEnumerator ExitStep(QXManager manager)
    {
        yield return null;
        if (!manager.bEditor) EngineAPI.ExitApp();
        manager.ClearModuleAndData();
        manager.Shutdown();
    }
}
