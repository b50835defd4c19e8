/*
 * Starts an X server with a laptop-sized screen, runs the game on it and measures the window from
 * outside with xwininfo while the game is still running. The process is awaited on a background
 * task, and the polling loop ends with it. The last measured geometry is then compared with the
 * screen's bounds and the screenshot's size, and the lower quarter of the picture is searched for
 * the tab bar's colours. Where xwininfo or the virtual screen is not available, the test writes
 * the reason and passes.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using StbImageSharp;
using Xunit.Abstractions;

namespace Game.Tests.Executable;

/// <summary>The window opens fitted to a laptop screen shorter than the design height, with its tab bar in view.</summary>
public sealed class ScreenFitTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    readonly string _folder = Directory.CreateTempSubdirectory("qx-fit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    readonly record struct Geometry(int X, int Y, int Width, int Height);

    [Fact]
    public async Task On_a_1366x768_screen_the_whole_window_and_its_tab_bar_are_on_the_screen()
    {
        const int screenWidth = 1366, screenHeight = 768;
        if (VirtualScreen.FindOnPath("xwininfo") is not { } xwininfo)
        {
            output.WriteLine("skipped: xwininfo is not installed, so the window cannot be measured");
            return;
        }
        // Declared before the game, so it is disposed after it and the display outlives the game's
        // process object.
        using var screen = VirtualScreen.TryStart(screenWidth, screenHeight, out string reason);
        if (screen is null)
        {
            output.WriteLine("skipped: " + reason);
            return;
        }
        string shot = Path.Combine(_folder, "frame.png");

        using var game = GameProcess.Start(["--frames", "150", "--screenshot", shot, "--no-audio"], screen.Display);
        // The wait runs on another thread because the window can only be measured while the game
        // lives.
        var exit = Task.Run(() => GameProcess.WaitFor(game, Limit));
        Geometry? window = null;
        while (!exit.IsCompleted)
        {
            // A measurement that finds no window keeps the earlier one, so neither the time before
            // the window opens nor the moment after it closes wipes the result.
            window = Measure(xwininfo, screen.Display) ?? window;
            await Task.Delay(100);
        }
        var run = await exit;

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.True(window is not null, "the window was never seen on the screen");
        var w = window.Value;
        output.WriteLine($"window {w.Width}x{w.Height} at {w.X},{w.Y}");
        Assert.True(w.X >= 0 && w.Y >= 0 && w.X + w.Width <= screenWidth && w.Y + w.Height <= screenHeight, $"the window {w} leaves the screen");
        // The window must be shrunk in proportion, not cut: at the full height of 768 the width
        // has to be 432, since 432 * 16 = 768 * 9 = 6912.
        Assert.Equal(w.Width * 16, w.Height * 9);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // A screenshot of the same size as the window shows that the picture below is what the
        // screen held, pixel for pixel.
        Assert.Equal((w.Width, w.Height), (image.Width, image.Height));
        AssertTabBarInBottomRows(image);
    }

    // The selected fight tab is orange and the wheel and shop tabs beside it are slate blue; the simulated banner lies below them.
    static void AssertTabBarInBottomRows(ImageResult image)
    {
        // For a height of 768 the search starts at row 576. Rows run downwards, so lowest ends as
        // the last row that holds an orange pixel.
        int top = image.Height * 3 / 4, orange = 0, slate = 0, lowest = 0;
        for (int y = top; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                int i = (y * image.Width + x) * 4;
                int r = image.Data[i], g = image.Data[i + 1], b = image.Data[i + 2];
                if (r > 200 && g is > 130 and < 200 && b < 80) { orange++; lowest = y; }
                if (Math.Abs(r - 58) < 12 && Math.Abs(g - 70) < 12 && Math.Abs(b - 99) < 12) slate++;
            }
        Assert.True(orange > 500, $"no orange fight tab in the bottom quarter ({orange} pixels)");
        Assert.True(slate > 1000, $"no slate wheel and shop tabs in the bottom quarter ({slate} pixels)");
        // At a height of 768 the last orange row must be 757 or higher up.
        Assert.True(lowest < image.Height - 10, "the fight tab runs into the window's bottom edge");
    }

    static Geometry? Measure(string xwininfo, string display)
    {
        var start = new ProcessStartInfo(xwininfo) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-display", display, "-name", "Qx" }) start.ArgumentList.Add(a);
        using var query = Process.Start(start)!;
        string text = query.StandardOutput.ReadToEnd();
        query.StandardError.ReadToEnd();
        query.WaitForExit();
        // Null means that no window of that name was found or that it is not on view yet; the
        // caller simply asks again.
        if (query.ExitCode != 0 || !text.Contains("IsViewable")) return null;
        // Takes the first number after the label; the minus sign is allowed because a window may
        // start left of or above the screen.
        int Field(string name) => int.Parse(Regex.Match(text, name + @":\s+(-?\d+)").Groups[1].Value);
        return new Geometry(Field("Absolute upper-left X"), Field("Absolute upper-left Y"), Field("Width"), Field("Height"));
    }
}
