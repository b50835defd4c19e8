/*
 * Tests two things about threads: that actions queued by several threads at once arrive complete
 * and in order on the thread that steps the frames, and that new threads use the framework's
 * culture.
 */
using System.Globalization;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

public sealed class LoomThreadingTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public LoomThreadingTests() => _fw.Start();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void Actions_from_four_producers_all_run_in_each_producers_order_while_frames_drain()
    {
        const int perProducer = 5000;
        var seen = new List<int>[4];
        for (int p = 0; p < seen.Length; p++) seen[p] = new List<int>(perProducer);
        var loom = qx.loom;
        var producers = Enumerable.Range(0, 4).Select(p => new Thread(() =>
        {
            for (int i = 0; i < perProducer; i++)
            {
                // The lambda runs later, and a for loop has one shared variable, so without this
                // copy it would add whatever i had reached by then.
                int n = i;
                loom.QueueOnMainThread(() => seen[p].Add(n));
            }
        })).ToArray();
        foreach (var t in producers) t.Start();
        // The lists have no lock: the actions fill them while frames are stepped, on the thread
        // that also reads the counts.
        Assert.True(_fw.Host.StepUntil(() => seen.All(s => s.Count == perProducer), 100000, 20));
        foreach (var t in producers) t.Join();
        // Order is promised only within one producer, so each has a list of its own.
        foreach (var s in seen) Assert.Equal(Enumerable.Range(0, perProducer), s);
    }

    [Fact]
    public void Worker_threads_format_numbers_in_the_en_US_culture_after_Init()
    {
        string? text = null;
        // No culture is set on this thread, so the format comes from the process-wide default.
        var worker = new Thread(() => text = 1234.5.ToString("N1"));
        worker.Start();
        worker.Join();
        Assert.Equal("1,234.5", text);
        Assert.Equal("en-US", CultureInfo.DefaultThreadCurrentCulture?.Name);
    }
}
