namespace QX;

/// <summary>The view of one id row of the table browser: its id on a toggle that selects it.</summary>
public sealed class TableScrollItemNode : ToggleScrollItemNode<TableScrollItemNode>
{
    protected override string sTogglePath => "";
}
