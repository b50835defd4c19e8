namespace Engine;

/// <summary>Event handlers called one by one, each guarded, without allocating per call.</summary>
internal sealed class HandlerList<T> where T : Delegate
{
    private T[] _handlers = [];

    // Copy on write: a handler added or removed while the list is being called takes effect next time.
    public void Add(T? handler)
    {
        if (handler is null) return;
        var grown = new T[_handlers.Length + 1];
        _handlers.CopyTo(grown, 0);
        grown[^1] = handler;
        _handlers = grown;
    }

    public void Remove(T? handler)
    {
        if (handler is null) return;
        int index = Array.LastIndexOf(_handlers, handler);
        if (index < 0) return;
        var shrunk = new T[_handlers.Length - 1];
        Array.Copy(_handlers, 0, shrunk, 0, index);
        Array.Copy(_handlers, index + 1, shrunk, index, shrunk.Length - index);
        _handlers = shrunk;
    }

    public T[] Snapshot => _handlers;

    public void Clear() => _handlers = [];
}
