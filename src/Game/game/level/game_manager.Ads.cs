using Engine;
using QX;

namespace Game;

public sealed partial class game_manager
{
    /// <summary>An interstitial may show: <see cref="config_game.interval_ad"/> seconds of unpaused play have passed
    /// since the last full-screen ad.</summary>
    public bool bShowInvervalAd;

    /// <summary>Seconds counted towards <see cref="config_game.interval_ad"/>.</summary>
    public float cur_ad_time;

    /// <summary>Seconds since the last touch, counted outside a level run.</summary>
    public float fClick_interval;

    Action? _successAction;

    static readonly Color s_maskColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>The pacing step, once a frame unless time is paused.</summary>
    public void onUpdate(float dt)
    {
        var map = map_manager.instance;
        if (map == null) return;
        var config = config_game.instance;
        if (!map.bGameing)
        {
            fClick_interval += dt;
            if (Input.GetPointerButtonDown(0)) fClick_interval = 0f;
            if (fClick_interval > config.no_click_interval_ad)
            {
                if (qx.window.GetShowWindowCount() <= 1 && bShowInvervalAd && qx.ad.IsFullscreenReady(false))
                    qx.ad.ShowFullscreenAds(null, false, false);
                fClick_interval = 0f;
            }
        }
        if (!bShowInvervalAd)
        {
            cur_ad_time += dt;
            if (cur_ad_time >= config.interval_ad)
            {
                bShowInvervalAd = true;
                cur_ad_time = 0f;
            }
        }
    }

    /// <summary>Shows an interstitial when pacing allows; the callback hears false at once otherwise.</summary>
    public bool ShowFullscreenAds(Action<bool>? callBack = null)
    {
        if (!bShowInvervalAd || !qx.ad.IsFullscreenReady(false))
        {
            callBack?.Invoke(false);
            return false;
        }
        qx.ui.TClickMask.Instance.DisableGlobalClick(0.5f, s_maskColor, null, 0, null);
        qx.ad.ShowFullscreenAds(callBack, false, false);
        bShowInvervalAd = false;
        fClick_interval = 0f;
        return true;
    }

    /// <summary>A rewarded video whose success restarts the interstitial pacing.</summary>
    public void ShowVideoAd(Action? success, Action? failure)
    {
        _successAction = success;
        qx.ad.ShowVideoAd(onSuccessAction, failure);
    }

    void onSuccessAction()
    {
        bShowInvervalAd = false;
        fClick_interval = 0f;
        _successAction?.Invoke();
    }

    public void onVideoFail() => qx.ui.Tip("VideoFail");
}
