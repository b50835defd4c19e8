/*
 * Stops a marquee with four grid positions and two rates on grid 2 or 3, which have no rate, and
 * checks that no reward is reported and that it can run again.
 */
using Engine;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

/// <summary>A marquee with more grids than rates: a stop on a grid without a rate wins nothing, as between grids.</summary>
public sealed class MarqueeRegressionTests : IDisposable
{
    readonly ContentWorld _world = new("A");

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_stop_on_a_grid_past_the_rates_reports_nothing_and_the_runner_can_start_again(int iGrid)
    {
        _world.Start();
        qx.mobClick.ResetSimulation();
        var row = new MarqueeRow([1, 2], -150f, -50f, 50f, 170f);
        _world.Step();
        // Both are overwritten by the callbacks, so zeros at the end mean that no reward was
        // handed over.
        int iOver = 0, iCallback = 0;
        row.control.onPlayOverComplete = r => iOver = r;

        row.control.StartRun();
        // The stop is requested only while the stop point is over the wanted grid, so the test
        // controls where the row settles.
        Assert.True(_world.fw.Host.StepUntil(() => row.line.GetStopPointGridIndex() == iGrid, 600));
        row.control.StopRun(r => iCallback = r);
        _world.StepUntil(() => !row.control.bDelaying, "the settle");
        _world.Step(10);

        Assert.False(_world.Logged(LogLevel.Exception, ""), "nothing was raised");
        Assert.Equal((0, 0), (iOver, iCallback));
        Assert.DoesNotContain(qx.mobClick.GetSimulationMap().Values, m => m.ContainsKey("settle_" + iGrid));
        // A stop left half done would keep this second run from starting.
        row.control.StartRun();
        Assert.True(row.line.IsRunning);
    }
}
