namespace QX;

/// <summary>The platform's side of the ads module; replaceable per platform.</summary>
public abstract class AdsBaseExpand : BaseExpand<IAdsCommon>
{
    public abstract bool IsEnableAd();
    public abstract void SetEnableAd(bool bEnable);
    public abstract void HideBanner(int iIndex);
    public abstract void HideAllBanner();
    public abstract void ShowBanner(int iIndex);
    public abstract void SetBannerPosition(string type, int iIndex);
    public abstract void ShowFullscreenAds();
    public abstract bool IsFullscreenReady();
    public abstract bool IsVideoReady();
    public abstract void ShowVideoAd();
    public abstract bool IsVideoReady_Other();
    public abstract void ShowVideoAd_Other();
}

/// <summary>A replaceable part of the ads module; nothing here derives from it yet.</summary>
public abstract class AdsBasePart : BasePart<IAdsCommon>
{
    public abstract void Show();
    public abstract bool IsReady();
}
