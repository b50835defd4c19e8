using System.Globalization;

namespace QX;

/// <summary>The analytics module: named events with a text label go to the host's analytics through the bridge.
/// Without a host the ids carry the application name and every event is counted in "simulationMap".</summary>
public sealed partial class MobClickCpp : ModuleAbstract, IMobClickCpp
{
    const string sSimulationKey = "simulationMap";
    const string sDebugKey = "debugMap";

    Dictionary<string, Dictionary<string, int>>? dSimulationMap;
    Dictionary<string, bool>? dDebugMap;
    readonly Dictionary<string, string> _dPrefixedIds = new(StringComparer.Ordinal);
    readonly CountsText _simulationText = new();
    readonly HashSet<(string, string, string)> _sentOnce = new();

    sealed class CountsText : Engine.IStoredText
    {
        public Dictionary<string, Dictionary<string, int>> Map = new();

        public void WriteTo(System.Text.StringBuilder text) => CountMapJson.Write(text, Map);

        public override string ToString()
        {
            var sb = new System.Text.StringBuilder();
            WriteTo(sb);
            return sb.ToString();
        }
    }
    string sPluginName;

    public EnumMobClickType EventType { get; private set; } = new();

    public MobClickCpp()
    {
        sPluginName = qx.package.GetCurrentName();
        bInitEnd = true;
    }

    public Dictionary<string, Dictionary<string, int>> GetSimulationMap() =>
        dSimulationMap ??= ReadMap<Dictionary<string, int>>(sSimulationKey);

    public void Event(string sEventID, string? sLabel = null, bool bDebug = false, bool bPrefix = false)
    {
        if (!Prepare(ref sEventID, ref sLabel, bDebug, bPrefix, "")) return;
        qx.log.Dev("统计事件 > sEventID:{0} value:{1}", sEventID, sLabel);
        if (PackageCommon.bPostHeard) qx.package.Post("PackageCommon", "UploadToGA", [sEventID, sLabel]);
        if (PackageCommon.bSimulate) CountSimulation(sEventID, sLabel!);
    }

    public void Event(string sEventID, int iLabel, bool bDebug = false, bool bPrefix = false) =>
        Event(sEventID, iLabel.ToString(CultureInfo.InvariantCulture), bDebug, bPrefix);

    public void EventGroup(string sEventID, int iValue, int iStep, int iMax, string? sValuePrefix = null)
    {
        int v = iStep == 0 ? 0 : iValue / iStep * iStep;
        if (v < iStep) v = 0;
        v = Math.Min(v, iMax);
        string sValue = v.ToString(CultureInfo.InvariantCulture);
        Event(sEventID, string.IsNullOrEmpty(sValuePrefix) ? sValue : sValuePrefix + "_" + sValue, false, false);
    }

    public void OnVideoAD(string sValue) => Event(EventType.sVideoAD, sValue, false, false);

    public void ResetSimulation()
    {
        _sentOnce.Clear();
        dSimulationMap?.Clear();
        dDebugMap?.Clear();
        qx.localStorage.SetObject(sSimulationKey, "{}", false);
        qx.localStorage.SetObject(sDebugKey, "{}", false);
    }

    public override void Shutdown()
    {
        // The store may still hold the counts as their writer and save after this: it keeps a copy, not the cleared map.
        _simulationText.Map = new Dictionary<string, Dictionary<string, int>>(_simulationText.Map);
        dSimulationMap?.Clear();
        dSimulationMap = null;
        _dPrefixedIds.Clear();
        _sentOnce.Clear();
        dDebugMap?.Clear();
        dDebugMap = null;
        EventType = null!;
        sPluginName = "";
        base.Shutdown();
    }

    /// <summary>The label and prefix rules and the once-only test shared by every kind of event; false when a
    /// once-only event was already sent.</summary>
    bool Prepare(ref string sEventID, ref string? sLabel, bool bDebug, bool bPrefix, string sDebugSuffix)
    {
        if (string.IsNullOrEmpty(sLabel)) sLabel = "-";
        if (!bPrefix && PackageCommon.bSimulate)
        {
            if (sEventID.StartsWith(sPluginName, StringComparison.Ordinal))
                qx.log.Warning("qx.mobClick.Event 已经自动加插件前缀，事件id[" + sEventID + "]请去掉插件");
            else
            {
                if (!_dPrefixedIds.TryGetValue(sEventID, out string? sPrefixed)) _dPrefixedIds.Add(sEventID, sPrefixed = sPluginName + "_" + sEventID);
                sEventID = sPrefixed;
            }
        }
        if (!bDebug) return true;
        // A pair already sent needs no key text to say so.
        if (_sentOnce.Contains((sEventID, sLabel, sDebugSuffix))) return false;
        bool bFirst = FirstTime(sEventID + "_" + sLabel + sDebugSuffix);
        _sentOnce.Add((sEventID, sLabel, sDebugSuffix));
        return bFirst;
    }

    bool FirstTime(string sKey)
    {
        dDebugMap ??= ReadMap<bool>(sDebugKey);
        if (dDebugMap.TryGetValue(sKey, out bool bSent) && bSent) return false;
        dDebugMap[sKey] = true;
        qx.localStorage.SetObject(sDebugKey, CountMapJson.Write(dDebugMap), false);
        return true;
    }

    void CountSimulation(string sEventID, string sLabel)
    {
        var map = GetSimulationMap();
        if (!map.TryGetValue(sEventID, out var labels)) map[sEventID] = labels = new();
        labels[sLabel] = labels.GetValueOrDefault(sLabel) + 1;
        // The counts change with every event and are read rarely: the store writes their text when it saves.
        _simulationText.Map = map;
        ModuleEntry.GetModuleInternal<LocalStorageCommon>().SetText(sSimulationKey, _simulationText);
    }

    // Storage answers the default, with its warning, for a stored map that no longer reads.
    static Dictionary<string, T> ReadMap<T>(string sKey) =>
        qx.localStorage.GetObject<Dictionary<string, T>>(sKey, "{}", false) ?? new();
}
