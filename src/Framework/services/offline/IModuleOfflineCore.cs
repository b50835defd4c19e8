namespace QX;

/// <summary>The offline rewards module (<c>qx.module.offline</c>).</summary>
public interface IModuleOfflineCore
{
}
