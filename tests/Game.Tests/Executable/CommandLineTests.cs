/*
 * Runs the built game as a separate process through GameProcess and judges it by its exit code,
 * its two output streams and the files it leaves behind. Each test has its own temporary folder
 * for data, game copies or a private temp directory. Most runs are headless with a fixed number of
 * frames, so they end by themselves. The window tests need a display and return early without one.
 */
using Engine;
using Xunit.Abstractions;

namespace Game.Tests.Executable;

public sealed class CommandLineTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// GameProcess kills a game that runs longer than this and throws, so a hang becomes a failed
    /// test.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    /// <summary>
    /// xUnit creates the class anew for each test, so stored data cannot pass from one test to
    /// another.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("qx-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Trimming also removes the carriage return of Windows line ends, and blank lines are dropped,
    /// so counting lines counts messages.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void Help_prints_every_flag_and_the_scene_names_and_exits_0()
    {
        var run = GameProcess.Run(["--help"], display: null, Limit);

        Assert.Equal(0, run.ExitCode);
        foreach (string text in new[] { "--headless", "--frames", "--screenshot", "--no-audio", "--scene", "--data", "Loading", "UiDemo", "RenderDemo" })
            Assert.Contains(text, run.Output);
    }

    [Fact]
    public void An_unknown_scene_exits_with_an_error_code_and_one_line_naming_it()
    {
        var run = GameProcess.Run(["--headless", "--frames", "5", "--scene", "Nowhere"], display: null, Limit);

        Assert.NotEqual(0, run.ExitCode);
        // Assert.Single allows one non-blank error line, so a stack trace printed along with the
        // message fails the test.
        Assert.Contains("\"Nowhere\"", Assert.Single(Lines(run.Errors)));
    }

    [Fact]
    public void A_missing_main_layer_prefab_exits_with_an_error_code_and_says_so()
    {
        string game = Path.Combine(_folder, "game");
        // The prefab is deleted from a copy, because the built game is shared with the other
        // tests. Passing the folder to Run makes the copy's own Game.dll and content the ones
        // used.
        GameProcess.CopyGame(game);
        File.Delete(Path.Combine(game, "content", "prefab", "layer", "game", "LayerGame.json"));

        var run = GameProcess.Run(["--headless", "--frames", "600"], display: null, Limit, game);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(Lines(run.Errors), l => l.Contains("main layer did not open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_headless_run_keeps_what_it_stored_in_the_data_folder_and_the_next_run_reads_it()
    {
        string data = Path.Combine(_folder, "data");

        var first = GameProcess.Run(["--headless", "--frames", "60", "--data", data], display: null, Limit);
        // Passing the error stream as the message shows why the child failed, which the exit code
        // alone would not.
        Assert.True(first.ExitCode == 0, first.Errors);
        string file = Path.Combine(data, SettingsStore.DefaultFileName);
        var stored = new SettingsStore(file);
        // Matched by its ending, so the test does not depend on what comes before it in the key.
        string wallet = Assert.Single(stored.Keys, k => k.EndsWith("PayCommonData", StringComparison.Ordinal));
        // Relies on a new player's wallet holding 500 gold. If that amount changes, nothing is
        // replaced and the last assertion fails.
        stored.SetString(wallet, stored.GetString(wallet).Replace("\"iMyGold\":500", "\"iMyGold\":4321", StringComparison.Ordinal));
        // The second run is another process and sees only what is in the file, so the change must
        // be saved before it starts.
        stored.Save();

        var second = GameProcess.Run(["--headless", "--frames", "60", "--data", data], display: null, Limit);
        Assert.True(second.ExitCode == 0, second.Errors);
        // Opens the file anew, because the earlier store object still holds the values from before
        // the second run. Finding 4321 shows that the run kept the stored wallet instead of
        // writing a fresh one.
        Assert.Contains("\"iMyGold\":4321", new SettingsStore(file).GetString(wallet));
    }

    [Fact]
    public void A_headless_run_without_a_data_folder_leaves_nothing_in_the_temp_folder()
    {
        string temp = Path.Combine(_folder, "tmp");
        Directory.CreateDirectory(temp);

        // On Unix, .NET takes its temp path from TMPDIR, so whatever the game puts there lands in
        // this empty folder and can be seen.
        var run = GameProcess.Run(["--headless", "--frames", "30"], display: null, Limit, environment: new Dictionary<string, string> { ["TMPDIR"] = temp });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp));
    }

    [Fact]
    public void Redirected_output_carries_no_colour_markup()
    {
        var run = GameProcess.Run(["--headless", "--frames", "30"], display: null, Limit);

        // Shows that log lines were really printed; without it, an empty output would satisfy the
        // check for markup.
        Assert.Contains("[qx.debug] ", run.Output);
        Assert.DoesNotContain("<color", run.Output + run.Errors);
    }

    [Fact]
    public void The_window_keeps_its_stored_settings_in_the_data_folder()
    {
        // Returning early counts as a pass, so the line written to the test output is the only
        // sign that nothing was checked.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: DISPLAY is not set, so no window can open here");
            return;
        }
        string data = Path.Combine(_folder, "data");

        var run = GameProcess.Run(["--frames", "30", "--no-audio", "--data", data], GameProcess.InheritedDisplay, Limit);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains(new SettingsStore(Path.Combine(data, SettingsStore.DefaultFileName)).Keys, k => k.EndsWith("PayCommonData", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_sound_card_the_window_says_so_in_one_line_and_the_sound_library_says_nothing()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: DISPLAY is not set, so no window can open here");
            return;
        }
        // Leaves out --no-audio on purpose, so that the game tries to open a sound device.
        var run = GameProcess.Run(["--frames", "5", "--data", Path.Combine(_folder, "data")], GameProcess.InheritedDisplay, Limit);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain("ALSA", run.Errors);
        Assert.DoesNotContain("AUDIO:", run.Output + run.Errors);
        // The message is expected only where Linux shows no sound devices at all. It must then
        // appear exactly once as a whole line, on either stream.
        if (!Directory.Exists("/proc/asound") && !Directory.Exists("/dev/snd"))
            Assert.Single(Lines(run.Output + run.Errors), l => l == "No audio device; the game runs silent");
    }
}
