using Engine;
using Newtonsoft.Json;
using QX;

namespace Bench;

/// <summary>The wallet's reduction (checked, stored and announced at once) against the stock JSON writer on the same
/// record, and the inventory's count and shortage check of a wallet item against a bare dictionary lookup; bytes per operation beside each.</summary>
public static class EconomyBench
{
    [Benchmark("economy")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost();
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 600, 30);
        const int n = 100_000;

        var record = new PayLocalData { iMyGold = 1e12 };
        var stock = Measure.Run("stock JSON writer, wallet record", n, () => JsonConvert.SerializeObject(record));
        Measure.Print(stock);
        qx.pay.SetGold(1e12);
        Measure.Print(Measure.Run("ReduceGold(1), stored and queued", n, () =>
        {
            qx.pay.ReduceGold(1);
            if ((qx.pay.GetGold() % 64) == 0) host.Step();
        }), stock);

        var bare = new Dictionary<string, double> { ["sys_diamond"] = 0 };
        var dictionary = Measure.Run("bare dictionary lookup", n, () => bare.TryGetValue("sys_diamond", out _));
        Measure.Print(dictionary);
        Measure.Print(Measure.Run("GetCountByItemId(diamond) through the item row", n, () => qx.module.ins.GetCountByItemId("diamond")), dictionary);
        Measure.Print(Measure.Run("CheckInsEnough(diamond, 0)", n, () => qx.module.ins.CheckInsEnough("diamond", 0)), dictionary);
        ModuleEntry.Shutdown();
    }
}
