using Engine;

namespace QX;

/// <summary>The host bridge: every request to the host activity passes through <see cref="Post"/> as one JSON text,
/// and the plain device queries, the vibration switch and the exit of the game live here. Without a host
/// (editor-simulation) every request answers nothing and the queries fall back to local answers.</summary>
public sealed partial class PackageCommon : ModuleAbstract, IPackageCommon
{
    public string SDKVERSION;

    public override int iPriority => 999;

    public PackageCommon()
    {
        SDKVERSION = "1.0.0";
        bInitEnd = true;
    }

    /// <summary>The manager's editor-simulation flag, read quietly; before a manager exists the editor is assumed.</summary>
    internal static bool bSimulate => qx._instance is not { } manager || manager.bEditor;

    public string GetSdkVer() => SDKVERSION;

    public string GetVersionName() => bSimulate ? Application.Version : Post("PackageCommon", "getVersionName", []);

    public string GetVersion()
    {
        string sVersion = Post("PackageCommon", "GetVersionCode", []);
        qx.log.Dev("ml.package.GetPluginVersion::" + sVersion);
        return sVersion;
    }

    /// <summary>The application name that prefixes stored keys and analytics ids; the product name without a host
    /// (the engine has no editor whose project folders could name it).</summary>
    public string GetCurrentName()
    {
        string sPluginName = bSimulate ? Application.ProductName : Post("PackageCommon", "GetAppName", []);
        qx.log.Dev("ml.package.GetCurrentPluginName sPluginName :" + sPluginName);
        return sPluginName;
    }

    public bool IsDebugMode() => bSimulate || Post<bool>("PackageCommon", "IsDebugMode", []);

    public string GetPlatformName()
    {
        if (bSimulate || !CheckPost("PackageCommon", "GetPlatformName")) return "Google";
        return Post<string>("PackageCommon", "GetPlatformName", []) ?? "";
    }

    /// <summary>Asked of the host once and cached in <see cref="SDKConfig.bOrganicUser"/>; always true without a host.</summary>
    public bool IsOrganicUser()
    {
        var config = SDKConfig.instance;
        config.bOrganicUser ??= Post<bool>("PackageCommon", "IsOrganicUser", []);
        return bSimulate || config.bOrganicUser.Value;
    }

    /// <summary>Whether the host offers the function; always true without a host.</summary>
    public bool CheckPost(string sClassName, string sFunName)
    {
        bool bExist = bSimulate || EngineAPI.IsExitPostFuc(sClassName, sFunName);
        qx.log.Dev(TString.format("qx.package.CheckPost :{0}  sClassName:{1}  sFunName:{2}", bExist, sClassName, sFunName));
        return bExist;
    }
}
