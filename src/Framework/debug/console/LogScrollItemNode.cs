namespace QX;

/// <summary>The view of one console row: its coloured text on a toggle that selects it.</summary>
public sealed class LogScrollItemNode : ToggleScrollItemNode<LogScrollItemNode>
{
    protected override string sTogglePath => "ToggleLayout";
}
