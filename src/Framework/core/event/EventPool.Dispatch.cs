namespace QX;

public sealed partial class EventPool<T>
{
    // A throwing handler is logged and the next one still runs; the argument always returns to the pool.
    private void HandleEvent(T e)
    {
        int depth = _iDispatchDepth;
        if (depth == _lCachedNodes.Length) Array.Resize(ref _lCachedNodes, depth * 2);
        _lCachedNodes[depth] = null;
        _iDispatchDepth = depth + 1;
        try
        {
            if (_eventHandlers.TryGetValue(e.Id, out LinkedListRange<EventHandler<T>> range))
            {
                LinkedListNode<EventHandler<T>>? terminal = range.Terminal;
                LinkedListNode<EventHandler<T>>? current = range.First;
                // A node that left the list (handlers dropped by a shutdown inside a handler) ends the dispatch.
                while (current != null && current != terminal && current.List != null)
                {
                    _lCachedNodes[depth] = current.Next == terminal ? null : current.Next;
                    Invoke(current.Value, e);
                    if (_iDispatchDepth <= depth) break;
                    current = _lCachedNodes[depth];
                }
            }
            else if (_defaultHandler != null)
            {
                Invoke(_defaultHandler, e);
            }
        }
        finally
        {
            if (_iDispatchDepth > depth)
            {
                _lCachedNodes[depth] = null;
                _iDispatchDepth = depth;
            }
            ReferencePool.Release(e);
        }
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
