/*
 * Takes a rewarded video from request to paid callback. Both public entries lead to RequestVideo,
 * which parks the callbacks in two static slots, then simulates, plays through adsExpand or fails
 * at once. The outcome arrives in onVideoCompleted, which empties the slots and pays one of the
 * two. Unlike banners, none of this asks the ads switch.
 */
using Engine;

namespace QX;

public sealed partial class AdsCommon
{
    /// <summary>
    /// Both rewarded kinds share this pair, so a new request of either kind replaces the waiting
    /// callbacks without calling them.
    /// </summary>
    static Action? _onVideoAdCallBack;
    static Action? _onVideoAdFailCallBack;

    public bool IsVideoReady() => PackageCommon.bSimulate || adsExpand.IsVideoReady();

    public bool IsVideoReady_Other() => PackageCommon.bSimulate || adsExpand.IsVideoReady_Other();

    public void ShowVideoAd(Action? fSuccessAction, Action? fFailAction = null)
    {
        // Returning here leaves a pending request's callbacks in place, and fFailAction is not
        // called.
        if (fSuccessAction == null)
        {
            qx.log.Error("qx.ad.ShowVideoAd param fVideoCallback null ");
            return;
        }
        RequestVideo(fSuccessAction, fFailAction, bOther: false);
    }

    /// <summary>As <see cref="ShowVideoAd"/>, through the other rewarded slot; a missing success callback only warns.</summary>
    public void ShowVideoAd_Other(Action? fSuccessAction, Action? fFailAction = null)
    {
        if (fSuccessAction == null) qx.log.Warning("qx.ad.ShowVideoAd param fVideoCallback null ");
        RequestVideo(fSuccessAction, fFailAction, bOther: true);
    }

    void RequestVideo(Action? fSuccessAction, Action? fFailAction, bool bOther)
    {
        // The slots are filled before any branch because the not-ready branch completes within
        // this call and reads them.
        _onVideoAdCallBack = fSuccessAction;
        _onVideoAdFailCallBack = fFailAction;
        qx.ui.TClickMask.Instance.DisableGlobalClick(0.5f, Color.Clear);
        if (PackageCommon.bSimulate)
        {
            Simulation.SimulateVideoAds(() =>
            {
                qx.log.Dev("模拟调试提示：模拟播放了一个激励广告");
                onVideoCompleted(true);
            });
        }
        else if (!(bOther ? IsVideoReady_Other() : IsVideoReady()))
        {
            qx.log.Warning("激励广告未加载完成");
            qx.ui.Tip("VideoNotReady");
            // The fail callback runs before this method returns, and the start event is skipped.
            onVideoCompleted(false);
            return;
        }
        else if (bOther) adsExpand.ShowVideoAd_Other();
        else adsExpand.ShowVideoAd();
        qx.message.EventNow(qx.mobClick.EventType.AD_Reward_Start);
    }

    /// <summary>The host's completion of a rewarded video. Both pending callbacks leave their slots here, so a repeated
    /// or late completion pays nothing twice and a newer request keeps its own callbacks.</summary>
    public void onVideoCompleted(bool bSuccess)
    {
        // Emptying the slots before paying lets a callback request the next video without its new
        // callbacks being wiped.
        var success = _onVideoAdCallBack;
        var fail = _onVideoAdFailCallBack;
        _onVideoAdCallBack = null;
        _onVideoAdFailCallBack = null;
        if (bSuccess)
        {
            if (PackageCommon.bSimulate)
            {
                Simulation.SimulationBackBall(() =>
                {
                    qx.log.Info("AdsCommon.ShowVideoAd 模拟激励视频成功");
                    Pay(success, "_onVideoAdCallBack == null");
                }, "");
            }
            else Pay(success, "_onVideoAdCallBack == null");
            qx.message.EventNow(qx.mobClick.EventType.AD_Reward_Success);
        }
        else Pay(fail, "_onVideoAdFailCallBack == null");
        // Sent after success and failure alike; true marks a rewarded video, where the
        // interstitial sends false.
        qx.events.EventNow(qx.events.EventType.Ads_Play_Complete, true);
    }

    static void Pay(Action? action, string sMissing)
    {
        if (action == null) qx.log.Warning(sMissing);
        else action();
    }
}
