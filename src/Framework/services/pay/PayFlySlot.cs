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

    /// <summary>Takes the pending completion out of the slot and runs it; the slot is empty before it runs.</summary>
    public void RunPending()
    {
        var callback = animEndCallback;
        animEndCallback = null;
        callback?.Invoke();
    }
}
