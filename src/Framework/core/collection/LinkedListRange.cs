/*
 * Walks a stretch of a linked list without copying it: the struct holds two node references, and
 * Count, Contains and the enumerator follow Next from the first until they meet the terminal.
 * Nodes are read live, so later edits to the list show in later walks. A default struct bypasses
 * the constructor's checks, which is why IsValid is tested again before walking.
 */
using System.Collections;

namespace QX;

/// <summary>A run of consecutive nodes of a linked list: from <see cref="First"/> up to, not including, <see cref="Terminal"/>.</summary>
public readonly struct LinkedListRange<T> : IEnumerable<T>
{
    private readonly LinkedListNode<T>? _lFirst;
    private readonly LinkedListNode<T>? _lTerminal;

    public LinkedListRange(LinkedListNode<T> first, LinkedListNode<T> terminal)
    {
        // Equal ends would enclose no nodes. The order of the two is not checked: if terminal does
        // not follow first, walks run to the end of the list.
        if (first == null || terminal == null || first == terminal) throw new FrameworkException("Range is invalid.");
        _lFirst = first;
        _lTerminal = terminal;
    }

    public bool IsValid => _lFirst != null && _lTerminal != null && _lFirst != _lTerminal;

    public LinkedListNode<T>? First => _lFirst;

    public LinkedListNode<T>? Terminal => _lTerminal;

    public int Count
    {
        get
        {
            if (!IsValid) return 0;
            int count = 0;
            // With nodes A, B, C, D, first B and terminal D, this counts B and C and gives 2.
            for (LinkedListNode<T>? node = _lFirst; node != null && node != _lTerminal; node = node.Next) count++;
            return count;
        }
    }

    public bool Contains(T value)
    {
        if (!IsValid) return false;
        EqualityComparer<T> comparer = EqualityComparer<T>.Default;
        for (LinkedListNode<T>? node = _lFirst; node != null && node != _lTerminal; node = node.Next)
            if (comparer.Equals(node.Value, value)) return true;
        return false;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Values of the range; ends at the terminal node or at the end of the list.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly LinkedListRange<T> _range;
        private LinkedListNode<T>? _current;
        private T _currentValue;

        internal Enumerator(LinkedListRange<T> range)
        {
            // Enumerating a default range throws, whereas Count gives 0 and Contains gives false.
            if (!range.IsValid) throw new FrameworkException("Range is invalid.");
            _range = range;
            _current = range._lFirst;
            _currentValue = default!;
        }

        public readonly T Current => _currentValue;

        readonly object? IEnumerator.Current => _currentValue;

        public bool MoveNext()
        {
            if (_current == null || _current == _range._lTerminal) return false;
            _currentValue = _current.Value;
            // Stepping ahead now lets the caller remove the node just yielded without breaking the
            // walk.
            _current = _current.Next;
            return true;
        }

        public void Reset()
        {
            _current = _range._lFirst;
            _currentValue = default!;
        }

        public readonly void Dispose() { }
    }
}
