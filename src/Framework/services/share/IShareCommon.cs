namespace QX;

/// <summary>The sharing module (<c>qx.share</c>).</summary>
public interface IShareCommon
{
}
