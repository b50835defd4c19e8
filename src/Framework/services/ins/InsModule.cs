/*
 * Keeps the player's item stacks in a saved record, mapped by instance id, and builds the two
 * replaceable parts that work with them. The constructor creates the parts, gives each this module
 * and starts it, and only then calls initLocalData(). onCheckLocalData repairs the record and
 * grants the start instances of the ins table, each id once. NewInstance adds a stack under a
 * given or counted id and lets the expand part fill it, but neither saves nor raises an event
 * itself. Event passes a change map to the subscribers, and Shutdown empties the record after
 * blocking Save.
 */
using cfg;
using QX.Parts;
using QXParam;

namespace QX;

/// <summary>The player's item instances: saved stacks of the item table's items ("InsModuleData"). Every change is
/// reported to the add or cut handler as a map of per-instance records; gold and diamonds live in the wallet.</summary>
public sealed partial class InsModule : ModuleAbstract, IInsModule
{
    /// <summary>The wallet-backed instances: never deleted, left out of <see cref="GetAll"/>.</summary>
    public static readonly string[] lSpecialIds = ["sys_gold", "sys_diamond"];

    public readonly ExpandIns expand;
    public readonly PartInsNoEnough partInsNoEnough;
    Action<InsChangeEventArgs>? _insAddChangeEventHandler;
    Action<InsChangeEventArgs>? _insCutChangeEventHandler;
    readonly EnumInsType _eventType = new();
    bool _bClosed;

    public InsModule()
    {
        expand = Create<ExpandIns>("MyExpandIns");
        partInsNoEnough = Create<PartInsNoEnough>("MyPartInsNoEnough");
        // Each part is given its owner before OnStart, so that OnStart can already call GetSub().
        // Both run before initLocalData(), so a custom part must not count on the start instances
        // being there yet.
        expand.SetSub(this);
        expand.OnStart();
        partInsNoEnough.SetSub(this);
        partInsNoEnough.OnStart();
        initLocalData();
        bInitEnd = true;
    }

    static T Create<T>(string sGameClass) where T : class, new()
    {
        // A game replaces a part by declaring a class of this name. No such class means the
        // framework's own part; a class that does not derive from T is logged and the framework's
        // part is used, so the result is not null.
        var type = TAssembly.GetType(sGameClass);
        if (type == null) return new T();
        if (typeof(T).IsAssignableFrom(type) && Activator.CreateInstance(type) is T custom) return custom;
        qx.log.Error(sGameClass + " must derive from " + typeof(T).Name);
        return new T();
    }

    public EnumInsType EventType => _eventType;

    public event Action<InsChangeEventArgs>? InsAddChangeEventHandler
    {
        add => _insAddChangeEventHandler += value;
        remove => _insAddChangeEventHandler -= value;
    }

    public event Action<InsChangeEventArgs>? InsCutChangeEvenHandler
    {
        add => _insCutChangeEventHandler += value;
        remove => _insCutChangeEventHandler -= value;
    }

    internal InsLocalData Data => getLocalStorage<InsLocalData>(true);

    internal Dictionary<string, ModuleInsTable> Instances => Data.dInstance;

    /// <summary>The item's instances in map order.</summary>
    internal List<ModuleInsTable> InstancesOf(string sItemId)
    {
        // The list is built anew on each call, so a caller may add or remove instances in the map
        // while walking it. The records inside are the live ones.
        var result = new List<ModuleInsTable>();
        foreach (var ins in Instances.Values)
            if (ins.itemId == sItemId) result.Add(ins);
        return result;
    }

    internal static ModuleItemTable? ItemRow(string? sItemId)
    {
        // Null covers three cases: an empty id, config tables that are not loaded, and an id the
        // table lacks.
        if (string.IsNullOrEmpty(sItemId)) return null;
        var tables = qx.config.dData;
        return tables?.TbModuleItem.GetOrDefault(sItemId);
    }

    /// <summary>The item's row; an id the item table lacks is a warning.</summary>
    internal ModuleItemTable? ItemOrWarn(string sItemId)
    {
        var item = ItemRow(sItemId);
        if (item == null) qx.log.Warning("qx.ins item id no exist to item.txt: " + sItemId);
        return item;
    }

    protected override void onCheckLocalData()
    {
        var config = qx.config.dData;
        if (config == null) qx.log.Warning("qx.config.GetTable Fail table::ins.txt or item.txt -> qx.item init Fail");
        var data = getLocalStorage<InsLocalData>(true);
        // Zero marks a record that was never set up. Counting starts at 1000, so the first counted
        // id is "auto_1000".
        if (data.iNonDuplicateID == 0)
        {
            data.iNonDuplicateID = 1000;
            data.dInstance = new Dictionary<string, ModuleInsTable>();
            data.lInitInfo = new List<string>();
        }
        // A stored record missing its collections keeps what it has and gains empty ones.
        data.dInstance ??= new Dictionary<string, ModuleInsTable>();
        data.lInitInfo ??= new List<string>();
        // Without tables nothing is granted and no id is marked, so the start instances can still
        // be granted by a later check.
        if (config == null) return;
        foreach (var row in config.TbModuleIns.DataList)
        {
            string sId = row.id ?? "";
            // lInitInfo remembers the ids already granted. A start instance that was used up and
            // removed therefore does not come back at the next check.
            if (sId.Length == 0 || data.lInitInfo.Contains(sId)) continue;
            // An instance already stored under this id keeps its own count and is only marked as
            // granted.
            if (!data.dInstance.ContainsKey(sId))
            {
                if (ItemRow(row.itemId) == null) qx.log.Error("qx.ins init Fail ins's id:{sId} itemId:{temp.itemId} no exist to item.txt");
                data.dInstance[sId] = new ModuleInsTable(sId, row.itemId, row.count);
            }
            data.lInitInfo.Add(sId);
        }
    }

    internal void Save()
    {
        // After Shutdown the collections are empty; writing them would replace the player's stored
        // stacks.
        if (_bClosed) return;
        saveData();
    }

    /// <summary>Makes an instance of the item holding up to one stack of <paramref name="iCount"/>; with an id that
    /// exists already, that instance.</summary>
    public ModuleInsTable? NewInstance(string sItemId, double iCount, string? sId)
    {
        var data = Data;
        if (string.IsNullOrEmpty(sId))
        {
            do
            {
                // The counter moves on even when the id is taken: with 1000 and "auto_1000" in the
                // map, the next try is "auto_1001" and the counter ends at 1002.
                sId = "auto_" + data.iNonDuplicateID.ToString(TString.Culture);
                data.iNonDuplicateID++;
                if (data.iNonDuplicateID == long.MaxValue) qx.log.Error("qx.ins NewInstance iNonDuplicateID Reached MaxValue");
            } while (data.dInstance.ContainsKey(sId) && data.iNonDuplicateID < long.MaxValue);
        }
        else if (data.dInstance.TryGetValue(sId, out var existing)) return existing;
        // Reached only for an id not in the map. An existing instance was returned above whatever
        // iCount says.
        if (iCount <= 0)
        {
            data.dInstance.Remove(sId);
            return null;
        }
        var item = ItemOrWarn(sItemId);
        if (item == null) return null;
        var ins = new ModuleInsTable { id = sId };
        expand.InitInstance(ins, item, iCount);
        // Stored only after InitInstance has returned, so an exception there leaves no half-filled
        // instance in the map.
        data.dInstance[sId] = ins;
        return ins;
    }

    /// <summary>Calls the add or cut handler with the map; the records stay the caller's.</summary>
    void Event(Dictionary<string, InsChangeInfo> map, string sItemId, double iCount, bool bAdd, object? userData)
    {
        var handler = bAdd ? _insAddChangeEventHandler : _insCutChangeEventHandler;
        if (handler == null) return;
        // The event's count is signed: 5 items cut arrive as -5, 5 added as 5.
        var e = InsChangeEventArgs.Create(map, sItemId, bAdd ? iCount : -iCount, userData);
        // The argument goes back to the pool even when a handler throws, so handlers must not keep
        // it after they return.
        try { handler(e); }
        finally { ReferencePool.Release(e); }
    }

    public override void Shutdown()
    {
        // Set before the collections are cleared, so that a Save() from here on writes nothing.
        _bClosed = true;
        if (_dLocalStorage is InsLocalData data)
        {
            data.dInstance.Clear();
            data.lInitInfo.Clear();
        }
        base.Shutdown();
        _insAddChangeEventHandler = null;
        _insCutChangeEventHandler = null;
    }
}
