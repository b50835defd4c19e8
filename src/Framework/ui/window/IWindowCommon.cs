namespace QX;

/// <summary>The window manager (<c>qx.window</c>).</summary>
public interface IWindowCommon
{
}
