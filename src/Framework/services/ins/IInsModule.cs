using cfg;

namespace QX;

/// <summary>The item inventory (<c>qx.module.ins</c>): saved stacks of the item table's items; gold and diamonds go to the wallet.</summary>
public interface IInsModule
{
    EnumInsType EventType { get; }
    /// <summary>Receives every add, synchronously, with the change map.</summary>
    event Action<InsChangeEventArgs>? InsAddChangeEventHandler;
    /// <summary>Receives every cut and delete, synchronously, with the change map.</summary>
    event Action<InsChangeEventArgs>? InsCutChangeEvenHandler;
    /// <summary>Whether the item's type is <paramref name="sType"/>, or a currency when no type is given; false for an unknown item.</summary>
    bool IsMoneyByItemId(string sItemId, string? sType = null);
    bool AddByItemId(string sItemId, double iCount, object? userData = null);
    bool AddByItemList(List<ItemIdAndCount> lItem, string? sWindowName = null, object? otherData = null, bool pauseCoveredUIForm = false);
    void AddByItemList(List<ItemIdAndCount> lItem, Action? funAction, string? sWindowName = null, object? otherData = null, bool pauseCoveredUIForm = false);
    bool Delete(string sId, object? userData = null);
    bool CutByItemId(string sItemId, double iCount, object? userData = null);
    ModuleInsTable? Get(string sId);
    List<ModuleInsTable> GetAll(bool bSpecial = false);
    ModuleInsTable? GetFirstByItemId(string sItemId);
    List<ModuleInsTable> GetListByItemId(string sItemId);
    double GetCanAddCount(string sItemId);
    double GetCanCutCount(string sItemId);
    bool CheckInsEnough(string sItemId, double iCount, string? sShowType = null, object? userData = null);
    double GetCountByItemId(string sItemId);
}
