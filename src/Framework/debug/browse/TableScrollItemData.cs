using cfg;

namespace QX;

/// <summary>One id row of the table browser.</summary>
public sealed class TableScrollItemData : DataBase
{
    public string sTableId = "";

    public override void Clear() => sTableId = "";
}
