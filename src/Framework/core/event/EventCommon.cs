namespace QX;

/// <summary>The event module: handlers per id in subscription order; queued events are dispatched at the next update.</summary>
public sealed class EventCommon : ModuleAbstract, IEventCommon
{
    readonly Dictionary<string, List<EventHandler<TEventArgs>>> _dHandlers = new();
    readonly Queue<TEventArgs> _events = new();
    EventHandler<TEventArgs>? _defaultHandler;

    public override int iPriority => 7;

    public EnumEventType EventType { get; } = new();

    public EventCommon() => bInitEnd = true;

    public int iEventHandlerCount => _dHandlers.Count;
    public int iEventCount { get { lock (_events) return _events.Count; } }

    public int Count(string id) => _dHandlers.TryGetValue(id, out var list) ? list.Count : 0;
    public bool Check(string id, EventHandler<TEventArgs> handler) => _dHandlers.TryGetValue(id, out var list) && list.Contains(handler);

    public void On(string id, EventHandler<TEventArgs> handler)
    {
        if (handler == null) throw new ArgumentException("Event handler is invalid.");
        if (!_dHandlers.TryGetValue(id, out var list)) _dHandlers[id] = list = new();
        if (!list.Contains(handler)) list.Add(handler);
    }

    public void Off(string id, EventHandler<TEventArgs> handler)
    {
        if (handler == null) throw new ArgumentException("Event handler is invalid.");
        if (!_dHandlers.TryGetValue(id, out var list)) return;
        list.Remove(handler);
        if (list.Count == 0) _dHandlers.Remove(id);
    }

    public void SetDefaultHandler(EventHandler<TEventArgs> handler) => _defaultHandler = handler;

    public void Event(TEventArgs e)
    {
        if (string.IsNullOrEmpty(e.Id)) { qx.log.Error("qx.events.Fire GameEventArgs Id IsNullOrEmpty  TEventArgs Name:" + e.GetType().FullName); return; }
        lock (_events) _events.Enqueue(e);
    }

    public void Event(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id)) { qx.log.Error("qx.events.Fire Param id IsNullOrEmpty"); return; }
        Event(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    public void EventNow(TEventArgs e)
    {
        if (string.IsNullOrEmpty(e.Id)) { qx.log.Error("qx.events.EventNow GameEventArgs Id IsNullOrEmpty   TEventArgs Name:" + e.GetType().FullName); return; }
        Dispatch(e);
    }

    public void EventNow(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id)) { qx.log.Error("qx.events.EventNow Param id IsNullOrEmpty"); return; }
        Dispatch(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        lock (_events)
            while (_events.Count > 0) Dispatch(_events.Dequeue());
    }

    public override void Shutdown()
    {
        lock (_events) _events.Clear();
        _dHandlers.Clear();
        _defaultHandler = null;
        base.Shutdown();
    }

    void Dispatch(TEventArgs e)
    {
        if (_dHandlers.TryGetValue(e.Id, out var list))
            foreach (var handler in list.ToArray()) handler(e);
        else _defaultHandler?.Invoke(e);
    }
}
