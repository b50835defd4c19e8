using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Physics;
using Game;
using QX;
using TestShared;
using PhysicsFacade = Engine.Physics.Physics;

namespace Bench;

/// <summary>
/// Levels 1-3 built by the map manager, at rest and just after a throw: the scene's physics step (transform sync,
/// contact tracking, kinematic touches, reports) against a bare Jitter2 copy of the same world made at that moment,
/// stepped side by side in alternating order. Goal: p50 at most 1.2x the bare copy.
/// </summary>
public static class LevelPhysicsBench
{
    const int Levels = 3, Warmup = 10, Steps = 150;

    [Benchmark("level-physics")]
    public static void Run()
    {
        using var game = new LevelBench.GameScene();
        WallClock.Current = new FrameClock();
        var bot = new LevelBot(game.Host);
        bot.StepUntil(() => prefab_map.instance != null && map_manager.instance!.bGameing, "the first round", 3000);
        var worst = 0.0;
        for (int level = 1; level <= Levels; level++)
        {
            // The start-up's rejits are still queued at the first level, so its pauses are longer.
            Settle(bot, level == 1 ? 1000 : 200);
            var idle = Compare();
            // One tap sends the fist to grab, the next throws what it holds at the next live aim (or ahead).
            Tap(bot, LevelAims.NearestLive());
            bot.StepUntil(() => !map_manager.instance!.bAttacking, "the grab", 900);
            bot.Step(20);
            Tap(bot, LevelAims.NearestLive() ?? prefab_fist.instance!.Transform.Position + new Vector3(0, 0, 12f));
            for (int i = 0; i < 60 && !Flying(); i++) bot.Step();
            var thrown = Compare();
            Print($"level {level} at rest", idle);
            Print($"level {level} mid-throw", thrown);
            worst = Math.Max(worst, Math.Max(idle.Ratio, thrown.Ratio));
            bot.PlayLevel(level);
            bot.Collect();
            if (level < Levels) bot.AwaitNextRound(level);
        }
        Console.WriteLine($"worst p50 ratio to bare Jitter2: x{worst:0.00} (goal x1.20)");
    }

    // The game's frames are paced, and in those pauses the runtime rejits the hot ahead-compiled code of both worlds:
    // frames run back to back would measure that code before it, not what a level plays at. The pauses let the
    // runtime start counting calls, the frames make the calls, and the last pause lets its compiles finish.
    static void Settle(LevelBot bot, int pauseMs)
    {
        for (int round = 0; round < 6; round++)
        {
            Thread.Sleep(pauseMs);
            bot.Step(40);
        }
        Thread.Sleep(200);
    }

    static bool Flying() => PhysicsFacade.World.Bodies.Any(b => b.Kind == BodyKind.Dynamic && !b.IsSleeping && b.Velocity.Length() > 2f);

    static void Tap(LevelBot bot, Vector3? aim)
    {
        if (aim is { } point) bot.Tap(LevelAims.OnScreen(point));
    }

    readonly record struct Result(double Ours, double Bare, double Ratio, int Bodies, int Awake, float Fastest, double Bytes, double OursBytes, double BareBytes);

    static Result Compare()
    {
        var world = PhysicsFacade.World;
        var bare = BareJitterCopy.Of(world);
        var ours = new double[Steps];
        var theirs = new double[Steps];
        int awake = world.Bodies.Count(b => b.Kind == BodyKind.Dynamic && !b.IsSleeping);
        float fastest = world.Bodies.Where(b => b.Kind == BodyKind.Dynamic).Select(b => b.Velocity.Length()).DefaultIfEmpty().Max();
        Action stepOurs = static () => PhysicsFacade.Simulate(PhysicsWorld.DefaultStep);
        Action stepBare = () => bare.Step(PhysicsWorld.DefaultStep, multiThread: false);
        long bytes = 0, oursBytes = 0, bareBytes = 0;
        for (int i = -Warmup; i < Steps; i++)
        {
            bool oursFirst = (i & 1) == 0;
            double a = 0;
            long ab = 0;
            long before = GC.GetTotalAllocatedBytes(true);
            if (oursFirst) a = Time(stepOurs, out ab);
            double b = Time(stepBare, out long bb);
            if (!oursFirst) a = Time(stepOurs, out ab);
            if (i < 0) continue;
            bytes += GC.GetTotalAllocatedBytes(true) - before;
            oursBytes += ab;
            bareBytes += bb;
            ours[i] = a;
            theirs[i] = b;
        }
        bare.Dispose();
        double p50 = Median(ours), bp50 = Median(theirs);
        return new Result(p50, bp50, p50 / bp50, world.Bodies.Count, awake, fastest, bytes / (double)Steps, oursBytes / (double)Steps, bareBytes / (double)Steps);
    }

    // Bytes are counted on this thread, where both steps run: the all-threads figure also holds the runtime's own.
    static double Time(Action step, out long bytes)
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        step();
        long t1 = Stopwatch.GetTimestamp();
        bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        return (t1 - t0) * 1000.0 / Stopwatch.Frequency;
    }

    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    static void Print(string label, Result r) =>
        Console.WriteLine($"{label,-28} {r.Bodies,3} bodies ({r.Awake,2} dynamic awake, fastest {r.Fastest,5:0.0} m/s)  ours p50 {r.Ours:0.000} ms  bare p50 {r.Bare:0.000} ms  x{r.Ratio:0.00}  {r.Bytes:0.#} B/step all threads (ours {r.OursBytes:0.#}, bare {r.BareBytes:0.#} on this thread)");
}
