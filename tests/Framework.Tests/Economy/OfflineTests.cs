/*
 * Checks what the offline module pays for time away. A test starts the world with a config,
 * relaunches it with the clock moved by a time span, and reads either the measured time or the
 * NotifyOffline window. Buttons on that window are called directly, and the gold arrives after a
 * fly-in on top of the initial 500. Expected sums use 100 gold a second, a minimum of 600 seconds
 * and a cap of 7200.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Economy;

public sealed class OfflineTests : IDisposable
{
    readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The extra text is spliced into the JSON object after bOpenModule, so it must begin with a
    /// comma, as in ,"bAd_gain":true. The config is written before the world starts.
    /// </summary>
    void Start(string extra = "")
    {
        _world.Offline("{\"bOpenModule\":true" + extra + "}");
        _world.Start();
    }

    /// <summary>
    /// Gives the window 90 frames to appear; null means that it did not open, which several tests
    /// expect.
    /// </summary>
    BaseNotifyOffline? OpenWindow()
    {
        _world.Step(90);
        return qx.window.GetShowWindow("NotifyOffline")?.Logic as BaseNotifyOffline;
    }

    int Now => (int)qx.time.GetDateTime(true);

    [Fact]
    public void Switched_off_the_module_warns_and_pays_nothing()
    {
        // Uses the world's own Start without writing an offline config, so the module stays
        // switched off.
        _world.Start();
        Assert.True(_world.Logged(LogLevel.Warning, "ModuleOfflineConfig bOpenModule == false"));
        _world.Relaunch(TimeSpan.FromHours(3));
        Assert.Null(OpenWindow());
        Assert.False(qx.module.offline.IsCanOpen());
    }

    [Fact]
    public void A_first_launch_stores_both_times_and_opens_nothing()
    {
        Start();
        Assert.Equal(Now, qx.module.offline.IOfflineTime);
        Assert.Equal(Now, qx.module.offline.IOfflineTimeUpdate);
        Assert.Null(OpenWindow());
    }

    [Fact]
    public void Away_300_s_opens_nothing_and_showing_warns()
    {
        Start();
        // 300 seconds are measured correctly but lie below the 600 needed, so the window stays
        // shut and an explicit ShowOffline only logs.
        _world.Relaunch(TimeSpan.FromSeconds(300));
        Assert.Null(OpenWindow());
        Assert.Equal(300, qx.module.offline.GetOfflineTime());
        qx.module.offline.ShowOffline(100, 0);
        Assert.True(_world.Logged(LogLevel.Warning, "qx.module.offline 离线时间不足:600"));
    }

    [Fact]
    public void Away_3_h_pays_the_most_time_at_100_gold_a_second()
    {
        Start();
        _world.Relaunch(TimeSpan.FromHours(3));
        Assert.Equal(7200, qx.module.offline.GetOfflineTime());
        var window = OpenWindow()!;
        // Three hours are 10,800 seconds, cut to 7200; at 100 a second that makes 720,000.
        Assert.Equal(720_000, window.iMoney);
        Assert.Equal("$" + TMath.FormatCurrency(720_000, true, 0), window.txt_money!.Content);
        window.onClick_btn_thanks();
        _world.StepFlyIn();
        Assert.Equal(720_500, qx.pay.GetGold());
    }

    [Fact]
    public void A_clock_moved_back_gives_no_time_away()
    {
        Start();
        _world.Relaunch(TimeSpan.FromHours(-2));
        // The difference would be -7200 seconds; it is held at 0 so that a clock set back cannot
        // give a negative payout.
        Assert.Equal(0, qx.module.offline.GetOfflineTime());
        Assert.False(qx.module.offline.IsCanOpen());
        Assert.Null(OpenWindow());
    }

    [Fact]
    public void The_heartbeat_stores_the_time_while_the_game_runs()
    {
        Start();
        int start = Now;
        _world.clock.Advance(TimeSpan.FromSeconds(40));
        // The 40 seconds come from the clock and the frames give the heartbeat a chance to run; it
        // moves the update time and leaves the other stored time at the launch value.
        _world.Step(60 * 12);
        Assert.Equal(start + 40, qx.module.offline.IOfflineTimeUpdate);
        Assert.Equal(start, qx.module.offline.IOfflineTime);
    }

    [Fact]
    public void A_fast_relaunch_after_a_payout_does_not_pay_the_same_time_again()
    {
        Start();
        _world.Relaunch(TimeSpan.FromHours(3));
        OpenWindow()!.onClick_btn_thanks();
        // The relaunch comes without waiting for the fly-in, yet the payout must be kept, and time
        // away must count from the payout: 5 seconds, not three hours more.
        _world.Relaunch(TimeSpan.FromSeconds(5));
        Assert.Null(OpenWindow());
        Assert.Equal(5, qx.module.offline.GetOfflineTime());
        Assert.Equal(720_500, qx.pay.GetGold());
    }

    [Fact]
    public void An_interval_at_or_below_zero_logs_and_never_pays_the_most()
    {
        Start(",\"fUpdate_offline_time_interval\":0");
        Assert.True(_world.Logged(LogLevel.Error, "离线模块更新间隔小于等于0 ModuleOfflineConfig.fUpdate_offline_time_interval <= 0"));
        _world.Relaunch(TimeSpan.FromHours(3));
        Assert.Null(OpenWindow());
        Assert.Equal(500, qx.pay.GetGold());
    }

    [Fact]
    public void Without_the_video_the_gain_button_pays_the_plain_amount_once()
    {
        Start();
        _world.Relaunch(TimeSpan.FromHours(1));
        var window = OpenWindow()!;
        Assert.Equal(360_000, window.iMoney);
        Assert.False(window.image_ad_icon!.SceneObject.ActiveSelf);
        window.onClick_btn_gain();
        // Closing after the gain button must not pay again: one hour is 3600 seconds, so 360,000
        // is added once.
        window.onClick_btn_close();
        _world.StepFlyIn();
        Assert.Equal(360_500, qx.pay.GetGold());
    }

    [Fact]
    public void With_the_video_the_gain_and_thanks_buttons_pay_once_between_them()
    {
        Start(",\"bAd_gain\":true");
        _world.Relaunch(TimeSpan.FromHours(1));
        var window = OpenWindow()!;
        Assert.True(window.image_ad_icon!.SceneObject.ActiveSelf);
        window.onClick_btn_thanks();
        // Calls the video's callback directly after the thanks button has paid; the second claim
        // must add nothing.
        window.onAdGainCallBack();
        _world.StepFlyIn();
        Assert.Equal(360_500, qx.pay.GetGold());
    }

    [Fact]
    public void An_amount_of_2_5_shows_and_pays_2()
    {
        Start();
        qx.window.ShowWindow("NotifyOffline", 2.5, 1, false);
        var window = OpenWindow()!;
        // The window has to make the amount whole before paying, because the wallet rounds 2.5 up
        // to 3 and the balance would end at 503, not 502.
        Assert.Equal(2, window.iMoney);
        window.onClick_btn_thanks();
        _world.StepFlyIn();
        Assert.Equal(502, qx.pay.GetGold());
    }
}
