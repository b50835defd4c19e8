namespace QX;

/// <summary>The ads module (<c>qx.ad</c>).</summary>
public interface IAdsCommon
{
}
