namespace QX;

/// <summary>The offline rewards module.</summary>
public sealed class ModuleOfflineCore : ModuleAbstract, IModuleOfflineCore
{
    public ModuleOfflineCore() => bInitEnd = true;
}
