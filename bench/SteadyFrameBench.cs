/*
 * Times the empty scene first, then fills it and times the same host.Step call again, so the
 * second figure can be read against the first. Worker supplies the load: Update moves its object,
 * LateUpdate reads the position back, and Loop keeps a routine waiting. The separate byte count
 * comes last, once the filled scene has been running for thousands of frames.
 */
using System.Collections;
using Engine;

namespace Bench;

/// <summary>Bytes allocated and time per steady-state frame: 1,000 scripts and 100 running routines (goal: 0 bytes).</summary>
public static class SteadyFrameBench
{
    [Benchmark("steady-frame")]
    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = Path.GetTempPath() });
        var empty = Measure.Run("frame, empty scene", 5000, () => host.Step());

        var scripts = new List<Worker>();
        for (int i = 0; i < 1000; i++)
        {
            var so = new SceneObject("w" + i);
            if (i % 10 == 0)
            {
                var child = new SceneObject("c" + i);
                child.Transform.SetParent(so.Transform);
            }
            scripts.Add(so.AddComponent<Worker>());
        }
        // i % 4 gives 25 routines to each kind of wait in Loop. Their enumerators are allocated
        // here, ahead of the measured frames, and last throughout because Loop never ends.
        for (int i = 0; i < 100; i++) scripts[i].StartRoutine(scripts[i].Loop(i % 4));
        host.Step(10);

        var steady = Measure.Run("frame, 1,000 scripts + 100 routines", 5000, () => host.Step());
        Measure.Print(empty);
        Measure.Print(steady, empty);

        // Counted around the frames alone (the measuring helper's timer allocates), after enough frames
        // for the runtime's tiered recompilation to settle.
        host.Step(20_000);
        const int frames = 10_000;
        // Passing true asks for a precise total, which covers all threads of the process. The
        // report string is built after the second reading, so it is not counted.
        long before = GC.GetTotalAllocatedBytes(true);
        for (int i = 0; i < frames; i++) host.Step();
        long bytes = GC.GetTotalAllocatedBytes(true) - before;
        Console.WriteLine($"bytes allocated over {frames:N0} steady-state frames: {bytes} ({(double)bytes / frames:0.###} per frame, goal 0)");
    }

    private sealed class Worker : Script
    {
        /// <summary>
        /// Made once per worker and yielded again and again; a new wait object at each yield would
        /// show up in the byte count.
        /// </summary>
        private readonly WaitSeconds _shortWait = new(0.05f);
        private readonly WaitRealSeconds _realWait = new(0.03f);
        private float _angle;

        protected override void Update()
        {
            _angle += GameTime.DeltaTime;
            Transform.LocalPosition = new System.Numerics.Vector3(_angle, 0, 0);
        }

        protected override void LateUpdate() => _ = Transform.Position;

        public IEnumerator Loop(int kind)
        {
            while (true)
            {
                switch (kind)
                {
                    case 0: yield return null; break;
                    case 1: yield return _shortWait; break;
                    case 2: yield return _realWait; break;
                    default: yield return WaitEndOfFrame.Instance; break;
                }
            }
        }
    }
}
