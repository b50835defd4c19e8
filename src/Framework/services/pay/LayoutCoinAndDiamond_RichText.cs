/*
 * Shows the gold and diamond balances on rich-text labels. qx_Awake looks up a rich label for each
 * plain one left unbound; the base class's event subscriptions then reach these overrides through
 * virtual calls. A bound plain gold label hands both the refresh and the count-up to the base
 * class.
 */
using Engine.UI;

namespace QX;

/// <summary>The currency counter for rich-text labels; the plain labels win where they are bound.</summary>
public class LayoutCoinAndDiamond_RichText : LayoutCoinAndDiamond
{
    public RichLabel? LblGoldCount1;
    public RichLabel? LblDiamondCount1;

    public override void qx_Awake()
    {
        base.qx_Awake();
        if (LblGoldCount == null) LblGoldCount1 = Find<RichLabel>("LblGoldCount");
        if (LblDiamondCount == null) LblDiamondCount1 = Find<RichLabel>("LblDiamondCount");
    }

    public override void UpdateMoneyText(string? sTypeString)
    {
        if (LblGoldCount != null)
        {
            base.UpdateMoneyText(sTypeString);
            return;
        }
        // "gold" skips the diamond label and "diamond" the gold one; an empty kind passes both
        // tests and refreshes both.
        if (LblGoldCount1 != null && sTypeString != "diamond") LblGoldCount1.Content = TMath.FormatCurrency(qx.pay.GetGold(), true, 0);
        if (LblDiamondCount1 != null && sTypeString != "gold") LblDiamondCount1.Content = TMath.FormatCurrency(qx.pay.GetDiamond(), true, 0);
    }

    public override void onEvent_ItemAddAnimStart(TEventArgs e)
    {
        if (LblGoldCount != null)
        {
            base.onEvent_ItemAddAnimStart(e);
            return;
        }
        string sKind = e.OneData<string>();
        double newBalance = e.TwoData<double>();
        float fTime = e.ThreeData<float>();
        double amount = e.FourData<double>();
        // A count still running would keep writing its own values over the new one.
        StopAllRoutines();
        var label = sKind == "gold" ? LblGoldCount1 : LblDiamondCount1;
        if (label == null) return;
        StartRoutine(UIExtension.FadeTextToValue(label, newBalance, fTime, amount, null, ""));
    }
}
