namespace QX;

/// <summary>A pooled event argument with a text id; released to the reference pool after its dispatch.</summary>
public abstract class BaseEventArgs : IReference
{
    public abstract string Id { get; }

    public abstract void Clear();
}
