using QX;

namespace QXParam;

/// <summary>One instance's share of an item change: what was added (or cut) and the count after it. Pooled.</summary>
public sealed class InsChangeInfo : IReference
{
    public string insId = "";
    public string itemId = "";
    public double changeCount;
    public double curCount;
    /// <summary>The change amounts gathered when one list add touches the instance several times.</summary>
    public List<double> list_change_count = new();

    public static InsChangeInfo Create(string sInsId, string sItemId, double iChangeCount, double iCurCount)
    {
        var info = ReferencePool.Acquire<InsChangeInfo>();
        info.insId = sInsId;
        info.itemId = sItemId;
        info.changeCount = iChangeCount;
        info.curCount = iCurCount;
        return info;
    }

    public void Clear()
    {
        insId = "";
        itemId = "";
        changeCount = 0;
        curCount = 0;
        list_change_count.Clear();
    }

    /// <summary>Returns every record of the map to the pool and empties it.</summary>
    public static void ReleaseAll(Dictionary<string, InsChangeInfo>? map)
    {
        if (map == null) return;
        foreach (var info in map.Values) ReferencePool.Release(info);
        map.Clear();
    }
}
