namespace QX;

/// <summary>The item inventory (<c>qx.module.ins</c>).</summary>
public interface IInsModule
{
    /// <summary>The item types of the two currencies.</summary>
    EnumInsType EventType { get; }
    /// <summary>Whether the item's type is <paramref name="sType"/>, or a currency when no type is given; false for an unknown item.</summary>
    bool IsMoneyByItemId(string sItemId, string? sType = null);
}
