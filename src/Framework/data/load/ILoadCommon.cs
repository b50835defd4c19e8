namespace QX;

/// <summary>The resource loading module (<c>qx.load</c>).</summary>
public interface ILoadCommon
{
}
