/*
 * Compares the engine's physics with bare Jitter2 in three ways: stepping one scene and its copy
 * in turn, casting the same rays through three entry points, and stepping kinematic ragdolls that
 * are turned before each step. Run drives all three in that order, so the rays meet the world as
 * 800 steps have left it. Time gathers milliseconds and this thread's allocations, and Report
 * turns the step times into percentiles. A second benchmark times shattering a mesh against
 * splitting it alone.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Jitter2.LinearMath;
using PhysicsFacade = Engine.Physics.Physics;

namespace Bench;

/// <summary>
/// 10 ragdolls (110 bodies, 100 joints) and 50 boxes, all kept awake: the scene's physics step (transform sync,
/// contact tracking, reports) against the same scene cloned into a bare Jitter2 world, stepped side by side.
/// </summary>
public static class Physics3DBench
{
    const int Warmup = 200, Steps = 600;

    [Benchmark("physics-step")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost();
        var world = PhysicsFacade.World;
        // With sleeping allowed, settled bodies would drop out of the work and the later steps
        // would look cheaper.
        world.AllowSleep = false;
        BuildScene();
        // Copied before the first step, so both worlds start from the same state.
        using var bare = BareJitterCopy.Of(world);
        Console.WriteLine($"scene: {world.Bodies.Count} bodies, {world.Joints.Count} joints");

        var ours = new double[Steps];
        var theirs = new double[Steps];
        long bytes = 0;
        // Negative indices are the warm-up: both worlds are stepped, but times and bytes are
        // dropped.
        for (int i = -Warmup; i < Steps; i++)
        {
            // Alternating the order keeps either side from always running on caches the other has
            // just filled. The test also holds for negative i: -200 gives 0 and -199 gives 1.
            bool oursFirst = (i & 1) == 0;
            double a = 0, b = 0;
            // The delegate is created before Time reads the allocation counter, so it does not
            // count as bytes of the step.
            if (oursFirst) a = Time(() => PhysicsFacade.Simulate(PhysicsWorld.DefaultStep), ref bytes, i >= 0);
            b = Time(() => bare.Step(PhysicsWorld.DefaultStep, multiThread: false), ref BareBytes, i >= 0);
            if (!oursFirst) a = Time(() => PhysicsFacade.Simulate(PhysicsWorld.DefaultStep), ref bytes, i >= 0);
            if (i < 0) continue;
            ours[i] = a;
            theirs[i] = b;
        }
        Report("bare Jitter2 World.Step", theirs, null, BareBytes / (double)Steps);
        Report("scene physics step (wrapper)", ours, theirs, bytes / (double)Steps);

        RunRaycasts(world);
        RunStanding();
    }

    // Standing ragdolls are kinematic twins following a moving pose: the path of the engine's own kinematic contacts.
    static void RunStanding()
    {
        using var host = new HeadlessHost();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        var roots = new List<Transform>();
        // Two rows of five, by integer division: i = 7 gives x = 2 * 2.5 - 5 = 0 and z = 1 * 3 =
        // 3.
        for (int i = 0; i < 10; i++) roots.Add(HumanoidRig.Create("standing " + i, new Vector3(i % 5 * 2.5f - 5f, 0, i / 5 * 3f)).Transform);
        var ms = new double[Steps];
        long bytes = 0;
        for (int i = -Warmup; i < Steps; i++)
        {
            // Swings by up to 0.3 radians, about 17 degrees, with a full cycle in roughly 126
            // steps.
            float sway = MathF.Sin(i * 0.05f) * 0.3f;
            // The roots are turned outside the timed call, so only the physics step's response to
            // the new poses is measured.
            foreach (var root in roots) root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sway);
            double t = Time(() => PhysicsFacade.Simulate(PhysicsWorld.DefaultStep), ref bytes, i >= 0);
            if (i >= 0) ms[i] = t;
        }
        Report("10 standing ragdolls, swaying (kinematic)", ms, null, bytes / (double)Steps);
    }

    static long BareBytes;

    /// <summary>
    /// The allocation counter is read outside the two timestamps, so reading it adds nothing to the
    /// time. Only this thread's bytes are seen, and they are added only when count is true.
    /// </summary>
    static double Time(Action step, ref long bytes, bool count)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        step();
        long t1 = Stopwatch.GetTimestamp();
        if (count) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return (t1 - t0) * 1000.0 / Stopwatch.Frequency;
    }

    static void Report(string label, double[] ms, double[]? reference, double? bytesPerStep)
    {
        // Sorts a copy, so the caller's samples keep their step order.
        var sorted = ms.OrderBy(x => x).ToArray();
        // For 600 samples these are indices 300 and 594, which leaves five slower steps above the
        // p99.
        double p50 = sorted[sorted.Length / 2], p99 = sorted[(int)(sorted.Length * 0.99)];
        string ratio = "";
        if (reference != null)
        {
            var r = reference.OrderBy(x => x).ToArray();
            // Each ratio divides percentile by percentile; it is not the median of the
            // step-by-step ratios.
            ratio = $"  x{p50 / r[r.Length / 2]:0.00} p50, x{p99 / r[(int)(r.Length * 0.99)]:0.00} p99 of bare Jitter2";
        }
        string alloc = bytesPerStep is { } b ? $"  {b:0.#} B/step" : "";
        Console.WriteLine($"{label,-40} p50 {p50:0.000} ms  p99 {p99:0.000} ms{alloc}{ratio}");
    }

    static void BuildScene()
    {
        var ground = new SceneObject("ground");
        // A box 1 high centred at -0.5 puts the ground's surface at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        for (int i = 0; i < 10; i++)
        {
            var ragdoll = HumanoidRig.Create("ragdoll " + i, new Vector3(i % 5 * 2.5f - 5f, 0.5f + i / 5 * 0.3f, i / 5 * 3f));
            // Sets these apart from the ragdolls in RunStanding, which are left standing and so
            // stay kinematic.
            ragdoll.SwitchToFalling();
        }
        for (int i = 0; i < 50; i++)
        {
            var box = new SceneObject("box " + i);
            // Five layers of ten, 0.7 apart for boxes 0.6 high, the lowest just touching the
            // ground. As 10 % 3 is 1, the next layer is shifted in z: box 0 is at 6 and box 10 at
            // 6.8, so box 10 falls past it instead of stacking on it.
            box.Transform.Position = new Vector3(i % 10 - 4.5f, 0.3f + i / 10 * 0.7f, 6f + i % 3 * 0.8f);
            box.AddComponent<Rigidbody>();
            box.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        }
    }

    static void RunRaycasts(PhysicsWorld world)
    {
        // A fixed seed gives the same rays to all three cases and on each run.
        var random = new Random(7);
        var origins = new Vector3[100];
        var directions = new Vector3[100];
        for (int i = 0; i < 100; i++)
        {
            origins[i] = new Vector3(random.NextSingle() * 20 - 10, 8, random.NextSingle() * 20 - 10);
            // Before normalising, y is -1 and the sideways parts are at most 0.5, so each ray
            // reaches ground level within about 9.8 units, far short of the 400 limit.
            directions[i] = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, -1, random.NextSingle() - 0.5f));
        }
        // Counting the hits gives the casts a result that is used, so they cannot be optimised
        // away.
        int hits = 0;
        var sample = Measure.Run("100 raycasts (400 m, all layers)", 2000, () =>
        {
            for (int i = 0; i < 100; i++)
                if (PhysicsFacade.Raycast(origins[i], directions[i], out _, 400f)) hits++;
        });
        var bareSample = Measure.Run("100 bare Jitter2 tree raycasts", 2000, () =>
        {
            for (int i = 0; i < 100; i++)
            {
                var o = origins[i]; var d = directions[i];
                // Queries the tree of the engine's own world, not the bare copy, so all three
                // cases search the same bodies. Building the vectors is part of the measured cost.
                if (world.Native.DynamicTree.RayCast(new JVector(o.X, o.Y, o.Z), new JVector(d.X, d.Y, d.Z), 400f, null, null, out _, out _, out _)) hits++;
            }
        });
        var worldSample = Measure.Run("100 PhysicsWorld raycasts (no layer sync)", 2000, () =>
        {
            for (int i = 0; i < 100; i++)
                if (world.Raycast(origins[i], directions[i], 400f, LayerMask.All, out _)) hits++;
        });
        Measure.Print(bareSample);
        Measure.Print(worldSample, bareSample);
        Measure.Print(sample, bareSample);
        GC.KeepAlive(hits);
    }
}

/// <summary>A 2,000-triangle sphere shattered into 10 pooled fragment bodies, against the split alone.</summary>
public static class ShatterBench
{
    [Benchmark("shatter")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost();
        var exploder = new SceneObject("exploder").AddComponent<Engine.Effects.MeshExploder>();
        var mesh = Engine.Rendering.MeshPrimitives.Sphere(0.5f, 40, 26);
        Console.WriteLine($"mesh: {mesh.TriangleCount} triangles");
        var target = new SceneObject("target");
        target.AddComponent<Engine.Rendering.MeshRenderer>().Mesh = mesh;
        var split = Measure.Run("split only (10 pieces)", 200, () => Engine.Effects.MeshSplitter.Split(mesh, 10));
        // The first two calls put away the previous pieces and bring the target back, so each
        // explosion starts alike. Both are inside the timed body and count towards its figure.
        var shatter = Measure.Run("shatter: split + 10 fragment bodies", 200, () =>
        {
            exploder.DeactivateAll();
            target.SetActive(true);
            exploder.Explode(target);
        });
        Measure.Print(split);
        Measure.Print(shatter, split);
    }
}
