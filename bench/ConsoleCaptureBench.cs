/*
 * Times the debug module's log capture by calling its handler directly, on the host that
 * DebugPanelBench.Start sets up. The runs depend on their order: first no console exists, then
 * toggling the panel and clicking the console tab shows it, and a second toggle hides it. Frame
 * runs are compared with an idle frame, line runs with the line captured before any console
 * existed.
 */
using Engine;
using QX;

namespace Bench;

/// <summary>What a captured log line costs once the debug console exists: the line alone with the console shown and
/// hidden, against a line nothing listens to, and the frame that shows new lines against an idle one.</summary>
public static class ConsoleCaptureBench
{
    [Benchmark("console-capture")]
    public static void Run()
    {
        using (var host = DebugPanelBench.Start())
        {
            var debug = ModuleEntry.GetModuleInternal<DebugModule>();
            debug.ActiveWindow = true;
            void Capture() => debug.OnLogMessageReceived("line", "", LogLevel.Warning);
            var bare = Measure.Run("captured line, no console", 20000, Capture);

            debug.onTogglePanel();
            var main = debug.mainPanel!.SceneObject.GetComponent<DebugPanelMainPanel>()!;
            main.OnPageTabClick(main.lPages.Find(p => p is DebugPageConsole)!);
            host.Step(2);
            var shown = Measure.Run("captured line, console shown", 20000, Capture);
            // Takes up the lines left by the run above, so that the idle frames really have
            // nothing new to show.
            host.Step();
            var idle = Measure.Run("frame, console shown, no new line", 2000, () => host.Step());
            // Each operation is a capture plus a frame, so the difference from idle covers both.
            var one = Measure.Run("frame, console shown, one new line", 2000, () => { Capture(); host.Step(); });
            var ten = Measure.Run("frame, console shown, ten new lines", 500, () =>
            {
                for (int i = 0; i < 10; i++) Capture();
                host.Step();
            });

            debug.onTogglePanel();
            host.Step();
            var hidden = Measure.Run("captured line, console hidden", 20000, Capture);
            var hiddenFrame = Measure.Run("frame, console hidden, one new line", 2000, () => { Capture(); host.Step(); });

            Measure.Print(bare);
            Measure.Print(shown, bare);
            Measure.Print(hidden, bare);
            Measure.Print(idle);
            Measure.Print(one, idle);
            Measure.Print(ten, idle);
            Measure.Print(hiddenFrame, idle);
        }
        // Runs after the using block, when the host is already disposed.
        qx.ResetState();
    }
}
