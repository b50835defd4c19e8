namespace QX;

/// <summary>The elements the debug pages build their rows from: a row that a page's <see cref="DebugStyle.Row"/> style
/// lays out, and a button in the panel's look.</summary>
static class DebugNodes
{
    public static EleNode Line(params EleNode[] children) => new("LineLayout", children);

    public static EleNode Button(string sCaption, Action? onClick, string sNodeName = "ButtonLayout") =>
        PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, sCaption, onClick, sNodeName);
}
