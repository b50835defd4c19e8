using cfg;

namespace QX;

/// <summary>The lucky wheel module (<c>qx.module.dialTurn</c>): slots, free spins by time or by count, prize draws and
/// the counts of what was won.</summary>
public interface IModuleDialTurnCore
{
    /// <summary>Row filter: answers whether a row id may be shown; null lets every row in.</summary>
    Func<int, bool>? on_IsAddGrid_toDialTurn { get; set; }
    /// <summary>Final say on the free state: (wheel id, computed state) to state; null keeps the computed one.</summary>
    Func<int, bool, bool>? on_IsFree_Use { get; }
    long GetPreFreeTime(int typeID);
    /// <summary>The wheel's show list: at most one row per slot; empty for an unknown wheel.</summary>
    List<ModuleDialTrunTable> GetShowGroup(int typeID);
    ModuleDialTrunTable? GetShowGroupById(int typeID, int iGroupId);
    void onCheckFree();
    bool IsFree(int typeId);
    int GetFreeCount(int typeId);
    /// <summary>Spins counted so far: the sum of the wheel's gain counts.</summary>
    int GetDialCount(int typeId);
    /// <summary>The prize of the next spin: a row forced for its number, else one drawn by rate; null when nothing is shown.</summary>
    ModuleDialTrunTable? RandomReward(int typeId);
    void ShowDailTurn(int typeId);
    void GainRewardToBag(ModuleDialTrunTable oRewardTable, BaseNotifyDial.DialPlayMode playMode);
    /// <summary>The wheel's record, or null when the module is off or the wheel unknown.</summary>
    DialTurnLocalData? GetLocalData(int typeID);
}
