using System.Numerics;
using Engine;
using Engine.UI;
using static QX.DebugNodes;

namespace QX;

/// <summary>The SDK page's sub-page "调试": the new-day event, the ad and banner switches, one interstitial or rewarded
/// ad, and gold and diamond adjustments. Rebuilt on every show, so the switches read the current states.</summary>
public class DebugPageInterface : DebugSubPageBase
{
    public const string sNewDayTip = "发送了新的一天事件";
    public const string sVideoSuccessLine = "ShowVideoAdIncludeTip_CallBack::";

    public PayCommon? payCommon;

    public override string sName => "调试";
    public override int iOrder => 1;

    protected override void Awake() => payCommon ??= ModuleEntry.GetModuleInternal<PayCommon>();

    // The first deactivation, right after creation, finds nothing built yet.
    protected override void OnDisable()
    {
        if (bLayoutInitialized) onClearChild();
    }

    static EleNode Label(string sText) => EleStyle.LabelLayout(sText, "LabelLayout", 18);

    static EleNode Switch(string sOff, string sOn, bool bState, Action<bool>? onChange) =>
        EleStyle.ToggleLayout(sOff, sOn, bState, true, onChange, null, "ToggleLayout", 18);

    public override EleNode GetNode()
    {
        var ad = qx.ad;
        var config = SDKConfig.instance;
        return new EleNode("SubPage_Pay",
        [
            Line(Label("通用:")),
            Line(Button("新的一天", OnNewDay)),
            Line(Label("接口开关:")),
            Line(
                Switch("广告已关", "广告已开", ad.IsEnableAd(), OnAdSwitch),
                Switch("激励加载中", "激励加载完成", ad.IsVideoReady(), null),
                Switch("插屏加载中", "插屏加载完成", ad.IsFullscreenReady(false), null)),
            Line(Label("广告:")),
            Line(
                Switch("横幅已关", "横幅已开", !string.IsNullOrEmpty(config.sShowBanner), OnBannerSwitch),
                Switch("横幅在下", "横幅在上", config.bBannerLeftTop, OnBannerPositionSwitch)),
            Line(Button("一次插屏", OnInterstitial), Button("一次激励", OnRewarded)),
            Line(Label("货币调控:")),
            Line(
                Button("加金币1万", () => payCommon!.AddGold(10000d, null, true)),
                Button("减金币1万", () => payCommon!.ReduceGold(10000d, "")),
                Button("加金币1000万", () => payCommon!.AddGold(10000000d, null, true)),
                Button("减金币1000万", () => payCommon!.ReduceGold(10000000d, ""))),
            Line(
                Button("加钻石1千", () => payCommon!.AddDiamond(1000d, null, true)),
                Button("减钻石1千", () => payCommon!.ReduceDiamond(1000d, "")),
                Button("加钻石10万", () => payCommon!.AddDiamond(100000d, null, true)),
                Button("减钻石10万", () => payCommon!.ReduceDiamond(100000d, ""))),
        ]);
    }

    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["SubPage_Pay"] = DebugStyle.Column(DebugStyle.TopCentre),
        ["SubPage_Pay/LineLayout"] = DebugStyle.Row(DebugStyle.TopCentre),
        ["SubPage_Pay/LineLayout/ButtonLayout"] = DebugStyle.EqualShare(),
    };

    public void OnNewDay()
    {
        qx.events.Event(qx.events.EventType.Global_Event_NewDay);
        qx.ui.Tip(sNewDayTip);
    }

    public void OnAdSwitch(bool bState) => ModuleEntry.GetModuleInternal<AdsCommon>().SetEnableAd(bState);

    public void OnBannerSwitch(bool bState)
    {
        if (bState) qx.ad.ShowBanner(1);
        else qx.ad.HideAllBanner();
    }

    public void OnBannerPositionSwitch(bool bState)
    {
        var positions = ModuleEntry.GetModuleInternal<AdsCommon>().EventType;
        qx.ad.SetBannerPosition(bState ? positions.Banner_Top : positions.Banner_Bottom, 1);
    }

    public void OnInterstitial() => qx.ad.ShowFullscreenAds(null, false, false);

    public void OnRewarded() => qx.ad.ShowVideoAd(() => qx.log.Info(sVideoSuccessLine), null);
}
