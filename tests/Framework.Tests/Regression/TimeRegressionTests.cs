/*
 * Checks new-day and login-day counting and local-time conversion against a manual clock in a
 * made-up daylight-saving zone. The constructor installs the clock as WallClock.Current before
 * TimeCommon is first used, and tests move it to simulate later starts.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

public sealed class TimeRegressionTests : FrameworkTest
{
    // One hour east of UTC, two in summer: the clocks go forward at 02:00 on the last Sunday of March.
    static readonly TimeZoneInfo s_dstZone = TimeZoneInfo.CreateCustomTimeZone("TestDst", TimeSpan.FromHours(1), "TestDst", "TestStd", "TestSummer",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

    /// <summary>
    /// 12:00 local time on the Saturday before the clocks go forward.
    /// </summary>
    readonly ManualClock _clock = new(new DateTime(2026, 3, 28, 11, 0, 0, DateTimeKind.Utc), s_dstZone);

    public TimeRegressionTests() => WallClock.Current = _clock;

    static TimeCommon Time => ModuleEntry.GetModuleInternal<TimeCommon>();

    [Fact]
    public void A_start_after_a_gap_of_days_is_a_new_day()
    {
        // Reading the property creates the module, which counts the first login day; the shutdown
        // then makes the next read act as a new start.
        _ = Time;
        ModuleEntry.ShutdownModule<TimeCommon>();
        _clock.Advance(TimeSpan.FromDays(5));
        Assert.True(Time.BNewDay);
        Assert.Equal(6, Time.ILoginDay);
    }

    [Fact]
    public void Login_days_across_the_short_spring_day_count_whole_dates()
    {
        _ = Time;
        ModuleEntry.ShutdownModule<TimeCommon>();
        // Only 47 hours after the first start, so dividing by 24 would give one whole day. The
        // local dates, 28 and 30 March, are two apart, which makes this login day 3.
        _clock.UtcNow = new DateTime(2026, 3, 30, 10, 0, 0, DateTimeKind.Utc);
        Assert.Equal(3, Time.ILoginDay);
    }

    [Fact]
    public void A_summer_second_reads_as_its_summer_wall_time()
    {
        // 00:30 on 2 June in summer time, so local midnight was 1800 seconds earlier.
        _clock.UtcNow = new DateTime(2026, 6, 1, 22, 30, 0, DateTimeKind.Utc);
        int iNow = (int)(_clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(new DateTime(2026, 6, 2, 0, 30, 0), Time.GetDateBySecond(iNow));
        Assert.False(Time.IsNewDay(iNow));
        Assert.Equal(iNow - 1800, Time.GetTodayZeroTime(0));
    }
}
