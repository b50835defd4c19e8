using System.Diagnostics;

namespace Bench;

/// <summary>One measured case: time and bytes allocated per operation.</summary>
public readonly record struct Sample(string Label, double NanosPerOp, double BytesPerOp);

/// <summary>Times a body over many iterations after a warm-up, counting bytes allocated on every thread, and prints it beside a reference.</summary>
public static class Measure
{
    public static Sample Run(string label, int iterations, Action body, int warmup = -1)
    {
        for (int i = 0, n = warmup < 0 ? Math.Max(1, iterations / 10) : warmup; i < n; i++) body();
        // The second wait lets the runtime's own work after a full collection (the shared array pools' trim, which
        // allocates on the finalizer thread) finish before counting starts; a timestamp, unlike a stopwatch, allocates nothing.
        GC.Collect(); GC.WaitForPendingFinalizers(); GC.Collect(); GC.WaitForPendingFinalizers();
        long bytes = GC.GetTotalAllocatedBytes(true);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < iterations; i++) body();
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytes = GC.GetTotalAllocatedBytes(true) - bytes;
        return new Sample(label, elapsed.TotalNanoseconds / iterations, (double)bytes / iterations);
    }

    /// <summary>Prints a case and, when given, its ratio to the reference measured in the same run.</summary>
    public static void Print(Sample s, Sample? reference = null)
    {
        string ratio = reference is { } r && r.NanosPerOp > 0 ? $"  x{s.NanosPerOp / r.NanosPerOp:0.00} of {r.Label}" : "";
        Console.WriteLine($"{s.Label,-48} {Format(s.NanosPerOp),12}/op {s.BytesPerOp,10:0.#} B/op{ratio}");
    }

    static string Format(double ns) => ns switch
    {
        >= 1e6 => $"{ns / 1e6:0.00} ms",
        >= 1e3 => $"{ns / 1e3:0.00} us",
        _ => $"{ns:0.0} ns",
    };
}
