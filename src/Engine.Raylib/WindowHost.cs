using System.Diagnostics;
using Engine.Audio;
using Engine.Raylib.Rendering3D;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine in a raylib window: a 540x960 portrait window at 60 frames a second that steps
/// <see cref="GameLoop"/> once per frame with the real frame time, feeds it the mouse and keyboard,
/// draws the 3D scene from the main camera with <see cref="Frame.Ui"/> over it, and plays audio. Every raylib call happens on the thread that called <see cref="Run"/>.
/// </summary>
public sealed class WindowHost
{
    /// <summary>Window width in pixels.</summary>
    public const int Width = 540;

    /// <summary>Window height in pixels.</summary>
    public const int Height = 960;

    /// <summary>The window title.</summary>
    public const string Title = "Qx";

    /// <summary>Frames pumped after the quit hooks so exit steps that wait a frame still run.</summary>
    public const int QuitFrames = HeadlessHost.QuitFrames;

    readonly HostArguments _args;
    readonly RaylibInput _input = new();
    UiRenderer? _renderer;
    SceneRenderer? _scene;
    RaylibAudioBackend? _audio;
    bool _screenshotFailed;
    int _targetFps;

    /// <summary>Where the last whole frame's time went (see <see cref="WindowFrameTimes"/>).</summary>
    public WindowFrameTimes LastFrameTimes { get; private set; }

    /// <summary>A host for these arguments (frames, screenshot, audio).</summary>
    public WindowHost(HostArguments args) => _args = args;

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> to set up the first scene, and runs frames until the
    /// window closes, the game quits or the frame count is reached. Returns the process exit code: 0 on a
    /// clean run, 1 when the screenshot asked for could not be written, 2 when there is no display to open a window on.
    /// </summary>
    public int Run(Action start)
    {
        if (!DisplayProbe.TryConnect(out string reason))
        {
            Console.Error.WriteLine($"Cannot open a window: {reason}. Start an X server (for example `Xvfb :99 -screen 0 1280x1024x24 &` and `export DISPLAY=:99`) or run with --headless --frames N.");
            return 2;
        }

        EngineState.Reset(Path.Combine(AppContext.BaseDirectory, "content"));
        Application.Platform = "Desktop";
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.Msaa4xHint);
        InitWindow(Width, Height, Title);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window: the display refused it.");
            return 2;
        }
        // Escape belongs to the game (back buttons), not to closing the window.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(_targetFps = GameTime.TargetFrameRate);
        Screen.Set(Width, Height, 96f * GetWindowScaleDPI().X);
        _renderer = new UiRenderer();
        _scene = new SceneRenderer(_renderer.Textures);
        AudioDevice.Backend = OpenAudio();
        Clipboard.Current = new RaylibClipboard();
        try
        {
            start();
            HostLoop.Run(() => WindowShouldClose(), last => RunFrame(capture: last && _args.ScreenshotPath is not null), _args.Frames, QuitFrames);
            return _screenshotFailed ? 1 : 0;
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
        if (GameTime.TargetFrameRate != _targetFps) SetTargetFPS(_targetFps = GameTime.TargetFrameRate);
        _input.Poll(Height);
        GameLoop.Step(GetFrameTime());
        AudioDevice.Backend.Update();
        long stepped = Stopwatch.GetTimestamp();
        BeginDrawing();
        ClearBackground(UiRenderer.ToRaylib(SceneRenderer.ClearColor));
        _scene!.Draw(Scene3D.DrawList);
        long scene = Stopwatch.GetTimestamp();
        _renderer!.Draw(Frame.Ui, Height);
        long ui = Stopwatch.GetTimestamp();
        if (capture) SaveScreenshot(_args.ScreenshotPath!);
        long drawn = Stopwatch.GetTimestamp();
        EndDrawing();
        LastFrameTimes = new WindowFrameTimes(Milliseconds(start, stepped), Milliseconds(stepped, drawn), Milliseconds(drawn, Stopwatch.GetTimestamp()))
        {
            ScenePrepare = Milliseconds(0, _scene.PrepareTicks),
            Ui = Milliseconds(scene, ui),
        };
    }

    static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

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
        InitAudioDevice();
        if (IsAudioDeviceReady()) return _audio = new RaylibAudioBackend();
        Log.Warning("No audio device; the game runs silent");
        return new NullAudioBackend();
    }
}
