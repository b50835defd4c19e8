/*
 * Checks the ad switch, the list of shown banners, the simulated banner's layout, the ad counters
 * and the click block. Every test starts a framework of its own and resets the static click mask
 * first; disposal clears the shared SDK configuration, where the banner list lives. Requests go
 * through the ad facade, and results are read from that configuration, the simulation module,
 * stored settings, logs or the probe.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>The ad switch, banners and counters, without a host.</summary>
public sealed class AdsCommonTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly AdProbe _probe;

    public AdsCommonTests()
    {
        qx.ui.TClickMask.Reset();
        _fw.Start();
        _probe = new AdProbe();
    }

    public void Dispose()
    {
        _probe.Dispose();
        SDKConfig.Clear();
        _fw.Dispose();
    }

    /// <summary>
    /// The shown banners as text, with a comma after each index, the last one included: banners 1
    /// and 3 give "1,3,".
    /// </summary>
    static string Banners => SDKConfig.instance.sShowBanner;

    [Fact]
    public void A_banner_shown_twice_is_listed_once_and_hiding_it_empties_the_list()
    {
        qx.ad.ShowBanner(1);
        qx.ad.ShowBanner(1);
        Assert.Equal("1,", Banners);
        qx.ad.ShowBanner(3);
        Assert.Equal("1,3,", Banners);
        qx.ad.HideBanner(1);
        Assert.Equal("3,", Banners);
        qx.ad.HideAllBanner();
        Assert.Equal("", Banners);
    }

    [Theory]
    [InlineData("11,", 1, "11,1,")]
    [InlineData("21,", 1, "21,1,")]
    [InlineData("1,11,", 1, "1,11,")]
    public void Banner_entries_compare_whole(string sBefore, int iIndex, string sAfter)
    {
        // Starts from a prepared list. The text "11," contains "1,", so a plain substring search
        // would take banner 1 for shown already and not add it.
        SDKConfig.instance.sShowBanner = sBefore;
        qx.ad.ShowBanner(iIndex);
        Assert.Equal(sAfter, Banners);
    }

    [Theory]
    [InlineData("11,", 1, "11,")]
    [InlineData("11,1,", 1, "11,")]
    [InlineData("1,11,", 11, "1,")]
    [InlineData("3,1,4,", 1, "3,4,")]
    [InlineData("", 1, "")]
    public void Hiding_a_banner_removes_only_its_own_entry(string sBefore, int iIndex, string sAfter)
    {
        // Removal also has to match whole entries: cutting the text "1," out of "11," would damage
        // banner 11.
        SDKConfig.instance.sShowBanner = sBefore;
        qx.ad.HideBanner(iIndex);
        Assert.Equal(sAfter, Banners);
    }

    [Fact]
    public void The_simulated_banner_is_a_strip_on_the_top_persistent_canvas()
    {
        qx.ad.ShowBanner(1);
        var banner = ModuleEntry.GetModuleInternal<Simulation_Banner>().nodeRoot!;
        Assert.Equal("Banner", banner.SceneObject.Name);
        Assert.True(banner.SceneObject.ActiveSelf);
        Assert.Equal("SimulationCanvas", banner.Parent!.SceneObject.Name);
        // The banner has a canvas of its own, so this order is set on it and not on its parent.
        Assert.Equal(30500, banner.SceneObject.GetComponent<Canvas>()!.SortingOrder);
        var image = banner.SceneObject.GetComponentInChildren<Image>()!;
        var text = banner.SceneObject.GetComponentInChildren<Text>()!;
        Assert.Equal(new Color(0f, 0f, 1f, 0.3f), image.Color);
        Assert.Equal("模拟横幅", text.Content);
        Assert.Equal(60, text.FontSize);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), text.Color);
        // Neither part takes pointer hits, so the strip does not block the UI beneath it.
        Assert.False(image.RaycastTarget || text.RaycastTarget);
        // The last position asked was not the top.
        Assert.Equal(Vector2.Zero, image.RectTransform.AnchorMin);
        // Anchored to the bottom edge and reaching 100 units up.
        Assert.Equal(new Vector2(0f, 100f), image.RectTransform.OffsetMax);

        qx.ad.SetBannerPosition("2", 1);
        Assert.True(SDKConfig.instance.bBannerLeftTop);
        // Now the strip hangs from the top edge: anchor and pivot are at 1 vertically, and the
        // lower edge lies 100 units below it.
        Assert.Equal(new Vector2(0f, 1f), text.RectTransform.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 1f), text.RectTransform.Pivot);
        Assert.Equal(new Vector2(0f, -100f), text.RectTransform.OffsetMin);

        qx.ad.HideBanner(1);
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Switching_ads_off_hides_every_banner_and_is_remembered()
    {
        qx.ad.ShowBanner(1);
        qx.ad.SetEnableAd(false);
        // Switching off does not clear the list within the call; that happens in the following
        // step.
        Assert.Equal("1,", Banners);
        _fw.Step();
        Assert.Equal("", Banners);
        Assert.False(ModuleEntry.GetModuleInternal<Simulation_Banner>().nodeRoot!.SceneObject.ActiveSelf);
        Assert.Equal("false", SettingsStore.Current.GetString("Qx_AdsCommon.IsEnableAd"));

        // With ads off the request is ignored, so neither the list nor the strip changes.
        qx.ad.ShowBanner(2);
        Assert.Equal("", Banners);
        Assert.False(ModuleEntry.GetModuleInternal<Simulation_Banner>().nodeRoot!.SceneObject.ActiveSelf);
        // Readiness does not follow the switch, so a true answer here does not mean that an ad
        // will be shown.
        Assert.True(qx.ad.IsFullscreenReady());
    }

    [Fact]
    public void A_rewarded_request_without_a_success_callback_only_logs()
    {
        // The two variants treat a missing callback differently. This one logs an error and stops
        // before any event or mask; the other logs a warning and goes on, so its start event and
        // click mask do appear.
        qx.ad.ShowVideoAd(null, _probe.NoReward);
        Assert.True(_fw.Logged(LogLevel.Error, "qx.ad.ShowVideoAd param fVideoCallback null "));
        Assert.Empty(_probe.Names);
        Assert.Null(AdProbe.Mask(0));

        qx.ad.ShowVideoAd_Other(null, _probe.NoReward);
        Assert.True(_fw.Logged(LogLevel.Warning, "qx.ad.ShowVideoAd param fVideoCallback null "));
        Assert.Equal(["AD_Reward_Start"], _probe.Names);
        Assert.NotNull(AdProbe.Mask(0));
    }

    [Fact]
    public void Interstitials_started_and_completed_are_counted_and_stored()
    {
        qx.ad.ShowFullscreenAds(_probe.Interstitial);
        // The payment comes last, so the counters and the stored data are complete once it has
        // arrived.
        Assert.True(_fw.Host.StepUntil(() => _probe.Names.Contains("paid:True"), maxFrames: 200));
        Assert.Equal(1, qx.ad.GetAdsCount(false, false));
        Assert.Equal(1, qx.ad.GetAdsCount(true, false));
        Assert.Contains("\"iFullscreenAds\":1", SettingsStore.Current.GetString("Qx_AdsCommonData"));
        Assert.Equal(1, qx.mobClick.GetSimulationMap()["Qx_AD_Fullscreen_Success"]["1"]);
    }

    [Fact]
    public void Every_request_blocks_clicks_for_half_a_second()
    {
        qx.ad.ShowFullscreenAds(_probe.Interstitial);
        var mask = AdProbe.Mask(0)!;
        // Fully transparent: this mask blocks clicks without being seen.
        Assert.Equal(Color.Clear, mask.Transform.Find("Mask")!.SceneObject.GetComponent<Image>()!.Color);
        _fw.Host.FrameDelta = 0.01f;
        // At 0.01 s a frame, 48 steps reach 0.48 s with the mask still alive; four more reach 0.52
        // s, past the half second.
        _fw.Step(48);
        Assert.True(EngineObject.IsAlive(mask));
        _fw.Step(4);
        Assert.False(EngineObject.IsAlive(mask));
    }

    [Fact]
    public void The_editor_answers_ready_for_every_kind()
    {
        // Asked straight after start, without any ad having been requested.
        Assert.True(qx.ad.IsFullscreenReady());
        Assert.True(qx.ad.IsVideoReady());
        Assert.True(qx.ad.IsVideoReady_Other());
        Assert.True(qx.ad.IsPangleInterstitialReady());
    }

    [Fact]
    public void A_custom_ad_slot_hides_its_placeholder_a_frame_after_it_is_enabled()
    {
        var slot = new SceneObject("slot", typeof(RectTransform));
        var image = slot.AddComponent<Image>();
        var ad = slot.AddComponent<AdsWechatPartCustomAd>();
        // The component picks up the image on its own object by itself, so the image has to be
        // added before it.
        Assert.Same(image, ad.image);
        Assert.Equal(CustomAdType.one_grid, ad.type);
        Assert.True(image.Enabled);
        // Enabling does not hide the image at once; the checks before and after this step pin that
        // delay.
        _fw.Step(2);
        Assert.False(image.Enabled);
    }
}
