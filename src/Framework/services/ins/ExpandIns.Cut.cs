using QXParam;

namespace QX;

public partial class ExpandIns
{
    /// <summary>Empties the item's stacks in order and deletes the empty ones; a currency item cuts the wallet.
    /// Returns the change map, empty when nothing was cut (a wallet refusal included).</summary>
    public virtual Dictionary<string, InsChangeInfo> CutByItemId(string sItemId, double iCount, object? userData)
    {
        var map = new Dictionary<string, InsChangeInfo>();
        if (!IsCountUsable(iCount))
        {
            qx.log.Warning("qx.item CutByItemId count <= 0");
            return map;
        }
        var item = Module.ItemOrWarn(sItemId);
        if (item == null) return map;
        var types = GetSub().EventType;
        if (item.type == types.gold || item.type == types.diamond)
        {
            bool bCut = item.type == types.gold ? _payCommon!.ReduceGold(iCount) : _payCommon!.ReduceDiamond(iCount);
            if (!bCut)
            {
                qx.log.Warning("qx.ins CutByItemId the wallet refused " + iCount.ToString(TString.Culture) + " of " + sItemId);
                return map;
            }
            var wallet = GetSub().GetFirstByItemId(sItemId);
            if (wallet != null) map[wallet.id!] = InsChangeInfo.Create(wallet.id!, sItemId, iCount, wallet.count);
            return map;
        }
        double remainder = iCount;
        // A snapshot: emptied stacks are deleted from the saved map while the walk goes on.
        foreach (var ins in Module.InstancesOf(sItemId).ToArray())
        {
            if (remainder <= 0) break;
            if (ins.count > remainder)
            {
                ins.count -= remainder;
                remainder = 0;
                map[ins.id!] = InsChangeInfo.Create(ins.id!, sItemId, 0, ins.count);
                continue;
            }
            remainder -= ins.count;
            ins.count = 0;
            map[ins.id!] = InsChangeInfo.Create(ins.id!, sItemId, 0, 0);
            Module.Delete(ins.id!, userData);
        }
        return map;
    }
}
