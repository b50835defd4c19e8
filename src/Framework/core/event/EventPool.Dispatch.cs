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
            if (_eventHandlers.TryGetValue(id, out run))
            {
                run.iWalkers++;
                // The count is read afresh at each turn, so handlers added meanwhile are reached, unless the one running was
                // the last; a shutdown inside a handler ends the dispatch.
                for (int i = 0; i < run.iCount && !run.bDetached; i++)
                {
                    if (run.lItems[i] is not { } handler) continue;
                    bool last = run.IsLastLive(i);
                    Invoke(handler, e);
                    if (last || _iDispatchDepth <= depth) break;
                }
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

    private void EndWalk(string id, HandlerRun run)
    {
        run.EndWalk();
        if (run.iWalkers == 0 && run.iLive == 0 && !run.bDetached && _eventHandlers.TryGetValue(id, out HandlerRun? current) && current == run)
            _eventHandlers.Remove(id);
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
