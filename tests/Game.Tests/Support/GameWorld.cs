using Engine;
using QX;
using TestShared;

namespace Game.Tests.Support;

/// <summary>
/// A fresh headless engine over the game's content with every game singleton forgotten, stored data in a temp
/// folder, the log captured, and the windows asked for recorded (path, user data), whether they opened or failed
/// for want of an asset.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Logs;
    public readonly List<(string Path, object? UserData)> WindowRequests = [];
    readonly string _folder;
    readonly bool _ownsFolder;

    /// <summary>A fresh engine storing its data in <paramref name="folder"/> (kept at the end, as a relaunch would find
    /// it), or in a temp folder of its own.</summary>
    public GameWorld(string? storedLocal = null, string? storedShop = null, string? folder = null)
    {
        qx.ResetState();
        GameStatics.Forget();
        _ownsFolder = folder == null;
        _folder = folder ?? Path.Combine(Path.GetTempPath(), "game-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Host = new HeadlessHost(new HeadlessOptions
        {
            ScreenWidth = 540, ScreenHeight = 960, Dpi = 96f, SettingsPath = Path.Combine(_folder, SettingsStore.DefaultFileName),
        });
        GameTime.TimeScale = 1f;
        Logs = Log.Capture();
        _storedLocal = storedLocal;
        _storedShop = storedShop;
    }

    readonly string? _storedLocal, _storedShop;

    /// <summary>Starts the framework alone, with the records given to the constructor stored first.</summary>
    public GameWorld Start()
    {
        qx.Init(() => { });
        StepUntil(() => qx.bInitComplete, "start-up");
        StoreRecords();
        RecordWindowRequests();
        return this;
    }

    /// <summary>Loads the game scene (or one of its preview copies) and steps until its start-up has run: records,
    /// skybox, level flow holders, and the main layer shown with the first round it builds standing, or still loading
    /// unless asked to wait for it.</summary>
    public GameWorld StartScene(bool untilRoundStands = true, string scene = "Loading")
    {
        var load = Scenes.LoadAsync(scene, false);
        StepUntil(() => load.IsDone && Loading.instance != null, "the game scene");
        StoreRecords();
        StepUntil(() => qx.bInitComplete, "start-up");
        RecordWindowRequests();
        StepUntil(() => qx.window.GetShowWindow(EnumTable.window.LayerGame) != null, "the main layer");
        if (!untilRoundStands) return this;
        StepUntil(() => RoundStands(1), "the main layer's first round");
        Step(2);
        WindowRequests.Clear();
        return this;
    }

    void RecordWindowRequests()
    {
        qx.window.OpenUIFormSuccess += e => WindowRequests.Add((e.Form?.Path ?? "", e.UserData));
        qx.window.OpenUIFormFailure += e => WindowRequests.Add((e.Path, e.UserData));
    }

    static bool RoundStands(int monsters) =>
        prefab_map.instance is { } map && map.list_monster.Count >= monsters && prefab_fist.instance != null && map_manager.instance is { bGameing: true };

    void StoreRecords()
    {
        var storage = ModuleEntry.GetModuleInternal<LocalStorageCommon>();
        if (_storedLocal != null) storage.Setstring("config_local", _storedLocal, false);
        if (_storedShop != null) storage.Setstring("config_shop", _storedShop, false);
    }

    /// <summary>Ends the round standing, if any, as the main layer's restart does, lets its objects go back to their
    /// pools, then builds the current level through the map manager and steps until its fist and monsters stand.</summary>
    public prefab_map BuildLevel(int monsters)
    {
        if (EndRound()) Step(1);
        map_manager.instance!.create_level();
        StepUntil(() => RoundStands(monsters), "the level");
        Step(10);
        WindowRequests.Clear();
        return prefab_map.instance!;
    }

    /// <summary>Ends the round standing, if any, as the main layer's restart does before it builds the next one.</summary>
    public bool EndRound()
    {
        if (map_manager.instance is { } manager) manager.bGameing = false;
        if (prefab_map.instance is not { } map) return false;
        map.HideRecycle();
        return true;
    }

    /// <summary>Names of the clips the audio device was asked to play, oldest first.</summary>
    public IEnumerable<string> Played => ((Engine.Audio.NullAudioBackend)Engine.Audio.AudioDevice.Backend).Plays.Select(p => p.Clip.Name);

    /// <summary>Steps a number of seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Host.FrameDelta));

    public bool Logged(LogLevel level, string text) => Logs.Contains(level, text);

    public int AnalyticsCount(string id, string label)
    {
        var map = qx.mobClick.GetSimulationMap();
        foreach (var (key, labels) in map)
            if (key.EndsWith(id, StringComparison.Ordinal) && labels.TryGetValue(label, out int n)) return n;
        return 0;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepUntil(Func<bool> condition, string what, int maxFrames = 1200) =>
        Assert.True(Host.StepUntil(condition, maxFrames, wallSeconds: 30), "timed out waiting for " + what);

    /// <summary>Opens the lucky wheel through its module, waits for its window to show and lets it settle
    /// <paramref name="settleFrames"/> frames.</summary>
    public MyNotifyDialCircle OpenWheel(int settleFrames = 3)
    {
        qx.module.dialTurn.ShowDailTurn(0);
        StepUntil(() => qx.window.GetShowWindow(EnumTable.window.NotifyDialCircle)?.Logic is MyNotifyDialCircle { Visible: true }, "the wheel");
        Step(settleFrames);
        return (MyNotifyDialCircle)qx.window.GetShowWindow(EnumTable.window.NotifyDialCircle)!.Logic!;
    }

    /// <summary>Narrows the wheel's show list in place, as a row filter would have made it; the module builds the list when it starts.</summary>
    public static void ShowOnlyWheelGroups(Func<int, bool> keep) => qx.module.dialTurn.GetShowGroup(0).RemoveAll(r => !keep(r.id));

    public void Dispose()
    {
        Logs.Dispose();
        qx.ResetState();
        GameStatics.Forget();
        GameTime.TimeScale = 1f;
        Host.Dispose();
        if (_ownsFolder) try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
