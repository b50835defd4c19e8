namespace QX;

/// <summary>The ads module (<c>qx.ad</c>): interstitials, rewarded videos and banners through the host, the ad switch
/// and the counts of ads shown and completed.</summary>
public interface IAdsCommon
{
    void ShowMediationDebugger();
    /// <summary>Interstitials or rewarded videos (<paramref name="bReward"/>) started, or completed (<paramref name="bSuc"/>).</summary>
    int GetAdsCount(bool bSuc, bool bReward);
    /// <summary>The stored ad switch; false when the player bought ads off.</summary>
    bool IsEnableAd();
    void SetEnableAd(bool bEnable);
    void HideBanner(int iIndex);
    void HideAllBanner();
    void ShowBanner(int iIndex);
    void SetBannerPosition(string type, int iIndex);
    /// <summary>Shows an interstitial; <paramref name="callBack"/> learns whether it was shown to the end.</summary>
    void ShowFullscreenAds(Action<bool>? callBack, bool bTipHint = false, bool bIgnore_closeAd = false);
    bool IsFullscreenReady(bool bIgnore_closeAd = false);
    bool IsVideoReady();
    /// <summary>Shows a rewarded video; <paramref name="fSuccessAction"/> pays the reward.</summary>
    void ShowVideoAd(Action? fSuccessAction, Action? fFailAction = null);
    bool IsVideoReady_Other();
    void ShowVideoAd_Other(Action? fSuccessAction, Action? fFailAction = null);
    void ShowPangleBanner();
    void HidePangleBanner();
    void ShowPangleInterstitial();
    void HidePangleInterstitial();
    void SetPangleBannerPosition(int iOffset, string type);
    void SetHidePangleInterstitialSuccessRate(float value);
    bool IsPangleInterstitialReady();
    /// <summary>The host's completion of an interstitial.</summary>
    void onFullscreenAdsCompleted(bool bSuccess);
    /// <summary>The host's completion of a rewarded video.</summary>
    void onVideoCompleted(bool bSuccess);
}
