namespace QX;

/// <summary>The SDK page's sub-page for the host, device and framework details.</summary>
public class DebugPageInfo : DebugSubPageBase
{
    public override string sName => "详情";
    public override int iOrder => 0;
    public override EleNode GetNode() => new("SubPage_AD");
    public override Dictionary<string, EleStyle> GetStyles() => new();
}
