using System.Runtime.CompilerServices;

namespace QX;

public sealed partial class EventPool<T>
{
    // A throwing handler is logged and the next one still runs; the argument always returns to the pool.
    private void HandleEvent(T e)
    {
        int depth = _iDispatchDepth;
        _iDispatchDepth = depth + 1;
        string id = e.Id;
        HandlerRun? run = null;
        try
        {
            if ((run = RunOf(id)) != null)
            {
                run.iWalkers++;
                Walk(run, e, depth);
            }
            else if (_defaultHandler != null)
            {
                Invoke(_defaultHandler, e);
            }
        }
        finally
        {
            if (run != null) EndWalk(id, run);
            if (_iDispatchDepth > depth) _iDispatchDepth = depth;
            ReferencePool.Release(e);
        }
    }

    // The guarded region is outside the loop, entered again after a handler that threw, so that the loop's locals stay
    // in registers; the thrower's successor is kept in `next` (-1 when it was the last live one).
    private void Walk(HandlerRun run, T e, int depth)
    {
        int next = 0;
        while (true)
        {
            try
            {
                WalkFrom(run, e, ref next);
                return;
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex);
                if (next < 0 || _iDispatchDepth <= depth) return;
            }
        }
    }

    // The run's array and last live index are kept while its stamp holds; any change made by a handler (an addition, a
    // removal, a shutdown detaching it) moves the stamp and they are read again. Handlers added meanwhile are reached,
    // unless the one running was the last. One path serves every handler, the last included, so that the code laid out
    // from runs of one handler suits long runs too.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WalkFrom(HandlerRun run, T e, ref int next)
    {
        int stamp = run.iStamp;
        if (run.bDetached) return;
        EventHandler<T>?[] items = run.lItems;
        int last = run.LastLive();
        for (int i = next; i <= last; i++)
        {
            if (items[i] is not { } handler) continue;
            next = i == last ? -1 : i + 1;
            handler(e);
            if (run.iStamp == stamp) continue;
            if (next < 0 || run.bDetached) return;
            stamp = run.iStamp;
            items = run.lItems;
            last = run.LastLive();
        }
    }

    // Most dispatches repeat the id of the last one, mostly the same string object: compared by reference, it skips the map.
    private HandlerRun? RunOf(string id)
    {
        if (ReferenceEquals(id, _sLastId)) return _lastRun;
        if (!_eventHandlers.TryGetValue(id, out HandlerRun? run)) return null;
        _sLastId = id;
        _lastRun = run;
        return run;
    }

    private void Forget(string id)
    {
        _eventHandlers.Remove(id);
        _sLastId = null;
        _lastRun = null;
    }

    private void EndWalk(string id, HandlerRun run)
    {
        run.EndWalk();
        if (run.iWalkers == 0 && run.iLive == 0 && !run.bDetached && _eventHandlers.TryGetValue(id, out HandlerRun? current) && current == run)
            Forget(id);
    }

    private static void Invoke(EventHandler<T> handler, T e)
    {
        try
        {
            handler(e);
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex);
        }
    }
}
