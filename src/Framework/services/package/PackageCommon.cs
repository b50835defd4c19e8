namespace QX;

/// <summary>The host bridge: requests go to the host activity as one JSON record; without a host every answer is empty.</summary>
public sealed partial class PackageCommon : ModuleAbstract, IPackageCommon
{
    string _sSdkVer;

    public override int iPriority => 999;

    public PackageCommon()
    {
        _sSdkVer = "1.0.0";
        bInitEnd = true;
    }

    public string GetSdkVer() => _sSdkVer;
}
