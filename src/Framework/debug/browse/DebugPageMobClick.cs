/*
 * Fills two linked lists from the simulated analytics map and keeps them in step with the toggles.
 * Filling the left list records, for each row, the identity hash of its toggle's object against
 * the full event id. Update polls the toggle group, and when the active row's hash changes it
 * looks up the id and refills the right list. The view toggles set bPluginMobClick and rebuild the
 * left list, which also empties the right one. A refresh whose container has not been bound
 * returns without doing anything.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The overlay page "统计": the analytics counts kept without a host, ids with their number of labels on the
/// left, the selected id's labels with their counts on the right, split into main-package and plug-in ids.</summary>
public sealed partial class DebugPageMobClick : DebugSubPageBase
{
    /// <summary>The word before a platform name ("ios", "pc", "android") that marks a platform tag in a shown title;
    /// empty removes nothing.</summary>
    public static string sPlatformTagWord = "";

    /// <summary>
    /// Label counts behind the right column: an empty dictionary when no id is chosen, null when
    /// the id is unknown or after a clear.
    /// </summary>
    public Dictionary<string, int>? m_dCurEventInfo;
    public Transform? LeftContainer;
    public Transform? RightContainer;
    /// <summary>
    /// Needed because a row shows the shortened title, from which the full event id cannot be
    /// recovered.
    /// </summary>
    public readonly Dictionary<int, string> dEventMap_toggleGoHash2EvName = new();
    public ToggleGroup? toggleGroup;
    public ToggleGroup? toggleGroupBtn;
    /// <summary>
    /// Identity hash of the row last handled by Update, so the right column is rebuilt on a change
    /// and not at every frame.
    /// </summary>
    public int curSelectedEventNodeHash;
    public bool bPluginMobClick;

    public override string sName => "统计";
    public override int iOrder => 0;

    /// <summary>The id or label as shown: every platform tag removed; the counts stay under the full text.</summary>
    public static string ShownTitle(string sTitle)
    {
        if (sPlatformTagWord.Length == 0) return sTitle;
        // With the word "_", "login_ios" is shown as "login". Two ids that differ only in their
        // tag therefore look alike in the list but remain separate rows.
        foreach (string sPlatform in s_lPlatforms) sTitle = sTitle.Replace(sPlatformTagWord + sPlatform, "", StringComparison.Ordinal);
        return sTitle;
    }

    static readonly string[] s_lPlatforms = ["ios", "pc", "android"];

    protected override void Start() => RefreshLeftNodes();

    protected override void Update()
    {
        var on = toggleGroup?.GetActiveTogglesByZero();
        if (on == null) return;
        // Must be the same hash of the same object that GenerateLeftNodeLine stored: the toggle's
        // scene object, not the row around it.
        int iHash = RuntimeHelpers.GetHashCode(on.SceneObject);
        if (iHash == curSelectedEventNodeHash) return;
        curSelectedEventNodeHash = iHash;
        if (dEventMap_toggleGoHash2EvName.TryGetValue(iHash, out string? sEvent)) RefreshRightNodes(sEvent);
    }

    public void RefreshLeftNodes()
    {
        if (LeftContainer == null) return;
        ClearLayoutNodes(LeftContainer);
        string sApp = qx.package.GetCurrentName();
        var view = new Dictionary<string, Dictionary<string, int>>();
        // An id belongs to the plug-in view when it starts with the current package name, compared
        // case-sensitively. With the name "game", "game_start" appears only while the flag is true
        // and "login" only while it is false.
        foreach (var (sEvent, labels) in qx.mobClick.GetSimulationMap())
            if (sEvent.StartsWith(sApp, StringComparison.Ordinal) == bPluginMobClick) view[sEvent] = labels;
        GenerateLeftNodeLine(LeftContainer, view);
        // The empty id gives an empty label list, so labels of a row that has just been removed do
        // not stay on screen.
        RefreshRightNodes("");
    }

    public void RefreshRightNodes(string sEvent)
    {
        if (RightContainer == null) return;
        ClearLayoutNodes(RightContainer);
        var map = qx.mobClick.GetSimulationMap();
        // For a known id this is the dictionary held in the map, not a copy made here, so
        // OnClearEvents empties that very object.
        m_dCurEventInfo = sEvent.Length == 0 ? new Dictionary<string, int>() : map.GetValueOrDefault(sEvent);
        GenerateRightNodeLine(RightContainer, m_dCurEventInfo, map);
    }

    /// <summary>
    /// Adds one row per id and rebuilds the hash table with them. It does not remove old rows;
    /// callers that refill must call ClearLayoutNodes first.
    /// </summary>
    public void GenerateLeftNodeLine(Transform parent, Dictionary<string, Dictionary<string, int>>? map)
    {
        if (map == null) return;
        dEventMap_toggleGoHash2EvName.Clear();
        foreach (var (sEvent, labels) in map)
        {
            var line = Line(
                EleStyle.ToggleLayout(ShownTitle(sEvent), false, false, null, toggleGroup, "ToggleLayout", 18),
                Cell("text_totalNum", labels.Count.ToString(CultureInfo.InvariantCulture), 52));
            Utils.GenerateNodes([line], s_dLeftLineStyles, parent);
            // Only possible after GenerateNodes, which sets the go of the nodes. Child 0 is the
            // toggle, as Line puts its first argument first.
            dEventMap_toggleGoHash2EvName[RuntimeHelpers.GetHashCode(line.lChild![0]!.go!)] = sEvent;
        }
    }

    public void GenerateRightNodeLine(Transform parent, Dictionary<string, int>? dCurEventInfo, Dictionary<string, Dictionary<string, int>>? map)
    {
        if (dCurEventInfo == null || map == null) return;
        foreach (var (sLabel, iCount) in dCurEventInfo)
            Utils.GenerateNodes([Line(Cell("text_tab", ShownTitle(sLabel), 238), Cell("text_num", iCount.ToString(CultureInfo.InvariantCulture), 52))], null, parent);
    }

    public void ClearLayoutNodes(Transform container)
    {
        // Runs backwards because detaching a child shifts the indices of those after it.
        for (int i = container.ChildCount - 1; i >= 0; i--)
        {
            var child = container.GetChild(i);
            // The row's toggle leaves the group at once, so the next frame's look sees only live rows.
            foreach (var toggle in child.SceneObject.GetComponentsInChildren<Toggle>(true)) toggle.Group = null;
            child.SetParent(null, false);
            EngineObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>
    /// Resets the counts first, then drops the rows of both columns directly, without rebuilding
    /// the lists.
    /// </summary>
    public void OnClearEvents()
    {
        qx.mobClick.ResetSimulation();
        m_dCurEventInfo?.Clear();
        m_dCurEventInfo = null;
        if (LeftContainer != null) ClearLayoutNodes(LeftContainer);
        if (RightContainer != null) ClearLayoutNodes(RightContainer);
    }

    public void OnBtnClose() => EngineObject.Destroy(SceneObject);

    /// <summary>
    /// Both view handlers agree on the flag: main switched on and plug-in switched off each give
    /// false. In a change of view the order of the two calls therefore does not matter. Switching
    /// main off by itself shows the plug-in ids.
    /// </summary>
    public void OnToggleMain(bool isOn)
    {
        bPluginMobClick = !isOn;
        RefreshLeftNodes();
    }

    public void OnTogglePlugin(bool isOn)
    {
        bPluginMobClick = isOn;
        RefreshLeftNodes();
    }
}
