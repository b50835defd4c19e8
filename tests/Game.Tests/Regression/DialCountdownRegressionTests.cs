using Game.Tests.Support;
using QX;

namespace Game.Tests.Regression;

/// <summary>The wheel's free-time countdown shows the whole wait, and a count that ends before the clock says the wheel
/// is free starts over instead of recursing without end.</summary>
public sealed class DialCountdownRegressionTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().Start();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_countdown_ending_while_the_clock_lags_starts_over_from_the_remaining_wait()
    {
        var info = ModuleDialTurnConfig.instance.getInfo(0)!;
        qx.module.dialTurn.GetLocalData(0)!.iFreeTime = qx.time.GetDateTime(true) - info.iTimeFree_interval + 2;
        var wheel = _world.OpenWheel(settleFrames: 0);
        Assert.Equal("00:02", wheel.text_free_turn_time!.Content);

        // Game time runs on; the host's clock stands still, so at zero the wheel is still two seconds from free.
        _world.StepSeconds(2.05f);
        Assert.Equal("00:02", wheel.text_free_turn_time.Content);
        Assert.False(wheel.btn_free_turn!.Interactable);
        _world.StepSeconds(1.02f);
        Assert.Equal("00:01", wheel.text_free_turn_time.Content);
    }
}
