/*
 * Answers what the inventory holds and how much can be added or cut. Currency balances live in the
 * wallet, so instances are handed out through Get, which copies the balance into the stored row
 * first. Reading a count straight from Instances can therefore give an old balance.
 */
using cfg;

namespace QX;

public sealed partial class InsModule
{
    /// <summary>The instance; a wallet-backed one first takes the wallet's balance as its count.</summary>
    public ModuleInsTable? Get(string sId)
    {
        if (string.IsNullOrEmpty(sId) || !Instances.TryGetValue(sId, out var ins)) return null;
        var item = ItemRow(ins.itemId);
        if (item?.type == _eventType.gold) ins.count = qx.pay.GetGold();
        else if (item?.type == _eventType.diamond) ins.count = qx.pay.GetDiamond();
        // This is the stored row itself, not a copy, so a caller's changes reach the inventory.
        return ins;
    }

    public List<ModuleInsTable> GetAll(bool bSpecial = false)
    {
        var result = new List<ModuleInsTable>();
        foreach (string sId in Instances.Keys)
            if (Array.IndexOf(lSpecialIds, sId) < 0 && Get(sId) is { } ins) result.Add(ins);
        return result;
    }

    public ModuleInsTable? GetFirstByItemId(string sItemId)
    {
        foreach (var ins in Instances.Values)
            if (ins.itemId == sItemId) return Get(ins.id!);
        return null;
    }

    public List<ModuleInsTable> GetListByItemId(string sItemId)
    {
        var item = ItemRow(sItemId);
        // Currency instances are looked up by the type name, so items of type gold all resolve to
        // the instances whose item id is "gold".
        string? sMatch = item?.type == _eventType.gold ? _eventType.gold : item?.type == _eventType.diamond ? _eventType.diamond : sItemId;
        var result = new List<ModuleInsTable>();
        // Get only refreshes a wallet-backed count, so the map can be walked as it is.
        foreach (var ins in Instances.Values)
            if (ins.itemId == sMatch && Get(ins.id!) is { } got) result.Add(got);
        return result;
    }

    public double GetCanAddCount(string sItemId)
    {
        var item = ItemOrWarn(sItemId);
        if (item == null) return 0;
        // Here -1 means no limit, so callers must test for it before comparing amounts.
        if (item.insLimit == -1 || item.stackLimit == -1) return -1;
        // A stack limit of 100 and an instance limit of 3 with 250 held leave 50; holding more
        // than 300 gives 0.
        return Math.Max(0, item.stackLimit * item.insLimit - GetCountByItemId(sItemId));
    }

    public double GetCanCutCount(string sItemId)
    {
        double sum = 0;
        foreach (var ins in GetListByItemId(sItemId)) sum += ins.count;
        return sum;
    }

    /// <summary>
    /// Ordinary items are summed over their instances and currency is read from the wallet; an
    /// unknown item counts as 0.
    /// </summary>
    public double GetCountByItemId(string sItemId)
    {
        var item = ItemRow(sItemId);
        return item == null ? 0 : expand.GetCountByTypeOrItemId(item);
    }
}
