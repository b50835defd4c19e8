namespace QX;

/// <summary>
/// A map that enumerates its entries by slot: a new entry takes the slot freed most recently, else a new slot at the end.
/// The object pools release in this order, so it is kept here on purpose rather than left to a hash map's internals.
/// </summary>
internal sealed class SlotMap<TKey, TValue> where TKey : notnull where TValue : class
{
    readonly Dictionary<TKey, int> _slotOf = new();
    readonly Stack<int> _freeSlots = new();
    TKey[] _keys = new TKey[4];
    TValue?[] _values = new TValue?[4];
    int _slotCount;

    public int Count => _slotOf.Count;

    public bool ContainsKey(TKey key) => _slotOf.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (_slotOf.TryGetValue(key, out int slot))
        {
            value = _values[slot]!;
            return true;
        }
        value = null!;
        return false;
    }

    /// <summary>Adds a new key; an existing key is refused, as a dictionary does.</summary>
    public void Add(TKey key, TValue value)
    {
        if (_slotOf.ContainsKey(key)) throw new ArgumentException("An item with the same key has already been added.", nameof(key));
        int slot;
        if (_freeSlots.Count > 0) slot = _freeSlots.Pop();
        else
        {
            if (_slotCount == _values.Length)
            {
                Array.Resize(ref _keys, _slotCount * 2);
                Array.Resize(ref _values, _slotCount * 2);
            }
            slot = _slotCount++;
        }
        _keys[slot] = key;
        _values[slot] = value;
        _slotOf.Add(key, slot);
    }

    public bool Remove(TKey key)
    {
        if (!_slotOf.Remove(key, out int slot)) return false;
        _keys[slot] = default!;
        _values[slot] = null;
        _freeSlots.Push(slot);
        return true;
    }

    public void Clear()
    {
        _slotOf.Clear();
        _freeSlots.Clear();
        Array.Clear(_keys, 0, _slotCount);
        Array.Clear(_values, 0, _slotCount);
        _slotCount = 0;
    }

    /// <summary>The values in slot order.</summary>
    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator
    {
        readonly SlotMap<TKey, TValue> _map;
        int _slot;

        internal Enumerator(SlotMap<TKey, TValue> map)
        {
            _map = map;
            _slot = -1;
        }

        public readonly TValue Current => _map._values[_slot]!;

        public bool MoveNext()
        {
            while (++_slot < _map._slotCount)
                if (_map._values[_slot] != null) return true;
            return false;
        }
    }
}
