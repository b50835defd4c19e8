/*
 * Checks the rules of qx.pay for adding, setting and reducing money, and what ends up in storage.
 * Additions wait for a fly-in and store at its end, whereas SetGold and reductions store at once
 * and send their events on a later frame. Tests therefore step the world before they compare the
 * recorded events. Relaunching shows which balance a new session loads.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Economy;

public sealed class WalletTests : IDisposable
{
    readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads the saved record directly, so a test can tell a stored balance from one that qx.pay
    /// merely holds in memory.
    /// </summary>
    static double StoredGold() => qx.localStorage.GetObject<PayLocalData>("PayCommonData", null, false).iMyGold;

    [Theory]
    [InlineData(0.4, 0)]
    [InlineData(0.5, 1)]
    [InlineData(2.5, 3)]
    [InlineData(99.5, 100)]
    public void An_addition_is_rounded_half_away_from_zero(double amount, double added)
    {
        // Halves go up here, so 2.5 adds 3, unlike SetGold, which rounds the same 2.5 to 2. The
        // 0.4 row adds nothing, yet its callback must still run.
        _world.Start();
        bool bDone = false;
        qx.pay.AddGold(amount, () => bDone = true);
        _world.StepFlyIn();
        Assert.True(bDone);
        Assert.Equal(500 + added, qx.pay.GetGold());
    }

    [Fact]
    public void An_addition_rounding_to_zero_ends_at_once_with_no_event()
    {
        _world.Start();
        bool bDone = false;
        qx.pay.AddGold(0.4, () => bDone = true);
        // Asserted before any frame is stepped: with nothing to add there is no fly-in to wait
        // for, so the callback runs inside AddGold.
        Assert.True(bDone);
        _world.StepFlyIn();
        Assert.Empty(_world.lEvents);
    }

    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(0, 0)]
    public void SetGold_stores_half_to_even_and_refreshes_the_counters(double amount, double stored)
    {
        _world.Start();
        Assert.True(qx.pay.SetGold(amount));
        Assert.Equal(stored, qx.pay.GetGold());
        Assert.Equal(stored, StoredGold());
        _world.Step();
        // SetGold reports through the reduction events with an amount of 0, whatever the new
        // balance is; listeners have to read the balance itself.
        Assert.Equal(["ItemAddAnimEnd(gold,0)", "Money_Reduce_Gold(0)"], _world.lEvents);
    }

    [Fact]
    public void SetGold_below_zero_changes_nothing()
    {
        _world.Start();
        Assert.False(qx.pay.SetGold(-1));
        Assert.Equal(500, qx.pay.GetGold());
    }

    [Fact]
    public void An_addition_is_stored_when_its_fly_in_ends_and_its_callback_runs_after_the_store()
    {
        _world.Start();
        double storedAtCallback = -1;
        qx.pay.AddGold(100, () =>
        {
            storedAtCallback = StoredGold();
            _world.lEvents.Add("callback");
        });
        Assert.Equal(500, qx.pay.GetGold());
        // The 100 on its way cannot be spent yet: 550 is checked against 500 and refused, although
        // 600 will be there shortly.
        Assert.False(qx.pay.ReduceGold(550), "checked against the balance before the fly-in");
        _world.Step(10);
        Assert.Equal(500, qx.pay.GetGold());
        _world.StepFlyIn();
        Assert.Equal(600, qx.pay.GetGold());
        Assert.Equal(600, storedAtCallback);
        // The start event already names the coming balance of 600. At the end the order is store,
        // callback, then the two events, so a callback can rely on the saved value.
        Assert.Equal(["ItemAddAnimStart(gold,600,0.3,100)", "callback", "Money_Add_Gold(100)", "ItemAddAnimEnd(gold)"], _world.lEvents);
    }

    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(100, 0.3, true, 100)]
    [InlineData(100, -5, false, 100)]
    public void A_reduction_is_stored_at_once_unless_the_balance_is_short(double balance, double amount, bool ok, double after)
    {
        _world.Start();
        qx.pay.SetGold(balance);
        _world.Step();
        // SetGold sends events of its own; stepping and clearing here leaves the list to the
        // reduction under test.
        _world.lEvents.Clear();
        Assert.Equal(ok, qx.pay.ReduceGold(amount));
        Assert.Equal(after, qx.pay.GetGold());
        Assert.Equal(after, StoredGold());
        _world.Step();
        bool bChanged = after != balance;
        // The 0.3 row rounds to zero: the call succeeds, the balance stays at 100 and no event is
        // sent, just as for the refused rows.
        Assert.Equal(bChanged ? ["ItemAddAnimEnd(gold," + amount + ")", "Money_Reduce_Gold(" + amount + ")"] : [], _world.lEvents);
    }

    [Fact]
    public void Diamonds_have_their_own_balance_and_events()
    {
        _world.Start();
        qx.pay.AddDiamond(7);
        _world.StepFlyIn();
        Assert.True(qx.pay.ReduceDiamond(2));
        _world.Step();
        Assert.Equal(5, qx.pay.GetDiamond());
        Assert.Equal(500, qx.pay.GetGold());
        Assert.Equal(["ItemAddAnimStart(diamond,7,0.3,7)", "Money_Add_Diamond(7)", "ItemAddAnimEnd(diamond)", "ItemAddAnimEnd(diamond,2)", "Money_Reduce_Diamond(2)"], _world.lEvents);
    }

    [Fact]
    public void A_first_run_starts_with_500_gold_and_no_diamonds_saved_at_once()
    {
        _world.Start();
        Assert.Equal(500, qx.pay.GetGold());
        Assert.Equal(0, qx.pay.GetDiamond());
        // Reads the record without any explicit save, which shows that the initial 500 is written
        // when the wallet first loads.
        var stored = qx.localStorage.GetObject<PayLocalData>("PayCommonData", null, false);
        Assert.Equal((500d, 0d, 0d), (stored.iMyGold, stored.iMyDiamond, stored.iMyOtherMoney));
    }

    [Theory]
    [InlineData("1234", "56", 1234, 56)]
    [InlineData("1234", null, 1234, 0)]
    [InlineData("", "9", 500, 9)]
    [InlineData("12.75", "x", 12.75, 0)]
    public void The_old_keys_are_taken_over_once_and_left_in_storage(string sGold, string? sDiamond, double gold, double diamond)
    {
        _world.Start();
        var storage = (LocalStorageCommon)qx.localStorage;
        // The old keys are written after Start and before the first balance read. That order
        // matters, because the wallet picks them up when it first loads its record.
        storage.Setstring("Pay_Gold", sGold, false);
        if (sDiamond != null) storage.Setstring("Pay_Diamond", sDiamond, false);
        // Each currency falls back separately: empty gold gives 500, a missing or unreadable
        // diamond text gives 0, and 12.75 is taken over without rounding.
        Assert.Equal(gold, qx.pay.GetGold());
        Assert.Equal(diamond, qx.pay.GetDiamond());
        Assert.Equal(sGold, storage.Getstring("Pay_Gold", false));

        // The old gold key is still in storage, so a second takeover would bring its value back; 3
        // after the relaunch proves that the new record wins.
        qx.pay.SetGold(3);
        _world.Relaunch();
        Assert.Equal(3, qx.pay.GetGold());
    }

    [Fact]
    public void A_stored_record_is_kept_as_it_is()
    {
        _world.Start();
        qx.pay.SetGold(42);
        _world.Relaunch();
        Assert.Equal(42, qx.pay.GetGold());
    }
}
