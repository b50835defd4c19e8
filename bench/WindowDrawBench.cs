using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Raylib;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// Whole window frames (step, 3D scene, UI, swap) with 200 and then 1,000 meshes in view, without and with
/// shadows, frame rate uncapped, against the same window with only ground and camera and no shadows: frame
/// time p50/p95 and bytes allocated per frame.
/// Needs an X display (for example Xvfb); without one it says so and exits.
/// </summary>
public static class WindowDrawBench
{
    const int Warmup = 20, Frames = 600, SegmentFrames = 100;

    [Benchmark("window-draw")]
    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("window-draw: no display (DISPLAY is not set); start Xvfb and set DISPLAY to run it");
            return;
        }
        Log.WriteToConsole = false;
        var host = new WindowHost(new HostArguments { NoAudio = true });
        int code = host.Run(() => new SceneObject("bench").AddComponent<Recorder>());
        if (code != 0) Console.WriteLine($"window-draw: the window host exited with {code}");
    }

    /// <summary>Steps through the cases, timing each frame from one update to the next.</summary>
    sealed class Recorder : Script
    {
        static readonly (int Meshes, bool Shadows)[] s_cases = [(0, false), (0, true), (200, false), (200, true), (1000, false), (1000, true)];
        readonly double[][] _times = s_cases.Select(_ => new double[Frames]).ToArray();
        readonly long[] _bytes = new long[s_cases.Length];
        readonly List<SceneObject> _meshes = new();
        readonly List<(string Label, double P50, double P95, double Bytes)> _results = new();
        long _lastTicks, _lastBytes;
        int _segment, _frame;

        // Each case runs in several short segments taken in turn, so a change in machine load falls on all of them.
        static int Segments => Frames / SegmentFrames;

        protected override void Start()
        {
            GameTime.TargetFrameRate = 0;
            RenderSettings.Fog = true;
            RenderSettings.FogColor = new Color(0.8f, 0.88f, 0.95f);
            RenderSettings.FogStart = 20f;
            RenderSettings.FogEnd = 70f;
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 14, -16);
            camera.Transform.LookAt(new Vector3(0, 0, 8));
            var ground = new SceneObject("ground").AddComponent<MeshRenderer>();
            ground.Mesh = MeshPrimitives.Box(new Vector3(80, 1, 80));
            ground.Transform.Position = new Vector3(0, -0.5f, 10);
            Spawn(1000);
        }

        protected override void Update()
        {
            if (_segment == Segments * s_cases.Length) return;
            int c = _segment % s_cases.Length;
            long now = Stopwatch.GetTimestamp(), bytes = GC.GetTotalAllocatedBytes(true);
            int measured = _frame - Warmup;
            if (measured >= 0)
            {
                _times[c][_segment / s_cases.Length * SegmentFrames + measured] = Stopwatch.GetElapsedTime(_lastTicks, now).TotalMilliseconds;
                _bytes[c] += bytes - _lastBytes;
            }
            _lastTicks = now;
            _lastBytes = bytes;
            if (_frame == 0)
            {
                for (int i = 0; i < _meshes.Count; i++) _meshes[i].SetActive(i < s_cases[c].Meshes);
                RenderSettings.Shadows = s_cases[c].Shadows;
            }
            if (++_frame < Warmup + SegmentFrames) return;
            _frame = 0;
            if (++_segment < Segments * s_cases.Length) return;

            for (int k = 0; k < s_cases.Length; k++)
            {
                var times = _times[k];
                Array.Sort(times);
                _results.Add(($"{s_cases[k].Meshes} meshes{(s_cases[k].Shadows ? ", shadows" : "")}", times[Frames / 2], times[Frames * 95 / 100], (double)_bytes[k] / Frames));
            }
            Report();
            Application.Quit();
        }

        // Boxes and balls in six colours on a grid, all in view: two meshes, many colours per instanced run.
        void Spawn(int count)
        {
            var box = MeshPrimitives.Box(new Vector3(0.8f));
            var ball = MeshPrimitives.Sphere(0.45f, 12, 8);
            for (int i = 0; i < count; i++)
            {
                var renderer = new SceneObject("mesh " + i).AddComponent<MeshRenderer>();
                renderer.Mesh = i % 2 == 0 ? box : ball;
                renderer.Color = Color.Lerp(new Color(0.95f, 0.35f, 0.3f), new Color(0.3f, 0.6f, 0.98f), i % 6 / 5f);
                renderer.Transform.Position = new Vector3(i % 25 - 12f, 0.4f + i / 625 * 1.2f, i / 25 % 25 * 1.2f);
                renderer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.37f);
                _meshes.Add(renderer.SceneObject);
            }
        }

        void Report()
        {
            var reference = _results[0];
            foreach (var r in _results)
            {
                string ratio = r == reference ? "" : $"  x{r.P50 / reference.P50:0.00} of {reference.Label} (p50)";
                Console.WriteLine($"window frame, {r.Label,-21} p50 {r.P50,6:0.00} ms  p95 {r.P95,6:0.00} ms  {r.Bytes,8:0.#} B/frame{ratio}");
            }
        }
    }
}
