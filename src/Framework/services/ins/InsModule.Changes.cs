/*
 * Changes the inventory one item or instance at a time and tells listeners about it. The rules in
 * expand do the work and return a change map; an empty map means nothing happened, and the method
 * returns false without saving. Otherwise the order is fixed: save, raise the event, then release
 * the pooled records.
 */
using cfg;
using QXParam;

namespace QX;

public sealed partial class InsModule
{
    public bool IsMoneyByItemId(string sItemId, string? sType = null) => expand.IsMoneyByItemId(sItemId, sType);

    public bool AddByItemId(string sItemId, double iCount, object? userData = null)
    {
        if (string.IsNullOrEmpty(sItemId)) return false;
        var map = expand.AddByItemId(sItemId, iCount, userData);
        if (map.Count == 0)
        {
            qx.log.Warning(TString.format("qx.ins AddByItemId iCount == 0 sItemId:{0},iCount:{1} , Can MaxCount", sItemId, iCount));
            return false;
        }
        Save();
        Event(map, sItemId, iCount, true, userData);
        // Comes after the event because the handlers read these records during the call; once
        // released, they are cleared and may be reused.
        InsChangeInfo.ReleaseAll(map);
        return true;
    }

    public bool Delete(string sId, object? userData = null)
    {
        // Instances listed in lSpecialIds can't be deleted here; GetAll leaves the same ones out.
        if (string.IsNullOrEmpty(sId) || Array.IndexOf(lSpecialIds, sId) >= 0) return false;
        if (!Instances.TryGetValue(sId, out var ins)) return false;
        expand.Cut(sId, userData);
        // ins still refers to the removed row, so its item id and last count remain readable for
        // the record and the event.
        var map = new Dictionary<string, InsChangeInfo> { [sId] = InsChangeInfo.Create(sId, ins.itemId ?? "", ins.count, 0) };
        Save();
        Event(map, ins.itemId ?? "", ins.count, false, userData);
        InsChangeInfo.ReleaseAll(map);
        return true;
    }

    public bool CutByItemId(string sItemId, double iCount, object? userData = null)
    {
        if (string.IsNullOrEmpty(sItemId)) return false;
        // A non-finite count would read as a shortage below; it is refused as an empty amount.
        if (!double.IsFinite(iCount))
        {
            qx.log.Warning("qx.item CutByItemId count <= 0");
            return false;
        }
        // A shortage is also shown to the player through partInsNoEnough. Zero or a negative count
        // normally passes this test and is turned down by expand, which returns an empty map.
        if (!CheckInsEnough(sItemId, iCount, null, userData))
        {
            qx.log.Dev("qx.ins CutByItemId count No Enough need: {0} cur count: {1}", iCount, GetCanCutCount(sItemId));
            return false;
        }
        // ExpandIns sends each stack it empties through Delete, which saves and raises its own cut
        // event, so listeners can hear of single deletions before the event for the whole cut
        // below.
        var map = expand.CutByItemId(sItemId, iCount, userData);
        if (map.Count == 0)
        {
            qx.log.Warning(TString.format("qx.ins CutByItemId iCount == 0 sItemId:{0},iCount:{1}", sItemId, iCount));
            return false;
        }
        Save();
        Event(map, sItemId, iCount, false, userData);
        InsChangeInfo.ReleaseAll(map);
        return true;
    }

    public bool CheckInsEnough(string sItemId, double iCount, string? sShowType = null, object? userData = null)
    {
        // For a currency item the available count comes from the wallet, through GetListByItemId
        // and Get.
        if (iCount <= GetCanCutCount(sItemId)) return true;
        partInsNoEnough.ShowNoEnough(sItemId, iCount, sShowType, userData);
        return false;
    }

    public void ShowGoldNoEnough(double iCount, string? sShowType = null, object? userData = null) => partInsNoEnough.doGoldNoEnough(iCount, sShowType, userData);

    public void ShowDiamondNoEnough(double iCount, string? sShowType = null, object? userData = null) => partInsNoEnough.doDiamondNoEnough(iCount, sShowType, userData);
}
