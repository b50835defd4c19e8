/*
 * Puts an amount of one item into the inventory and reports which instances changed. Both public
 * forms end in the private AddByItemId, which rejects unusable counts and unknown items, sends
 * currency to the wallet, and otherwise tops up existing stacks before making new ones. The change
 * map is filled along the way, and an empty one tells the caller that nothing was added. Saving,
 * raising events and releasing the records are left to InsModule.
 */
using cfg;
using QXParam;

namespace QX;

public partial class ExpandIns
{
    /// <summary>Adds at once and returns the change map (empty when nothing was taken).</summary>
    public virtual Dictionary<string, InsChangeInfo> AddByItemId(string sItemId, double iCount, object? userData)
    {
        Dictionary<string, InsChangeInfo>? result = null;
        // The sink has run by the time this call returns, on the currency path too, so result can
        // be read straight away.
        AddByItemId(sItemId, iCount, null, map => result = map, userData);
        return result ?? new Dictionary<string, InsChangeInfo>();
    }

    /// <summary>Adds and completes once with the change map; a currency item completes when its fly-in ends.</summary>
    public virtual void AddByItemId(string sItemId, double iCount, Action<Dictionary<string, InsChangeInfo>>? completion, object? userData) =>
        AddByItemId(sItemId, iCount, completion, null, userData);

    // The synchronous form completes through its own sink (so a currency add returns its record at once) while the
    // wallet call carries no completion.
    void AddByItemId(string sItemId, double iCount, Action<Dictionary<string, InsChangeInfo>>? completion,
        Action<Dictionary<string, InsChangeInfo>>? syncSink, object? userData)
    {
        var map = new Dictionary<string, InsChangeInfo>();
        var done = completion ?? syncSink;
        if (!IsCountUsable(iCount))
        {
            qx.log.Warning("qx.item AddByItemId count <= 0");
            done?.Invoke(map);
            return;
        }
        var item = Module.ItemOrWarn(sItemId);
        if (item == null)
        {
            done?.Invoke(map);
            return;
        }
        // The record is built when the wallet calls back, so it carries the balance of that
        // moment.
        Action? moneyCompletion = completion == null ? null : () => completion(MoneyRecord(map, item, iCount));
        if (!checkTypeOfContinue(item, iCount, true, moneyCompletion, userData))
        {
            // Only the synchronous form reports here; with a completion given, syncSink is null
            // and the wallet's callback does the reporting, so neither form completes twice.
            syncSink?.Invoke(MoneyRecord(map, item, iCount));
            return;
        }
        // With a stack limit of 100 and stacks of 90 and 100, adding 130 puts 10 in the first,
        // skips the second and leaves 120 for new stacks of 100 and 20, if the instance limit
        // allows two more.
        double remainder = FillStacks(map, item, iCount);
        remainder = NewStacks(map, item, remainder);
        // A partial add still counts as success. When nothing fitted, the map is empty and
        // InsModule logs that case itself.
        if (remainder > 0 && map.Count > 0)
            qx.log.Warning("qx.ins AddByItemId no stack can take " + remainder.ToString(TString.Culture) + " of " + sItemId + ", dropped");
        done?.Invoke(map);
    }

    Dictionary<string, InsChangeInfo> MoneyRecord(Dictionary<string, InsChangeInfo> map, ModuleItemTable item, double iCount)
    {
        // GetFirstByItemId refreshes the count from the wallet, so the record shows the balance;
        // without an instance for the item the map gets no entry.
        var ins = GetSub().GetFirstByItemId(item.id!);
        if (ins != null) map[ins.id!] = InsChangeInfo.Create(ins.id!, item.id!, iCount, ins.count);
        return map;
    }

    double FillStacks(Dictionary<string, InsChangeInfo> map, ModuleItemTable item, double remainder)
    {
        foreach (var ins in Module.InstancesOf(item.id!))
        {
            if (remainder <= 0) break;
            double added;
            // Without a stack limit the first instance takes the whole remainder and the walk
            // ends.
            if (!HasStackLimit(item)) added = remainder;
            else if (ins.count < item.stackLimit) added = Math.Min(item.stackLimit, ins.count + remainder) - ins.count;
            else continue;
            ins.count += added;
            remainder -= added;
            map[ins.id!] = InsChangeInfo.Create(ins.id!, item.id!, added, ins.count);
        }
        return remainder;
    }

    double NewStacks(Dictionary<string, InsChangeInfo> map, ModuleItemTable item, double remainder)
    {
        // Full stacks count towards the instance limit as well.
        int iHave = Module.InstancesOf(item.id!).Count;
        while (remainder > 0 && (!HasInsLimit(item) || iHave < item.insLimit))
        {
            var ins = Module.NewInstance(item.id!, remainder, null);
            if (ins == null) break;
            iHave++;
            // Change and count are equal, which is how InsChangeEventArgs.GetAddInsList recognises
            // a created instance.
            map[ins.id!] = InsChangeInfo.Create(ins.id!, item.id!, ins.count, ins.count);
            // Clamped because an instance may hold more than was left: 0.5 remaining and an
            // instance of 1 give 0, not -0.5.
            remainder = Math.Max(0, remainder - ins.count);
        }
        return remainder;
    }
}
