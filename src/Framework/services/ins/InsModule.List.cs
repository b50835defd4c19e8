/*
 * Adds a list of items as one operation, with one save and at most one result window at the end.
 * Each entry goes through expand and raises its own add event, then Merge folds its map into a
 * running total that Finish saves and hands on. One form works straight through; the other counts
 * completions, because currency entries may finish later than the rest. An entry that adds nothing
 * is logged and doesn't stop the others.
 */
using cfg;
using QXParam;

namespace QX;

public sealed partial class InsModule
{
    public bool AddByItemList(List<ItemIdAndCount> lItem, string? sWindowName = null, object? otherData = null, bool pauseCoveredUIForm = false)
    {
        if (lItem == null || lItem.Count == 0) return false;
        Dictionary<string, InsChangeInfo>? total = null;
        foreach (var entry in lItem)
        {
            var map = expand.AddByItemId(entry.itemId ?? "", entry.count, pauseCoveredUIForm);
            if (map.Count == 0)
            {
                qx.log.Warning(TString.format("qx.ins AddByItemList iCount == 0 sItemId:{0},iCount:{1} , Can MaxCount", entry.itemId, entry.count));
                continue;
            }
            // Has to precede Merge, which either keeps this map as the total or empties it.
            Event(map, entry.itemId ?? "", entry.count, true, pauseCoveredUIForm);
            total = Merge(total, map);
        }
        return Finish(total, sWindowName, otherData, pauseCoveredUIForm);
    }

    /// <summary>
    /// funAction runs after the last entry has completed, even if none of them added anything. A
    /// null or empty list returns without calling it.
    /// </summary>
    public void AddByItemList(List<ItemIdAndCount> lItem, Action? funAction, string? sWindowName = null, object? otherData = null, bool pauseCoveredUIForm = false)
    {
        if (lItem == null || lItem.Count == 0) return;
        Dictionary<string, InsChangeInfo>? total = null;
        int iDone = 0, iCount = lItem.Count;
        // Walks a copy, since callbacks and event handlers can run inside the loop and might
        // change the caller's list.
        foreach (var entry in lItem.ToArray())
        {
            // Id and count are copied out because the callback may run later, when the entry could
            // hold other values.
            string sItemId = entry.itemId ?? "";
            double count = entry.count;
            expand.AddByItemId(sItemId, count, map =>
            {
                // Empty results are counted too; leaving them out would keep iDone below iCount,
                // and neither Finish nor funAction would run.
                iDone++;
                if (map.Count == 0)
                    qx.log.Warning(TString.format("qx.ins AddByItemList iCount == 0 sItemId:{0},iCount:{1} , Can MaxCount", sItemId, count));
                else
                {
                    Event(map, sItemId, count, true, otherData);
                    total = Merge(total, map);
                }
                if (iDone != iCount) return;
                Finish(total, sWindowName, otherData, pauseCoveredUIForm);
                funAction?.Invoke();
            }, otherData);
        }
    }

    /// <summary>Folds the map into the total: the first map becomes it; a later record of an instance already there adds
    /// its change to that record (and is released), a new instance's record joins.</summary>
    static Dictionary<string, InsChangeInfo> Merge(Dictionary<string, InsChangeInfo>? total, Dictionary<string, InsChangeInfo> map)
    {
        if (total == null)
        {
            foreach (var info in map.Values) info.list_change_count.Add(info.changeCount);
            // The total is now this very map, so the caller must not release or clear it.
            return map;
        }
        foreach (var (sInsId, info) in map)
        {
            if (total.TryGetValue(sInsId, out var known))
            {
                // Adding 5 and then 3 to an instance that held 10 gives a change of 8, a count of
                // 18 and the list 5, 3. The count is replaced, not summed, as the later record
                // already includes the earlier add.
                known.changeCount += info.changeCount;
                known.list_change_count.Add(info.changeCount);
                known.curCount = info.curCount;
                ReferencePool.Release(info);
            }
            else
            {
                info.list_change_count.Add(info.changeCount);
                total.Add(sInsId, info);
            }
        }
        // Each record has either moved into the total or gone back to the pool, so nothing may be
        // reached through the old map any more.
        map.Clear();
        return total;
    }

    /// <summary>
    /// Takes over the total from both list forms; false means that no entry added anything.
    /// </summary>
    bool Finish(Dictionary<string, InsChangeInfo>? total, string? sWindowName, object? otherData, bool pauseCoveredUIForm)
    {
        if (total == null || total.Count == 0)
        {
            qx.log.Warning("qx.ins AddByItemList iCount == 0 , Can MaxCount");
            return false;
        }
        Save();
        // The window takes the records and returns them to the pool; without one they go back here.
        if (!string.IsNullOrEmpty(sWindowName)) qx.window.ShowWindow(sWindowName, total, otherData, pauseCoveredUIForm);
        else InsChangeInfo.ReleaseAll(total);
        return true;
    }
}
