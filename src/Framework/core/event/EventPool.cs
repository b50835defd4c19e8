namespace QX;

/// <summary>Subscriptions and queue of one event channel. Events may be queued from any thread and are dispatched on
/// the main thread; handlers may subscribe and unsubscribe, themselves included, while an event is being dispatched.</summary>
public sealed partial class EventPool<T> where T : BaseEventArgs
{
    private readonly Dictionary<string, HandlerRun> _eventHandlers = new();
    private readonly SlotQueue<T> _events = new();
    private SpinGate _queueGate;
    private int _iDispatchDepth;
    private string? _sLastId;
    private HandlerRun? _lastRun;
    private EventHandler<T>? _defaultHandler;

    /// <summary>Number of ids that have handlers.</summary>
    public int iEventHandlerCount => _eventHandlers.Count;

    /// <summary>Number of queued events.</summary>
    public int iEventCount
    {
        get
        {
            _queueGate.EnterAgain();
            try
            {
                return _events.Count;
            }
            finally
            {
                _queueGate.ExitAgain();
            }
        }
    }

    public int Count(string id) => _eventHandlers.TryGetValue(id, out HandlerRun? run) ? run.iLive : 0;

    public bool Check(string id, EventHandler<T> handler)
    {
        if (handler == null) throw new FrameworkException("Event handler is invalid.");
        return _eventHandlers.TryGetValue(id, out HandlerRun? run) && run.IndexOf(handler) >= 0;
    }

    /// <summary>Appends the handler to the id's run; a handler already there (same target and method) is not added twice.</summary>
    public void Subscribe(string id, EventHandler<T> handler)
    {
        if (handler == null) throw new FrameworkException("Event handler is invalid.");
        if (!_eventHandlers.TryGetValue(id, out HandlerRun? run))
        {
            run = new HandlerRun();
            _eventHandlers.Add(id, run);
        }
        else if (run.IndexOf(handler) >= 0) return;
        run.Add(handler);
    }

    public void Unsubscribe(string id, EventHandler<T> handler)
    {
        if (handler == null) throw new FrameworkException("Event handler is invalid.");
        int index = _eventHandlers.TryGetValue(id, out HandlerRun? run) ? run.IndexOf(handler) : -1;
        if (index < 0)
        {
            qx.log.Dev("Unsubscribe Event '{0}' not exists specified handler.", id);
            return;
        }
        // A dispatch under way skips the emptied slot; the same handler under another id is in another run and keeps its turn.
        run!.RemoveAt(index);
        if (run.iLive == 0 && run.iWalkers == 0) Forget(id);
    }

    /// <summary>Handler for events whose id has no handler; null for none.</summary>
    public void SetDefaultHandler(EventHandler<T>? handler) => _defaultHandler = handler;

    /// <summary>Queues the event for the next <see cref="Update"/>; any thread.</summary>
    public void Fire(T e)
    {
        if (e == null) throw new FrameworkException("Event is invalid.");
        _queueGate.EnterAgainFromLeaf();
        try
        {
            _events.Enqueue(e);
        }
        finally
        {
            _queueGate.ExitAgain();
        }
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
        _queueGate.EnterAgain();
        try
        {
            while (_events.TryDequeue(out T? e))
            {
                try
                {
                    HandleEvent(e);
                }
                catch (Exception ex)
                {
                    Engine.Log.Exception(ex);
                }
            }
        }
        finally
        {
            _queueGate.ExitAgain();
        }
    }

    /// <summary>Drops the queued events without dispatching or releasing them.</summary>
    public void Clear()
    {
        _queueGate.EnterAgain();
        try
        {
            _events.Clear();
        }
        finally
        {
            _queueGate.ExitAgain();
        }
    }

    public void Shutdown()
    {
        Clear();
        foreach (HandlerRun run in _eventHandlers.Values) run.Detach();
        _eventHandlers.Clear();
        _sLastId = null;
        _lastRun = null;
        _iDispatchDepth = 0;
        _defaultHandler = null;
    }
}
