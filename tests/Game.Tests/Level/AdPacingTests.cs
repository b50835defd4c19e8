/*
 * Checks when game_manager allows interstitials: after 40 s of play in a level run, and during
 * idle time outside one. Play calls onUpdate directly with fixed steps, so long spans cost no
 * rendered frames, while tests that need input, windows, the video or a pause step the world
 * itself. The flag bShowInvervalAd links both rules, since it marks an interstitial as due and
 * some tests set it by hand to skip the 40 s. Ads are counted as differences from a number read
 * beforehand.
 */
using System.Numerics;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Level;

public sealed class AdPacingTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().StartScene();
    static game_manager Pacing => game_manager.instance;
    static int Interstitials => qx.ad.GetAdsCount(false, false);

    /// <summary>
    /// With a click interval of zero, calls that follow one another with no time between are judged
    /// by the pacing alone.
    /// </summary>
    public AdPacingTests() => Pacing.fClick_interval = 0f;

    public void Dispose() => _world.Dispose();

    static void Play(float seconds, float step = 0.5f)
    {
        // The small margin keeps rounding in the summed t from adding one step too many: 39.5 s in
        // steps of 0.5 gives exactly 79 updates.
        for (float t = 0f; t < seconds - 1e-4f; t += step) Pacing.onUpdate(step);
    }

    [Fact]
    public void An_interstitial_becomes_due_after_40_s_of_play()
    {
        map_manager.instance!.bGameing = true;
        // 79 updates stay below the limit and the 80th reaches exactly 40 s, so the limit itself
        // counts as due. The timer goes back to zero at that moment.
        Play(39.5f);
        Assert.False(Pacing.bShowInvervalAd);
        Play(0.5f);
        Assert.True(Pacing.bShowInvervalAd);
        Assert.Equal(0f, Pacing.cur_ad_time);
    }

    [Fact]
    public void A_paced_interstitial_is_refused_until_due_then_shown_once_and_due_again_40_s_later()
    {
        map_manager.instance!.bGameing = true;
        var answers = new List<bool>();
        // A refusal still answers the callback, with false and before the call returns, so a
        // caller waiting for the answer is not left hanging.
        Assert.False(Pacing.ShowFullscreenAds(answers.Add));
        Assert.Equal([false], answers);

        Play(40f);
        int before = Interstitials;
        Assert.True(Pacing.ShowFullscreenAds());
        Assert.Equal(before + 1, Interstitials);
        Assert.False(Pacing.bShowInvervalAd);
        // Showing the ad has cleared the flag, so a second request is refused until another 39.5 +
        // 0.5 = 40 s have been played.
        Assert.False(Pacing.ShowFullscreenAds());
        Play(39.5f);
        Assert.False(Pacing.ShowFullscreenAds());
        Play(0.5f);
        Assert.True(Pacing.bShowInvervalAd);
    }

    [Fact]
    public void A_successful_rewarded_video_restarts_the_pacing()
    {
        map_manager.instance!.bGameing = true;
        Play(40f);
        bool rewarded = false;
        Pacing.ShowVideoAd(() => rewarded = true, null);
        _world.StepUntil(() => rewarded, "the simulated video", maxFrames: 600);
        Assert.False(Pacing.bShowInvervalAd);
    }

    [Fact]
    public void Idle_outside_a_level_run_shows_an_interstitial_every_10_s_while_it_is_due()
    {
        // bGameing is left unset here, so this time counts as idle and not as play.
        Pacing.bShowInvervalAd = true;
        int before = Interstitials;
        // Exactly 10 s is not enough; the update that brings the count to 10.5 s shows the ad. The
        // count then starts again, so the next ad also takes 10.5 s.
        Play(10f);
        Assert.Equal(before, Interstitials);
        Play(0.5f);
        Assert.Equal(before + 1, Interstitials);
        // An idle ad does not use up the flag, which is why idle ads can repeat.
        Assert.True(Pacing.bShowInvervalAd);
        Play(10.5f);
        Assert.Equal(before + 2, Interstitials);
    }

    [Fact]
    public void Idle_time_in_a_level_run_or_with_the_ad_not_due_shows_nothing()
    {
        // First the ad is not due, then it is due but a level run is on. Either 25 s would have
        // room for two idle ads.
        int before = Interstitials;
        Play(25f);
        Assert.Equal(before, Interstitials);
        Pacing.bShowInvervalAd = true;
        map_manager.instance!.bGameing = true;
        Play(25f);
        Assert.Equal(before, Interstitials);
    }

    [Fact]
    public void A_touch_restarts_the_idle_count()
    {
        Pacing.bShowInvervalAd = true;
        int before = Interstitials;
        // Without the touch, 8 + 9.5 s would be well past 10 s. Counted from the touch it is 9.5
        // s, and one more second passes the limit.
        Play(8f);
        _world.Host.PointerDown(new Vector2(270, 480));
        _world.Step(1);
        _world.Host.PointerUp(new Vector2(270, 480));
        _world.Step(1);
        Play(9.5f);
        Assert.Equal(before, Interstitials);
        Play(1f);
        Assert.Equal(before + 1, Interstitials);
    }

    [Fact]
    public void Idle_time_with_two_windows_shown_shows_nothing()
    {
        qx.ui.Tip("VideoFail");
        qx.ui.ShowDialogNotify("VideoFail");
        _world.StepUntil(() => qx.window.GetShowWindowCount() >= 2, "two windows");
        Pacing.bShowInvervalAd = true;
        int before = Interstitials;
        Play(11f);
        Assert.Equal(before, Interstitials);
    }

    [Fact]
    public void Nothing_is_paced_without_a_map_manager()
    {
        // The object is gone only after a step, so a frame is run before the 60 s, which would
        // otherwise be enough to make an ad due.
        Engine.EngineObject.Destroy(map_manager.instance!.SceneObject);
        _world.Step(1);
        Play(60f);
        Assert.False(Pacing.bShowInvervalAd);
    }

    [Fact]
    public void A_paused_frame_advances_neither_the_ad_timer_nor_the_play_time_ladder()
    {
        map_manager.instance!.bGameing = true;
        _world.Step(3);
        float adTime = Pacing.cur_ad_time;
        // The first span has been counted by now, so 5-10 is the next one, and the 6 s below would
        // reach it if the pause did not hold.
        int marks = _world.AnalyticsCount("GameTime", "0-5");
        qx.time.Pause(true);
        _world.StepSeconds(6f);
        Assert.Equal(adTime, Pacing.cur_ad_time);
        Assert.Equal(0, _world.AnalyticsCount("GameTime", "5-10"));
        qx.time.Resume(true);
        _world.StepSeconds(6f);
        Assert.True(Pacing.cur_ad_time > adTime);
        Assert.Equal(1, _world.AnalyticsCount("GameTime", "5-10"));
        Assert.Equal(1, marks);
    }
}
