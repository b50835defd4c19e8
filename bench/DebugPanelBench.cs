/*
 * Times frames with the debug panel hidden and with its badge shown, then a captured log line
 * before and after the console page is open. Its Start method also serves ConsoleCaptureBench,
 * which needs the same initialised framework.
 */
using Engine;
using QX;

namespace Bench;

/// <summary>The debug panel: a frame with the badge shown against one with the panel hidden, and a captured line with
/// the console open against one that nothing listens to.</summary>
public static class DebugPanelBench
{
    /// <summary>
    /// Resets the framework, creates the host, then initialises and steps until that completes,
    /// within 600 frames. The caller owns the returned host and must dispose it.
    /// </summary>
    internal static HeadlessHost Start()
    {
        string root = Path.Combine(Path.GetTempPath(), "qx-bench-debug-" + Environment.ProcessId);
        Directory.CreateDirectory(Path.Combine(root, "config", "table"));
        qx.ResetState();
        var host = new HeadlessHost(new HeadlessOptions { ContentRoot = root });
        Log.WriteToConsole = false;
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 600);
        host.Step(3);
        return host;
    }

    [Benchmark("debug")]
    public static void Run()
    {
        using (var host = Start())
        {
            var debug = ModuleEntry.GetModuleInternal<DebugModule>();
            debug.ActiveWindow = false;
            var hidden = Measure.Run("frame, debug panel hidden", 2000, () => host.Step());
            debug.ActiveWindow = true;
            var badge = Measure.Run("frame, badge shown", 2000, () => host.Step());
            Measure.Print(hidden);
            Measure.Print(badge, hidden);

            // Has to run before the panel is toggled, while no console page exists to take the
            // line.
            var bare = Measure.Run("captured line, no listener", 20000, () => debug.OnLogMessageReceived("line", "", LogLevel.Warning));
            // The main panel is read only after this toggle, and the console page is then found by
            // its type, not by a tab index.
            debug.onTogglePanel();
            var main = debug.mainPanel!.SceneObject.GetComponent<DebugPanelMainPanel>()!;
            main.OnPageTabClick(main.lPages.Find(p => p is DebugPageConsole)!);
            host.Step(2);
            var console = Measure.Run("captured line, console open", 20000, () => debug.OnLogMessageReceived("line", "", LogLevel.Warning));
            Measure.Print(bare);
            Measure.Print(console, bare);
        }
        qx.ResetState();
    }
}
