using System.Collections;
using Engine;

namespace QX;

public sealed partial class Loom
{
    /// <summary>A routine, not started, that waits <paramref name="time"/> real seconds and then calls the action while the manager is initialised.</summary>
    public IEnumerator DelayTimeCoroutine(Action action, float time)
    {
        if (time > 0f) yield return new WaitRealSeconds(time);
        else yield return null;
        if (qx._instance is { } manager && manager.bInitialized) action();
    }

    /// <summary>Starts <see cref="DelayTimeCoroutine"/> on the dispatcher.</summary>
    public Routine DelayTimeBackCall(Action action, float time) => StartRoutine(DelayTimeCoroutine(action, time));

    /// <summary>Calls <paramref name="fun"/> every <paramref name="fTime"/> real seconds, <paramref name="iCount"/> times (-1 for ever), while start-up is complete.</summary>
    public Routine InvokeLoop(Action? fun, float fTime, int iCount)
    {
        if (iCount == 0) qx.log.Error("qx.loom InvokeLoop Param iCount == 0");
        return StartRoutine(Loop(fun, fTime, iCount));
    }

    static IEnumerator Loop(Action? fun, float fTime, int iCount)
    {
        var wait = new WaitRealSeconds(fTime);
        int calls = 0;
        while (true)
        {
            if (fTime > 0f) yield return wait;
            else yield return null;
            if (!qx.bInitComplete) yield break;
            calls++;
            fun?.Invoke();
            if (iCount != -1 && calls >= iCount) yield break;
        }
    }

    /// <summary>Routines are stopped through their handles; an unstarted routine object cannot be.</summary>
    public void StopCoroutine(IEnumerator routine) => qx.log.Error("StopCoroutine Param Need Coroutine , Cur Param IEnumerator");

    public void StopCoroutine(Routine? routine) => StopRoutine(routine);
}
