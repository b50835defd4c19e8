using System.Diagnostics;
using Engine;
using Engine.Raylib;
using Game;
using QX;

namespace Bench;

/// <summary>
/// Whole window frames (step, lit and fogged 3D scene with shadows, UI, swap) of the game scene with map 2 built
/// (three monsters, the fist, walls and scenery) against the same window before any level is built, frame rate
/// uncapped: frame time p50/p95 and bytes allocated per frame, and each frame split into the engine's own step, the
/// draw calls handed to the GL driver and the driver's end of the frame (software GL under Xvfb).
/// Needs an X display (for example Xvfb); without one it says so and exits.
/// </summary>
public static class LevelWindowBench
{
    const int Warmup = 60, Frames = 600;
    static WindowHost? s_host;

    [Benchmark("level-window")]
    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("level-window: no display (DISPLAY is not set); start Xvfb and set DISPLAY to run it");
            return;
        }
        Log.WriteToConsole = false;
        string folder = Path.Combine(Path.GetTempPath(), "qx-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            qx.ResetState();
            s_host = new WindowHost(new HostArguments { NoAudio = true });
            int code = s_host.Run(() =>
            {
                Application.PersistentDataPath = folder;
                SettingsStore.Current = new SettingsStore(Path.Combine(folder, SettingsStore.DefaultFileName));
                var recorder = new SceneObject("bench").AddComponent<Recorder>();
                EngineObject.KeepAcrossSceneChange(recorder);
                Scenes.LoadAsync("Loading", additive: false);
            });
            if (code != 0) Console.WriteLine($"level-window: the window host exited with {code}");
        }
        finally
        {
            qx.ResetState();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>Times the frames of the empty game scene, then builds map 2 and times those, one update to the next.</summary>
    sealed class Recorder : Script
    {
        enum Phase { Starting, Empty, Building, Level, Done }

        readonly double[][] _times = [new double[Frames], new double[Frames]];
        // Per case: step, draw, present, scene prep, UI, our own CPU work and the UI's driver flush, of the frame before each measured update.
        readonly double[][][] _parts = [[.. Enumerable.Range(0, 7).Select(_ => new double[Frames])], [.. Enumerable.Range(0, 7).Select(_ => new double[Frames])]];
        readonly long[] _bytes = new long[2];
        Phase _phase;
        long _lastTicks, _lastBytes;
        int _frame;

        protected override void Update()
        {
            long now = Stopwatch.GetTimestamp(), bytes = GC.GetTotalAllocatedBytes(true);
            switch (_phase)
            {
                case Phase.Starting when qx.bInitComplete && map_manager.instance != null:
                    GameTime.TargetFrameRate = 0;
                    Next(Phase.Empty);
                    break;
                case Phase.Empty or Phase.Level:
                    int c = _phase == Phase.Empty ? 0 : 1, measured = _frame - Warmup;
                    if (measured >= 0)
                    {
                        _times[c][measured] = Stopwatch.GetElapsedTime(_lastTicks, now).TotalMilliseconds;
                        var parts = s_host!.LastFrameTimes;
                        _parts[c][0][measured] = parts.Step;
                        _parts[c][1][measured] = parts.Draw;
                        _parts[c][2][measured] = parts.Present;
                        _parts[c][3][measured] = parts.ScenePrepare;
                        _parts[c][4][measured] = parts.Ui;
                        // The UI's closing flush is the GL driver's work, as the scene's own GL calls are, so it is not counted as ours.
                        _parts[c][5][measured] = parts.Step + parts.ScenePrepare + parts.Ui - parts.UiFlush;
                        _parts[c][6][measured] = parts.UiFlush;
                        _bytes[c] += bytes - _lastBytes;
                    }
                    if (++_frame < Warmup + Frames) break;
                    if (_phase == Phase.Level)
                    {
                        Report();
                        Next(Phase.Done);
                        Application.Quit();
                        break;
                    }
                    config_local.instance.unlock_level = 2;
                    config_local.instance.Init();
                    map_manager.instance!.create_level();
                    Next(Phase.Building);
                    break;
                case Phase.Building when prefab_map.instance is { list_monster.Count: >= 3 } && prefab_fist.instance != null:
                    Next(Phase.Level);
                    break;
            }
            _lastTicks = now;
            _lastBytes = bytes;
        }

        void Next(Phase phase)
        {
            _phase = phase;
            _frame = 0;
        }

        void Report()
        {
            var labels = new[] { "game scene, no level", "map 2 built" };
            double refP50 = 0;
            for (int k = 0; k < 2; k++)
            {
                var times = _times[k];
                Array.Sort(times);
                double p50 = times[Frames / 2], p95 = times[Frames * 95 / 100];
                if (k == 0) refP50 = p50;
                string ratio = k == 0 ? "" : $"  x{p50 / refP50:0.00} of {labels[0]} (p50)";
                Console.WriteLine($"window frame, {labels[k],-20} p50 {p50,6:0.00} ms  p95 {p95,6:0.00} ms  {(double)_bytes[k] / Frames,8:0.#} B/frame{ratio}");
                string[] names = ["our step (the engine's frame)", "draw (scene + UI)", "input poll, driver end of frame, swap",
                    "  of draw: scene chosen, culled, ordered", "  of draw: UI list into batched quads", "our own CPU work (step + scene prep + UI list)",
                    "    of the UI: the GL driver taking the batch"];
                foreach (int p in (int[])[0, 1, 2, 3, 4, 6, 5])
                {
                    var part = _parts[k][p];
                    Array.Sort(part);
                    string goal = p == 5 ? $"  (goal p95 at most 2 ms; x{part[Frames * 95 / 100] / 2.0:0.00} of it)" : "";
                    Console.WriteLine($"    {names[p],-38} p50 {part[Frames / 2],6:0.00} ms  p95 {part[Frames * 95 / 100],6:0.00} ms{goal}");
                }
            }
        }
    }
}
