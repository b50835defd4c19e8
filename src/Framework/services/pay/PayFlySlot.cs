using Engine;

namespace QX;

/// <summary>One currency's pending fly-in: its running delay and the completion it holds.</summary>
internal sealed class PayFlySlot
{
    public readonly string sKind;
    public Routine? coroutine;
    public Action? animEndCallback;
    /// <summary>The click block of the pending fly-in, when it asked for one.</summary>
    public SceneObject? mask;

    public PayFlySlot(string sKind) => this.sKind = sKind;

    // A completion may start a fly-in of its own; one that keeps doing so is cut off here.
    const int MaxChained = 64;

    /// <summary>Takes the pending completion out of the slot and runs it, the slot empty while it runs; a fly-in that
    /// the completion starts is completed too, so nothing pending is overwritten by the caller.</summary>
    public void RunPending()
    {
        for (int i = 0; i < MaxChained && animEndCallback != null; i++)
        {
            var callback = animEndCallback;
            animEndCallback = null;
            callback();
        }
    }
}
