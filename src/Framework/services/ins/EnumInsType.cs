namespace QX;

/// <summary>The item types of the two currencies (<c>qx.module.ins.EventType</c>).</summary>
public sealed class EnumInsType
{
    public readonly string gold = "gold";
    public readonly string diamond = "diamond";
}
