/*
 * Sets up the ads module and holds what its banner, interstitial and video code share: the
 * back-end, the switch and the counts. The constructor loads the local data, starts the back-end
 * and subscribes to the switch event; Shutdown undoes the subscription and drops pending
 * callbacks. The Pangle calls bypass adsExpand and post straight to the host.
 */
using System.Globalization;

namespace QX;

/// <summary>The ads module: interstitials, rewarded videos and banners through a replaceable back-end, the stored
/// switch that turns ads off and the counts of ads shown. Without a host every ad is simulated.</summary>
public sealed partial class AdsCommon : ModuleAbstract, IAdsCommon
{
    /// <summary>Queued by the switch; the module hides every banner on it when ads went off.</summary>
    public const string sCloseAdStatusChange = "CloseAd_Status_Change";

    /// <summary>
    /// Assigning another back-end does not set it up: it needs SetSub and then OnStart, as the
    /// constructor does for the default one.
    /// </summary>
    public AdsBaseExpand adsExpand;
    public EnumAdsType EventType = new();

    /// <summary>
    /// Kept so that Shutdown hands Off the delegate that On received; null afterwards, so a second
    /// Shutdown skips Off.
    /// </summary>
    EventHandler<TEventArgs>? _onCloseAdStatusChange;

    public AdsCommon()
    {
        initLocalData();
        adsExpand = new AdsExpand();
        adsExpand.SetSub(this);
        adsExpand.OnStart();
        _onCloseAdStatusChange = onCloseAdStatusChange;
        qx.events.On(sCloseAdStatusChange, _onCloseAdStatusChange);
        bInitEnd = true;
    }

    AdsLocalData Data => getLocalStorage<AdsLocalData>(true);

    protected override void onCheckLocalData() => getLocalStorage<AdsLocalData>(true);

    public int GetAdsCount(bool bSuc, bool bReward)
    {
        var data = Data;
        // The last arm is (true, true), a rewarded success. AddAdsCount must keep the same
        // mapping, or counts would be read from the wrong field.
        return (bSuc, bReward) switch
        {
            (false, false) => data.iFullscreenAds,
            (false, true) => data.iRewardAds,
            (true, false) => data.iFullscreenAds_Suc,
            _ => data.iRewardAds_Suc,
        };
    }

    /// <summary>Adds one to the count of that kind and stores it; answers the new count.</summary>
    internal int AddAdsCount(bool bSuc, bool bReward)
    {
        var data = Data;
        // The increment comes before the value is taken, so a count of 4 is stored and answered as
        // 5.
        int count = (bSuc, bReward) switch
        {
            (false, false) => ++data.iFullscreenAds,
            (false, true) => ++data.iRewardAds,
            (true, false) => ++data.iFullscreenAds_Suc,
            _ => ++data.iRewardAds_Suc,
        };
        saveData();
        return count;
    }

    public bool IsEnableAd() => adsExpand.IsEnableAd();

    public void SetEnableAd(bool bEnable)
    {
        qx.log.Dev("-----SetEnableAd-----" + (bEnable ? "True" : "False"));
        // The switch is written before the event is raised, because the event carries no value and
        // the handler reads the switch again.
        adsExpand.SetEnableAd(bEnable);
        qx.message.Event(sCloseAdStatusChange);
    }

    void onCloseAdStatusChange(TEventArgs e)
    {
        // Hiding also empties the stored banner list, so turning ads back on does not bring
        // banners back by itself.
        if (!IsEnableAd()) HideAllBanner();
    }

    public void ShowMediationDebugger() => qx.package.Post("AdsCommon", "ShowMediationDebugger", []);

    public void ShowPangleBanner() => qx.package.Post("AdsCommon", "ShowPangleBanner", []);

    public void HidePangleBanner() => qx.package.Post("AdsCommon", "HidePangleBanner", []);

    public void ShowPangleInterstitial() => qx.package.Post("AdsCommon", "ShowPangleInterstitial", []);

    public void HidePangleInterstitial() => qx.package.Post("AdsCommon", "HidePangleInterstitial", []);

    public void SetPangleBannerPosition(int iOffset, string type) => qx.package.Post("AdsCommon", "SetPangleBannerPosition", [iOffset, type]);

    public void SetHidePangleInterstitialSuccessRate(float value) =>
        qx.package.Post("AdsCommon", "SetHidePangleInterstitialSuccessRate", [value]);

    public bool IsPangleInterstitialReady() => PackageCommon.bSimulate || qx.package.Post<bool>("AdsCommon", "IsPangleInterstitialReady", []);

    public override void Shutdown()
    {
        // Pending callbacks are dropped uncalled; a completion that arrives later finds empty
        // slots.
        _onFullscreenAdsCallBack = null;
        _onVideoAdCallBack = null;
        _onVideoAdFailCallBack = null;
        if (_onCloseAdStatusChange != null) qx.events.Off(sCloseAdStatusChange, _onCloseAdStatusChange);
        _onCloseAdStatusChange = null;
        base.Shutdown();
    }

    /// <summary>
    /// Culture-free digits keep the stored banner list the same under every locale, as BannerList
    /// compares entries ordinally.
    /// </summary>
    static string IndexText(int value) => value.ToString(CultureInfo.InvariantCulture);

    static Simulation_Common Simulation => ModuleEntry.GetModuleInternal<Simulation_Common>();

    static Simulation_Banner SimulatedBanner => ModuleEntry.GetModuleInternal<Simulation_Banner>();
}
