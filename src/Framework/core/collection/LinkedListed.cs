/*
 * Wraps a LinkedList and a queue of detached nodes. Adding a value takes a node from the queue, or
 * allocates one when the queue is empty; removing unlinks the node, blanks its value and queues
 * it. A node therefore belongs to the list or to the cache, and callers must drop a reference to a
 * removed node, because a later add may hand out the same object with another value.
 */
using System.Collections;

namespace QX;

/// <summary>A doubly linked list that keeps the nodes it frees and reuses them, so that a list which has reached its
/// largest size adds without allocating. Single-threaded.</summary>
public sealed class LinkedListed<T> : ICollection<T>, IReadOnlyCollection<T>
{
    private readonly LinkedList<T> _lLinkedList = new();
    /// <summary>
    /// Grows with removals and has no upper limit; only reuse or ClearCachedNodes shrinks it.
    /// </summary>
    private readonly Queue<LinkedListNode<T>> _lCachedNodes = new();

    public int Count => _lLinkedList.Count;

    public int CachedNodeCount => _lCachedNodes.Count;

    public LinkedListNode<T>? First => _lLinkedList.First;

    public LinkedListNode<T>? Last => _lLinkedList.Last;

    bool ICollection<T>.IsReadOnly => false;

    public LinkedListNode<T> AddFirst(T value)
    {
        LinkedListNode<T> node = AcquireNode(value);
        _lLinkedList.AddFirst(node);
        return node;
    }

    public LinkedListNode<T> AddLast(T value)
    {
        LinkedListNode<T> node = AcquireNode(value);
        _lLinkedList.AddLast(node);
        return node;
    }

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        LinkedListNode<T> newNode = AcquireNode(value);
        _lLinkedList.AddBefore(node, newNode);
        return newNode;
    }

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        LinkedListNode<T> newNode = AcquireNode(value);
        _lLinkedList.AddAfter(node, newNode);
        return newNode;
    }

    /// <summary>
    /// The overloads that take a ready node bypass the cache, and LinkedList throws if that node is
    /// already in a list. Once removed here, such a node is cached like the others.
    /// </summary>
    public void AddFirst(LinkedListNode<T> node) => _lLinkedList.AddFirst(node);

    public void AddLast(LinkedListNode<T> node) => _lLinkedList.AddLast(node);

    public void AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode) => _lLinkedList.AddBefore(node, newNode);

    public void AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode) => _lLinkedList.AddAfter(node, newNode);

    /// <summary>Adds at the end (the collection form of <see cref="AddLast(T)"/>).</summary>
    public void Add(T value) => AddLast(value);

    public bool Remove(T value)
    {
        // Finds the first match from the front, so a duplicate further back stays.
        LinkedListNode<T>? node = _lLinkedList.Find(value);
        if (node == null) return false;
        _lLinkedList.Remove(node);
        ReleaseNode(node);
        return true;
    }

    public void Remove(LinkedListNode<T> node)
    {
        // Must come before the release: LinkedList throws for a node of another list, so a foreign
        // node does not reach the cache, and a cached node has to be detached before it can be
        // added again.
        _lLinkedList.Remove(node);
        ReleaseNode(node);
    }

    public void RemoveFirst()
    {
        LinkedListNode<T> first = _lLinkedList.First ?? throw new FrameworkException("First is invalid.");
        Remove(first);
    }

    public void RemoveLast()
    {
        LinkedListNode<T> last = _lLinkedList.Last ?? throw new FrameworkException("Last is invalid.");
        Remove(last);
    }

    public LinkedListNode<T>? Find(T value) => _lLinkedList.Find(value);

    public LinkedListNode<T>? FindLast(T value) => _lLinkedList.FindLast(value);

    public bool Contains(T value) => _lLinkedList.Contains(value);

    /// <summary>Every node goes to the cache, then the list is emptied.</summary>
    public void Clear()
    {
        // Releasing changes the value but not the links, so Next still works here. Clearing the
        // list afterwards detaches the nodes for reuse: with 3 listed and 1 cached, the cache ends
        // at 4 and the next 4 value adds allocate nothing.
        for (LinkedListNode<T>? node = _lLinkedList.First; node != null; node = node.Next) ReleaseNode(node);
        _lLinkedList.Clear();
    }

    public void ClearCachedNodes() => _lCachedNodes.Clear();

    public void CopyTo(T[] array, int index) => _lLinkedList.CopyTo(array, index);

    /// <summary>
    /// Returns the struct itself, which foreach uses directly; going through the interfaces below
    /// boxes it.
    /// </summary>
    public Enumerator GetEnumerator() => new(_lLinkedList);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> AcquireNode(T value)
    {
        // Oldest freed node first. The value is overwritten before the node is handed out, so the
        // blank left by ReleaseNode is not seen.
        if (_lCachedNodes.TryDequeue(out LinkedListNode<T>? node))
        {
            node.Value = value;
            return node;
        }
        return new LinkedListNode<T>(value);
    }

    // A cached node holds no value, so the cache keeps nothing alive.
    private void ReleaseNode(LinkedListNode<T> node)
    {
        node.Value = default!;
        _lCachedNodes.Enqueue(node);
    }

    /// <summary>Value enumerator over the list, without allocation when used by <c>foreach</c>.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private LinkedList<T>.Enumerator _enumerator;

        internal Enumerator(LinkedList<T>? linkedList)
        {
            if (linkedList == null) throw new FrameworkException("Linked list is invalid.");
            _enumerator = linkedList.GetEnumerator();
        }

        public readonly T Current => _enumerator.Current;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => _enumerator.MoveNext();

        void IEnumerator.Reset() => ((IEnumerator)_enumerator).Reset();

        public void Dispose() => _enumerator.Dispose();
    }
}
