/*
 * Drives the wheel window from button press to paid prize, using a started GameWorld and a clock
 * that moves only when a test advances it. Tests first set the saved record or the wheel's
 * settings, then open the window, press through Press and wait with AwaitPrize. The settings
 * object is shared beyond one test, so its changed fields are saved in the constructor and
 * restored in Dispose. A closed wheel must be opened again before its labels or buttons are
 * checked.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Dial;

/// <summary>The wheel window's free and video buttons over the real content, pressed on screen as a player does:
/// when each may spin, what it counts, and what the free label shows for timed and counted wheels.</summary>
public sealed class DialButtonTests : IDisposable
{
    const string FreeEvent = "Module_Dial_Trun_Num";
    const string VideoEvent = "Module_Dial_Trun_ad_Num";

    readonly GameWorld _world = new GameWorld().Start();
    /// <summary>
    /// Field initialisers run in written order, and the cast needs the manual clock to be current,
    /// so this must stay below the line that starts the world.
    /// </summary>
    readonly ManualClock _clock = (ManualClock)WallClock.Current;
    readonly ModuleDialTurnConfig_info _info = ModuleDialTurnConfig.instance.getInfo(0)!;
    /// <summary>
    /// Holds the three settings that the counted-wheel test overwrites.
    /// </summary>
    readonly (bool, int, int) _savedInfo;

    public DialButtonTests() => _savedInfo = (_info.bTimeFree, _info.iTimeFree_interval, _info.iFree_count);

    /// <summary>
    /// Restores the settings even after a failed assertion; otherwise later tests would find a
    /// counted wheel where they expect a timed one.
    /// </summary>
    public void Dispose()
    {
        (_info.bTimeFree, _info.iTimeFree_interval, _info.iFree_count) = _savedInfo;
        _world.Dispose();
    }

    static DialTurnLocalData Record => qx.module.dialTurn.GetLocalData(0)!;

    /// <summary>
    /// Stepping frames does not move this time, only advancing the clock does, so values stored
    /// during a spin can be compared with it exactly.
    /// </summary>
    static long Now => qx.time.GetDateTime(true);

    /// <summary>A tap on the button's centre; the clock moves on first, past the repeat guard of the last tap.</summary>
    void Press(Button? button)
    {
        _clock.Advance(TimeSpan.FromSeconds(1));
        var centre = ((RectTransform)button!.Transform).ScreenRect().Center;
        // Down and up go into separate frames, so the input code sees a press and then a release
        // as it would from a real tap.
        _world.Host.PointerDown(centre);
        _world.Step();
        _world.Host.PointerUp(centre);
        _world.Step();
    }

    /// <summary>
    /// Both conditions are needed: the wheel is also not playing before it starts, and after it
    /// stops the window stays open for a while.
    /// </summary>
    void AwaitPrize(MyNotifyDialCircle wheel) =>
        _world.StepUntil(() => !wheel.IsPlaying && qx.window.GetShowWindow(EnumTable.window.NotifyDialCircle) == null, "the prize", maxFrames: 600);

    /// <summary>
    /// Free spins are counted under the label "-"; a video counts "ad" when it is asked for and
    /// "success" when it has been watched.
    /// </summary>
    int Counted(string id, string label) => _world.AnalyticsCount(id, label);

    [Fact]
    public void A_timed_wheel_not_yet_free_ignores_its_free_button()
    {
        var wheel = _world.OpenWheel(30);
        Assert.False(wheel.btn_free_turn!.Interactable);
        Press(wheel.btn_free_turn);
        // Straight to the handler as well: the handler's own rule holds when the button's does not.
        wheel.onClick_btn_free_turn();
        _world.Step(3);
        Assert.False(wheel.IsPlaying);
        Assert.Equal(0, Counted(FreeEvent, "-"));
    }

    [Fact]
    public void A_free_spin_counts_once_pays_its_prize_and_starts_the_next_interval()
    {
        // Puts the last free spin exactly one interval back, the earliest moment at which the next
        // one is due.
        Record.iFreeTime = Now - _info.iTimeFree_interval;
        var wheel = _world.OpenWheel(30);
        Assert.True(wheel.btn_free_turn!.Interactable);
        Assert.Equal("", wheel.text_free_turn_time!.Content);
        double gold = qx.pay.GetGold();

        Press(wheel.btn_free_turn);
        Assert.True(wheel.IsPlaying);
        Assert.Equal(BaseNotifyDial.DialPlayMode.free, wheel.iDial_play_mode);
        Assert.Equal(1, Counted(FreeEvent, "-"));
        _world.StepUntil(() => _world.Played.Any(clip => clip.Contains("TurnPlay", StringComparison.Ordinal)), "the turning sound", maxFrames: 30);
        // The result is already chosen while the wheel still turns, so the prize can be read here,
        // before the window closes.
        int prize = wheel.oResult_reward!.itemNum;

        AwaitPrize(wheel);
        // The gold is checked a second after the window has closed, to give the payment time to
        // arrive.
        _world.StepSeconds(1f);
        Assert.Equal(gold + prize, qx.pay.GetGold());
        Assert.Equal(1, Record.iFreeGain);
        // The interval restarts from the spin. Now has not moved since the press, as waiting for
        // the prize only steps frames.
        Assert.Equal(Now, Record.iFreeTime);

        wheel = _world.OpenWheel(30);
        Assert.False(wheel.btn_free_turn!.Interactable);
        // With the interval just restarted the whole of it is left, so this also pins the shipped
        // interval at 120 seconds.
        Assert.Equal("02:00", wheel.text_free_turn_time!.Content);
    }

    [Fact]
    public void The_countdown_reaching_zero_turns_the_free_button_on()
    {
        // Leaves two seconds to go: with an interval of 120, the last spin was 118 seconds ago.
        Record.iFreeTime = Now - _info.iTimeFree_interval + 2;
        var wheel = _world.OpenWheel(30);
        Assert.False(wheel.btn_free_turn!.Interactable);
        Assert.Equal("00:02", wheel.text_free_turn_time!.Content);
        for (int second = 0; second < 2; second++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            // The wall clock and the frames advance together. Stepping slightly more than a second
            // makes sure that the label's once-a-second update falls within each pass.
            _world.StepSeconds(1.02f);
        }
        Assert.True(wheel.btn_free_turn.Interactable);
        Assert.Equal("", wheel.text_free_turn_time.Content);
    }

    [Fact]
    public void A_video_spin_starts_only_after_the_video_succeeds()
    {
        var wheel = _world.OpenWheel(30);
        double gold = qx.pay.GetGold();
        Press(wheel.btn_ad_free_turn);
        Assert.Equal(1, Counted(VideoEvent, "ad"));
        // The press alone must not start the spin; it has only asked for the video.
        Assert.False(wheel.IsPlaying);

        _world.StepUntil(() => wheel.IsPlaying, "the video to end", maxFrames: 300);
        Assert.Equal(BaseNotifyDial.DialPlayMode.video, wheel.iDial_play_mode);
        Assert.Equal(1, Counted(VideoEvent, "success"));
        int prize = wheel.oResult_reward!.itemNum;

        AwaitPrize(wheel);
        _world.StepSeconds(1f);
        Assert.Equal(gold + prize, qx.pay.GetGold());
        Assert.Equal(1, Record.iAdGain);
        // A video spin has its own counter and leaves the free one untouched.
        Assert.Equal(0, Record.iFreeGain);
    }

    [Fact]
    public void A_failed_video_spins_nothing_and_pays_nothing()
    {
        var wheel = _world.OpenWheel(30);
        double gold = qx.pay.GetGold();
        Press(wheel.btn_ad_free_turn);
        // The host reports the video failed before the simulated one would have ended.
        qx.ad.onVideoCompleted(false);
        // Two seconds of frames give a spin started by mistake the time to show itself before the
        // checks.
        _world.StepSeconds(2f);

        Assert.False(wheel.IsPlaying);
        Assert.Equal(BaseNotifyDial.DialPlayMode.none, wheel.iDial_play_mode);
        Assert.Equal(1, Counted(VideoEvent, "ad"));
        Assert.Equal(0, Counted(VideoEvent, "success"));
        Assert.Equal(gold, qx.pay.GetGold());
        Assert.Equal(0, Record.iAdGain);
        // The window stays open after a failed video, so the player can still choose another
        // button.
        Assert.NotNull(qx.window.GetShowWindow(EnumTable.window.NotifyDialCircle));
    }

    [Fact]
    public void While_the_wheel_turns_the_video_button_does_nothing_and_the_buttons_are_hidden()
    {
        Record.iFreeTime = Now - _info.iTimeFree_interval;
        var wheel = _world.OpenWheel(30);
        Press(wheel.btn_free_turn);
        _world.Step(2);
        Assert.False(wheel.node_btn!.ActiveSelf);
        Assert.False(wheel.btn_return!.ActiveSelf);

        // The button is hidden during a spin and cannot be tapped, so its click is raised directly
        // to test the handler's own guard.
        wheel.btn_ad_free_turn!.OnClick.Invoke();
        _world.StepSeconds(1.5f);
        Assert.Equal(0, Counted(VideoEvent, "ad"));
        // The mode must still be free: a video request accepted in mid-spin would have changed it.
        Assert.Equal(BaseNotifyDial.DialPlayMode.free, wheel.iDial_play_mode);
    }

    [Fact]
    public void A_counted_wheel_shows_its_free_count_and_keeps_the_free_button_on_when_none_are_left()
    {
        _info.bTimeFree = false;
        _info.iFree_count = 2;
        // Called after the settings change and before the window opens, so that the module and the
        // label work from the new count of 2.
        qx.module.dialTurn.onCheckFree();
        var wheel = _world.OpenWheel(30);
        Assert.Equal(qx.language.Get("Free_Count", 2), wheel.text_free_turn_time!.Content);
        Assert.Contains("2", wheel.text_free_turn_time.Content);
        // The label's text is kept up to date on a counted wheel although the label itself is
        // hidden.
        Assert.False(wheel.text_free_turn_time.SceneObject.ActiveSelf);
        Assert.True(wheel.btn_free_turn!.Interactable);

        // Uses up both free spins: the label reads 1 after the first and 0 after the second. The
        // wheel closes after each prize, so it is opened again every time.
        for (int left = 1; left >= 0; left--)
        {
            Press(wheel.btn_free_turn);
            Assert.True(wheel.IsPlaying);
            AwaitPrize(wheel);
            wheel = _world.OpenWheel(30);
            Assert.Equal(qx.language.Get("Free_Count", left), wheel.text_free_turn_time!.Content);
        }

        // With none left the button still takes presses, so it is the handler that refuses:
        // nothing spins and the count stays at the two real spins.
        Assert.True(wheel.btn_free_turn!.Interactable);
        Press(wheel.btn_free_turn);
        Assert.False(wheel.IsPlaying);
        Assert.Equal(2, Counted(FreeEvent, "-"));
    }
}
