namespace QX;

/// <summary>The SDK page's sub-page for the debug actions.</summary>
public class DebugPageInterface : DebugSubPageBase
{
    public override string sName => "调试";
    public override int iOrder => 1;
    public override EleNode GetNode() => new("SubPage_Pay");
    public override Dictionary<string, EleStyle> GetStyles() => new();
}
