namespace QX;

/// <summary>The item inventory; here only the item types of the item table.</summary>
public sealed class InsModule : ModuleAbstract, IInsModule
{
    /// <summary>The item table's type per item id.</summary>
    internal static readonly Dictionary<string, string> dItemTypes = new()
    {
        ["gold"] = "gold",
        ["diamond"] = "diamond",
    };

    public EnumInsType EventType { get; } = new();

    public InsModule() => bInitEnd = true;

    public bool IsMoneyByItemId(string sItemId, string? sType = null)
    {
        if (!dItemTypes.TryGetValue(sItemId, out var sRowType)) return false;
        return string.IsNullOrEmpty(sType) ? sRowType == EventType.gold || sRowType == EventType.diamond : sRowType == sType;
    }
}
