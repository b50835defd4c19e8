/*
 * Puts the wheel module into awkward states: switched off, asked for a wheel it does not know, and
 * started on damaged stored data. In each case the calls must give neutral answers (false, 0, null
 * or an empty list) instead of throwing. DialTurnWorld supplies the rows, the settings and the
 * running framework.
 */
using cfg;
using Engine;
using QX;
using static Framework.Tests.Economy.DialTurnWorld;
using PlayMode = QX.BaseNotifyDial.DialPlayMode;

namespace Framework.Tests.Economy;

public sealed class DialTurnRobustnessTests
{
    [Fact]
    public void With_its_switch_off_the_module_warns_keeps_nothing_and_every_operation_answers_safely()
    {
        using var w = new DialTurnWorld(Rows(Row(1, 1, 1)), """{"bOpenModule":false}""");
        var wheel = Wheel;
        Assert.True(w.world.Logged(LogLevel.Warning, "ModuleDialTurnConfig bOpenModule == false"));
        Assert.False(wheel.IsFree(0));
        wheel.onCheckFree();
        Assert.Equal(0, wheel.GetFreeCount(0));
        Assert.Equal(0, wheel.GetDialCount(0));
        Assert.Equal(0, wheel.GetPreFreeTime(0));
        Assert.Empty(wheel.GetShowGroup(0));
        Assert.Null(wheel.GetShowGroupById(0, 1));
        Assert.Null(wheel.RandomReward(0));
        Assert.Null(wheel.GetLocalData(0));
        wheel.ShowDailTurn(0);
        // The prize row is built by hand because the switched-off module has no show list to take
        // one from.
        wheel.GainRewardToBag(new ModuleDialTrunTable(1, 0, 1, 90, "gold", 5, 1, -1, []), PlayMode.free);
        qx.events.EventNow("Global_Event_NewDay");
        // Neither the gain nor the new day event may have written a record.
        Assert.Null(qx.localStorage.GetObject<Dictionary<int, DialTurnLocalData>>("ModuleDialTurnCoreData", null, false));
    }

    [Fact]
    public void A_wheel_missing_from_table_and_data_is_never_free_and_draws_nothing()
    {
        using var w = new DialTurnWorld(Rows(Row(1, 1, 1)), Timed(120));
        Assert.False(Wheel.IsFree(9));
        Assert.Equal(0, Wheel.GetFreeCount(9));
        Assert.Null(Wheel.RandomReward(9));
    }

    [Fact]
    public void A_spoilt_stored_record_is_replaced_instead_of_failing()
    {
        using var w = new DialTurnWorld(Rows(Row(1, 1, 1)), Counted(1));
        // Wheel 0 has a null record and wheel 4 a record whose dGain is null, two different kinds
        // of damage.
        qx.localStorage.SetObject("ModuleDialTurnCoreData", new Dictionary<string, object?> { ["0"] = null, ["4"] = new { dGain = (object?)null } }, false);
        // The reset drops the running modules, so the next start has to read the damaged record
        // from storage.
        qx.ResetState();
        w.world.Start();
        Assert.True(Wheel.IsFree(0));
        Assert.Equal(0, Wheel.GetDialCount(4));
    }
}
