/*
 * Builds each wheel's show list, draws the next prize from it and books the prize won. A spin
 * takes two calls: RandomReward only picks a row, while GainRewardToBag credits it, raises the
 * counts, rechecks the free state, saves and rebuilds the lists. The gain counts decide both the
 * spin number used for forced prizes and which rows drop out, so a prize drawn but not booked
 * leaves the next draw at the same number.
 */
using cfg;
using Engine;

namespace QX;

public sealed partial class ModuleDialTurnCore
{
    /// <summary>
    /// One list shared by the lookups of unknown wheels, so callers must only read it.
    /// </summary>
    static readonly List<ModuleDialTrunTable> s_Empty = [];
    readonly List<ModuleDialTrunTable> _lForced = [];

    public List<ModuleDialTrunTable> GetShowGroup(int typeID) =>
        dGroupShowInfo.TryGetValue(typeID, out var list) ? list : s_Empty;

    public ModuleDialTrunTable? GetShowGroupById(int typeID, int iGroupId)
    {
        foreach (var row in GetShowGroup(typeID))
            if (row.groupId == iGroupId) return row;
        return null;
    }

    public int GetDialCount(int typeId)
    {
        if (GetLocalData(typeId) is not { } record) return 0;
        int sum = 0;
        foreach (int count in record.dGain.Values) sum += count;
        return sum;
    }

    /// <summary>A slot's gain count: slots, not rows, are counted, as the stored data holds them.</summary>
    static int GainOf(DialTurnLocalData record, int iGroupId) => record.dGain.GetValueOrDefault(iGroupId);

    void RebuildShowLists()
    {
        foreach (var (typeId, rows) in dGroupInfo)
        {
            if (!dGroupShowInfo.TryGetValue(typeId, out var show)) dGroupShowInfo[typeId] = show = [];
            show.Clear();
            var record = GetLocalData(typeId);
            foreach (var row in rows)
            {
                // Rows of one slot share its count, and -1 means no cap. If a slot has rows with
                // gainCount 1 and -1, the first win raises the count to 1, which drops the capped
                // row and leaves the other.
                if (row.gainCount != -1 && record != null && GainOf(record, row.groupId) >= row.gainCount) continue;
                if (on_IsAddGrid_toDialTurn is { } filter && !filter(row.id)) continue;
                // The lowest id takes the slot, but the place in the list stays: ids 12 and then 7
                // in one slot leave row 7 where 12 stood.
                int at = show.FindIndex(r => r.groupId == row.groupId);
                if (at < 0) show.Add(row);
                else if (show[at].id > row.id) show[at] = row;
            }
        }
    }

    public ModuleDialTrunTable? RandomReward(int typeId)
    {
        var show = GetShowGroup(typeId);
        int next = GetDialCount(typeId) + 1;
        _lForced.Clear();
        foreach (var row in show)
        {
            if (row.absolute == null) break;
            if (row.absolute.Contains(next)) _lForced.Add(row);
        }
        if (_lForced.Count > 0)
        {
            var forced = _lForced[SharedRandom.Range(0, _lForced.Count)];
            _lForced.Clear();
            return forced;
        }
        return TMath.RandomRateByList(show, "rate");
    }

    public void GainRewardToBag(ModuleDialTrunTable oRewardTable, BaseNotifyDial.DialPlayMode playMode)
    {
        ArgumentNullException.ThrowIfNull(oRewardTable);
        if (!_bOpen)
        {
            qx.log.Warning("ModuleDialTurnConfig bOpenModule == false");
            return;
        }
        if (oRewardTable.itemId == "gold") qx.pay.AddGold(oRewardTable.itemNum, null, true);
        else if (oRewardTable.itemId == "diamond") qx.pay.AddDiamond(oRewardTable.itemNum, null, true);

        if (GetLocalData(oRewardTable.type) is { } record)
        {
            /// <summary>
            /// Looks the row up before the rebuild below, which replaces the list's contents.
            /// </summary>
            if (GetShowGroup(oRewardTable.type).Exists(r => ReferenceEquals(r, oRewardTable)))
                record.dGain[oRewardTable.groupId] = GainOf(record, oRewardTable.groupId) + 1;
            if (playMode == BaseNotifyDial.DialPlayMode.video) record.iAdGain++;
            else if (playMode == BaseNotifyDial.DialPlayMode.free)
            {
                record.iFreeGain++;
                // Set before onCheckFree, so that check already measures a timed wheel's wait from
                // this spin.
                record.iFreeTime = Now();
            }
        }
        onCheckFree();
        Save();
        RebuildShowLists();
    }
}
