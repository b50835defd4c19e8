/*
 * Create takes an instance from the reference pool and stores the argument; EventArgs is non-null
 * only until Clear drops that reference, without releasing the argument.
 */
namespace QX;

public sealed partial class EventPool<T>
{
    /// <summary>Pooled queue entry holding one event argument.</summary>
    private sealed class Event : IReference
    {
        private T? _eventArgs;

        public T EventArgs => _eventArgs!;

        public static Event Create(T e)
        {
            Event wrapper = ReferencePool.Acquire<Event>();
            wrapper._eventArgs = e;
            return wrapper;
        }

        public void Clear() => _eventArgs = null;
    }
}
