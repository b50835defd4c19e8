using System.Diagnostics;
using Engine.Audio;
using Engine.Raylib.Rendering3D;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine in a raylib window: a resizable portrait window sized to the monitor at start, paced at
/// <see cref="GameTime.TargetFrameRate"/>, that steps <see cref="GameLoop"/> once per frame with the real frame time,
/// feeds it the mouse and keyboard, draws the 3D scene from the main camera with <see cref="Frame.Ui"/> over it, and
/// plays audio. Every raylib call happens on the thread that called <see cref="Run"/>.
/// </summary>
public sealed class WindowHost
{
    /// <summary>Width of the design size, whose shape the window keeps at start.</summary>
    public const int Width = 540;

    /// <summary>Height of the design size.</summary>
    public const int Height = 960;

    /// <summary>Seconds between two polls of the input while a frame waits for its deadline.</summary>
    public const double PollInterval = 0.001;

    /// <summary>The window title.</summary>
    public const string Title = "Qx";

    /// <summary>Frames pumped after the quit hooks so exit steps that wait a frame still run.</summary>
    public const int QuitFrames = HeadlessHost.QuitFrames;

    readonly HostArguments _args;
    readonly RaylibInput _input = new();
    readonly InputPoller _poller = new();
    UiRenderer? _renderer;
    SceneRenderer? _scene;
    RaylibAudioBackend? _audio;
    bool _screenshotFailed;
    double _frameStart, _deadline;

    /// <summary>Where the last whole frame's time went (see <see cref=\"WindowFrameTimes\"/>).</summary>
    public WindowFrameTimes LastFrameTimes { get; private set; }

    /// <summary>A host for these arguments (frames, screenshot, audio, data folder).</summary>
    public WindowHost(HostArguments args) => _args = args;

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> to set up the first scene, and runs frames until the
    /// window closes, the game quits or the frame count is reached. Returns the process exit code: 0 on a
    /// clean run, 1 when the screenshot asked for could not be written, 2 when there is no display to open a window on,
    /// else the code the game quit with. <paramref name="readAhead"/>, when given, runs on another thread while the
    /// window opens, after the engine's reset and before <paramref name="start"/>: content the first screen needs,
    /// loaded there (<see cref="Content.Load(string, Type)"/>), is then at hand, unless the read-ahead logged or threw
    /// (it is then forgotten and read again where the game loads it). It must make no window call.
    /// </summary>
    public int Run(Action start, Action? readAhead = null)
    {
        if (!DisplayProbe.TryConnect(out string reason))
        {
            Console.Error.WriteLine($"Cannot open a window: {reason}. Start an X server (for example `Xvfb :99 -screen 0 1280x1024x24 &` and `export DISPLAY=:99`) or run with --headless --frames N.");
            return 2;
        }

        // Making the window and its GL context is a few hundred milliseconds of native work on this thread; the engine's
        // reset, the read-ahead and the first uses of costly paths run beside it on two workers (what touches engine state
        // on one, in order), and this thread makes no engine call until they end.
        var independent = Task.Run(FirstUses.MakeIndependent);
        var prepared = Task.Run(() =>
        {
            string content = Path.Combine(AppContext.BaseDirectory, "content");
            EngineState.Reset(content);
            if (readAhead is not null) EngineState.ReadAhead(content, readAhead);
            FirstUses.MakePhysics();
        });
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        try { InitWindow(Width, Height, Title); }
        finally
        {
            prepared.GetAwaiter().GetResult();
            independent.GetAwaiter().GetResult();
        }
        Application.Platform = "Desktop";
        if (_args.DataFolder is { } data) Application.PersistentDataPath = data;
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window: the display refused it.");
            return 2;
        }
        FitToMonitor();
        // Escape belongs to the game (back buttons), not to closing the window.
        SetExitKey(KeyboardKey.Null);
        // The host paces frames itself, so that it can poll the input while it waits.
        SetTargetFPS(0);
        UpdateScreen();
        _renderer = new UiRenderer();
        _scene = new SceneRenderer(_renderer.Textures);
        AudioDevice.Backend = OpenAudio();
        Clipboard.Current = new RaylibClipboard();
        try
        {
            start();
            _frameStart = _deadline = GetTime();
            HostLoop.Run(() => WindowShouldClose(), last => RunFrame(capture: last && _args.ScreenshotPath is not null), _args.Frames, QuitFrames);
            return _screenshotFailed ? 1 : Application.ExitCode;
        }
        finally
        {
            Clipboard.Current = null!;
            AudioDevice.Backend.StopAll();
            AudioDevice.Backend = null!;
            _audio?.Dispose();
            if (_audio is not null) CloseAudioDevice();
            _scene.Dispose();
            _renderer.Dispose();
            CloseWindow();
        }
    }

    void RunFrame(bool capture)
    {
        long start = Stopwatch.GetTimestamp();
        if (GetRenderWidth() != Screen.Width || GetRenderHeight() != Screen.Height) UpdateScreen();
        double now = GetTime();
        GameLoop.Step((float)(now - _frameStart));
        _frameStart = now;
        long stepped = Stopwatch.GetTimestamp();
        BeginDrawing();
        ClearBackground(UiRenderer.ToRaylib(SceneRenderer.ClearColor));
        _scene!.Draw(Scene3D.DrawList);
        long scene = Stopwatch.GetTimestamp();
        _renderer!.Draw(Frame.Ui, Screen.Height);
        long ui = Stopwatch.GetTimestamp();
        if (capture) SaveScreenshot(_args.ScreenshotPath!);
        long drawn = Stopwatch.GetTimestamp();
        // One more poll between the drawing and the swap keeps each stretch without a poll shorter than a quick tap.
        Poll();
        EndDrawing();
        _poller.Sample(_input, Screen.Height);
        LastFrameTimes = new WindowFrameTimes(Milliseconds(start, stepped), Milliseconds(stepped, drawn), Milliseconds(drawn, Stopwatch.GetTimestamp()))
        {
            ScenePrepare = Milliseconds(0, _scene.PrepareTicks),
            Ui = Milliseconds(scene, ui),
        };
        WaitForDeadline();
    }

    static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    void Poll()
    {
        PollInputEvents();
        _poller.Sample(_input, Screen.Height);
    }

    // Buttons are sampled per poll, so the frame's wait is spent polling: a press and release a few
    // milliseconds apart then both reach the next frame, whatever the frame rate.
    void WaitForDeadline()
    {
        int fps = GameTime.TargetFrameRate;
        if (fps <= 0) return;
        double period = 1.0 / fps, now = GetTime();
        _deadline += period;
        // A host that fell more than a frame behind starts afresh rather than racing to catch up.
        if (now - _deadline > period) _deadline = now;
        while ((now = GetTime()) < _deadline)
        {
            WaitTime(Math.Min(PollInterval, _deadline - now));
            Poll();
        }
    }

    // The largest portrait window of the design's shape that fits the monitor it opened on, centred there.
    void FitToMonitor()
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        var (width, height) = WindowFit.StartSize(monitorWidth, monitorHeight, Width, Height);
        SetWindowMinSize(Math.Min(width, Width * WindowFit.MinHeight / Height), Math.Min(height, WindowFit.MinHeight));
        SetWindowSize(width, height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
        ClearWindowState(ConfigFlags.HiddenWindow);
    }

    // Window units are device pixels where the window library runs (X11, Windows), so the framebuffer is at the
    // monitor's own scale and the pointer is in the same pixels; the engine's screen is that framebuffer.
    void UpdateScreen() => Screen.Set(GetRenderWidth(), GetRenderHeight(), 96f * GetWindowScaleDPI().X);

    void SaveScreenshot(string path)
    {
        // Read back before the buffers swap; raylib's own screenshot call drops the folder of the path.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (ExportImage(image, path)) return;
            Log.Error($"Screenshot \"{path}\" could not be written");
            _screenshotFailed = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot \"{path}\" could not be written: {ex.Message}");
            _screenshotFailed = true;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    IAudioBackend OpenAudio()
    {
        if (_args.NoAudio) return new NullAudioBackend();
        if (AudioProbe.MayHaveDevice())
        {
            // The line below says it once; raylib's own warning would say it again.
            SetTraceLogLevel(TraceLogLevel.Error);
            InitAudioDevice();
            SetTraceLogLevel(TraceLogLevel.Warning);
            if (IsAudioDeviceReady()) return _audio = new RaylibAudioBackend();
        }
        Log.Info("No audio device; the game runs silent");
        return new NullAudioBackend();
    }
}
