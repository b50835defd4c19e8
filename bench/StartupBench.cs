using System.Diagnostics;
using Engine;
using Game;
using QX;
using Raylib_cs;

namespace Bench;

/// <summary>
/// Start-up of the built game (src/Game/bin/Release) to the first frame that draws the main layer, in a window,
/// against a bare raylib program that opens the same window, draws one frame and saves a screenshot, runs taken in
/// turn: both are timed from the start of the process to the write of the frame's screenshot.
/// Needs an X display (for example Xvfb) and a Release build of the game.
/// </summary>
public static class StartupBench
{
    const int Runs = 7;

    [Benchmark("startup")]
    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("startup: no display (DISPLAY is not set); start Xvfb and set DISPLAY to run it");
            return;
        }
        string game = Path.Combine(RepositoryRoot(), "src", "Game", "bin", "Release", "net10.0", "Game.dll");
        if (!File.Exists(game))
        {
            Console.WriteLine($"startup: {game} is missing; build it first (dotnet build -c Release)");
            return;
        }
        int frames = FramesToMainLayer(Path.GetDirectoryName(game)!);
        Console.WriteLine($"frames to the main layer (counted headless): {frames}");

        string folder = Path.Combine(Path.GetTempPath(), "qx-bench-startup-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var bare = new List<double>();
            var ours = new List<double>();
            for (int i = 0; i < Runs + 1; i++)
            {
                double b = TimeToScreenshot(typeof(StartupBench).Assembly.Location, ["bare-window"], folder);
                double g = TimeToScreenshot(game, ["--no-audio", "--frames", frames.ToString(), "--screenshot"], folder);
                // The first pair only warms the disk cache.
                if (i == 0) continue;
                bare.Add(b);
                ours.Add(g);
            }
            double bareMedian = Median(bare), oursMedian = Median(ours);
            Console.WriteLine($"bare raylib window, one frame + screenshot   median {bareMedian,7:0} ms  (min {bare.Min():0}, max {bare.Max():0})");
            Console.WriteLine($"game to the first drawn main layer           median {oursMedian,7:0} ms  (min {ours.Min():0}, max {ours.Max():0})"
                + $"  x{oursMedian / bareMedian:0.00} of bare (goal: under 1000 ms and at most x2.50)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The bare reference: a raylib window of the game's size, one cleared frame with a line of text, a
    /// screenshot of it. Run as its own process by <see cref="Run"/>.</summary>
    [Benchmark("bare-window")]
    public static void BareWindow()
    {
        string path = Environment.GetEnvironmentVariable("QX_BENCH_SCREENSHOT") ?? Path.Combine(Path.GetTempPath(), "bare-window.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.DrawText("bare", 20, 20, 40, Raylib_cs.Color.Black);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }

    /// <summary>Milliseconds from starting the program to the last write of the screenshot it was asked for.</summary>
    static double TimeToScreenshot(string assembly, string[] args, string folder)
    {
        string shot = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".png");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        foreach (string a in args) start.ArgumentList.Add(a);
        if (args[^1] == "--screenshot") start.ArgumentList.Add(shot);
        start.Environment["QX_BENCH_SCREENSHOT"] = shot;
        // The game's stored data goes to a fresh folder, as on a first start, and the player's own is left alone.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        var began = DateTime.UtcNow;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60))) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (!File.Exists(shot)) throw new InvalidOperationException($"{Path.GetFileName(assembly)} wrote no screenshot: {errors.Result}{output.Result}");
        double ms = (File.GetLastWriteTimeUtc(shot) - began).TotalMilliseconds;
        File.Delete(shot);
        if (Directory.Exists(Path.Combine(folder, "data"))) Directory.Delete(Path.Combine(folder, "data"), recursive: true);
        return ms;
    }

    /// <summary>Frames the game takes, headless and from a first start, until the frame that shows its main layer.</summary>
    static int FramesToMainLayer(string gameFolder)
    {
        string data = Path.Combine(Path.GetTempPath(), "qx-bench-startup-headless-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        qx.ResetState();
        Log.WriteToConsole = false;
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = Path.Combine(gameFolder, "content"), ScreenWidth = 540, ScreenHeight = 960, Dpi = 96f });
            Application.PersistentDataPath = data;
            SettingsStore.Current = new SettingsStore(Path.Combine(data, SettingsStore.DefaultFileName));
            Scenes.LoadStartScene();
            int frames = 0;
            while (frames < 600)
            {
                host.Step();
                frames++;
                if (qx.bInitComplete && qx.window.GetShowWindow(EnumTable.window.LayerGame) != null) break;
            }
            return frames;
        }
        finally
        {
            qx.ResetState();
            Directory.Delete(data, recursive: true);
        }
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Qx.sln"))) return dir.FullName;
        throw new InvalidOperationException("Qx.sln not found above " + AppContext.BaseDirectory);
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
