using QX;

namespace Bench;

/// <summary>Events per second, queued and immediate, with 1, 10 and 100 handlers: immediate ones against calling the same
/// handlers from a plain list, queued ones against a bare typed queue feeding that list; bytes allocated per event
/// (goal 0 once the pools are warm). Goals with 10 handlers: queued at least 8 M/s and at most 3x the bare queue,
/// immediate at least 15 M/s.</summary>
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
            var bare = new Queue<TEventArgs>();
            int n = 500_000 / handlers;
            Sample[] samples = Fastest(7, () =>
            [
                Measure.Run($"plain list, {handlers} handlers", n, () =>
                {
                    for (int i = 0; i < plain.Count; i++) plain[i](reused);
                }),
                Measure.Run($"bare typed queue, {handlers} handlers", n, () =>
                {
                    bare.Enqueue(reused);
                    while (bare.Count > 0)
                    {
                        TEventArgs e = bare.Dequeue();
                        for (int i = 0; i < plain.Count; i++) plain[i](e);
                    }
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
            samples[4] = samples[4] with { NanosPerOp = samples[4].NanosPerOp / 100, BytesPerOp = samples[4].BytesPerOp / 100 };
            Measure.Print(samples[0]);
            Measure.Print(samples[1], samples[0]);
            for (int i = 2; i < samples.Length; i++)
            {
                Measure.Print(samples[i], i == 2 ? samples[0] : samples[1]);
                Console.WriteLine($"    {1e3 / samples[i].NanosPerOp,12:0.00} M events/s");
            }
        }
        ModuleEntry.Shutdown();
    }

    // The machine is shared: each case is measured in several interleaved rounds and its fastest round kept.
    static Sample[] Fastest(int rounds, Func<Sample[]> cases)
    {
        Sample[] best = cases();
        for (int r = 1; r < rounds; r++)
        {
            Sample[] next = cases();
            for (int i = 0; i < best.Length; i++)
                if (next[i].NanosPerOp < best[i].NanosPerOp) best[i] = next[i];
        }
        return best;
    }
}
