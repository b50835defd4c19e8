/*
 * Checks that daily state is reset when the game starts on a later day or runs past midnight, and
 * only once for each day. A restart is played out by clearing the qx state and starting again over
 * the same stored data, with the manual clock moved in between. One test reads the spins of a
 * counted wheel, the other counts the new-day calls that reach freshly made modules.
 */
using Engine;
using Framework.Tests.Behaviour;
using Framework.Tests.Economy;
using Framework.Tests.Support;
using QX;
using static Framework.Tests.Economy.DialTurnWorld;
using PlayMode = QX.BaseNotifyDial.DialPlayMode;

namespace Framework.Tests.Regression;

public sealed class NewDayRegressionTests
{
    /// <summary>
    /// Drops the running state but keeps the stored records, which the new start compares with the
    /// clock.
    /// </summary>
    static void Restart(DialTurnWorld w)
    {
        qx.ResetState();
        w.world.Start();
    }

    /// <summary>
    /// An hour later is still the same day and gives nothing back. One day and five days both give
    /// back a single spin, as missed days do not add up.
    /// </summary>
    [Theory]
    [InlineData(3600, 0)]
    [InlineData(86400, 1)]
    [InlineData(5 * 86400, 1)]
    public void A_counted_wheel_gets_its_daily_spins_back_when_the_game_starts_on_a_later_day(int iSecondsLater, int iFreeAfter)
    {
        using var w = new DialTurnWorld(Rows(Row(1, 1, 1), Row(2, 2, 1)), Counted(1));
        // One free and one video gain use up the day's spin of each kind.
        Wheel.GainRewardToBag(Wheel.GetShowGroup(0)[0], PlayMode.free);
        Wheel.GainRewardToBag(Wheel.GetShowGroup(0)[0], PlayMode.video);
        Assert.Equal(0, Wheel.GetFreeCount(0));

        w.Advance(iSecondsLater);
        Restart(w);
        w.world.Step(5);

        var record = Wheel.GetLocalData(0)!;
        Assert.Equal(iFreeAfter, Wheel.GetFreeCount(0));
        Assert.Equal(iFreeAfter == 1, Wheel.IsFree(0));
        // The ad gain is 1 on the same day and 0 after a reset, the opposite of the free count.
        Assert.Equal(1 - iFreeAfter, record.iAdGain);
        // The total of spins made is no daily value and stays at 2.
        Assert.Equal(2, Wheel.GetDialCount(0));
    }

    [Fact]
    public void A_start_on_a_later_day_resets_each_module_once_for_that_day_and_the_midnight_once_more()
    {
        using var fw = new FrameworkHost();
        // The module made (afresh when it is live), once a few frames have passed for any queued event.
        ModuleLocalDataTests.CounterModule Fresh()
        {
            if (ModuleEntry.Find<ModuleLocalDataTests.CounterModule>() != null) ModuleEntry.ShutdownModule<ModuleLocalDataTests.CounterModule>();
            var module = ModuleEntry.GetModuleInternal<ModuleLocalDataTests.CounterModule>();
            fw.Step(5);
            return module;
        }
        var clock = (ManualClock)WallClock.Current;
        clock.UtcNow = new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc);
        fw.Start();
        Assert.Equal(0, Fresh().iNewDays);

        qx.ResetState();
        // The clock moves while the game is down, so the start itself has to notice the new day.
        clock.Advance(TimeSpan.FromDays(1));
        fw.Start();
        Assert.Equal(1, Fresh().iNewDays);
        // A second new instance on the same day gets no call: the reset is remembered beyond the
        // instance.
        Assert.Equal(0, Fresh().iNewDays);

        // Made after the midnight was found but before its event went out: the event alone brings the day.
        ModuleEntry.ShutdownModule<ModuleLocalDataTests.CounterModule>();
        clock.UtcNow = new DateTime(2026, 5, 6, 0, 0, 1, DateTimeKind.Utc);
        // The clock last stood at 10:00, so 14 hours of elapsed time, 50400 seconds, bring the
        // time module to midnight.
        ModuleEntry.GetModuleInternal<TimeCommon>().Update(14f * 3600f, 14f * 3600f);
        var atMidnight = ModuleEntry.GetModuleInternal<ModuleLocalDataTests.CounterModule>();
        fw.Step(5);
        Assert.Equal(1, atMidnight.iNewDays);
        Assert.Equal(0, Fresh().iNewDays);
    }
}
