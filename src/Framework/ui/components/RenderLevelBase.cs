using Engine;

namespace QX.Comp;

/// <summary>Base of the level renderers: shows the level <see cref="iCurLv"/> once the node has woken, and again on
/// <see cref="SetLv"/>.</summary>
public abstract class RenderLevelBase : BaseNode
{
    [CustomLabel("当前等级")] public int iCurLv;

    public override bool isCheckNodeName => false;

    public override void qx_Awake()
    {
        base.qx_Awake();
        UpdateView();
    }

    public abstract void UpdateView();

    public void SetLv(int iLv)
    {
        iCurLv = iLv;
        UpdateView();
    }

    protected string NodePath => NodeClassExtension.GetNodePath(this);

    [Serializable]
    public sealed class RenderLevelImg_sprite
    {
        public int lv = 1;
        public Sprite? sprite;
    }

    [Serializable]
    public sealed class RenderLevelColor_color
    {
        public int lv = 1;
        public Color color = Color.White;
    }
}
