/*
 * Runs the built game as a separate process and judges it by its exit code, its error output and
 * its screenshot. The cases expect 0 for a clean run, 1 for a screenshot that cannot be written, 2
 * where no window can open and 64 for bad arguments. The tests that need a real window write a
 * note and pass when DISPLAY is not set; the others choose their own display or none and run
 * anywhere. Each test has its own temporary folder, deleted afterwards.
 */
using StbImageSharp;
using Xunit.Abstractions;

namespace Game.Tests.Executable;

public sealed class WindowSmokeTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    readonly string _folder = Directory.CreateTempSubdirectory("qx-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_window_draws_sixty_frames_saves_a_screenshot_and_quits_cleanly()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: DISPLAY is not set, so no window can open here");
            return;
        }
        string shot = Path.Combine(_folder, "frame.png");

        var run = GameProcess.Run(["--frames", "60", "--screenshot", shot, "--no-audio", "--data", _folder], GameProcess.InheritedDisplay, Limit);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // Only a 9:16 portrait picture passes, at whatever size the window opened.
        Assert.Equal(image.Width * 16, image.Height * 9);
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 4) colours.Add(BitConverter.ToInt32(image.Data, i));
        // A blank or single-coloured frame would pass the checks above, so a minimum of distinct
        // colours is asked for.
        Assert.True(colours.Count > 8, $"the screenshot has only {colours.Count} colours");
        Assert.True(HasBrightPixelsNearTheMiddle(image), "the loading text is not in the middle of the screen");
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: DISPLAY is not set, so no window can open here");
            return;
        }
        string blocker = Path.Combine(_folder, "not-a-folder");
        // A plain file stands where the screenshot's path needs a folder, so the write must fail
        // whatever the user's rights are.
        File.WriteAllText(blocker, "");

        var run = GameProcess.Run(["--frames", "2", "--screenshot", Path.Combine(blocker, "frame.png"), "--no-audio", "--data", _folder], GameProcess.InheritedDisplay, Limit);

        Assert.Equal(1, run.ExitCode);
    }

    /// <summary>
    /// Null covers a run with no display given, and the number covers a display that is named but
    /// has no server behind it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_reachable_display_it_says_so_and_exits_with_an_error_code(string? display)
    {
        var run = GameProcess.Run(["--frames", "1", "--no-audio"], display, Limit);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Cannot open a window", run.Errors);
    }

    [Fact]
    public void Headless_runs_the_start_scene_for_the_frames_asked()
    {
        var run = GameProcess.Run(["--headless", "--frames", "30"], display: null, Limit);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
    }

    /// <summary>
    /// The first case is a known option without its value, the second an option that does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--bogus")]
    public void Bad_arguments_print_the_usage(string arg)
    {
        var run = GameProcess.Run([arg], display: null, Limit);

        Assert.Equal(64, run.ExitCode);
        Assert.Contains("usage:", run.Errors);
    }

    static bool HasBrightPixelsNearTheMiddle(ImageResult image)
    {
        // On a 540x960 picture this covers rows 440 to 519 and columns 135 to 404. One pixel above
        // 200 in all three channels is enough.
        for (int y = image.Height / 2 - 40; y < image.Height / 2 + 40; y++)
            for (int x = image.Width / 4; x < image.Width * 3 / 4; x++)
            {
                int i = (y * image.Width + x) * 4;
                if (image.Data[i] > 200 && image.Data[i + 1] > 200 && image.Data[i + 2] > 200) return true;
            }
        return false;
    }
}
