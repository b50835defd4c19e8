/*
 * Puts one event pool behind the module interface and checks ids before anything is sent. Event
 * queues an argument, which Update later dispatches; EventNow runs the handlers before it returns.
 * Either way the pool releases the argument to the reference pool after dispatch, so neither
 * sender nor handler may keep it.
 */
namespace QX;

/// <summary>The event module (<c>qx.events</c>): handlers by text id over one event pool; events are queued for the
/// module's next update (from any thread) or dispatched at once.</summary>
public sealed class EventCommon : ModuleAbstract, IEventCommon
{
    private readonly EventPool<TEventArgs> _eventPool = new();
    private readonly EnumEventType _eventType = new();

    public EventCommon() => bInitEnd = true;

    public override int iPriority => 7;

    public EnumEventType EventType => _eventType;

    /// <summary>
    /// Counts ids, not handlers: two handlers on one id give 1, while Count for that id gives 2.
    /// </summary>
    public int iEventHandlerCount => _eventPool.iEventHandlerCount;

    public int iEventCount => _eventPool.iEventCount;

    public int Count(string id) => _eventPool.Count(id);

    public bool Check(string id, EventHandler<TEventArgs> handler) => _eventPool.Check(id, handler);

    /// <summary>
    /// Subscribing an equal handler twice under one id leaves a single entry; a null handler
    /// throws.
    /// </summary>
    public void On(string id, EventHandler<TEventArgs> handler) => _eventPool.Subscribe(id, handler);

    /// <summary>
    /// Removing a handler that is not subscribed only logs a development message.
    /// </summary>
    public void Off(string id, EventHandler<TEventArgs> handler) => _eventPool.Unsubscribe(id, handler);

    public void SetDefaultHandler(EventHandler<TEventArgs> handler) => _eventPool.SetDefaultHandler(handler);

    public void Event(TEventArgs e)
    {
        // Only an argument with an empty id is logged and dropped here; a null one passes this
        // test and makes the pool throw a FrameworkException.
        if (e != null && string.IsNullOrEmpty(e.Id))
        {
            qx.log.Error("qx.events.Fire GameEventArgs Id IsNullOrEmpty  TEventArgs Name:" + e.GetType().FullName);
            return;
        }
        _eventPool.Fire(e!);
    }

    public void Event(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            qx.log.Error("qx.events.Fire Param id IsNullOrEmpty");
            return;
        }
        // The id is checked before this call, so a rejected send takes no argument from the
        // reference pool.
        _eventPool.Fire(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    public void EventNow(TEventArgs e)
    {
        if (e != null && string.IsNullOrEmpty(e.Id))
        {
            qx.log.Error("qx.events.EventNow GameEventArgs Id IsNullOrEmpty   TEventArgs Name:" + e.GetType().FullName);
            return;
        }
        // Handlers run on the calling thread, and an exception from one is logged by the pool
        // instead of reaching the caller.
        _eventPool.FireNow(e!);
    }

    public void EventNow(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            qx.log.Error("qx.events.EventNow Param id IsNullOrEmpty");
            return;
        }
        _eventPool.FireNow(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    public override void Update(float elapseSeconds, float realElapseSeconds) => _eventPool.Update(elapseSeconds, realElapseSeconds);

    /// <summary>Drops queued events undispatched and forgets every handler.</summary>
    public override void Shutdown()
    {
        _eventPool.Shutdown();
        base.Shutdown();
    }
}
