namespace QX;

/// <summary>The SDK page's sub-page for reserved tools.</summary>
public class DebugPageReserve : DebugSubPageBase
{
    public override string sName => "预留";
    public override int iOrder => 3;
    public override EleNode GetNode() => new("SubPage_Reserve");
    public override Dictionary<string, EleStyle> GetStyles() => new();
}
