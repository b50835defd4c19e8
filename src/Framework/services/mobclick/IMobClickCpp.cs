using System.Collections.Generic;

namespace QX;

/// <summary>The analytics module (<c>qx.mobClick</c>).</summary>
public interface IMobClickCpp
{
    /// <summary>The table of analytics ids.</summary>
    EnumMobClickType EventType { get; }
    /// <summary>Counts per event id and label of the events sent without a host, loaded on first use.</summary>
    Dictionary<string, Dictionary<string, int>> GetSimulationMap();
    /// <summary>Reports one event; an empty label becomes "-". <paramref name="bDebug"/> sends it once per install;
    /// <paramref name="bPrefix"/> true keeps the id as given.</summary>
    void Event(string sEventID, string? sLabel = null, bool bDebug = false, bool bPrefix = false);
    void Event(string sEventID, int iLabel, bool bDebug = false, bool bPrefix = false);
    /// <summary>Reports the value rounded down to its step and capped, as "prefix_value" or the bare value.</summary>
    void EventGroup(string sEventID, int iValue, int iStep, int iMax, string? sValuePrefix = null);
    void OnVideoAD(string sValue);
    /// <summary>Forgets every simulated count and once-only event, in memory and in storage.</summary>
    void ResetSimulation();
    void TenjinEvent(string eventName, int eventValue, bool bDebug = false, bool bPrefix = false);
    void TenjinEvent(string eventName, string? eventValue, bool bDebug = false, bool bPrefix = false);
    void FirebaseEvent(string eventName, int eventValue, bool bDebug = false, bool bPrefix = false);
    void FirebaseEvent(string eventName, string? eventValue, bool bDebug = false, bool bPrefix = false);
}
