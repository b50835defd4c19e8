namespace QX;

/// <summary>The item module's show types and currency item types (<c>qx.module.ins.EventType</c>).</summary>
public sealed class EnumInsType
{
    public readonly string Enough_Show_Tip = "Enough_Show_Tip";
    public readonly string Enough_Show_Shop = "Enough_Show_Shop";
    public readonly string gold = "gold";
    public readonly string diamond = "diamond";
}
