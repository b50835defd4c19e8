/*
 * Forwards subscriptions and sends to the shared EventCommon, so it has no queue or handler map of
 * its own. It also keeps helper objects keyed by their runtime class. Registering a helper lets it
 * subscribe its handlers through this bus, and unregistering reverses that before the helper is
 * cleared.
 */
namespace QX;

/// <summary>The message bus (<c>qx.message</c>): the event module's ids, handlers and queue, reached by class, and the
/// registry of message helpers, one per class.</summary>
public sealed class MessageCommon : ModuleAbstract
{
    private readonly Dictionary<Type, MessageHelper> _messageHelperDic = new();
    private EventCommon _eventCommon;

    public MessageCommon()
    {
        _eventCommon = ModuleEntry.GetModuleInternal<EventCommon>();
        bInitEnd = true;
    }

    /// <summary>Message ids and event ids are one space: a handler subscribed here also receives <c>qx.events</c> events.</summary>
    public void On(string id, EventHandler<TEventArgs> handler) => _eventCommon.On(id, handler);

    public void Off(string id, EventHandler<TEventArgs> handler) => _eventCommon.Off(id, handler);

    public void Event(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            qx.log.Error("QX.message.Event Param id IsNullOrEmpty");
            return;
        }
        // The argument is queued in the event module and dispatched by that module's Update, not
        // by this class.
        _eventCommon.Event(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    public void EventNow(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            qx.log.Error("QX.message.EventNow Param id IsNullOrEmpty");
            return;
        }
        _eventCommon.EventNow(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    public void RegisterEvent(MessageHelper helper)
    {
        Type type = helper.GetType();
        // A second instance of the same class is refused too, since the key is the class and not
        // the object.
        if (_messageHelperDic.ContainsKey(type)) throw new FrameworkException(type.FullName + " has been registered");
        _messageHelperDic.Add(type, helper);
        // Must precede AddMessage, whose overrides can subscribe through this field.
        helper.message = this;
        helper.AddMessage();
    }

    public void UnRegisterEvent(MessageHelper helper)
    {
        Type type = helper.GetType();
        // The very instance that was registered is required; another object of the same class
        // throws.
        if (!_messageHelperDic.TryGetValue(type, out MessageHelper? registered) || !ReferenceEquals(registered, helper))
            throw new FrameworkException(type.FullName + " has not been registered");
        // Runs before Clear, which by default nulls the helper's message field that RemoveMessage
        // overrides may need to unsubscribe.
        helper.RemoveMessage();
        _messageHelperDic.Remove(type);
        helper.Clear();
    }

    /// <summary>Forgets every helper without calling it.</summary>
    public override void Shutdown()
    {
        _messageHelperDic.Clear();
        base.Shutdown();
    }
}
