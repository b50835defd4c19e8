namespace QX;

/// <summary>The debug-panel module (<c>qx.debug</c>).</summary>
public interface IDebugModule
{
}
