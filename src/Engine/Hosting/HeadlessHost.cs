using System.Diagnostics;
using System.Numerics;

namespace Engine;

/// <summary>Runs the engine without a window: frames stepped with an injected delta, a virtual screen, injected input.</summary>
/// <remarks>Creating one resets all engine state, so each test starts from a fresh host. A host removes its temporary
/// settings folder when disposed; as a new host ends the one before it, that one's folder goes then if it was never
/// disposed, and the last one's when the process exits.</remarks>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Frames pumped after the quit hooks so exit steps that wait a frame still run.</summary>
    public const int QuitFrames = 3;

    private static HeadlessHost? s_latest;
    private readonly string? _tempFolder;
    private bool _quit;

    static HeadlessHost() => AppDomain.CurrentDomain.ProcessExit += (_, _) => s_latest?.Dispose();

    /// <summary>Resets every engine facade, then sets the virtual screen, the clock, the random seed,
    /// the stored settings file and the content root.</summary>
    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        s_latest?.Dispose();
        s_latest = this;
        EngineState.Reset(options.ContentRoot ?? FindGameContent());
        Application.Platform = "Headless";
        Screen.Set(options.ScreenWidth, options.ScreenHeight, options.Dpi);
        WallClock.Current = options.Clock ?? new ManualClock();
        SharedRandom.Seed(options.RandomSeed);

        var settingsPath = options.SettingsPath;
        if (settingsPath is null)
        {
            _tempFolder = Path.Combine(Path.GetTempPath(), "qx-headless-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_tempFolder);
            settingsPath = Path.Combine(_tempFolder, SettingsStore.DefaultFileName);
        }
        Application.PersistentDataPath = Path.GetDirectoryName(Path.GetFullPath(settingsPath))!;
        SettingsStore.Current = new SettingsStore(settingsPath);

        FrameDelta = options.FrameDelta;
        if (options.LoadStartScene) Scenes.LoadStartScene();
    }

    /// <summary>Seconds each stepped frame lasts (1/60 by default).</summary>
    public float FrameDelta { get; set; }

    /// <summary>True after <see cref="Quit"/>.</summary>
    public bool HasQuit => _quit;

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) GameLoop.Step(FrameDelta);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds (checked before each frame);
    /// false when the frame count or the wall-clock limit runs out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10000, double wallSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (clock.Elapsed.TotalSeconds > wallSeconds) return false;
            GameLoop.Step(FrameDelta);
        }
        return condition();
    }

    /// <summary>Changes the virtual screen.</summary>
    public void SetScreen(int width, int height, float dpi) => Screen.Set(width, height, dpi);

    /// <summary>Moves the pointer and presses the left button (seen from the next frame).</summary>
    public void PointerDown(Vector2 screen)
    {
        Input.SetPointerPosition(screen);
        Input.SetPointerButton(0, true);
    }

    /// <summary>Moves the pointer.</summary>
    public void PointerMove(Vector2 screen) => Input.SetPointerPosition(screen);

    /// <summary>Moves the pointer and releases the left button.</summary>
    public void PointerUp(Vector2 screen)
    {
        Input.SetPointerPosition(screen);
        Input.SetPointerButton(0, false);
    }

    /// <summary>Presses at a point for one frame and releases it in the next (two frames are stepped).</summary>
    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    /// <summary>Turns the wheel.</summary>
    public void Scroll(float delta) => Input.AddScroll(delta);

    /// <summary>Presses a key.</summary>
    public void KeyDown(Key k) => Input.SetKey(k, true);

    /// <summary>Releases a key.</summary>
    public void KeyUp(Key k) => Input.SetKey(k, false);

    /// <summary>Types text (seen in the next frame's typed text).</summary>
    public void Type(string text) => Input.AddText(text);

    /// <summary>Runs the scripts' quit hooks and the application's (which save the settings), then pumps <see cref="QuitFrames"/> frames.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        GameLoop.RunQuitHooks();
        Application.RunQuitHooks();
        Step(QuitFrames);
    }

    /// <summary>Removes the temporary settings folder; the engine state stays for the next host to reset.</summary>
    public void Dispose()
    {
        if (s_latest == this) s_latest = null;
        if (_tempFolder is null) return;
        try { Directory.Delete(_tempFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>The game's content folder: src/Game/content found from the executable's folder upwards
    /// (so tests see the sources), else "content" beside the executable, else null.</summary>
    private static string? FindGameContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Game", "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : null;
    }
}
