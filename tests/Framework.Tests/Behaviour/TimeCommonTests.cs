/*
 * Checks how the time module counts days, announces midnight, computes day and week starts,
 * formats durations and pauses the game. The constructor installs a manual clock set in a zone
 * eight hours ahead of UTC, so the tests choose the time and no real waiting is needed. The module
 * reads that clock when it is first used, so a test that cares about the start time sets the clock
 * before touching Time. Restart ends the module but leaves its stored data, which lets a test play
 * several game starts in a row. Tick moves the clock and the frame loop together for the midnight
 * tests.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TimeCommonTests : FrameworkTest
{
    // Eight hours east of UTC, without daylight saving, so local midnights are easy to place.
    static readonly TimeZoneInfo s_zone = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");
    /// <summary>
    /// 02:00 UTC is 10:00 local on 10 March, so a test can advance a few hours without crossing
    /// local midnight.
    /// </summary>
    readonly ManualClock _clock = new(new DateTime(2026, 3, 10, 2, 0, 0, DateTimeKind.Utc), s_zone);

    public TimeCommonTests() => WallClock.Current = _clock;

    /// <summary>
    /// Looked up again on each use: the first read after Restart brings up a new module, which
    /// counts as another game start at the clock's current time.
    /// </summary>
    static TimeCommon Time => ModuleEntry.GetModuleInternal<TimeCommon>();

    /// <summary>The UTC instant of a local wall time in the test zone.</summary>
    static DateTime Local(int year, int month, int day, int hour = 0, int minute = 0, int second = 0) =>
        new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc).AddHours(-8);

    /// <summary>
    /// Whole seconds since 1970 in UTC, the form in which the module keeps and accepts times.
    /// </summary>
    static int Epoch(DateTime utc) => (int)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Only the running module ends here. The saved first-enter time and start count stay in the
    /// settings store, which is why the next start can be number 2.
    /// </summary>
    static void Restart() => ModuleEntry.ShutdownModule<TimeCommon>();

    [Fact]
    public void The_first_start_ever_is_day_one_and_a_new_day()
    {
        Assert.Equal(1, Time.iEnterGameCount);
        Assert.Equal(1, Time.ILoginDay);
        Assert.True(Time.BNewDay);
        Assert.Equal(Epoch(_clock.UtcNow), Time.iLoginTime);
        Assert.Contains($"\"iFirstEnterTime\":{Time.iLoginTime}", SettingsStore.Current.GetString("Qx_TimeCommonData"));
    }

    [Fact]
    public void A_second_start_on_the_same_day_is_no_new_day()
    {
        _ = Time;
        Restart();
        _clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal(2, Time.iEnterGameCount);
        Assert.Equal(1, Time.ILoginDay);
        Assert.False(Time.BNewDay);
    }

    /// <summary>
    /// The day number is the count of local midnights passed since the first start, plus one. From
    /// 10 March 08:00, 23:59 the same day is still day 1 and 00:00 is day 2. 10 April is 31 days
    /// on, so day 32, and the same date next year is 365 days on, so day 366.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 10, 23, 59, 1)]
    [InlineData(2026, 3, 11, 0, 0, 2)]
    [InlineData(2026, 3, 12, 9, 30, 3)]
    [InlineData(2026, 4, 10, 10, 0, 32)]
    [InlineData(2027, 3, 10, 10, 0, 366)]
    public void A_later_start_counts_local_days_since_the_first(int year, int month, int day, int hour, int minute, int iLoginDay)
    {
        _clock.UtcNow = Local(2026, 3, 10, 8);
        // This read is needed: it starts the module and stores the first day that the later start
        // is measured from.
        _ = Time;
        Restart();
        _clock.UtcNow = Local(year, month, day, hour, minute);
        Assert.Equal(iLoginDay, Time.ILoginDay);
        Assert.Equal(iLoginDay > 1, Time.BNewDay);
    }

    [Fact]
    public void A_start_a_year_later_on_the_same_date_is_a_new_day()
    {
        _clock.UtcNow = Local(2026, 3, 10, 8);
        // Day and month are equal in both times, so a check that left out the year would wrongly
        // see the same day.
        int iYearAgo = Time.iLoginTime;
        _clock.UtcNow = Local(2027, 3, 10, 9);
        Assert.True(Time.IsNewDay(iYearAgo));
    }

    [Fact]
    public void A_previous_time_in_the_future_is_no_new_day_and_an_earlier_month_is()
    {
        // Now is 10 March 08:00. Two days ahead is not new, the same day number in February is,
        // and one second past today's midnight still belongs to today.
        _clock.UtcNow = Local(2026, 3, 10, 8);
        Assert.False(Time.IsNewDay(Epoch(Local(2026, 3, 12))));
        Assert.True(Time.IsNewDay(Epoch(Local(2026, 2, 10, 8))));
        Assert.False(Time.IsNewDay(Epoch(Local(2026, 3, 10, 0, 0, 1))));
    }

    [Fact]
    public void The_new_day_event_comes_once_at_local_midnight()
    {
        // One minute before midnight, set before the first read of Time so that the countdown
        // starts at 60 seconds.
        _clock.UtcNow = Local(2026, 3, 10, 23, 59, 0);
        int iHandled = 0;
        qx.events.On(qx.events.EventType.Global_Event_NewDay, _ => iHandled++);
        Assert.Equal(1, Time.ILoginDay);
        Assert.Equal(60f, Time.fNewDayCool);
        for (int i = 0; i < 59; i++) Tick(1f);
        Assert.Equal(0, iHandled);
        // This is the 60th tick and brings the clock to midnight exactly, yet the handler has not
        // run; it is called during the 61st.
        Tick(1f);
        Assert.Equal(0, iHandled);
        Tick(1f);
        Assert.Equal(1, iHandled);
        Assert.Equal(2, Time.ILoginDay);
        Assert.True(Time.BNewDay);
        // One second into the new day the countdown has been set again to nearly a full day of
        // 86400 seconds. The 600 further ticks show that the event does not repeat.
        Assert.InRange(Time.fNewDayCool, 86398f, 86400f);
        for (int i = 0; i < 600; i++) Tick(1f);
        Assert.Equal(1, iHandled);
    }

    [Fact]
    public void A_countdown_that_runs_out_early_waits_for_the_midnight()
    {
        _clock.UtcNow = Local(2026, 3, 10, 23, 59, 0);
        int iHandled = 0;
        qx.events.On(qx.events.EventType.Global_Event_NewDay, _ => iHandled++);
        _ = Time;
        // Frame time runs ahead of the wall clock: the countdown ends ten seconds before midnight.
        for (int i = 0; i < 50; i++)
        {
            // Fifty frames take 50 × 1.2 = 60 seconds off the countdown, but the clock only gets
            // to 23:59:50. The day must follow the clock, so no event may come yet.
            _clock.Advance(TimeSpan.FromSeconds(1));
            ModuleEntry.Update(1.2f, 1.2f);
        }
        Assert.Equal(0, iHandled);
        Assert.Equal(1, Time.ILoginDay);
        // Twenty seconds in step take the clock to 00:00:10, past the real midnight, and the event
        // comes once.
        for (int i = 0; i < 20; i++) Tick(1f);
        Assert.Equal(1, iHandled);
    }

    /// <summary>
    /// The clock moves before the update, so the module sees the new time in the same frame. Equal
    /// steps keep the countdown and the clock in agreement.
    /// </summary>
    void Tick(float seconds)
    {
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        ModuleEntry.Update(seconds, seconds);
    }

    [Fact]
    public void Zero_times_are_local_midnights()
    {
        _clock.UtcNow = Local(2026, 3, 11, 15, 30);
        int iMidnight = Epoch(Local(2026, 3, 11));
        // Zero stands for the current time. A given time yields the midnight of its own local day,
        // so 23:59 on the 10th gives the start of the 10th, 86400 seconds before that of the 11th.
        Assert.Equal(iMidnight, Time.GetTodayZeroTime(0));
        Assert.Equal(iMidnight, Time.GetTodayZeroTime(""));
        Assert.Equal(iMidnight - 86400, Time.GetTodayZeroTime(Epoch(Local(2026, 3, 10, 23, 59))));
        // Text is read as local time with the month first: 1/2/2026 is 2 January.
        Assert.Equal(Epoch(Local(2026, 1, 2)), Time.GetTodayZeroTime("1/2/2026 17:00"));
        Assert.Equal(new DateTime(2026, 3, 11, 15, 30, 0), Time.GetDateBySecond(Epoch(_clock.UtcNow)));
        // True asks for seconds and false for milliseconds, hence the factor of 1000 as a long.
        Assert.Equal(Epoch(_clock.UtcNow), Time.GetDateTime(true));
        Assert.Equal(Epoch(_clock.UtcNow) * 1000L, Time.GetDateTime(false));
    }

    [Theory]
    [InlineData(9, 9)]   // Monday: that Monday
    [InlineData(14, 9)]  // Saturday: the Monday before
    [InlineData(15, 16)] // Sunday: the next day
    public void The_week_zero_time_is_the_monday_or_the_next_day_on_a_sunday(int day, int mondayDay)
    {
        // Noon keeps the time well away from midnight. On Sunday the 15th the result is the 16th,
        // which lies after the current time, so callers can't assume a week start in the past.
        _clock.UtcNow = Local(2026, 3, day, 12);
        Assert.Equal(Epoch(Local(2026, 3, mondayDay)), Time.GetWeekZeroTime());
    }

    [Fact]
    public void An_unreadable_date_text_fails_with_its_message()
    {
        var ex = Assert.Throws<FrameworkException>(() => Time.GetTodayZeroTime("not a date"));
        Assert.Equal("TTime GetTodayZeroTime Fail sTime:not a date", ex.Message);
    }

    /// <summary>
    /// The length of the fill is the least width of a field, not a limit: 65 seconds with 000 gives
    /// 001:005, while 1234 hours keeps its four digits. Hours do not wrap into days, so 400 hours
    /// stays 400. Each letter is replaced by itself, which is why hh at zero gives 0000.
    /// </summary>
    [Theory]
    [InlineData("m:s", 75, "00", "01:15")]
    [InlineData("h:m:s", 3725, "00", "01:02:05")]
    [InlineData("h", 400 * 3600, "00", "400")]
    [InlineData("h:m", 1234 * 3600 + 60, "00", "1234:01")]
    [InlineData("m:s", 3599, "00", "59:59")]
    [InlineData("hh", 0, "00", "0000")]
    [InlineData("m:s", 65, "000", "001:005")]
    [InlineData("h", 3600, "", "1")]
    public void SecondsFormat_pads_each_field_to_the_fill(string format, int seconds, string fill, string expected)
        => Assert.Equal(expected, Time.SecondsFormat(format, seconds, fill));

    [Fact]
    public void Pause_twice_then_Resume_gives_time_scale_one()
    {
        GameTime.TimeScale = 0.5f;
        Time.Pause(true);
        // The 0.5 does not survive a second Pause: Resume then gives 1 and not the scale that was
        // set before.
        Time.Pause(true);
        Assert.Equal(0f, GameTime.TimeScale);
        Time.Resume(true);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Pause_then_Resume_restores_the_saved_time_scale()
    {
        GameTime.TimeScale = 0.5f;
        Time.Pause(true);
        // After a single Pause the scale set earlier comes back.
        Time.Resume(true);
        Assert.Equal(0.5f, GameTime.TimeScale);
    }
}
