namespace QX;

/// <summary>Base of the message listeners registered with <c>qx.message</c>: subscribes its handlers in
/// <see cref="AddMessage"/> and unsubscribes them in <see cref="RemoveMessage"/>.</summary>
public class MessageHelper : IReference
{
    /// <summary>The message module, set on registration.</summary>
    public MessageCommon? message;

    public virtual void Clear() => message = null;

    public virtual void AddMessage() { }

    public virtual void RemoveMessage() { }
}
