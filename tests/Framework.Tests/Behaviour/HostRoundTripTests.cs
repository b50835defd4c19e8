/*
 * Exercises qx.ad from request to payout. A call posts a JSON request with helper, func and arg,
 * SimulatedHost records it and later answers through the manager, and AdProbe lists the resulting
 * events and callbacks in order. Answers to a shown ad need frames, so those tests step until a
 * name appears, while refusals are asserted at once. The host also records analytics, whose first
 * two entries come from start-up.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>Ads on a device build: the real requests go to a simulated host, which covers the game for some frames and
/// answers through the manager's call-ins.</summary>
public sealed class HostRoundTripTests : IDisposable
{
    /// <summary>
    /// The version text selects the device path, where ads become host requests.
    /// </summary>
    readonly FrameworkHost _fw = new(version: "1.2.0");
    readonly SimulatedHost _host = new();
    readonly AdProbe _probe;

    public HostRoundTripTests()
    {
        qx.ui.TClickMask.Reset();
        _fw.Start();
        // Built after Start, so start-up events cannot appear in its names.
        _probe = new AdProbe();
    }

    public void Dispose()
    {
        // The framework goes last, so it still exists while the probe and the host are being
        // disposed.
        _probe.Dispose();
        _host.Dispose();
        SDKConfig.Clear();
        _fw.Dispose();
    }

    /// <summary>
    /// The limit of 300 frames turns an answer that does not come into a failed test and not an
    /// endless loop.
    /// </summary>
    void StepUntil(Func<bool> done) => Assert.True(_fw.Host.StepUntil(done, maxFrames: 300), "did not happen in time");

    [Fact]
    public void An_interstitial_pauses_time_while_it_covers_the_game_and_pays_when_it_closes()
    {
        // A scale other than 1 shows that closing the ad restores the earlier value and does not
        // simply reset it.
        GameTime.TimeScale = 0.5f;
        var modules = ModuleEntry.GetModuleInternal<DebugModule>();
        qx.ad.ShowFullscreenAds(_probe.Interstitial);
        Assert.Single(_host.Requests("AdsCommon", "IsFullscreenReady"));
        Assert.Equal("{\"helper\":\"AdsCommon\",\"func\":\"ShowFullscreenAds\",\"arg\":[]}", _host.Requests("AdsCommon", "ShowFullscreenAds").Single());
        // Skips loading_begin and loading_end from start-up.
        Assert.Equal([("AD_Fullscreen_Start", "1")], _host.lAnalytics.Skip(2));
        Assert.Equal(["AD_Fullscreen_Start"], _probe.Names);

        StepUntil(() => qx.time.IsPausing);
        Assert.Equal(0f, GameTime.TimeScale);
        float summary = modules.m_frameTime;
        _fw.Step(2);
        // The frame time summary stands still over two frames, so module updates are stopped and
        // not just slowed.
        Assert.Equal(summary, modules.m_frameTime);

        StepUntil(() => _probe.Names.Contains("paid:True"));
        Assert.False(qx.time.IsPausing);
        Assert.Equal(0.5f, GameTime.TimeScale);
        // The order matters: time resumes first, then the caller is paid, then the success event
        // fires, and the completion event closes the sequence.
        Assert.Equal(["AD_Fullscreen_Start", "Ads_Play_State_Change:True", "Ads_Play_State_Change:False", "paid:True",
            "AD_Fullscreen_Success", "Ads_Play_Complete:False"], _probe.Names);
        _fw.Step();
        Assert.NotEqual(summary, modules.m_frameTime);
    }

    [Theory]
    [InlineData(true, "reward")]
    [InlineData(false, "no reward")]
    public void A_rewarded_video_pays_its_result(bool bResult, string sPaid)
    {
        _host.bVideoResult = bResult;
        qx.ad.ShowVideoAd(_probe.Reward, _probe.NoReward);
        // Waits for the completion event, which is raised for either result, so both cases end the
        // same way.
        StepUntil(() => _probe.Names.Contains("Ads_Play_Complete:True"));
        Assert.Equal(1, _probe.CountOf(sPaid));
        Assert.Equal(0, _probe.CountOf(bResult ? "no reward" : "reward"));
        Assert.Equal(bResult, _probe.Names.Contains("AD_Reward_Success"));
    }

    [Fact]
    public void A_duplicate_completion_pays_once()
    {
        qx.ad.ShowVideoAd(_probe.Reward, _probe.NoReward);
        StepUntil(() => _probe.Names.Contains("reward"));
        // The callbacks were used up by the first completion, so each repeat finds none and logs a
        // warning, one for success and one for failure.
        _host.SendCallBack("onVideoCompleted", true);
        _host.SendCallBack("onVideoCompleted", false);
        Assert.Equal(1, _probe.CountOf("reward"));
        Assert.Equal(0, _probe.CountOf("no reward"));
        Assert.True(_fw.Logged(LogLevel.Warning, "_onVideoAdCallBack == null"));
        Assert.True(_fw.Logged(LogLevel.Warning, "_onVideoAdFailCallBack == null"));
        // The events are not deduplicated: three completions arrived in all, and two of them, the
        // real one and the first repeat, reported success.
        Assert.Equal(3, _probe.CountOf("Ads_Play_Complete:True"));
        Assert.Equal(2, _probe.CountOf("AD_Reward_Success"));
    }

    [Fact]
    public void After_two_videos_started_and_one_completed_the_success_carries_the_start_count()
    {
        // The first video gets no completion from the host, so the start count reaches 2 with one
        // success.
        _host.bComplete = false;
        qx.ad.ShowVideoAd(_probe.Reward);
        _host.bComplete = true;
        qx.ad.ShowVideoAd(_probe.Reward);
        StepUntil(() => _probe.Names.Contains("reward"));
        // Success reports 2, the number of starts, and not 1, the number of successes.
        Assert.Equal([("AD_Reward_Start", "1"), ("AD_Reward_Start", "2"), ("AD_Reward_Success", "2")],
            _host.lAnalytics.Where(a => a.sId.StartsWith("AD_", StringComparison.Ordinal)));
        Assert.Equal([("loading_begin", ""), ("loading_end", "")], _host.lAnalytics.Take(2));
    }

    [Fact]
    public void A_video_that_is_not_ready_fails_at_once_with_a_tip()
    {
        _host.bVideoReady = false;
        qx.ad.ShowVideoAd(_probe.Reward, _probe.NoReward);
        // No frame is stepped: the failure callback and then the completion event run inside the
        // call.
        Assert.Equal(["no reward", "Ads_Play_Complete:True"], _probe.Names);
        Assert.True(_fw.Logged(LogLevel.Warning, "激励广告未加载完成"));
        Assert.Empty(_host.Requests("AdsCommon", "ShowVideoAd"));
    }

    [Fact]
    public void With_ads_off_an_interstitial_fails_at_once_unless_the_switch_is_ignored()
    {
        qx.ad.SetEnableAd(false);
        Assert.False(qx.ad.IsFullscreenReady(false));
        // The third argument is left out here, so the ad switch applies; passing true for it below
        // ignores the switch.
        qx.ad.ShowFullscreenAds(_probe.Interstitial, true);
        Assert.Equal(["paid:False", "Ads_Play_Complete:False"], _probe.Names);
        Assert.True(_fw.Logged(LogLevel.Warning, "插屏广告未加载完成"));

        qx.ad.ShowFullscreenAds(_probe.Interstitial, false, true);
        // A single request also shows that the refused call above posted nothing.
        Assert.Single(_host.Requests("AdsCommon", "ShowFullscreenAds"));
        StepUntil(() => _probe.Names.Contains("paid:True"));
    }

    [Fact]
    public void Banners_go_to_the_host_while_ads_are_on()
    {
        qx.ad.ShowBanner(1);
        Assert.Equal("{\"helper\":\"AdsCommon\",\"func\":\"ShowBanner\",\"arg\":[1]}", _host.lRequests[^1]);
        // The request carries these arguments in reverse: the call gives position then 1, the host
        // receives 1 then position.
        qx.ad.SetBannerPosition(qx.ad is AdsCommon ads ? ads.EventType.Banner_Top : "2", 1);
        Assert.Equal("{\"helper\":\"AdsCommon\",\"func\":\"SetBannerPosition\",\"arg\":[1,\"2\"]}", _host.lRequests[^1]);
        qx.ad.SetEnableAd(false);
        _fw.Step();
        Assert.Equal("{\"helper\":\"AdsCommon\",\"func\":\"HideAllBanner\",\"arg\":[]}", _host.lRequests[^1]);
        qx.ad.ShowBanner(1);
        // Skips the request made while ads were on; nothing may follow it.
        Assert.Empty(_host.Requests("AdsCommon", "ShowBanner").Skip(1));
        Assert.Null(ModuleEntry.GetModuleInternal<Simulation_Banner>().nodeRoot);
    }

    [Fact]
    public void The_pangle_functions_post_their_arguments()
    {
        qx.ad.SetPangleBannerPosition(20, "0");
        Assert.Equal("{\"helper\":\"AdsCommon\",\"func\":\"SetPangleBannerPosition\",\"arg\":[20,\"0\"]}", _host.lRequests[^1]);
        qx.ad.SetHidePangleInterstitialSuccessRate(0.25f);
        Assert.Equal("{\"helper\":\"AdsCommon\",\"func\":\"SetHidePangleInterstitialSuccessRate\",\"arg\":[0.25]}", _host.lRequests[^1]);
        Assert.False(qx.ad.IsPangleInterstitialReady());
    }
}
