using System.Runtime.CompilerServices;

namespace QX;

/// <summary>A lock for short sections taken with one atomic exchange when free, where an uncontended monitor costs several
/// times more on paths run for every pooled object or event; a waiting thread spins, then yields. Kept as a field and
/// used through <c>ref</c>. <see cref="Enter"/> may not be nested; <see cref="EnterAgain"/> lets the holding thread take it
/// again (a handler queuing while its queue is dispatched), at the price of reading the thread's id.</summary>
internal struct SpinGate
{
    private int _iOwner;
    private int _iDepth;

    public void Enter()
    {
        if (Interlocked.CompareExchange(ref _iOwner, -1, 0) != 0) Wait(-1);
    }

    public void Exit() => Volatile.Write(ref _iOwner, 0);

    public void EnterAgain()
    {
        int me = Environment.CurrentManagedThreadId;
        if (_iOwner == me)
        {
            _iDepth++;
            return;
        }
        if (Interlocked.CompareExchange(ref _iOwner, me, 0) != 0) Wait(me);
        _iDepth = 1;
    }

    /// <summary>As <see cref="EnterAgain"/>, for a section that calls nothing which could take the gate again: the thread's
    /// id is read only when the gate is already held, by this thread or another.</summary>
    public void EnterAgainFromLeaf()
    {
        if (Interlocked.CompareExchange(ref _iOwner, -1, 0) == 0)
        {
            _iDepth = 1;
            return;
        }
        EnterAgain();
    }

    public void ExitAgain()
    {
        if (--_iDepth == 0) Volatile.Write(ref _iOwner, 0);
    }

    // Kept out of line: inlined, its spinning and sleeping calls make every caller set up a native call frame on entry.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Wait(int owner)
    {
        var spin = new SpinWait();
        while (Interlocked.CompareExchange(ref _iOwner, owner, 0) != 0) spin.SpinOnce();
    }
}
