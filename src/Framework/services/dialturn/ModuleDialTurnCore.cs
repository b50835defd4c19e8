/*
 * Keeps one saved record per wheel and answers from it whether a spin is free and how many are
 * left. The constructor loads the records, groups the table rows by wheel, refreshes the free
 * flags and builds the show lists, in that order because each step reads what the earlier ones
 * filled. Afterwards the wheel window asks for the free state, and a booked prize or a new day
 * changes the counters, rechecks the flags and saves. While the module is off, Data is null and
 * the record lookups give null, zero or an empty result.
 */
using cfg;

namespace QX;

/// <summary>The lucky wheels of the wheel table ("tbmoudledialtrun"), their saved state ("ModuleDialTurnCoreData"),
/// free spins by time or by count, and the prize of each spin.</summary>
public sealed partial class ModuleDialTurnCore : ModuleAbstract, IModuleDialTurnCore
{
    /// <summary>Each wheel's rows in table order.</summary>
    readonly Dictionary<int, List<ModuleDialTrunTable>> dGroupInfo = new();
    /// <summary>Each wheel's show list: at most one row per slot.</summary>
    readonly Dictionary<int, List<ModuleDialTrunTable>> dGroupShowInfo = new();
    readonly bool _bOpen;
    bool _bClosed;

    public ModuleDialTurnCore()
    {
        if (!ModuleDialTurnConfig.instance.bOpenModule)
        {
            qx.log.Warning("ModuleDialTurnConfig bOpenModule == false");
            bInitEnd = true;
            return;
        }
        // Must be set before the steps below: Data answers null and Save does nothing until it is
        // true.
        _bOpen = true;
        initLocalData();
        GroupRows();
        onCheckFree();
        RebuildShowLists();
        bInitEnd = true;
    }

    /// <summary>
    /// Read while the show lists are being rebuilt, so a filter set after construction takes effect
    /// at the next rebuild, such as the one after a booked prize.
    /// </summary>
    public Func<int, bool>? on_IsAddGrid_toDialTurn { get; set; }

    /// <summary>
    /// Runs inside IsFree, so its answer also becomes the flag that onCheckFree stores.
    /// </summary>
    public Func<int, bool, bool>? on_IsFree_Use { get; set; }

    /// <summary>The saved map from wheel id to its record; null while the module is off.</summary>
    Dictionary<int, DialTurnLocalData>? Data => _bOpen ? getLocalStorage<Dictionary<int, DialTurnLocalData>>(true) : null;

    static long Now() => qx.time.GetDateTime(true);

    static ModuleDialTurnConfig Config => ModuleDialTurnConfig.instance;

    protected override void onCheckLocalData()
    {
        var data = getLocalStorage<Dictionary<int, DialTurnLocalData>>(true);
        // A record spoilt in storage is replaced, so no operation meets a null one.
        foreach (int id in data.Where(p => p.Value == null).Select(p => p.Key).ToList())
            data[id] = new DialTurnLocalData();
        foreach (var record in data.Values) record.dGain ??= new Dictionary<int, int>();
        // The settings seed only an empty map; wheels added to the table or the timed settings
        // later get their records in GroupRows.
        if (data.Count > 0) return;
        foreach (var info in Config.lInfo ?? [])
            if (info != null) data.TryAdd(info.iTurnId, new DialTurnLocalData());
    }

    void Save()
    {
        if (_bClosed || !_bOpen) return;
        saveData();
    }

    void GroupRows()
    {
        var data = Data!;
        var rows = qx.config.dData?.TbMoudleDialTrun.DataList;
        if (rows == null) qx.log.Warning("ModuleDialTurnCore: the wheel table is missing");
        foreach (var row in rows ?? [])
        {
            // A wheel found only in the table still gets a record, so its gains can be counted.
            if (!data.ContainsKey(row.type)) data[row.type] = new DialTurnLocalData();
            if (!dGroupInfo.TryGetValue(row.type, out var list)) dGroupInfo[row.type] = list = [];
            list.Add(row);
        }
        // Each start of the program begins a new free-time interval.
        long now = Now();
        bool bChanged = false;
        foreach (var info in Config.lInfo ?? [])
        {
            if (info is not { bTimeFree: true }) continue;
            if (!data.TryGetValue(info.iTurnId, out var record)) data[info.iTurnId] = record = new DialTurnLocalData();
            record.iFreeTime = now;
            bChanged = true;
        }
        if (bChanged) Save();
    }

    public DialTurnLocalData? GetLocalData(int typeID) => Data is { } data && data.TryGetValue(typeID, out var record) ? record : null;

    public long GetPreFreeTime(int typeID) => GetLocalData(typeID)?.iFreeTime ?? 0;

    public bool IsFree(int typeId)
    {
        bool bFree = false;
        // A wheel lacking a record or a settings entry starts as not free. With iFreeTime 1000 and
        // an interval of 120, a timed wheel is free from 1120 on; a counted wheel with iFree_count
        // 2 is free while iFreeGain is 0 or 1.
        if (GetLocalData(typeId) is { } record && Config.getInfo(typeId) is { } info)
            bFree = info.bTimeFree
                ? Now() >= record.iFreeTime + info.iTimeFree_interval
                : info.iFree_count > 0 && record.iFreeGain < info.iFree_count;
        return on_IsFree_Use is { } hook ? hook(typeId, bFree) : bFree;
    }

    public void onCheckFree()
    {
        if (Data is not { } data) return;
        bool bChanged = false;
        foreach (int typeId in dGroupInfo.Keys)
        {
            if (!data.TryGetValue(typeId, out var record)) continue;
            bool bFree = IsFree(typeId);
            // Storage is written only when a flag flips, so repeated checks cost no save.
            if (record.bFree == bFree) continue;
            record.bFree = bFree;
            bChanged = true;
        }
        if (bChanged) Save();
    }

    public int GetFreeCount(int typeId)
    {
        if (GetLocalData(typeId) is not { } record || Config.getInfo(typeId) is not { } info) return 0;
        // Uses the flag from the last onCheckFree instead of testing the clock again, so the
        // answer is as fresh as that check.
        if (info.bTimeFree) return record.bFree ? 1 : 0;
        if (info.iFree_count == -1) return 0;
        // Clamped because the saved count can exceed the setting: 3 spins taken against a limit
        // lowered to 1 gives 0, not -2.
        return Math.Max(0, info.iFree_count - record.iFreeGain);
    }

    public void ShowDailTurn(int typeId)
    {
        if (Config.getInfo(typeId) is not { } info) return;
        if (GetLocalData(typeId) is not { } record)
        {
            qx.log.Warning("ModuleDialTurnCore.ShowDailTurn: no record of wheel " + typeId.ToString(TString.Culture));
            return;
        }
        // Stored before the window opens, so the window's own code already sees the new opening
        // time.
        record.iOpenTime = Now();
        Save();
        qx.window.ShowWindow(info.sWindow_name, typeId, false);
    }

    protected override void onNewDay(TEventArgs e)
    {
        if (Data is not { } data) return;
        foreach (var info in Config.lInfo ?? [])
        {
            if (info == null || !data.TryGetValue(info.iTurnId, out var record)) continue;
            // Only the daily counters restart; iFreeTime and the gain counts carry over, so timed
            // waits and capped prizes continue across days.
            record.iFreeGain = 0;
            record.iAdGain = 0;
        }
        // Comes after the reset, so counted wheels are judged by their fresh counters.
        onCheckFree();
        // Saves even when no flag flipped, since onCheckFree would then leave the reset counters
        // unsaved.
        Save();
    }

    public override void Shutdown()
    {
        // Set before the base shutdown, so a Save reached during or after it writes nothing.
        _bClosed = true;
        base.Shutdown();
    }
}
