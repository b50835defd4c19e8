namespace QX;

/// <summary>Subscriptions and queue of one event channel. Events may be queued from any thread and are dispatched on
/// the main thread; handlers may subscribe and unsubscribe, themselves included, while an event is being dispatched.</summary>
public sealed partial class EventPool<T> where T : BaseEventArgs
{
    private readonly MultiDictionary<string, EventHandler<T>> _eventHandlers = new();
    private readonly Queue<Event> _events = new();
    // One entry per dispatch under way, innermost last: the node of the next handler to call (null when none is left).
    // Dispatches nest strictly, so a stack indexed by depth serves where a map by argument would hash twice per handler.
    private LinkedListNode<EventHandler<T>>?[] _lCachedNodes = new LinkedListNode<EventHandler<T>>?[4];
    private int _iDispatchDepth;
    private EventHandler<T>? _defaultHandler;

    /// <summary>Number of ids that have handlers.</summary>
    public int iEventHandlerCount => _eventHandlers.Count;

    /// <summary>Number of queued events.</summary>
    public int iEventCount
    {
        get
        {
            lock (_events) return _events.Count;
        }
    }

    public int Count(string id) => _eventHandlers.TryGetValue(id, out LinkedListRange<EventHandler<T>> range) ? range.Count : 0;

    public bool Check(string id, EventHandler<T> handler)
    {
        if (handler == null) throw new FrameworkException("Event handler is invalid.");
        return _eventHandlers.Contains(id, handler);
    }

    /// <summary>Appends the handler to the id's run; a handler already there (same target and method) is not added twice.</summary>
    public void Subscribe(string id, EventHandler<T> handler)
    {
        if (handler == null) throw new FrameworkException("Event handler is invalid.");
        if (_eventHandlers.Contains(id, handler)) return;
        _eventHandlers.Add(id, handler);
    }

    public void Unsubscribe(string id, EventHandler<T> handler)
    {
        if (handler == null) throw new FrameworkException("Event handler is invalid.");
        LinkedListNode<EventHandler<T>>? node = FindNode(id, handler, out LinkedListNode<EventHandler<T>>? terminal);
        if (node == null)
        {
            qx.log.Dev("Unsubscribe Event '{0}' not exists specified handler.", id);
            return;
        }
        // Only dispatches about to call this very node move on to the node after it; the same handler under
        // another id is a different node and keeps its turn.
        if (_iDispatchDepth > 0)
        {
            LinkedListNode<EventHandler<T>>? next = node.Next == terminal ? null : node.Next;
            for (int i = 0; i < _iDispatchDepth; i++)
                if (_lCachedNodes[i] == node) _lCachedNodes[i] = next;
        }
        _eventHandlers.Remove(id, handler);
    }

    /// <summary>Handler for events whose id has no handler; null for none.</summary>
    public void SetDefaultHandler(EventHandler<T>? handler) => _defaultHandler = handler;

    /// <summary>Queues the event for the next <see cref="Update"/>; any thread.</summary>
    public void Fire(T e)
    {
        if (e == null) throw new FrameworkException("Event is invalid.");
        Event wrapper = Event.Create(e);
        lock (_events) _events.Enqueue(wrapper);
    }

    /// <summary>Dispatches the event at once on the calling thread.</summary>
    public void FireNow(T e)
    {
        if (e == null) throw new FrameworkException("Event is invalid.");
        HandleEvent(e);
    }

    /// <summary>Dispatches until the queue is empty, holding the queue's lock for the whole pass, so that an event queued
    /// by a handler is dispatched in the same pass.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        lock (_events)
        {
            while (_events.Count > 0)
            {
                Event wrapper = _events.Dequeue();
                try
                {
                    HandleEvent(wrapper.EventArgs);
                }
                catch (Exception ex)
                {
                    Engine.Log.Exception(ex);
                }
                finally
                {
                    ReferencePool.Release(wrapper);
                }
            }
        }
    }

    /// <summary>Drops the queued events without dispatching or releasing them.</summary>
    public void Clear()
    {
        lock (_events) _events.Clear();
    }

    public void Shutdown()
    {
        Clear();
        _eventHandlers.Clear();
        Array.Clear(_lCachedNodes);
        _iDispatchDepth = 0;
        _defaultHandler = null;
    }

    private LinkedListNode<EventHandler<T>>? FindNode(string id, EventHandler<T> handler, out LinkedListNode<EventHandler<T>>? terminal)
    {
        terminal = null;
        if (!_eventHandlers.TryGetValue(id, out LinkedListRange<EventHandler<T>> range)) return null;
        terminal = range.Terminal;
        for (LinkedListNode<EventHandler<T>>? node = range.First; node != null && node != terminal; node = node.Next)
            if (node.Value.Equals(handler)) return node;
        return null;
    }
}
