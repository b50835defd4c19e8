using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace QX;

/// <summary>A first-in first-out queue of references kept in struct slots: storing into a slot's field skips the element
/// type check that a store into an array of references takes (and that a generic queue shared by reference types pays on
/// every enqueue). Not thread-safe.</summary>
internal sealed class SlotQueue<T> where T : class
{
    private struct Slot
    {
        public T? item;
    }

    // The length stays a power of two, so that a position wraps with a mask.
    private Slot[] _lSlots = new Slot[8];
    private int _iHead;
    private int _iCount;

    public int Count => _iCount;

    // The two hot operations are inlined: in code shared by reference types a call to them is not.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Enqueue(T item)
    {
        Slot[] slots = _lSlots;
        if (_iCount == slots.Length) slots = Grow();
        slots[(_iHead + _iCount) & (slots.Length - 1)].item = item;
        _iCount++;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryDequeue([NotNullWhen(true)] out T? item)
    {
        if (_iCount == 0)
        {
            item = null;
            return false;
        }
        Slot[] slots = _lSlots;
        ref Slot slot = ref slots[_iHead];
        item = slot.item!;
        slot.item = null;
        _iHead = (_iHead + 1) & (slots.Length - 1);
        _iCount--;
        return true;
    }

    public void Clear()
    {
        if (_iCount > 0) Array.Clear(_lSlots);
        _iHead = 0;
        _iCount = 0;
    }

    public bool Contains(T item)
    {
        int mask = _lSlots.Length - 1;
        for (int i = 0; i < _iCount; i++)
            if (ReferenceEquals(_lSlots[(_iHead + i) & mask].item, item)) return true;
        return false;
    }

    private Slot[] Grow()
    {
        var grown = new Slot[_lSlots.Length * 2];
        int mask = _lSlots.Length - 1;
        for (int i = 0; i < _iCount; i++) grown[i] = _lSlots[(_iHead + i) & mask];
        _lSlots = grown;
        _iHead = 0;
        return grown;
    }
}
