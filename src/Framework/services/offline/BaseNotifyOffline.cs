using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The offline reward window: shows the amount and pays it, or a multiple of it after a rewarded video.
/// Its user data is the amount, its other data the seconds away. It pays once per opening.</summary>
public class BaseNotifyOffline : WindowNotify
{
    /// <summary>Seconds of real time before the plain button appears when the gain button plays a video.</summary>
    public float fThanksTime = 1f;
    public string sPreStr = "$";
    public Text? txt_money;
    public RichLabel? txt_money1;
    public long iMoney;
    public Transform? btn_thanks;
    public Transform? image_ad_icon;

    protected bool bPaid;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (txt_money == null) txt_money1 = Find<RichLabel>("txt_money");
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        bPaid = false;
        double amount = userData is IConvertible value ? value.ToDouble(TString.Culture) : 0;
        iMoney = double.IsFinite(amount) ? (long)Math.Round(amount, MidpointRounding.ToEven) : 0;
        string sText = sPreStr + TMath.FormatCurrency(iMoney, true, 0);
        if (txt_money != null) txt_money.Content = sText;
        else if (txt_money1 != null) txt_money1.Content = sText;
        bool bAdGain = ModuleOfflineConfig.instance.bAd_gain;
        image_ad_icon?.SceneObject.SetActive(bAdGain);
        if (bAdGain && btn_thanks != null)
        {
            btn_thanks.LocalScale = Vector3.Zero;
            StartRoutine(ShowThanksLater(btn_thanks));
        }
    }

    IEnumerator ShowThanksLater(Transform button)
    {
        yield return new WaitRealSeconds(fThanksTime);
        button.SceneObject.SetActive(true);
        yield return UIExtension.FadeToScale(button, Vector3.One, 0.2f, null, TEase.EaseType.linear);
    }

    public virtual void onClick_btn_gain()
    {
        if (!ModuleOfflineConfig.instance.bAd_gain)
        {
            onClick_btn_thanks();
            return;
        }
        if (bPaid) return;
        qx.mobClick.Event(qx.mobClick.EventType.Module_Offline_ad_Num);
        qx.ad.ShowVideoAd(onAdGainCallBack, onAdGainCallBack_fail);
    }

    public virtual void onClick_btn_thanks()
    {
        if (!Pay(iMoney)) return;
        qx.mobClick.Event(qx.mobClick.EventType.Module_Offline_Num);
        Hide(null);
    }

    public virtual void onClick_btn_close() => onClick_btn_thanks();

    public virtual void onAdGainCallBack() => PayAfterVideo(iMoney * ModuleOfflineConfig.instance.iGain_ad_mul);

    public virtual void onAdGainCallBack_fail() { }

    protected void PayAfterVideo(double amount)
    {
        if (!Pay(amount)) return;
        qx.mobClick.Event(qx.mobClick.EventType.Module_Offline_ad_Num, "sucess");
        Hide(null);
    }

    /// <summary>Pays once per opening: a video ending after the plain button was pressed pays nothing more.</summary>
    protected bool Pay(double amount)
    {
        if (bPaid) return false;
        bPaid = true;
        qx.pay.AddGold(amount, null, true);
        return true;
    }
}
