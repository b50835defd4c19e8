using cfg;
using QXParam;

namespace QX;

/// <summary>The item module's replaceable rules: how adds fill stacks and make instances, how cuts empty them, and
/// which items go to the wallet. A game may supply "MyExpandIns" deriving from it.</summary>
public partial class ExpandIns : BaseExpand<IInsModule>
{
    protected IPayCommon? _payCommon;

    protected InsModule Module => (InsModule)GetSub();

    public override void OnStart() => _payCommon = qx.pay;

    /// <summary>True for an ordinary item; a currency item is handed to the wallet here and the caller stops.</summary>
    public virtual bool checkTypeOfContinue(ModuleItemTable tableVo, double iCount, bool bAdd, object? userData) =>
        checkTypeOfContinue(tableVo, iCount, bAdd, null, userData);

    public virtual bool checkTypeOfContinue(ModuleItemTable tableVo, double iCount, bool bAdd, Action? action, object? userData)
    {
        var types = GetSub().EventType;
        if (tableVo.type == types.gold)
        {
            if (bAdd) _payCommon!.AddGold(iCount, action, true);
            else _payCommon!.ReduceGold(iCount);
            return false;
        }
        if (tableVo.type == types.diamond)
        {
            if (bAdd) _payCommon!.AddDiamond(iCount, action, true);
            else _payCommon!.ReduceDiamond(iCount);
            return false;
        }
        return true;
    }

    public virtual bool IsMoneyByItemId(string sItemId, string? sType)
    {
        var item = InsModule.ItemRow(sItemId);
        if (item == null) return false;
        var types = GetSub().EventType;
        return string.IsNullOrEmpty(sType) ? item.type == types.gold || item.type == types.diamond : item.type == sType;
    }

    /// <summary>The wallet's balance for a currency item, otherwise the sum of the item's instances.</summary>
    public virtual double GetCountByTypeOrItemId(ModuleItemTable tableVo)
    {
        var types = GetSub().EventType;
        if (tableVo.type == types.gold) return _payCommon!.GetGold();
        if (tableVo.type == types.diamond) return _payCommon!.GetDiamond();
        double sum = 0;
        foreach (var ins in Module.Instances.Values)
            if (ins.itemId == tableVo.id) sum += ins.count;
        return sum;
    }

    /// <summary>Fills the new row: the item's id, and the amount up to the item's stack limit.</summary>
    public virtual void InitInstance(ModuleInsTable dIns, ModuleItemTable dTableVo, double iCount)
    {
        dIns.itemId = dTableVo.id;
        dIns.count = HasStackLimit(dTableVo) && dTableVo.stackLimit < iCount ? dTableVo.stackLimit : iCount;
        if (dIns.count <= 0)
        {
            dIns.count = 1;
            qx.log.Error("item.id:" + dTableVo.id + " , maxCount = 0 , cannot be 0");
        }
    }

    /// <summary>Removes the instance from the saved map.</summary>
    public virtual void Cut(string id, object? userData) => Module.Instances.Remove(id);

    // -1 is the table's "no limit"; any other negative cannot hold anything either, so it is read the same way.
    protected static bool HasStackLimit(ModuleItemTable item) => item.stackLimit >= 0;

    protected static bool HasInsLimit(ModuleItemTable item) => item.insLimit >= 0;

    protected static bool IsCountUsable(double iCount) => iCount > 0 && double.IsFinite(iCount);
}
