/*
 * Compares recycling with plain allocation, first for reference objects acquired by generic type
 * and by Type, then for a linked list that is appended to, trimmed and walked. Each benchmark
 * builds its cases in one delegate and hands it to Settled, which runs the whole set twice and
 * keeps the second results. Ratios are printed by index into that array, so reordering the cases
 * changes what is compared.
 */
using QX;

namespace Bench;

/// <summary>Reference pool acquire/release against <c>new</c>; the recycling list against the bare linked list.</summary>
public static class ReferencePoolBench
{
    private sealed class Record : IReference
    {
        public long lPayload1, lPayload2, lPayload3, lPayload4;
        public void Clear() => lPayload1 = lPayload2 = lPayload3 = lPayload4 = 0;
    }

    /// <summary>
    /// Holds each new Record so that the JIT cannot drop the allocation as unused.
    /// </summary>
    private static object? s_sink;

    [Benchmark("referencepool")]
    public static void Run()
    {
        const int n = 2_000_000;
        ReferencePool.ClearAll();
        Sample[] samples = Settled(() =>
        [
            Measure.Run("new Record()", n, () => s_sink = new Record()),
            Measure.Run("ReferencePool.Acquire<T>/Release", n, () =>
            {
                Record r = ReferencePool.Acquire<Record>();
                r.lPayload1 = 1;
                ReferencePool.Release(r);
            }),
            Measure.Run("ReferencePool.Acquire(Type)/Release", n, () => ReferencePool.Release(ReferencePool.Acquire(typeof(Record)))),
        ]);
        Measure.Print(samples[0]);
        Measure.Print(samples[1], samples[0]);
        Measure.Print(samples[2], samples[0]);
        s_sink = null;
    }

    [Benchmark("linkedlisted")]
    public static void RunLinkedListed()
    {
        // The foreach cases run n / 10 = 200,000 times, since each run visits 64 items: 12.8
        // million visits in all.
        const int n = 2_000_000;
        var bare = new LinkedList<int>();
        var pooled = new LinkedListed<int>();
        // Both lists start with 64 items and each timed operation adds one and removes one, so the
        // later foreach cases still walk 64.
        for (int i = 0; i < 64; i++)
        {
            bare.AddLast(i);
            pooled.AddLast(i);
        }
        long sum = 0;
        Sample[] samples = Settled(() =>
        [
            Measure.Run("LinkedList<int> AddLast+RemoveFirst", n, () =>
            {
                bare.AddLast(1);
                bare.RemoveFirst();
            }),
            Measure.Run("LinkedListed<int> AddLast+RemoveFirst", n, () =>
            {
                pooled.AddLast(1);
                pooled.RemoveFirst();
            }),
            Measure.Run("LinkedList<int> foreach over 64", n / 10, () => { foreach (int v in bare) sum += v; }),
            Measure.Run("LinkedListed<int> foreach over 64", n / 10, () => { foreach (int v in pooled) sum += v; }),
        ]);
        Measure.Print(samples[0]);
        Measure.Print(samples[1], samples[0]);
        Measure.Print(samples[2]);
        Measure.Print(samples[3], samples[2]);
        // Storing the sum gives the foreach bodies a visible result.
        s_sink = sum;
    }

    // Runs every case once untimed first, so that tiered compilation has settled before anything is measured.
    internal static Sample[] Settled(Func<Sample[]> cases)
    {
        cases();
        return cases();
    }
}
