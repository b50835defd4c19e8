using QX;

namespace Bench;

/// <summary>Events per millisecond, queued and immediate, with 1, 10 and 100 handlers, against calling the same
/// handlers from a plain list; bytes allocated per event (goal 0 once the pools are warm).</summary>
public static class EventBench
{
    private static int s_iCalls;

    [Benchmark("events")]
    public static void Run()
    {
        ModuleEntry.Shutdown();
        IEventCommon events = qx.events;
        object payload = "payload";
        foreach (int handlers in new[] { 1, 10, 100 })
        {
            string id = "bench_" + handlers;
            var plain = new List<QX.EventHandler<TEventArgs>>();
            for (int i = 0; i < handlers; i++)
            {
                int weight = i + 1;
                // Capturing makes each handler a distinct delegate; equal ones would be subscribed once.
                QX.EventHandler<TEventArgs> handler = e => s_iCalls += weight;
                events.On(id, handler);
                plain.Add(handler);
            }
            TEventArgs reused = new();
            int n = 2_000_000 / handlers;
            Sample[] samples = ReferencePoolBench.Settled(() =>
            [
                Measure.Run($"plain list, {handlers} handlers", n, () =>
                {
                    for (int i = 0; i < plain.Count; i++) plain[i](reused);
                }),
                Measure.Run($"EventNow, {handlers} handlers", n, () => events.EventNow(id, payload)),
                Measure.Run($"Event + update, {handlers} handlers", n, () =>
                {
                    events.Event(id, payload);
                    ((EventCommon)events).Update(0f, 0f);
                }),
                Measure.Run($"Event x100 + one update, {handlers} handlers", Math.Max(1, n / 100), () =>
                {
                    for (int i = 0; i < 100; i++) events.Event(id, payload);
                    ((EventCommon)events).Update(0f, 0f);
                }),
            ]);
            samples[3] = samples[3] with { NanosPerOp = samples[3].NanosPerOp / 100, BytesPerOp = samples[3].BytesPerOp / 100 };
            Measure.Print(samples[0]);
            for (int i = 1; i < samples.Length; i++)
            {
                Measure.Print(samples[i], samples[0]);
                Console.WriteLine($"    {1e6 / samples[i].NanosPerOp,12:0} events/ms");
            }
        }
        ModuleEntry.Shutdown();
    }
}
