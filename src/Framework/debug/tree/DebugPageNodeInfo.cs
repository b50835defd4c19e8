using Engine;

namespace QX;

/// <summary>The overlay page "节点详情": the members of one scene object, read by reflection.</summary>
public sealed partial class DebugPageNodeInfo : DebugSubPageBase
{
    public SceneObject? target;

    public override string sName => "节点详情";
    public override int iOrder => 0;
    public override EleNode GetNode() => new("Page_NodeInfo");
    public override Dictionary<string, EleStyle> GetStyles() => new();
}
