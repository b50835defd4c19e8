/*
 * Fixes the rules of the prize wheel: when a spin is free, which row a draw gives, which row each
 * slot shows, and how gains are counted and stored. Each test builds a DialTurnWorld from JSON
 * rows and a timed or counted setting, then moves its clock or raises the new day event.
 * RandomReward only picks a row; GainRewardToBag pays it and advances the counts, so a test that
 * needs a later spin must call both. Calling qx.ResetState and starting the world again stands for
 * a new run of the program on the same storage.
 */
using cfg;
using Engine;
using QX;
using static Framework.Tests.Economy.DialTurnWorld;
using PlayMode = QX.BaseNotifyDial.DialPlayMode;

namespace Framework.Tests.Economy;

public sealed class DialTurnTests
{
    /// <summary>
    /// The rates 1, 1, 2 and 0 add up to 4, giving expected shares of 25%, 25%, 50% and nothing.
    /// </summary>
    static readonly string s_fourSlots = Rows(Row(1, 1, 1), Row(2, 2, 1), Row(3, 3, 2), Row(4, 4, 0));

    [Fact]
    public void A_timed_wheel_is_free_only_once_its_interval_has_passed_and_a_free_spin_restarts_it()
    {
        using var w = new DialTurnWorld(s_fourSlots, Timed(120));
        Assert.False(Wheel.IsFree(0));
        // 119 of 120 seconds is still too early; the next second reaches the interval exactly, and
        // that already counts as free.
        w.Advance(119);
        Assert.False(Wheel.IsFree(0));
        w.Advance(1);
        Assert.True(Wheel.IsFree(0));
        Wheel.onCheckFree();
        Assert.Equal(1, Wheel.GetFreeCount(0));

        Wheel.GainRewardToBag(Wheel.GetShowGroup(0)[0], PlayMode.free);
        Assert.False(Wheel.IsFree(0));
        Assert.Equal(0, Wheel.GetFreeCount(0));
        Assert.Equal(1, Wheel.GetLocalData(0)!.iFreeGain);
    }

    [Fact]
    public void A_timed_wheel_restarts_its_interval_at_every_start_of_the_program()
    {
        using var w = new DialTurnWorld(s_fourSlots, Timed(120));
        w.Advance(500);
        Assert.True(Wheel.IsFree(0));
        long start = qx.time.GetDateTime(true);

        qx.ResetState();
        w.world.Start();
        // The interval counts from the restart, not from the stored time, so the 500 seconds
        // already waited are lost.
        Assert.Equal(start, Wheel.GetPreFreeTime(0));
        Assert.False(Wheel.IsFree(0));
    }

    [Fact]
    public void A_counted_wheel_gives_its_daily_spins_and_the_new_day_gives_them_again()
    {
        using var w = new DialTurnWorld(s_fourSlots, Counted(2));
        Assert.Equal(2, Wheel.GetFreeCount(0));
        Wheel.GainRewardToBag(Wheel.GetShowGroup(0)[0], PlayMode.free);
        // A video spin raises iAdGain but uses up no free spin, so one of the two is still left
        // afterwards.
        Wheel.GainRewardToBag(Wheel.GetShowGroup(0)[0], PlayMode.video);
        Assert.True(Wheel.IsFree(0));
        Wheel.GainRewardToBag(Wheel.GetShowGroup(0)[0], PlayMode.free);
        Assert.False(Wheel.IsFree(0));
        Assert.Equal(0, Wheel.GetFreeCount(0));
        Assert.Equal(1, Wheel.GetLocalData(0)!.iAdGain);

        qx.events.EventNow("Global_Event_NewDay");

        var data = Wheel.GetLocalData(0)!;
        Assert.Equal((0, 0, true), (data.iFreeGain, data.iAdGain, data.bFree));
        Assert.Equal(2, Wheel.GetFreeCount(0));
        // The new day clears only the daily counts; the total of two free spins and one video spin
        // stays at 3.
        Assert.Equal(3, Wheel.GetDialCount(0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_counted_wheel_without_spins_is_never_free(int count)
    {
        using var w = new DialTurnWorld(s_fourSlots, Counted(count));
        Assert.False(Wheel.IsFree(0));
        Assert.Equal(0, Wheel.GetFreeCount(0));
    }

    [Fact]
    public void Seeded_draws_follow_the_rates_and_never_give_a_weightless_row()
    {
        using var w = new DialTurnWorld(s_fourSlots, Timed(120));
        var counts = new Dictionary<int, int> { [1] = 0, [2] = 0, [3] = 0, [4] = 0 };
        const int draws = 8000;
        for (int i = 0; i < draws; i++) counts[Wheel.RandomReward(0)!.id]++;
        // With 8000 draws the standard deviation is about 0.005, so a margin of 0.03 leaves ample
        // room, and the seed set by DialTurnWorld makes the run repeatable.
        Assert.InRange(counts[1] / (double)draws, 0.22, 0.28);
        Assert.InRange(counts[2] / (double)draws, 0.22, 0.28);
        Assert.InRange(counts[3] / (double)draws, 0.47, 0.53);
        Assert.Equal(0, counts[4]);

        // The same seed must give the same twenty rows, which holds only if the draw takes its
        // randomness from SharedRandom alone.
        SharedRandom.Seed(11);
        var first = Enumerable.Range(0, 20).Select(_ => Wheel.RandomReward(0)!.id).ToList();
        SharedRandom.Seed(11);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Wheel.RandomReward(0)!.id).ToList());
    }

    [Fact]
    public void A_row_forced_for_a_spin_number_wins_it_whatever_its_rate()
    {
        using var w = new DialTurnWorld(Rows(Row(1, 1, 100), Row(2, 2, 0, absolute: "[2]"), Row(3, 3, 0, absolute: "[2]")), Timed(120));
        // This is spin number 1, which no row forces, so the rates decide and only row 1 has one.
        Assert.Equal(1, Wheel.RandomReward(0)!.id);
        Wheel.GainRewardToBag(Wheel.GetShowGroup(0)[0], PlayMode.none);

        var seen = new HashSet<int>();
        // One counted gain makes the next spin number 2, which rows 2 and 3 both force. Drawing
        // does not advance that number, so all 200 draws choose between these two, although their
        // rate is 0.
        for (int i = 0; i < 200; i++) seen.Add(Wheel.RandomReward(0)!.id);
        Assert.Equal([2, 3], seen.Order());
    }

    [Fact]
    public void A_row_without_an_absolute_list_ends_the_scan_for_forced_rows()
    {
        // This row leaves out "absolute" altogether, which is not the same as an empty list: the
        // scan stops here and never reaches row 2, which would force spin 1.
        string noList = """{"id":1,"type":0,"groupId":1,"groupAngle":90,"itemId":"icon_coin","itemNum":1,"rate":1,"gainCount":-1}""";
        using var w = new DialTurnWorld(Rows(noList, Row(2, 2, 0, absolute: "[1]")), Timed(120));
        Assert.Equal(1, Wheel.RandomReward(0)!.id);
    }

    [Fact]
    public void A_slot_shows_its_lowest_allowed_row_and_gains_are_counted_by_slot()
    {
        using var w = new DialTurnWorld(Rows(Row(2, 1, 1), Row(1, 1, 1, gainCount: 1), Row(3, 2, 1)), Timed(120));
        // Rows 2 and 1 share slot 1, and the lower id wins although the table lists it second.
        Assert.Equal([1, 3], Wheel.GetShowGroup(0).Select(r => r.id));

        Wheel.GainRewardToBag(Wheel.GetShowGroupById(0, 1)!, PlayMode.none);

        // Row 1 allowed one gain and has had it, so the slot falls back to row 2.
        Assert.Equal([2, 3], Wheel.GetShowGroup(0).Select(r => r.id));
        Assert.Equal(new Dictionary<int, int> { [1] = 1 }, Wheel.GetLocalData(0)!.dGain);
        Assert.Equal(1, Wheel.GetDialCount(0));
    }

    [Fact]
    public void Gain_counts_stored_under_group_ids_still_limit_their_slot()
    {
        using var seeded = new DialTurnWorld(Rows(Row(5, 1, 1, gainCount: 1), Row(6, 1, 1)), Timed(120));
        // No row has the id 1, so this count can only limit row 5 through its group. Row 5 allows
        // one gain and drops out, leaving row 6.
        qx.localStorage.SetObject("ModuleDialTurnCoreData",
            new Dictionary<int, DialTurnLocalData> { [0] = new() { dGain = new() { [1] = 1 } } }, false);
        qx.ResetState();
        seeded.world.Start();
        Assert.Equal([6], Wheel.GetShowGroup(0).Select(r => r.id));
    }

    [Fact]
    public void A_prize_outside_the_show_list_pays_but_is_not_counted()
    {
        using var w = new DialTurnWorld(Rows(Row(1, 1, 1, item: "diamond", num: 5)), Timed(120));
        // The copy has the same values as the table row but is a different object from the one in
        // the show list, so it pays without being counted.
        var copy = new ModuleDialTrunTable(1, 0, 1, 90, "diamond", 5, 1, -1, []);
        Wheel.GainRewardToBag(copy, PlayMode.none);
        Assert.Equal(0, Wheel.GetDialCount(0));
        // The diamonds arrive some frames after the call, hence the wait.
        w.world.StepUntil(() => qx.pay.GetDiamond() == 5, "the diamonds");

        Wheel.GainRewardToBag(Wheel.GetShowGroup(0)[0], PlayMode.none);
        Assert.Equal(1, Wheel.GetDialCount(0));
        w.world.StepUntil(() => qx.pay.GetDiamond() == 10, "the second diamonds");
    }

    [Fact]
    public void Opening_a_wheel_stamps_its_open_time_and_an_unknown_wheel_does_nothing()
    {
        using var w = new DialTurnWorld(s_fourSlots, Timed(120));
        Assert.Equal(-1, Wheel.GetLocalData(0)!.iOpenTime);
        Wheel.ShowDailTurn(3);
        Assert.Equal(-1, Wheel.GetLocalData(0)!.iOpenTime);
        // The test content has no window table: the open step stamps the time before it asks for the window.
        Assert.Throws<FrameworkException>(() => Wheel.ShowDailTurn(0));
        Assert.Equal(qx.time.GetDateTime(true), Wheel.GetLocalData(0)!.iOpenTime);
    }

    [Fact]
    public void The_free_state_hook_has_the_last_word()
    {
        using var w = new DialTurnWorld(s_fourSlots, Timed(120));
        ((ModuleDialTurnCore)Wheel).on_IsFree_Use = (id, bFree) => !bFree;
        // The interval has only just begun, so the module's own answer is false and the hook turns
        // it into true.
        Assert.True(Wheel.IsFree(0));
    }
}
