using cfg;
using Engine;
using QX;

namespace Bench;

/// <summary>A prize draw of the shipped eight-slot wheel against a hand-written weighted pick over the same rows;
/// bytes per draw beside each.</summary>
public static class DialTurnBench
{
    [Benchmark("dialturn")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost();
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 600);
        SharedRandom.Seed(1);
        var wheel = qx.module.dialTurn;
        List<ModuleDialTrunTable> rows = wheel.GetShowGroup(0);
        const int n = 200_000;

        var byHand = Measure.Run("hand-written weighted pick, 8 rows", n, () =>
        {
            int total = 0;
            foreach (var row in rows) total += row.rate;
            int r = SharedRandom.Range(0, total);
            foreach (var row in rows)
                if ((r -= row.rate) < 0) break;
        });
        Measure.Print(byHand);
        Measure.Print(Measure.Run("RandomReward, 8 rows", n, () => wheel.RandomReward(0)), byHand);
        ModuleEntry.Shutdown();
    }
}
