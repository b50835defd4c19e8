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
        int at = 0;
        foreach (string line in expected)
        {
            int found = result.Output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"missing or out of order: {line}\n{result.Output}");
            at = found + line.Length;
        }
        Assert.DoesNotContain("exception", result.Errors, StringComparison.OrdinalIgnoreCase);
    }
}
