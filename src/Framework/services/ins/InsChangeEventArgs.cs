using QXParam;

namespace QX;

/// <summary>The argument of the item module's change handlers. Pooled: handlers read it during the call and keep nothing.</summary>
public sealed class InsChangeEventArgs : TEventArgs
{
    public Dictionary<string, InsChangeInfo>? dChangeInsInfo;
    public string itemId = "";
    /// <summary>Positive for an add, negative for a cut.</summary>
    public double count;
    public object? userData;

    public static InsChangeEventArgs Create(Dictionary<string, InsChangeInfo> dChangeInsInfo, string sItemId, double iCount, object? userData)
    {
        var e = ReferencePool.Acquire<InsChangeEventArgs>();
        e.dChangeInsInfo = dChangeInsInfo;
        e.itemId = sItemId;
        e.count = iCount;
        e.userData = userData;
        e.setParam(dChangeInsInfo, sItemId, userData, null, null);
        return e;
    }

    /// <summary>The instances this change created (added count equal to the count after it).</summary>
    public List<string>? GetAddInsList()
    {
        if (dChangeInsInfo == null || dChangeInsInfo.Count == 0) return null;
        var result = new List<string>();
        foreach (var info in dChangeInsInfo.Values)
            if (info.changeCount == info.curCount) result.Add(info.insId);
        return result;
    }

    public List<string>? GetAddItemIdList()
    {
        if (dChangeInsInfo == null || dChangeInsInfo.Count == 0) return null;
        var result = new List<string>();
        foreach (var info in dChangeInsInfo.Values)
            if (info.changeCount == info.curCount && !result.Contains(info.itemId)) result.Add(info.itemId);
        return result;
    }

    public List<string>? GetDestroyList()
    {
        if (dChangeInsInfo == null || dChangeInsInfo.Count == 0) return null;
        var result = new List<string>();
        foreach (var info in dChangeInsInfo.Values)
            if (info.curCount == 0) result.Add(info.insId);
        return result;
    }

    // The records belong to whoever made the map; releasing the argument only lets go of it.
    public override void Clear()
    {
        base.Clear();
        dChangeInsInfo = null;
        itemId = "";
        count = 0;
        userData = null;
    }
}
