using Engine;

namespace QX;

public sealed partial class AdsCommon
{
    // One pending request of each kind: a new request replaces the previous one.
    static Action<bool>? _onFullscreenAdsCallBack;

    public bool IsFullscreenReady(bool bIgnore_closeAd = false)
    {
        if (PackageCommon.bSimulate) return true;
        return (bIgnore_closeAd || IsEnableAd()) && adsExpand.IsFullscreenReady();
    }

    public void ShowFullscreenAds(Action<bool>? callBack, bool bTipHint = false, bool bIgnore_closeAd = false)
    {
        qx.ui.TClickMask.Instance.DisableGlobalClick(0.5f, Color.Clear);
        _onFullscreenAdsCallBack = callBack;
        if (PackageCommon.bSimulate) Simulation.SimulateFullscreenAds(() => onFullscreenAdsCompleted(true));
        else if (IsFullscreenReady(bIgnore_closeAd)) adsExpand.ShowFullscreenAds();
        else
        {
            qx.log.Warning("插屏广告未加载完成");
            if (bTipHint) qx.ui.Tip("VideoNotReady");
            onFullscreenAdsCompleted(false);
            return;
        }
        qx.message.EventNow(qx.mobClick.EventType.AD_Fullscreen_Start);
    }

    /// <summary>The host's completion of an interstitial. The pending callback leaves its slot here, so a repeated or
    /// late completion pays nothing twice and a newer request keeps its own callback.</summary>
    public void onFullscreenAdsCompleted(bool bSuccess)
    {
        var callBack = _onFullscreenAdsCallBack;
        _onFullscreenAdsCallBack = null;
        if (PackageCommon.bSimulate)
        {
            Simulation.SimulationBackBall(() =>
            {
                qx.log.Info("AdsCommon.FullscreenAds 模拟插屏视频成功");
                PayFullscreen(callBack, bSuccess);
            }, "");
        }
        else PayFullscreen(callBack, bSuccess);
        if (bSuccess) qx.message.EventNow(qx.mobClick.EventType.AD_Fullscreen_Success);
        qx.events.EventNow(qx.events.EventType.Ads_Play_Complete, false);
    }

    static void PayFullscreen(Action<bool>? callBack, bool bSuccess)
    {
        if (callBack == null) qx.log.Dev("_onFullscreenAdsCallBack == null");
        else callBack(bSuccess);
    }
}
