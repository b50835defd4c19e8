/*
 * Plays ten levels through LevelBot and records every frame it steps. The bot is given Run's local
 * Step in place of the host's own, so each frame is bracketed by clock, collection, JIT and
 * allocation readings and stored in the next slot of a preallocated array. Step shares captured
 * variables with the code around it: the fixed-step handler moves afterPhysics, and the level loop
 * sets level and levelStart before the frames they describe. When the last level ends, Report
 * ranks the recorded frames and Print writes out the worst ones.
 */
using System.Diagnostics;
using Engine;
using Game;
using QX;
using TestShared;

namespace Bench;

/// <summary>
/// Levels 1-10 played headless by the level bot, every frame timed: the frame-time distribution, the frames over 4 ms
/// after each level's first second (goal: none) by the wall clock and by the main thread's own processor time, how many
/// of those frames held a collection, and the worst frames with their phases, fixed steps, physics, collections,
/// methods compiled and bytes allocated.
/// QX_JIT_NAMES=1 also names the methods compiled in each of them.
/// </summary>
public static class LevelFramesBench
{
    /// <summary>
    /// MaxFrames sizes the array allocated up front; Step throws when it is full rather than
    /// growing it in the middle of a measurement.
    /// </summary>
    const int Levels = 10, MaxFrames = 200_000, Worst = 16;
    const double SpikeMs = 4.0;
    const float SettleSeconds = 1f;

    /// <summary>
    /// One recorded frame, filled in place through a ref into the array. Jitted, JitMs, Bytes and
    /// the collection counts cover the whole process, so work on other threads shows up in them
    /// too.
    /// </summary>
    struct Frame
    {
        public double Ms;
        public double[] Phases;
        public int AwakeBodies, Contacts;
        /// <summary>
        /// The runtime counts a collection of an older generation in the younger ones as well: a
        /// single gen 2 collection reads 1/1/1. Testing Gen0 alone therefore catches every
        /// collection.
        /// </summary>
        public int Level, FixedSteps, Gen0, Gen1, Gen2;
        public long Jitted, Bytes;
        public float SinceLevel;
        public double JitMs;
        public DateTime Start, End;
        public double CpuMs, PhysicsMs, NarrowMs, SolveMs;
    }

    // The main thread's own processor time: on a shared machine a frame's wall time also holds the time other processes
    // had the core.
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    struct TimeSpec
    {
        /// <summary>
        /// Field order and size must match the native struct of 64-bit Linux, two 8-byte integers
        /// with seconds first.
        /// </summary>
        public long Seconds, Nanos;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>
    /// Seconds and nanoseconds are joined into milliseconds: 2 s and 500,000,000 ns give 2500.
    /// Elsewhere than on Linux, or when the call fails, the result is NaN, which carries through
    /// the subtraction in Step, is never over the spike limit and sorts behind all real times in a
    /// descending order.
    /// </summary>
    static double ThreadCpuMs()
    {
        const int ThreadCpuClock = 3;
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var t) != 0) return double.NaN;
        return t.Seconds * 1000.0 + t.Nanos / 1e6;
    }

    // Names of the methods compiled, with when, from the runtime's own events: what a frame waited for.
    sealed class JitLog : System.Diagnostics.Tracing.EventListener
    {
        /// <summary>
        /// Events can arrive on other threads, so both the writer and Print lock this list. It must
        /// stay a field initializer: the base constructor can already raise callbacks, and
        /// initializers run before it while a constructor body runs after.
        /// </summary>
        public readonly List<(DateTime At, string Name)> Methods = new();

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            // Called for each event source in the process, those that exist already and those
            // created later; only the runtime's is switched on.
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x10);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            // The prefix test also accepts event names with a version suffix, such as
            // MethodLoadVerbose_V1.
            if (e.EventName == null || !e.EventName.StartsWith("MethodLoadVerbose") || e.Payload == null) return;
            // Fields are found by name, so their position in the payload does not matter.
            int ns = e.PayloadNames!.IndexOf("MethodNamespace"), name = e.PayloadNames.IndexOf("MethodName");
            lock (Methods) Methods.Add((e.TimeStamp, e.Payload[ns] + "." + e.Payload[name]));
        }
    }

    /// <summary>
    /// Stays null unless QX_JIT_NAMES is set; only its presence is tested, not its value.
    /// </summary>
    static JitLog? s_jit;

    [Benchmark("level-frames")]
    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("QX_JIT_NAMES") != null) s_jit = new JitLog();
        using var game = new LevelBench.GameScene();
        WallClock.Current = new FrameClock();
        var frames = new Frame[MaxFrames];
        // The phase arrays are made before play, so that recording a frame adds no allocation to
        // the byte counts.
        for (int i = 0; i < frames.Length; i++) frames[i].Phases = new double[FramePhases.Count];
        int count = 0, level = 1;
        float levelStart = GameTime.UnscaledTime;
        long afterPhysics = 0;
        var phases = new FramePhases();
        GameLoop.Phases = phases;
        void Step()
        {
            if (count == MaxFrames) throw new InvalidOperationException("too many frames");
            // All counters are read before t0 and again after t1, which keeps the cost of reading
            // them out of the frame's wall time.
            int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
            long jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
            var jitTime = System.Runtime.JitInfo.GetCompilationTime();
            // The imprecise count is cheap enough to take each frame, but a small allocation may
            // be credited to a neighbouring frame.
            long bytes = GC.GetTotalAllocatedBytes(false);
            var start = DateTime.UtcNow;
            double cpu = ThreadCpuMs();
            long t0 = Stopwatch.GetTimestamp();
            // Starting from t0 makes PhysicsMs 0 in a frame without a fixed step.
            afterPhysics = t0;
            game.Host.Step();
            long t1 = Stopwatch.GetTimestamp();
            // The ref makes the writes below land in the array instead of a copy.
            ref var f = ref frames[count++];
            f.CpuMs = ThreadCpuMs() - cpu;
            f.PhysicsMs = (afterPhysics - t0) * 1000.0 / Stopwatch.Frequency;
            var timings = Engine.Physics.Physics.World.Native.DebugTimings;
            // The engine's timings describe its latest step, so without this test a frame that ran
            // no fixed step would repeat old figures. With several steps in a frame, only the last
            // is reported.
            bool stepped = phases.FixedSteps > 0;
            f.NarrowMs = stepped ? timings[(int)Jitter2.World.Timings.NarrowPhase] : 0;
            f.SolveMs = stepped ? timings[(int)Jitter2.World.Timings.Solve] : 0;
            f.Start = start;
            var raw = Engine.Physics.Physics.World.Native.RawData;
            f.AwakeBodies = raw.ActiveRigidBodies.Length;
            f.Contacts = raw.ActiveContacts.Length;
            f.End = DateTime.UtcNow;
            f.Ms = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            // The phases object is reused for each frame, so its values are copied out here, in
            // the enum order that Report's header line prints.
            for (int p = 0; p < FramePhases.Count; p++) f.Phases[p] = phases.Milliseconds((FramePhase)p);
            f.FixedSteps = phases.FixedSteps;
            f.Gen0 = GC.CollectionCount(0) - g0;
            f.Gen1 = GC.CollectionCount(1) - g1;
            f.Gen2 = GC.CollectionCount(2) - g2;
            f.Jitted = System.Runtime.JitInfo.GetCompiledMethodCount() - jitted;
            f.JitMs = (System.Runtime.JitInfo.GetCompilationTime() - jitTime).TotalMilliseconds;
            f.Bytes = GC.GetTotalAllocatedBytes(false) - bytes;
            f.Level = level;
            f.SinceLevel = GameTime.UnscaledTime - levelStart;
        }
        // Each fixed step overwrites the last, so PhysicsMs runs from the frame's start to the
        // final one: steps ending at 1.2 and 2.0 ms give 2.0.
        GameLoop.FixedStep += _ => afterPhysics = Stopwatch.GetTimestamp();
        var bot = new LevelBot(game.Host, Step);
        bot.StepUntil(() => prefab_map.instance != null && map_manager.instance!.bGameing, "the first round", 3000);
        var taps = new List<int>();
        // Collect runs before level changes, so any frames it steps still count for the finished
        // level. The loop leaves after the tenth level without waiting for another round.
        for (int played = 1; ; played++)
        {
            bot.PlayLevel(played);
            taps.Add(bot.Taps);
            bot.Collect();
            if (played == Levels) break;
            // The next level is built from here on: its first second starts now.
            level = played + 1;
            levelStart = GameTime.UnscaledTime;
            bot.AwaitNextRound(played);
        }
        GameLoop.Phases = null;
        Report(frames.AsSpan(0, count), taps);
    }

    static void Report(Span<Frame> frames, List<int> taps)
    {
        // Percentiles need sorted times, but the frames must keep their order for their numbers,
        // so only the times are copied and sorted.
        var all = new double[frames.Length];
        for (int i = 0; i < frames.Length; i++) all[i] = frames[i].Ms;
        Array.Sort(all);
        // Takes the nearest stored value without interpolating: for 1,000 frames, P(0.5) reads
        // index 500. The clamp matters only for q = 1.
        double P(double q) => all[Math.Min(all.Length - 1, (int)(all.Length * q))];
        Console.WriteLine($"{frames.Length} frames, taps per level {string.Join(" ", taps)}");
        Console.WriteLine($"frame ms: p50 {P(0.5):0.000}  p90 {P(0.9):0.000}  p99 {P(0.99):0.000}  p99.9 {P(0.999):0.000}  max {all[^1]:0.000}");
        int spikes = 0, cpuSpikes = 0, settled = 0, collecting = 0;
        foreach (var f in frames)
        {
            // Frames from a level's first second are left out of all four counts. The limit is
            // strict, so exactly 4.0 ms is no spike, and collecting counts settled frames of any
            // length, not just spikes.
            if (f.SinceLevel < SettleSeconds) continue;
            settled++;
            if (f.Ms > SpikeMs) spikes++;
            if (f.CpuMs > SpikeMs) cpuSpikes++;
            if (f.Gen0 > 0) collecting++;
        }
        Console.WriteLine($"frames over {SpikeMs} ms after each level's first second: {spikes} of {settled} by the wall clock, {cpuSpikes} by the main thread's own time (goal 0)");
        Console.WriteLine($"frames with a collection after each level's first second: {collecting}");
        // Indices are sorted instead of frames, so each printed line keeps its frame number. The
        // lambdas need the array copy because they cannot capture a span.
        var order = new int[frames.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var copy = frames.ToArray();
        Array.Sort(order, (a, b) => copy[b].Ms.CompareTo(copy[a].Ms));
        Console.WriteLine($"phases in ms: {string.Join(" ", Enum.GetNames<FramePhase>())}");
        // Take and Where are lazy and read order only while Print walks them, so each Print has to
        // run before order is sorted again.
        Print("worst frames", order.Take(Worst), copy);
        Print($"worst frames after each level's first second", order.Where(i => copy[i].SinceLevel >= SettleSeconds).Take(Worst), copy);
        // On a shared machine the wall clock also counts other processes' turns: the main thread's own time names ours.
        Array.Sort(order, (a, b) => copy[b].CpuMs.CompareTo(copy[a].CpuMs));
        Print($"worst frames by the main thread's own time after each level's first second", order.Where(i => copy[i].SinceLevel >= SettleSeconds).Take(Worst / 2), copy);
    }

    static void Print(string title, IEnumerable<int> indices, Frame[] copy)
    {
        Console.WriteLine(title + ":");
        foreach (int index in indices)
        {
            var f = copy[index];
            string phases = string.Join(" ", f.Phases.Select(p => p.ToString("0.00")));
            Console.WriteLine($"  #{index,-6} level {f.Level,2} at {f.SinceLevel,6:0.00} s  {f.Ms,7:0.00} ms (own {f.CpuMs:0.0}; last physics step ends at {f.PhysicsMs:0.0}, its Jitter narrow phase {f.NarrowMs:0.0}, solve {f.SolveMs:0.0}; {f.AwakeBodies} awake bodies, {f.Contacts} contacts)  [{phases}]  fixed {f.FixedSteps}  gc {f.Gen0}/{f.Gen1}/{f.Gen2}  jit {f.Jitted} methods {f.JitMs:0.0} ms  {f.Bytes} B");
            if (s_jit != null)
                lock (s_jit.Methods)
                {
                    // Event times and the frame's Start and End are all UTC, which lets them be
                    // compared directly. At most six names are listed, while the line above gives
                    // the full count.
                    var names = s_jit.Methods.Where(m => m.At >= f.Start && m.At <= f.End).Select(m => m.Name).Take(6);
                    Console.WriteLine("      compiled: " + string.Join(", ", names));
                }
        }
    }
}
