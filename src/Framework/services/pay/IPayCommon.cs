namespace QX;

/// <summary>The gold and diamond wallet (<c>qx.pay</c>).</summary>
public interface IPayCommon
{
}
