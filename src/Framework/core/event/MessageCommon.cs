namespace QX;

/// <summary>The message bus (<c>qx.message</c>): the event module's ids, handlers and queue, reached by class.</summary>
public sealed class MessageCommon : ModuleAbstract
{
    EventCommon? _eventCommon;

    public MessageCommon()
    {
        _eventCommon = ModuleEntry.GetModuleInternal<EventCommon>();
        bInitEnd = true;
    }

    EventCommon events => _eventCommon ?? throw new InvalidOperationException("MessageCommon has been shut down.");

    public void On(string id, EventHandler<TEventArgs> handler) => events.On(id, handler);
    public void Off(string id, EventHandler<TEventArgs> handler) => events.Off(id, handler);

    public void Event(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id)) { qx.log.Error("QX.message.Event Param id IsNullOrEmpty"); return; }
        events.Event(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    public void EventNow(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id)) { qx.log.Error("QX.message.EventNow Param id IsNullOrEmpty"); return; }
        events.EventNow(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    public override void Shutdown()
    {
        _eventCommon = null;
        base.Shutdown();
    }
}
