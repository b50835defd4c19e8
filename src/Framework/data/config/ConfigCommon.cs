using System.Collections;

namespace QX;

/// <summary>The config-table module; the tables are ready some frames after its creation.</summary>
public sealed class ConfigCommon : ModuleAbstract, IConfigCommon
{
    /// <summary>Frames the tables take to build.</summary>
    internal static int iBuildFrames = 3;

    public ConfigCommon()
    {
        SDKConfig.instance.Init();
        if (iBuildFrames <= 0) bInitEnd = true;
        else qx.loom.StartRoutine(BuildTables());
    }

    IEnumerator BuildTables()
    {
        for (int i = 0; i < iBuildFrames; i++) yield return null;
        bInitEnd = true;
    }

    public override void Shutdown()
    {
        SDKConfig.Clear();
        base.Shutdown();
    }
}
