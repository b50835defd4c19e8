/*
 * Checks what simulated ads and shares show, when they show it, and in which order events and
 * callbacks follow. The constructor starts the framework with one-millisecond frames and creates a
 * probe that records names with their times. A test then requests an ad and steps the host until
 * the awaited name appears, sampling the mask on the way. Random waits are made predictable by
 * seeding the shared generator, reading the coming draws and seeding it again.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>Ads without a host: the masks, their timings and the order of what follows, with a seeded generator.</summary>
public sealed class AdSimulationTests : IDisposable
{
    /// <summary>
    /// One millisecond, fine enough to measure delays that are themselves drawn in milliseconds.
    /// </summary>
    const float Frame = 0.001f;
    /// <summary>
    /// Allows ten frames of deviation either way.
    /// </summary>
    const float Slack = 0.01f;
    readonly FrameworkHost _fw = new();
    readonly AdProbe _probe;

    public AdSimulationTests()
    {
        // Done before the framework starts, because mask state is static and could carry over from
        // an earlier test.
        qx.ui.TClickMask.Reset();
        _fw.Start();
        _fw.Host.FrameDelta = Frame;
        _probe = new AdProbe();
    }

    public void Dispose()
    {
        _probe.Dispose();
        SDKConfig.Clear();
        _fw.Dispose();
    }

    /// <summary>
    /// Predicts the draws the code under test will make. The maxima must match its draws in number
    /// and order; the second seeding rewinds the generator so that the same values come up again.
    /// </summary>
    static int[] Draws(int seed, params int[] maxima)
    {
        SharedRandom.Seed(seed);
        var draws = maxima.Select(m => SharedRandom.Range(0, m)).ToArray();
        SharedRandom.Seed(seed);
        return draws;
    }

    /// <summary>
    /// Runs the sampling before the condition in each frame, so the frame that ends the wait is
    /// sampled too. At one millisecond a frame, the limit is five seconds.
    /// </summary>
    void StepUntil(Func<bool> done, Action? eachFrame = null) =>
        Assert.True(_fw.Host.StepUntil(() => { eachFrame?.Invoke(); return done(); }, maxFrames: 5000), "did not happen in time");

    [Theory]
    [InlineData(3)]
    [InlineData(41)]
    public void An_interstitial_shows_its_mask_for_0_8_s_and_pays_0_to_149_ms_later(int seed)
    {
        int delayMs = Draws(seed, 150)[0];
        float start = GameTime.UnscaledTime;
        qx.ad.ShowFullscreenAds(_probe.Interstitial);
        Assert.NotNull(AdProbe.Mask(1));
        var texts = new List<string>();
        float maskGone = 0f;
        StepUntil(() => _probe.Names.Contains("paid:True"), () =>
        {
            // Records a text only when it differs from the last one, so the list holds the
            // sequence of captions and not one entry per frame.
            if (AdProbe.MaskText(1) is { } text && (texts.Count == 0 || texts[^1] != text)) texts.Add(text);
            if (maskGone == 0f && AdProbe.Mask(1) == null) maskGone = GameTime.UnscaledTime;
        });

        Assert.InRange(maskGone - start, 0.8f - Slack, 0.8f + Slack);
        Assert.InRange(_probe.At("Ads_Play_Complete:False") - start, 0.8f - Slack, 0.8f + Slack);
        // A draw of 100, for example, would put the payment at 0.9 s: 0.8 s of mask plus 0.1 s of
        // delay.
        Assert.InRange(_probe.At("paid:True") - start, 0.8f + delayMs / 1000f - Slack, 0.8f + delayMs / 1000f + Slack);
        Assert.Equal(["AD_Fullscreen_Start", "AD_Fullscreen_Success", "Ads_Play_Complete:False", "paid:True"], _probe.Names);
        Assert.Equal(new[] { "..", "...", "", ".", "..", "..." }.Select(d => "模拟播放插屏广告" + d), texts);
        Assert.True(_fw.Logged(LogLevel.Log, "模拟调试提示：\n模拟播放了一个插屏广告"));
        Assert.True(_fw.Logged(LogLevel.Log, "AdsCommon.FullscreenAds 模拟插屏视频成功"));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(99)]
    public void A_rewarded_video_waits_0_to_0_499_s_shows_0_7_s_and_pays_0_to_149_ms_later(int seed)
    {
        // The wait before the mask is drawn first, the delay before the reward second.
        int[] draws = Draws(seed, 500, 150);
        float wait = draws[0] / 1000f, pay = draws[1] / 1000f;
        float start = GameTime.UnscaledTime;
        qx.ad.ShowVideoAd(_probe.Reward, _probe.NoReward);
        // Zero means not seen yet. A wait of 0 ms can show the mask within the call itself, which
        // the sampling would notice too late.
        float maskShown = AdProbe.Mask(1) != null ? start : 0f, maskGone = 0f;
        StepUntil(() => _probe.Names.Contains("reward"), () =>
        {
            if (maskShown == 0f && AdProbe.Mask(1) != null) maskShown = GameTime.UnscaledTime;
            if (maskShown != 0f && maskGone == 0f && AdProbe.Mask(1) == null) maskGone = GameTime.UnscaledTime;
        });

        Assert.InRange(maskShown - start, wait - Slack, wait + Slack);
        Assert.InRange(maskGone - maskShown, 0.7f - Slack, 0.7f + Slack);
        Assert.InRange(_probe.At("reward") - start, wait + 0.7f + pay - Slack, wait + 0.7f + pay + Slack);
        Assert.Equal(["AD_Reward_Start", "AD_Reward_Success", "Ads_Play_Complete:True", "reward"], _probe.Names);
        Assert.True(_fw.Logged(LogLevel.Log, "AdsCommon.ShowVideoAd 模拟激励视频成功"));
    }

    [Fact]
    public void The_hint_text_is_the_inverse_of_the_mask_colour_at_full_alpha()
    {
        qx.ad.ShowFullscreenAds(_probe.Interstitial);
        var mask = AdProbe.Mask(1)!;
        Assert.Equal(new Color(1f, 1f, 1f, 0.7f), mask.Transform.Find("Mask")!.SceneObject.GetComponent<Image>()!.Color);
        // White at 0.7 alpha inverts to black; the alpha is not inverted but set to 1.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), mask.GetComponentInChildren<Text>()!.Color);
        // The request also puts up a second mask, which carries no text.
        Assert.NotNull(AdProbe.Mask(0));
        Assert.Null(AdProbe.MaskText(0));
    }

    [Fact]
    public void The_masks_count_real_time_while_the_game_is_frozen()
    {
        // Stops scaled time, so the ad can finish only if its mask and delays run on unscaled
        // time.
        GameTime.TimeScale = 0f;
        qx.ad.ShowFullscreenAds(_probe.Interstitial);
        StepUntil(() => _probe.Names.Contains("paid:True"));
        Assert.Null(AdProbe.Mask(1));
    }

    [Fact]
    public void With_the_simulation_hidden_ads_complete_at_once_as_successes()
    {
        SDKConfig.instance.bNoShowSimulation = true;
        qx.ad.ShowFullscreenAds(_probe.Interstitial);
        qx.ad.ShowVideoAd(_probe.Reward);
        Assert.Null(AdProbe.Mask(1));
        // The start events come last because the whole completion runs inside the request, before
        // the start is reported. No frame is stepped.
        Assert.Equal(["paid:True", "AD_Fullscreen_Success", "Ads_Play_Complete:False", "AD_Fullscreen_Start",
            "reward", "AD_Reward_Success", "Ads_Play_Complete:True", "AD_Reward_Start"], _probe.Names);
    }

    [Fact]
    public void With_ads_off_the_simulated_interstitial_fails_at_once_and_rewarded_videos_still_play()
    {
        qx.ad.SetEnableAd(false);
        qx.ad.ShowFullscreenAds(_probe.Interstitial);
        Assert.Null(AdProbe.Mask(1));
        // The callback still runs, with False, so a caller waiting for the interstitial is not
        // left hanging.
        Assert.Equal(["paid:False", "Ads_Play_Complete:False", "AD_Fullscreen_Start"], _probe.Names);
        Assert.True(_fw.Logged(LogLevel.Log, "模拟调试提示：\n已去广告，插屏广告自动失效"));

        // The switch covers interstitials but not rewarded videos, which the player asks for.
        qx.ad.ShowVideoAd(_probe.Reward);
        StepUntil(() => _probe.Names.Contains("reward"));
    }

    [Fact]
    public void A_simulated_share_shows_its_mask_for_0_8_s()
    {
        bool bOver = false;
        float start = GameTime.UnscaledTime;
        ModuleEntry.GetModuleInternal<Simulation_Common>().SimulateShare(() => bOver = true);
        Assert.Equal("模拟分享好友..", AdProbe.MaskText(1));
        StepUntil(() => bOver);
        Assert.InRange(GameTime.UnscaledTime - start, 0.8f - Slack, 0.8f + Slack);
    }

    [Fact]
    public void A_delayed_completion_is_dropped_once_the_framework_exits()
    {
        qx.ad.ShowVideoAd(_probe.Reward);
        // Stops after the success event, while the reward is still waiting for its delay.
        StepUntil(() => _probe.Names.Contains("AD_Reward_Success"));
        qx.package.ExitGame();
        // These 300 frames last 0.3 s, twice the longest delay of 149 ms, so a reward that
        // survived the exit would show up.
        _fw.Step(300);
        Assert.DoesNotContain("reward", _probe.Names);
    }
}
