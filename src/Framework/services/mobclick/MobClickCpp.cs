namespace QX;

/// <summary>The analytics module: events go to the host's analytics through the bridge.</summary>
public sealed class MobClickCpp : ModuleAbstract, IMobClickCpp
{
    readonly string _sAppName;
    Dictionary<string, bool>? _dDebugMap;

    public EnumMobClickType EventType { get; } = new();

    public MobClickCpp()
    {
        _sAppName = qx.package.GetCurrentName();
        bInitEnd = true;
    }

    static bool bEditor => qx._instance?.bEditor ?? true;

    public void Event(string sEventID, string? sLabel = null, bool bDebug = false, bool bPrefix = false)
    {
        if (string.IsNullOrEmpty(sLabel)) sLabel = "-";
        if (!bPrefix && bEditor)
        {
            if (sEventID.StartsWith(_sAppName, StringComparison.Ordinal))
                qx.log.Warning("qx.mobClick.Event 已经自动加插件前缀，事件id[" + sEventID + "]请去掉插件");
            else sEventID = _sAppName + "_" + sEventID;
        }
        if (bDebug && !FirstTime(sEventID + "_" + sLabel)) return;
        qx.log.Dev("统计事件 > sEventID:{0} value:{1}", sEventID, sLabel);
        qx.package.Post("PackageCommon", "UploadToGA", [sEventID, sLabel]);
        if (bEditor) CountSimulation(sEventID, sLabel);
    }

    // A debug event goes out once per id and label for the life of the install.
    bool FirstTime(string sKey)
    {
        _dDebugMap ??= qx.localStorage.GetObject<Dictionary<string, bool>>("debugMap", "{}", false) ?? new();
        if (_dDebugMap.TryGetValue(sKey, out bool bSeen) && bSeen) return false;
        _dDebugMap[sKey] = true;
        qx.localStorage.SetObject("debugMap", _dDebugMap, false);
        return true;
    }

    static void CountSimulation(string sEventID, string sLabel)
    {
        var map = qx.localStorage.GetObject<Dictionary<string, Dictionary<string, int>>>("simulationMap", "{}", false) ?? new();
        if (!map.TryGetValue(sEventID, out var labels)) map[sEventID] = labels = new();
        labels[sLabel] = labels.GetValueOrDefault(sLabel) + 1;
        qx.localStorage.SetObject("simulationMap", map, false);
    }
}
