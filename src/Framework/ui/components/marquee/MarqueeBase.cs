using Engine;

namespace QX.Comp;

/// <summary>A pointer that sweeps over a row of grids until stopped; the grid under it gives the rate won.</summary>
public class MarqueeBase : BaseNode
{
    /// <summary>The grids are its children, in order.</summary>
    public Transform? nodeGridParent;

    /// <summary>The pointer.</summary>
    public Transform? nodeRun;

    protected bool _bRunning;

    public virtual bool IsRunning => _bRunning;

    public virtual void PlayRun() { }

    public virtual void StopRun() { }

    /// <summary>The index of the grid under the pointer, -1 for none.</summary>
    public virtual int GetStopPointGridIndex() => 0;
}
