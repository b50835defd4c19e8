using Engine;
using Newtonsoft.Json;
using QX;

namespace Bench;

/// <summary>The host bridge's request writer against the stock JSON writer on the same record, a whole request without
/// a host, and the log capture at its 100-line cap against a bare queue of texts; bytes per operation beside each.</summary>
public static class ServicesBench
{
    [Benchmark("services")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost();
        var record = new PostStruct { helper = "PackageCommon", func = "UploadToGA", arg = ["Qx_level_win", "第一关_3"] };
        const int n = 500_000;

        var stock = Measure.Run("stock JSON writer, analytics request", n, () => JsonConvert.SerializeObject(record));
        Measure.Print(stock);
        Measure.Print(Measure.Run("request writer, analytics request", n, () => record.ToJson()), stock);
        var package = ModuleEntry.GetModuleInternal<PackageCommon>();
        object?[] args = ["Qx_level_win", "3"];
        Measure.Print(Measure.Run("Post without a host (write, answer, read)", n, () => package.Post("PackageCommon", "UploadToGA", args)), stock);

        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        var plain = new Queue<string>();
        var bare = Measure.Run("bare queue of texts, capped at 100", n, () =>
        {
            plain.Enqueue("line");
            if (plain.Count > 100) plain.Dequeue();
        });
        Measure.Print(bare);
        Measure.Print(Measure.Run("captured line at the cap (pooled record)", n,
            () => debug.OnLogMessageReceived("line", "", LogLevel.Warning)), bare);
        ModuleEntry.Shutdown();
    }
}
