namespace QX;

/// <summary>The SDK page's sub-page for test actions.</summary>
public class DebugPageTest : DebugSubPageBase
{
    public override string sName => "Test";
    public override int iOrder => 4;
    public override EleNode GetNode() => new("SubPage_Test");
    public override Dictionary<string, EleStyle> GetStyles() => new();
}
