using Engine;
using Engine.UI;

namespace QX;

/// <summary>A currency counter of a window layout: shows both balances and counts up while a fly-in runs.</summary>
public class LayoutCoinAndDiamond : BaseNode
{
    /// <summary>The gold icon, the target of the flying coins.</summary>
    public Transform? ImgGold;
    public Text? LblGoldCount;
    public Transform? ImgDiamond;
    public Text? LblDiamondCount;
    public Button? BtnGold;
    public Button? BtnDiamond;

    EventHandler<TEventArgs>? _onAnimStart;
    EventHandler<TEventArgs>? _onAnimEnd;

    public override void qx_Awake() => base.qx_Awake();

    public override void qx_OnEnable()
    {
        base.qx_OnEnable();
        UpdateMoneyText("");
        // Through the virtual slots, so a variant's overrides are the ones called.
        qx.events.On(qx.events.EventType.Money_AddAnimStart, _onAnimStart ??= e => onEvent_ItemAddAnimStart(e));
        qx.events.On(qx.events.EventType.Money_AddAnimEnd, _onAnimEnd ??= e => onEvent_ItemAddAnimEnd(e));
    }

    public override void qx_OnDisable()
    {
        base.qx_OnDisable();
        if (_onAnimStart != null) qx.events.Off(qx.events.EventType.Money_AddAnimStart, _onAnimStart);
        if (_onAnimEnd != null) qx.events.Off(qx.events.EventType.Money_AddAnimEnd, _onAnimEnd);
    }

    /// <summary>Shows the stored balance of the kind; an empty kind shows both.</summary>
    public virtual void UpdateMoneyText(string? sTypeString)
    {
        if (LblGoldCount != null && sTypeString != "diamond") LblGoldCount.Content = TMath.FormatCurrency(qx.pay.GetGold(), true, 0);
        if (LblDiamondCount != null && sTypeString != "gold") LblDiamondCount.Content = TMath.FormatCurrency(qx.pay.GetDiamond(), true, 0);
    }

    public virtual void onEvent_ItemAddAnimStart(TEventArgs e)
    {
        string sKind = e.OneData<string>();
        double newBalance = e.TwoData<double>();
        float fTime = e.ThreeData<float>();
        double amount = e.FourData<double>();
        StopAllRoutines();
        var label = sKind == "gold" ? LblGoldCount : LblDiamondCount;
        if (label == null) return;
        StartRoutine(UIExtension.FadeTextToValue(label, newBalance, fTime, amount));
    }

    public virtual void onEvent_ItemAddAnimEnd(TEventArgs e) => UpdateMoneyText(e.OneData<string>());
}
