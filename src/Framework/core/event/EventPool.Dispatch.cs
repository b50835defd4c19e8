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

    // One guarded region for the whole walk, entered again after a handler that threw: a region per handler costs more
    // than the call. The count is read afresh at each turn, so handlers added meanwhile are reached, unless the one
    // running was the last; a shutdown inside a handler ends the dispatch.
    private void Walk(HandlerRun run, T e, int depth)
    {
        int i = 0;
        bool stop = false;
        while (!stop)
        {
            try
            {
                for (; i < run.iCount && !run.bDetached; i++)
                {
                    if (run.lItems[i] is not { } handler) continue;
                    stop = run.IsLastLive(i);
                    handler(e);
                    if (stop || _iDispatchDepth <= depth) break;
                }
                stop = true;
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex);
                stop |= _iDispatchDepth <= depth;
                i++;
            }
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
