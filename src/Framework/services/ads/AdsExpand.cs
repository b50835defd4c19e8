/*
 * Keeps the ads switch on the device and forwards the other calls to the host by method name, with
 * the arguments in an array. The names are plain strings, so the compiler does not notice when one
 * stops matching.
 */
namespace QX;

/// <summary>The default ads back-end: the switch in local storage, everything else posted to the host's "AdsCommon".</summary>
public sealed class AdsExpand : AdsBaseExpand
{
    const string sEnableKey = "AdsCommon.IsEnableAd";
    const string sHelper = "AdsCommon";

    public override bool IsEnableAd() => qx.localStorage.GetObject<bool>(sEnableKey, true, true);

    public override void SetEnableAd(bool bEnable) => qx.localStorage.SetObject(sEnableKey, bEnable, true);

    public override void HideBanner(int iIndex) => qx.package.Post(sHelper, "HideBanner", [iIndex]);

    public override void HideAllBanner() => qx.package.Post(sHelper, "HideAllBanner", []);

    public override void ShowBanner(int iIndex) => qx.package.Post(sHelper, "ShowBanner", [iIndex]);

    /// <summary>
    /// The host receives the index first and the type second, the reverse of this method's
    /// parameters.
    /// </summary>
    public override void SetBannerPosition(string type, int iIndex) => qx.package.Post(sHelper, "SetBannerPosition", [iIndex, type]);

    public override void ShowFullscreenAds() => qx.package.Post(sHelper, "ShowFullscreenAds", []);

    public override bool IsFullscreenReady() => qx.package.Post<bool>(sHelper, "IsFullscreenReady", []);

    public override bool IsVideoReady() => qx.package.Post<bool>(sHelper, "IsVideoReady", []);

    public override void ShowVideoAd() => qx.package.Post(sHelper, "ShowVideoAd", []);

    /// <summary>
    /// The other slot shares the ordinary video here, for readiness and for playing; changing just
    /// one would check one video and play another.
    /// </summary>
    public override bool IsVideoReady_Other() => IsVideoReady();

    public override void ShowVideoAd_Other() => ShowVideoAd();
}
