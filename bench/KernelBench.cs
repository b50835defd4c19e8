/*
 * Times the module kernel's hot paths on one headless host and prints each figure, mostly as a
 * ratio to a plainer baseline measured just before it. Run first resets the facade and fills the
 * kernel with the log module and twenty-five do-nothing modules, because the lookup and update
 * figures depend on how many modules are registered. Lookups, the update walk, text formatting and
 * type lookup follow, each a lambda handed to Measure.Run. QueueFromThreads comes last on the same
 * host: it brings the facade up fully, then floods the dispatcher from four threads while the
 * calling thread steps frames.
 */
using System.Diagnostics;
using Engine;
using QX;

namespace Bench;

/// <summary>The module kernel: facade lookups, the per-frame module walk, text formatting, type lookup and the dispatcher queue.</summary>
public static class KernelBench
{
    /// <summary>
    /// GetModuleInternal picks a module by its type argument, so every registered module needs a
    /// class of its own. Update only bumps a counter, which keeps the update figure close to the
    /// cost of the walk itself.
    /// </summary>
    abstract class Mod : ModuleAbstract
    {
        public int iUpdates;
        protected Mod() => bInitEnd = true;
        public override void Update(float elapseSeconds, float realElapseSeconds) => iUpdates++;
    }

    sealed class M0 : Mod { }
    sealed class M1 : Mod { }
    sealed class M2 : Mod { }
    sealed class M3 : Mod { }
    sealed class M4 : Mod { }
    sealed class M5 : Mod { }
    sealed class M6 : Mod { }
    sealed class M7 : Mod { }
    sealed class M8 : Mod { }
    sealed class M9 : Mod { }
    sealed class M10 : Mod { }
    sealed class M11 : Mod { }
    sealed class M12 : Mod { }
    sealed class M13 : Mod { }
    sealed class M14 : Mod { }
    sealed class M15 : Mod { }
    sealed class M16 : Mod { }
    sealed class M17 : Mod { }
    sealed class M18 : Mod { }
    sealed class M19 : Mod { }
    sealed class M20 : Mod { }
    sealed class M21 : Mod { }
    sealed class M22 : Mod { }
    sealed class M23 : Mod { }
    sealed class M24 : Mod { }

    /// <summary>
    /// Results are stored in static fields so that the JIT cannot drop the measured work as unused.
    /// </summary>
    static object? s_sink;
    static int s_iSink;

    [Benchmark("kernel")]
    public static void Run()
    {
        qx.ResetState();
        using var host = new HeadlessHost();
        // Twenty-five modules, as many as the game runs with; the facade's log module sits near the front.
        _ = qx.log;
        // The log module and these twenty-five make the 26 that the labels below name, and M24 is
        // requested last to be the 26th. Adding or removing a module here makes those labels
        // wrong.
        ModuleEntry.GetModuleInternal<M0>();
        ModuleEntry.GetModuleInternal<M1>();
        ModuleEntry.GetModuleInternal<M2>();
        ModuleEntry.GetModuleInternal<M3>();
        ModuleEntry.GetModuleInternal<M4>();
        ModuleEntry.GetModuleInternal<M5>();
        ModuleEntry.GetModuleInternal<M6>();
        ModuleEntry.GetModuleInternal<M7>();
        ModuleEntry.GetModuleInternal<M8>();
        ModuleEntry.GetModuleInternal<M9>();
        ModuleEntry.GetModuleInternal<M10>();
        ModuleEntry.GetModuleInternal<M11>();
        ModuleEntry.GetModuleInternal<M12>();
        ModuleEntry.GetModuleInternal<M13>();
        ModuleEntry.GetModuleInternal<M14>();
        ModuleEntry.GetModuleInternal<M15>();
        ModuleEntry.GetModuleInternal<M16>();
        ModuleEntry.GetModuleInternal<M17>();
        ModuleEntry.GetModuleInternal<M18>();
        ModuleEntry.GetModuleInternal<M19>();
        ModuleEntry.GetModuleInternal<M20>();
        ModuleEntry.GetModuleInternal<M21>();
        ModuleEntry.GetModuleInternal<M22>();
        ModuleEntry.GetModuleInternal<M23>();
        ModuleEntry.GetModuleInternal<M24>();

        var cached = qx.log;
        // Costs one delegate call and one static store, the floor that every lookup lambda also
        // pays; the two lookups below are printed against it.
        var facade = Measure.Run("cached IGameLog reference", 5_000_000, () => s_sink = cached);
        Measure.Print(facade);
        Measure.Print(Measure.Run("qx.log (facade lookup)", 5_000_000, () => s_sink = qx.log), facade);
        Measure.Print(Measure.Run("GetModuleInternal of the 26th module", 2_000_000, () => s_sink = ModuleEntry.GetModuleInternal<M24>()), facade);

        var update = Measure.Run("ModuleEntry.Update over 26 modules", 1_000_000, () => ModuleEntry.Update(0.016f, 0.016f));
        Measure.Print(update);

        // Passing an int, a long and a float as objects boxes all three, so this baseline
        // allocates more than its result string. It uses TString's own culture to keep the
        // formatting rules alike.
        var bcl = Measure.Run("string.Format 3 values", 1_000_000, () => s_sink = string.Format(TString.Culture, "{0} + {1} = {2:F2}", 1, 2L, 3.5f));
        Measure.Print(bcl);
        Measure.Print(Measure.Run("TString.format 3 values", 1_000_000, () => s_sink = TString.format("{0} + {1} = {2:F2}", 1, 2L, 3.5f)), bcl);
        Measure.Print(Measure.Run("TString.format with %s markers", 1_000_000, () => s_sink = TString.format("%s + %s", 1, 2)), bcl);

        // Clear drops what earlier lookups left, and the single untimed lookup after it means the
        // timed calls find the name already resolved.
        TAssembly.Clear();
        TAssembly.GetType("GameLog");
        var hit = Measure.Run("TAssembly.GetType hit (short name)", 2_000_000, () => s_sink = TAssembly.GetType("GameLog"));
        Measure.Print(hit);
        Measure.Print(Measure.Run("TAssembly.GetType miss", 2_000, () => s_sink = TAssembly.GetType("NoSuchType")), hit);

        QueueFromThreads(host);
        qx.ResetState();
    }

    // Four producers queue while the main thread steps frames that drain the queue.
    static void QueueFromThreads(HeadlessHost host)
    {
        // Initialization finishes over several frames, so the host is stepped until the flag is up
        // before the dispatcher is used.
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 60);
        var loom = qx.loom;
        const int perThread = 250_000;
        // A plain int is enough: producers only queue the action, and it runs inside host.Step on
        // the thread that also reads the count. Sharing one delegate keeps closures per call out
        // of the byte figure.
        int ran = 0;
        Action action = () => ran++;
        var producers = new Thread[4];
        // Bytes and clock start before the threads are created, so their start-up is included,
        // spread over 4 x 250,000 = 1,000,000 actions.
        long bytes = GC.GetTotalAllocatedBytes(true);
        var clock = Stopwatch.StartNew();
        for (int t = 0; t < producers.Length; t++)
        {
            producers[t] = new Thread(() => { for (int i = 0; i < perThread; i++) loom.QueueOnMainThread(action); });
            producers[t].Start();
        }
        while (ran < perThread * producers.Length) host.Step();
        // Once the count is full, every producer has queued its last action, so the joins below
        // only wait for threads to exit.
        clock.Stop();
        foreach (var p in producers) p.Join();
        int total = perThread * producers.Length;
        double allocated = (GC.GetTotalAllocatedBytes(true) - bytes) / (double)total;
        Measure.Print(new Sample("QueueOnMainThread from 4 threads (queued to run)", clock.Elapsed.TotalNanoseconds / total, allocated));

        // One batch ten times the measured size goes through first, so storage that grows with the
        // batch has grown before timing starts.
        for (int i = 0; i < 1000; i++) loom.QueueOnMainThread(action);
        host.Step();
        // The figure is for a whole frame with its 100 actions and is not divided by 100.
        var frame = Measure.Run("Loom frame with 100 queued actions", 20_000, () =>
        {
            for (int i = 0; i < 100; i++) loom.QueueOnMainThread(action);
            host.Step();
        });
        Measure.Print(frame);
        s_iSink = ran;
    }
}
