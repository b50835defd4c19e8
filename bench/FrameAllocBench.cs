using System.Numerics;
using Engine;
using Engine.Cameras;
using Game;
using QX;
using TestShared;

namespace Bench;

/// <summary>
/// Bytes allocated on every thread per steady frame of the game, headless, after each case's first showing: an idle
/// level across play-time marks, the frames of a grab and a throw, the shop, settings and wheel windows open, and a
/// pooled window opened and closed with its analytics (goal: 0 in each). With a display it also runs the window host.
/// </summary>
public static class FrameAllocBench
{
    static readonly AllocationSampler? s_sampler = Environment.GetEnvironmentVariable("QX_SAMPLE") == "1" ? new() : null;

    [Benchmark("frame-alloc")]
    public static void Run()
    {
        // The window host first: its run leaves the game's singletons behind, which the headless cases forget.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) LevelWindowBench.Run();
        else Console.WriteLine("window host: no display (DISPLAY is not set); start Xvfb and set DISPLAY for its figures");
        GameStatics.Forget();
        string folder = Path.Combine(Path.GetTempPath(), "qx-bench-frame-alloc-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        qx.ResetState();
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions
            {
                ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"), ScreenWidth = 540, ScreenHeight = 960, Dpi = 96f,
            });
            Log.WriteToConsole = false;
            Application.PersistentDataPath = folder;
            SettingsStore.Current = new SettingsStore(Path.Combine(folder, SettingsStore.DefaultFileName));
            WallClock.Current = new FrameClock();
            Scenes.LoadAsync("Loading", additive: false);
            Until(host, () => qx.bInitComplete && qx.window.GetShowWindow(EnumTable.window.LayerGame) != null && RoundStands(1), "the first round");
            host.Step(120);

            Report("idle level, 60 s across play-time marks", Frames(3600, () => host.Step()));
            Report("grab and throw, third round of level 2", Throw(host));
            foreach (string window in new[] { EnumTable.window.LayerShop, EnumTable.window.NotifySettings, EnumTable.window.NotifyDialCircle })
                Report(window + " open", WindowOpen(host, window));
            Report("pooled window open + close, with analytics", PooledWindow(host), perFrame: false);
        }
        finally
        {
            qx.ResetState();
            WallClock.Current = null!;
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        var (all, main) = ScrollBench.MovingFrameBytes();
        qx.ResetState();
        Report("a 1,000-row list scrolling, rows seen before", new Allocated(all, main, ""));
    }

    /// <summary>Bytes allocated on every thread and on the frame's own thread, and (with QX_SAMPLE=1) the types the
    /// runtime's allocation samples named.</summary>
    readonly record struct Allocated(double All, double Main, string What)
    {
        public Allocated Per(int n) => new(All / n, Main / n, What);
    }

    /// <summary>Bytes per call over <paramref name="calls"/> calls of <paramref name="body"/>.</summary>
    static Allocated Frames(int calls, Action body)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        s_sampler?.Start();
        long all = GC.GetTotalAllocatedBytes(true), main = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) body();
        all = GC.GetTotalAllocatedBytes(true) - all;
        main = GC.GetAllocatedBytesForCurrentThread() - main;
        return new Allocated((double)all / calls, (double)main / calls, s_sampler?.Stop() ?? "");
    }

    static void Report(string label, Allocated r, bool perFrame = true)
    {
        string unit = perFrame ? "B/frame" : "B/op   ";
        string what = r.What.Length > 0 ? "  sampled: " + r.What : "";
        Console.WriteLine($"{label,-46} {r.All,9:0.##} {unit} all threads, {r.Main,9:0.##} the frame's thread (goal 0){what}");
    }

    /// <summary>Level 2 is built and played three times (grab one monster, throw it at another); the last round is
    /// counted, the clips and effects a round picks at random having been shown by then.</summary>
    static Allocated Throw(HeadlessHost host)
    {
        Allocated result = default;
        for (int round = 0; round < 3; round++)
        {
            if (prefab_map.instance is { } map)
            {
                map_manager.instance!.bGameing = false;
                map.HideRecycle();
                host.Step();
            }
            config_local.instance.unlock_level = 2;
            config_local.instance.Init();
            map_manager.instance!.create_level();
            Until(host, () => RoundStands(3), "level 2");
            host.Step(30);
            var monsters = prefab_map.instance!.list_monster.OfType<prefab_monster>().ToList();
            int frames = 0;
            void Attack(Vector3 at)
            {
                var screen = Camera.Main!.WorldToScreenPoint(at);
                host.PointerDown(new Vector2(screen.X, screen.Y));
                host.Step();
                host.PointerUp(new Vector2(screen.X, screen.Y));
                host.Step();
                frames += 2;
                while (map_manager.instance!.bAttacking && frames < 2000) { host.Step(); frames++; }
                host.Step(60);
                frames += 60;
            }
            result = Frames(1, () =>
            {
                Attack(Chest(monsters[0]));
                Attack(Chest(monsters[1]));
            }).Per(frames);
        }
        return result;
    }

    static Vector3 Chest(prefab_monster m) => m.Role?.Find("pelvis/spine")?.Position ?? m.Transform.Position;

    /// <summary>Opens the window, lets it settle, and counts 600 frames with it open; closes it again.</summary>
    static Allocated WindowOpen(HeadlessHost host, string name)
    {
        if (name == EnumTable.window.NotifyDialCircle) qx.module.dialTurn.ShowDailTurn(0);
        else qx.window.ShowWindow(name);
        Until(host, () => qx.window.GetShowWindow(name)?.Logic is { Visible: true }, name);
        host.Step(120);
        var r = Frames(600, () => host.Step());
        qx.window.HideWindow(name);
        host.Step(60);
        return r;
    }

    /// <summary>A pooled notice window opened and closed, its analytics report included, per open.</summary>
    static Allocated PooledWindow(HeadlessHost host)
    {
        const string name = EnumTable.window.NotifySettings;
        void OpenClose()
        {
            int serial = qx.window.ShowWindow(name);
            host.Step();
            qx.window.HideWindow(serial);
            host.Step();
        }
        for (int i = 0; i < 20; i++) OpenClose();
        return Frames(500, OpenClose);
    }

    static bool RoundStands(int monsters) =>
        prefab_map.instance is { } map && map.list_monster.Count >= monsters && prefab_fist.instance != null && map_manager.instance is { bGameing: true };

    static void Until(HeadlessHost host, Func<bool> condition, string what)
    {
        if (!host.StepUntil(condition, 2000)) throw new InvalidOperationException("timed out waiting for " + what);
    }

    /// <summary>Wall time that follows the frames, so buttons' click intervals pass as in play.</summary>
    sealed class FrameClock : IClock
    {
        static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

        public DateTime UtcNow => Start.AddSeconds(GameTime.UnscaledTime);

        public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
    }
}
