using Engine;
using Game;
using QX;

namespace Bench;

/// <summary>
/// The game's level flow on its own content: building level 1 cold (templates loaded from files) and from the
/// spawned-object pool, and a whole headless frame of a built level 2 (three monsters, the fist, walls) against an
/// empty frame of the same scene; the same frame between the analytics events of play-time marks, and with the win
/// window open over it.
/// </summary>
public static class LevelBench
{
    [Benchmark("level-build")]
    public static void Build()
    {
        using var world = new GameScene();
        var cold = Measure.Run("level 1 built cold (templates from files)", 1, world.BuildLevel, warmup: 0);
        var pooled = Measure.Run("level 1 rebuilt from the pool", 50, () =>
        {
            prefab_map.instance!.HideRecycle();
            world.BuildLevel();
        });
        var frame = Measure.Run("empty game-scene frame", 200, () => world.Host.Step(1));
        Measure.Print(frame);
        Measure.Print(cold, frame);
        Measure.Print(pooled, frame);
    }

    [Benchmark("level-frame")]
    public static void Frame()
    {
        using var world = new GameScene();
        var empty = Measure.Run("game-scene frame without a level", 300, () => world.Host.Step(1));
        config_local.instance.unlock_level = 2;
        config_local.instance.Init();
        world.BuildLevel();
        world.Host.Step(120);
        var full = Measure.Run("map 2 frame (fist, 3 monsters, physics, draw list)", 300, () => world.Host.Step(1));
        // Play-time marks send an analytics event (every 5 s up to 30 s, then at 45, 60, 90 s...): none falls between 61 and 85 s.
        world.Host.StepUntil(() => GameTime.Time > 61f, 10000, 60);
        var between = Measure.Run("map 2 frame, between play-time marks", 1200, () => world.Host.Step(1));
        qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)true, false);
        world.Host.StepUntil(() => qx.window.GetShowWindow(EnumTable.window.LayerSettleWin) != null, 600, 30);
        world.Host.Step(600);
        var win = Measure.Run("map 2 frame, win window open (runner moving)", 1200, () => world.Host.Step(1));
        Measure.Print(empty);
        Measure.Print(full, empty);
        Measure.Print(between, empty);
        Measure.Print(win, empty);
    }

    /// <summary>The game scene started headless with stored data in a temp folder.</summary>
    internal sealed class GameScene : IDisposable
    {
        public readonly HeadlessHost Host;
        readonly string _folder = Path.Combine(Path.GetTempPath(), "qx-bench-" + Guid.NewGuid().ToString("N"));

        public GameScene()
        {
            Log.WriteToConsole = false;
            qx.ResetState();
            Host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960, Dpi = 96f });
            Directory.CreateDirectory(_folder);
            Application.PersistentDataPath = _folder;
            SettingsStore.Current = new SettingsStore(Path.Combine(_folder, SettingsStore.DefaultFileName));
            Scenes.LoadAsync("Loading", false);
            if (!Host.StepUntil(() => qx.bInitComplete && map_manager.instance != null, 600, 30))
                throw new InvalidOperationException("the game scene did not start");
            Host.Step(5);
        }

        /// <summary>Builds the current level and steps until its fist and monsters stand.</summary>
        public void BuildLevel()
        {
            map_manager.instance!.create_level();
            if (!Host.StepUntil(() => prefab_map.instance is { list_monster.Count: >= 2 } && prefab_fist.instance != null, 600, 30))
                throw new InvalidOperationException("the level did not build");
        }

        public void Dispose()
        {
            qx.ResetState();
            Host.Dispose();
            try { Directory.Delete(_folder, true); } catch (IOException) { }
        }
    }
}
