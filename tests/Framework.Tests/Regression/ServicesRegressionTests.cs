/*
 * Checks the JSON requests sent to the host, the redaction of ad keys in logs, and the order and
 * number of ad callbacks. A FrameworkHost runs the framework frame by frame, and some tests add a
 * SimulatedHost that supplies answers or sends completions back. AdProbe records callbacks and
 * events by name, so tests can count them and compare their positions. Configuration lives in
 * static instances, which Dispose clears before it ends the framework.
 */
using Engine;
using Framework.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Regression;

/// <summary>Faults of the host bridge and the ads module, each named after what it was.</summary>
public sealed class ServicesRegressionTests : IDisposable
{
    const string sSecret = "sk-live-7Hq2ZsecretZ";
    /// <summary>
    /// Not readonly, because tests that need a versioned host dispose this one and put another in
    /// its place.
    /// </summary>
    FrameworkHost _fw = new();

    /// <summary>
    /// The click mask is reached through static members, so its state is reset before each test.
    /// </summary>
    public ServicesRegressionTests() => qx.ui.TClickMask.Reset();

    public void Dispose()
    {
        // Tests write keys and the dev mode flag into these shared instances; left there, they
        // would carry over into the next test.
        SDKConfig.Clear();
        AdKeyConfig.Clear();
        ToponAdConfig.Clear();
        _fw.Dispose();
    }

    [Theory]
    [InlineData("line\nbreak")]
    [InlineData("tab\tand\rreturn")]
    [InlineData("bell\u0007nul\u0000unit\u001f")]
    [InlineData("关卡\n第一关 \u2028 é")]
    public void A_label_with_control_characters_still_makes_valid_JSON(string sLabel)
    {
        string request = new PostStruct { helper = "PackageCommon", func = "UploadToGA", arg = ["id", sLabel] }.ToJson();
        // Control characters must arrive escaped, so none below the space may remain. U+2028 lies
        // above that range and may pass through as it is.
        Assert.DoesNotContain(request, c => c < ' ');
        var parsed = JObject.Parse(request);
        Assert.Equal(sLabel, (string)parsed["arg"]![1]!);
    }

    [Fact]
    public void Non_ASCII_passes_unescaped()
    {
        string request = new PostStruct { helper = "h", func = "f", arg = ["第一关 é ✓"] }.ToJson();
        Assert.Equal("{\"helper\":\"h\",\"func\":\"f\",\"arg\":[\"第一关 é ✓\"]}", request);
    }

    // Set once start-up is under way (the settings load through the loading module), before the keys are handed over.
    void StartWithSecretKeys()
    {
        qx.Init(() => { });
        // Guards the premise: had start-up already finished, the keys set below would come too
        // late to be handed over and the log checks would prove nothing.
        Assert.False(qx.bInitComplete);
        AdKeyConfig.instance.GA_SecretKey = sSecret;
        ToponAdConfig.instance.Topon_APPKEY = sSecret;
        SDKConfig.instance.bDevMode = true;
        qx.instance!.bDevLog = true;
        Assert.True(_fw.Host.StepUntil(() => qx.bInitComplete, maxFrames: 60));
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("Topon")]
    public void The_ad_keys_never_reach_a_log_line(string sPlatform)
    {
        _fw.Dispose();
        _fw = new FrameworkHost(version: "1.2.0");
        using var host = new SimulatedHost { sPlatformName = sPlatform };
        // An answer that does not parse forces the error path, which logs the request next to the
        // result and so is where a key could show.
        host.dAnswers["AdsCommon.InitADKeyInfo"] = "{not json";
        StartWithSecretKeys();
        var posted = host.Requests("AdsCommon", "InitADKeyInfo").Single();
        // The host must still receive the real key; only the logged copy is redacted.
        Assert.Contains(sSecret, (string)JObject.Parse(posted)["arg"]![0]!);
        Assert.True(_fw.Logged(LogLevel.Error, "-- result:{not json -- post::{\"helper\":\"AdsCommon\",\"func\":\"InitADKeyInfo\",\"arg\":[\"<redacted>\"]}"));
        Assert.DoesNotContain(_fw.Logs.Lines, l => l.Message.Contains(sSecret, StringComparison.Ordinal));
    }

    [Fact]
    public void The_ad_keys_never_reach_the_log_without_a_host_either()
    {
        StartWithSecretKeys();
        Assert.True(_fw.Logged(LogLevel.Log, "{\"helper\":\"AdsCommon\",\"func\":\"InitADKeyInfo\",\"arg\":[\"<redacted>\"]}"));
        Assert.DoesNotContain(_fw.Logs.Lines, l => l.Message.Contains(sSecret, StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_made_while_a_completion_waits_does_not_get_the_old_result()
    {
        _fw.Start();
        using var probe = new AdProbe();
        bool bAskedAgain = false;
        qx.events.On("AD_Reward_Success", _ =>
        {
            // The second ad raises the same event, so without this flag the handler would keep
            // asking for more ads.
            if (bAskedAgain) return;
            bAskedAgain = true;
            qx.ad.ShowVideoAd(() => probe.Add("second reward"));
        });
        qx.ad.ShowVideoAd(probe.Reward);
        Assert.True(_fw.Host.StepUntil(() => probe.Names.Contains("second reward"), maxFrames: 600));
        Assert.Equal(1, probe.CountOf("reward"));
        Assert.Equal(1, probe.CountOf("second reward"));
        // The first callback must run before the second, although the second was requested from
        // inside the first ad's success event.
        Assert.True(probe.At("reward") < probe.At("second reward"));
        Assert.Equal(2, probe.CountOf("AD_Reward_Success"));
    }

    [Fact]
    public void A_duplicate_simulated_completion_pays_once()
    {
        _fw.Start();
        using var probe = new AdProbe();
        qx.ad.ShowFullscreenAds(probe.Interstitial);
        Assert.True(_fw.Host.StepUntil(() => probe.Names.Contains("Ads_Play_Complete:False"), maxFrames: 600));
        // The simulated ad has already completed once. This second completion finds no callback to
        // pay, yet its message is still dispatched, hence one payment and two events.
        qx.ad.onFullscreenAdsCompleted(true);
        _fw.Step(20);
        Assert.Equal(1, probe.CountOf("paid:True"));
        Assert.Equal(2, probe.CountOf("Ads_Play_Complete:False"));
    }

    [Fact]
    public void A_completion_without_a_pending_callback_still_dispatches_its_messages()
    {
        _fw.Dispose();
        _fw = new FrameworkHost(version: "1.2.0");
        using var host = new SimulatedHost();
        _fw.Start();
        qx.instance!.bDevLog = true;
        using var probe = new AdProbe();
        host.SendCallBack("onFullscreenAdsCompleted", true);
        host.SendCallBack("onVideoCompleted", true);
        // No ad was shown, so no callback is pending. The flag after Ads_Play_Complete is False
        // for the fullscreen ad and True for the video.
        Assert.Equal(["AD_Fullscreen_Success", "Ads_Play_Complete:False", "AD_Reward_Success", "Ads_Play_Complete:True"], probe.Names);
        Assert.True(_fw.Logged(LogLevel.Log, "_onFullscreenAdsCallBack == null"));
        Assert.True(_fw.Logged(LogLevel.Warning, "_onVideoAdCallBack == null"));
    }

    [Fact]
    public void The_exit_step_runs_although_the_manager_is_no_longer_initialised()
    {
        _fw.Start();
        // Held in a local so that its state can still be examined after the exit.
        var manager = qx.instance!;
        qx.package.ExitGame();
        // The manager is already uninitialised here, before the frames in which ClearAll must have
        // run and the manager must be destroyed.
        Assert.False(manager.bInitialized);
        _fw.Step(2);
        Assert.True(_fw.Logged(LogLevel.Log, "[qx.info] ClearAll"));
        Assert.False(EngineObject.IsAlive(manager));
    }
}
