using Engine;

namespace QX.Comp;

/// <summary>A pointer that sweeps over a row or arc of grids until it is stopped.</summary>
public class MarqueeBase : BaseNode
{
    public Transform? nodeGridParent;
    public Transform? nodeRun;
    public bool _bRunning;

    public virtual bool IsRunning => _bRunning;
    public virtual void PlayRun() { }
    public virtual void StopRun() { }
    public virtual int GetStopPointGridIndex() => 0;

    protected string NodePath => qx.ui.TNode.GetNodeChildPath(Transform);

    protected bool CheckNodes(string sKind)
    {
        if (nodeGridParent == null || nodeGridParent.ChildCount == 0)
        {
            qx.log.Error(sKind + " nodeGridParent Node is null or childCount =0  path:" + NodePath);
            return false;
        }
        if (nodeRun == null)
        {
            qx.log.Error(sKind + " nodeRun Node is null or childCount =0  path:" + NodePath);
            return false;
        }
        return true;
    }

    public override void qx_OnDisable()
    {
        base.qx_OnDisable();
        StopRun();
    }
}
