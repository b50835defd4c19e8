/*
 * Picks the message for a shortage by the type in the item's table row, not by its id, and shows
 * it as a tip. ShowNoEnough is the entry; it warns and shows nothing for an unknown id.
 */
using cfg;

namespace QX.Parts;

/// <summary>Tells the player that an item, gold or diamonds are short. A game may supply "MyPartInsNoEnough" deriving from it.</summary>
public class PartInsNoEnough : BasePart<IInsModule>
{
    public void ShowNoEnough(string sItemId, double iCount, string? sShowType, object? userData)
    {
        var item = InsModule.ItemRow(sItemId);
        if (item == null)
        {
            qx.log.Warning("qx.ins item id no exist to item.txt: " + sItemId);
            return;
        }
        var types = GetSub().EventType;
        if (item.type == types.gold) doGoldNoEnough(iCount, sShowType, userData);
        else if (item.type == types.diamond) doDiamondNoEnough(iCount, sShowType, userData);
        else doItemNoEnough(item, iCount, sShowType, userData);
    }

    /// <summary>
    /// The count, show type and user data are not used here; they are passed for overrides that
    /// want them.
    /// </summary>
    public virtual void doGoldNoEnough(double iCount, string? sShowType, object? userData) => qx.ui.Tip(qx.language.EventType.NoEnoughCoinNoShop);

    public virtual void doDiamondNoEnough(double iCount, string? sShowType, object? userData) => qx.ui.Tip(qx.language.EventType.NoDiamondNoShop);

    /// <summary>
    /// The item's name is translated first and then put into the translated "not enough" text.
    /// </summary>
    public void doItemNoEnough(ModuleItemTable tableVo, double iCount, string? sShowType, object? userData) =>
        qx.ui.Tip(qx.language.Get(qx.language.EventType.XXNotEnough, qx.language.Get(tableVo.nameLangId ?? "")));
}
