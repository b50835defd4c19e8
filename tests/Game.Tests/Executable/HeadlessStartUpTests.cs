/*
 * Starts the built game without a window and checks its start-up and exit log, then builds a game
 * world in-process and checks the list of prefabs to read ahead against what the start-up really
 * loads.
 */
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Executable;

public sealed class HeadlessStartUpTests
{
    [Fact]
    public void A_headless_run_starts_the_framework_and_exits_it_on_quit()
    {
        var result = GameProcess.Run(["--headless", "--frames", "10"], display: null, TimeSpan.FromSeconds(60));
        Assert.Equal(0, result.ExitCode);
        string[] expected =
        [
            "qx.init bEditor:True",
            "[qx.info] qx Init Complete",
            "[qx.info] Loading initComplete",
            "[qx.info] QX.package.ExitGame",
            "[qx.info] ClearAll",
        ];
        // Each search starts just past the previous match, so the lines must appear in this order,
        // though other output may lie between them.
        int at = 0;
        foreach (string line in expected)
        {
            int found = result.Output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"missing or out of order: {line}\n{result.Output}");
            at = found + line.Length;
        }
        Assert.DoesNotContain("exception", result.Errors, StringComparison.OrdinalIgnoreCase);
    }

    // The window host loads them while its window opens; a path the start-up does not load would only cost time there.
    [Fact]
    public void The_prefabs_read_ahead_for_the_first_screen_are_the_ones_its_start_up_loads()
    {
        using var world = new GameWorld();
        // Start-up alone is the subject here, so the scene is not awaited until a round stands.
        world.StartScene(untilRoundStands: false);

        Assert.Equal(qx.window.GetShowWindow(EnumTable.window.LayerGame)!.Path, Program.FirstScreenPrefabs[0]);
        Assert.All(Program.FirstScreenPrefabs, path => Assert.True(Engine.Content.IsLoaded(path, typeof(SceneObject)), path + " is not loaded"));
    }
}
