using System.Collections;

namespace QX;

/// <summary>A map from one key to several values, all kept in one shared recycling list: each key's values are
/// consecutive nodes in the order they were added, followed by a terminal node of that key holding the default value.</summary>
public sealed class MultiDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, LinkedListRange<TValue>>> where TKey : notnull
{
    private readonly LinkedListed<TValue> _lLinkedList = new();
    private readonly Dictionary<TKey, LinkedListRange<TValue>> _dDictionary = new();

    /// <summary>Number of keys.</summary>
    public int Count => _dDictionary.Count;

    /// <summary>The key's range, or an invalid (empty) range for a missing key.</summary>
    public LinkedListRange<TValue> this[TKey key] => _dDictionary.TryGetValue(key, out LinkedListRange<TValue> range) ? range : default;

    public bool Contains(TKey key) => _dDictionary.ContainsKey(key);

    public bool Contains(TKey key, TValue value) => _dDictionary.TryGetValue(key, out LinkedListRange<TValue> range) && range.Contains(value);

    public bool TryGetValue(TKey key, out LinkedListRange<TValue> range) => _dDictionary.TryGetValue(key, out range);

    public void Add(TKey key, TValue value)
    {
        if (_dDictionary.TryGetValue(key, out LinkedListRange<TValue> range))
        {
            _lLinkedList.AddBefore(range.Terminal!, value);
            return;
        }
        LinkedListNode<TValue> first = _lLinkedList.AddLast(value);
        LinkedListNode<TValue> terminal = _lLinkedList.AddLast(default(TValue)!);
        _dDictionary.Add(key, new LinkedListRange<TValue>(first, terminal));
    }

    /// <summary>Removes the first value of the key equal to <paramref name="value"/>; the key goes with its last value.</summary>
    public bool Remove(TKey key, TValue value)
    {
        if (!_dDictionary.TryGetValue(key, out LinkedListRange<TValue> range)) return false;
        EqualityComparer<TValue> comparer = EqualityComparer<TValue>.Default;
        for (LinkedListNode<TValue>? node = range.First; node != null && node != range.Terminal; node = node.Next)
        {
            if (!comparer.Equals(node.Value, value)) continue;
            if (node == range.First)
            {
                LinkedListNode<TValue> next = node.Next!;
                if (next == range.Terminal)
                {
                    _lLinkedList.Remove(next);
                    _dDictionary.Remove(key);
                }
                else
                {
                    _dDictionary[key] = new LinkedListRange<TValue>(next, range.Terminal!);
                }
            }
            _lLinkedList.Remove(node);
            return true;
        }
        return false;
    }

    /// <summary>Removes the key and all its nodes, its terminal included.</summary>
    public bool RemoveAll(TKey key)
    {
        if (!_dDictionary.Remove(key, out LinkedListRange<TValue> range)) return false;
        LinkedListNode<TValue> terminal = range.Terminal!;
        LinkedListNode<TValue> node = range.First!;
        while (true)
        {
            LinkedListNode<TValue>? next = node.Next;
            _lLinkedList.Remove(node);
            if (node == terminal || next == null) break;
            node = next;
        }
        return true;
    }

    public void Clear()
    {
        _dDictionary.Clear();
        _lLinkedList.Clear();
    }

    /// <summary>The shared list, terminals included, in its order (for inspection).</summary>
    internal LinkedListed<TValue> SharedList => _lLinkedList;

    public Enumerator GetEnumerator() => new(_dDictionary);

    IEnumerator<KeyValuePair<TKey, LinkedListRange<TValue>>> IEnumerable<KeyValuePair<TKey, LinkedListRange<TValue>>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>(key, range) pairs in the map's order.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, LinkedListRange<TValue>>>
    {
        private Dictionary<TKey, LinkedListRange<TValue>>.Enumerator _enumerator;

        internal Enumerator(Dictionary<TKey, LinkedListRange<TValue>>? dictionary)
        {
            if (dictionary == null) throw new FrameworkException("Dictionary is invalid.");
            _enumerator = dictionary.GetEnumerator();
        }

        public readonly KeyValuePair<TKey, LinkedListRange<TValue>> Current => _enumerator.Current;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => _enumerator.MoveNext();

        void IEnumerator.Reset() => ((IEnumerator)_enumerator).Reset();

        public void Dispose() => _enumerator.Dispose();
    }
}
