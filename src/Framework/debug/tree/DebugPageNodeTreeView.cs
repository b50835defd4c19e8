namespace QX;

/// <summary>The overlay page "节点树" of the running scene's objects.</summary>
public class DebugPageNodeTreeView : DebugSubPageBase
{
    public override string sName => "节点树";
    public override int iOrder => 0;
    public override EleNode GetNode() => new("Page_NodeTreeView");
    public override Dictionary<string, EleStyle> GetStyles() => new();
}
