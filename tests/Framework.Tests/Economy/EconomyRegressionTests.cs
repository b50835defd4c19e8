/*
 * Guards the wallet in cases where money could get lost, be spoilt or be saved at the wrong time:
 * exit during a fly-in, amounts that are negative or not finite, fly-ins started from a
 * completion, and changes after shutdown. Each test begins with a started EconomyWorld holding 500
 * gold. Added money reaches the balance only when its fly-in ends, so tests either step through it
 * or relaunch.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Economy;

/// <summary>Faults of the wallet and the fly-in, each named after what went wrong.</summary>
public sealed class EconomyRegressionTests : IDisposable
{
    readonly EconomyWorld _world = new();

    public EconomyRegressionTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads the saved record and not the live balance, so a test can tell what really reached
    /// storage.
    /// </summary>
    static double StoredGold() => qx.localStorage.GetObject<PayLocalData>("PayCommonData", null, false).iMyGold;

    [Fact]
    public void Gold_still_flying_in_when_the_game_exits_is_stored()
    {
        bool bDone = false;
        qx.pay.AddGold(250, () => bDone = true);
        qx.pay.AddDiamond(4);
        // No frame has been stepped, so the relaunch itself must finish both fly-ins and run the
        // action: 500 + 250 = 750.
        _world.Relaunch();
        Assert.True(bDone);
        Assert.Equal(750, qx.pay.GetGold());
        Assert.Equal(4, qx.pay.GetDiamond());
    }

    [Theory]
    [InlineData(-10)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_negative_or_non_finite_addition_adds_nothing_and_warns(double amount)
    {
        bool bDone = false;
        qx.pay.AddGold(amount, () => bDone = true);
        // Checked before any frame passes: a refused addition still runs its action at once, so a
        // waiting caller is not left hanging.
        Assert.True(bDone);
        _world.StepFlyIn();
        Assert.Equal(500, qx.pay.GetGold());
        Assert.Empty(_world.lEvents);
        Assert.True(_world.Logged(LogLevel.Warning, "qx.pay AddGold iCount < 0"));
    }

    [Theory]
    [InlineData(-10)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    public void A_negative_or_non_finite_reduction_is_refused(double amount)
    {
        Assert.False(qx.pay.ReduceGold(amount));
        Assert.False(qx.pay.ReduceDiamond(amount));
        Assert.Equal(500, qx.pay.GetGold());
        Assert.False(qx.pay.SetGold(double.NaN));
        Assert.Equal(500, StoredGold());
    }

    [Fact]
    public void A_completion_that_starts_a_new_fly_in_keeps_the_new_ones_delay()
    {
        var effect = ModuleEntry.GetModuleInternal<PayEffectCommon>();
        qx.pay.AddGold(10, () => qx.pay.AddGold(20));
        _world.StepFlyIn();
        // Only the first 10 have landed; the 20 added by the completion are still in flight.
        Assert.Equal(510, qx.pay.GetGold());
        Assert.NotNull(effect.coroutine_gold);
        // The end of the first fly-in must not clear the field that now holds the second one's
        // coroutine.
        Assert.True(effect.coroutine_gold!.IsRunning);
        _world.StepFlyIn();
        Assert.Equal(530, qx.pay.GetGold());
        Assert.Null(effect.coroutine_gold);
        Assert.Equal(2, _world.lEvents.Count(e => e == "ItemAddAnimEnd(gold)"));
    }

    [Fact]
    public void Nothing_is_saved_after_shutdown()
    {
        var pay = (PayCommon)qx.pay;
        ModuleEntry.ShutdownModule<PayCommon>();
        // The module object outlives its shutdown here, and a change made through it must leave
        // the stored 500 alone.
        pay.SetGold(77);
        Assert.Equal(500, StoredGold());
    }
}
