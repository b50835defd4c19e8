namespace QX;

/// <summary>The config-table module (<c>qx.config</c>).</summary>
public interface IConfigCommon
{
}
