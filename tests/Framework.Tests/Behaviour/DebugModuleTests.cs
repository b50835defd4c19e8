/*
 * Tests the debug module, which keeps recent log lines in a queue of at most 100, counts them by
 * level and owns an overlay canvas. Start boots the framework, fetches the module and clears the
 * lines that start-up left behind, so counts begin at zero. Tests that call OnLogMessageReceived
 * reach the queue at once, while lines written through Log are delivered by the next frame step.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class DebugModuleTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test disposes this host and puts another in its place.
    /// </summary>
    FrameworkHost _fw = new();
    DebugModule _debug = null!;

    public void Dispose() => _fw.Dispose();

    void Start()
    {
        _fw.Start();
        _debug = ModuleEntry.GetModuleInternal<DebugModule>();
        _debug.ClearLog();
    }

    (int log, int warning, int error, int exception) Counts => (_debug.iInfoCount, _debug.iWarningCount, _debug.iErrorCount, _debug.iExceptCount);

    [Fact]
    public void The_hundred_and_first_line_evicts_the_first()
    {
        Start();
        // The even numbers from 0 to 100 give 51 log lines and the odd ones 50 warnings. Evicting
        // l0 takes one log line off its counter, which leaves 50 and 50.
        for (int i = 0; i < 101; i++) _debug.OnLogMessageReceived("l" + i, "", i % 2 == 0 ? LogLevel.Log : LogLevel.Warning);
        Assert.Equal(100, _debug.lLogNodes.Count);
        Assert.Equal("l1", _debug.lLogNodes.Peek().LogMessage);
        Assert.Equal((50, 50, 0, 0), Counts);
    }

    [Fact]
    public void A_run_of_errors_is_capped_at_the_queue_length()
    {
        Start();
        for (int i = 0; i < 150; i++) _debug.OnLogMessageReceived("e", "at x", LogLevel.Error);
        // Each eviction lowers the counter too, so 150 errors leave 100 and not 150.
        Assert.Equal(100, _debug.iErrorCount);
    }

    [Fact]
    public void Evicted_records_go_back_to_the_pool()
    {
        Start();
        for (int i = 0; i < 100; i++) _debug.OnLogMessageReceived("x", "", LogLevel.Log);
        var first = _debug.lLogNodes.Peek();
        // Storing y evicts the oldest record and blanks it, and z is then written into that same
        // object. Code that holds on to a node after its eviction will see its contents change.
        _debug.OnLogMessageReceived("y", "", LogLevel.Log);
        Assert.Null(first.LogMessage);
        _debug.OnLogMessageReceived("z", "", LogLevel.Log);
        Assert.Contains(first, _debug.lLogNodes);
    }

    [Fact]
    public void An_assertion_anywhere_is_captured_as_an_error()
    {
        Start();
        Log.Assert("broken");
        _fw.Step();
        // The assertion is stored under the Error level, so it raises the error counter.
        Assert.Contains(_debug.lLogNodes, n => n.LogMessage == "broken" && n.LogType == LogLevel.Error);
        Assert.Equal(1, _debug.iErrorCount);
    }

    [Fact]
    public void Lines_from_other_threads_reach_the_module_on_the_main_thread()
    {
        Start();
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        _debug.OnLogReceive += (node, message, stack, level) =>
        {
            // The prefix keeps unrelated lines out. The list needs no lock, as the handler is
            // expected to run on the main thread only.
            if (message.StartsWith("worker", StringComparison.Ordinal)) threads.Add(Environment.CurrentManagedThreadId);
        };
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (int i = 0; i < 10; i++) Log.Warning("worker " + w + " line " + i);
        })).ToList();
        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());
        // All workers have finished, yet nothing has been delivered: the lines wait until the main
        // thread steps a frame.
        Assert.Empty(threads);
        _fw.Step();
        // Four workers with ten lines each make 40.
        Assert.Equal(40, _debug.lLogNodes.Count(n => n.LogType == LogLevel.Warning && n.LogMessage!.StartsWith("worker", StringComparison.Ordinal)));
        Assert.All(threads, t => Assert.Equal(mainThread, t));
        Assert.Equal(40, threads.Count);
    }

    [Fact]
    public void ClearLog_then_one_warning_counts_one_warning()
    {
        Start();
        _debug.OnLogMessageReceived("i", "", LogLevel.Log);
        _debug.OnLogMessageReceived("x", "", LogLevel.Exception);
        _debug.ClearLog();
        _debug.OnLogMessageReceived("w", "", LogLevel.Warning);
        Assert.Equal((0, 1, 0, 0), Counts);
        Assert.Single(_debug.lLogNodes);
    }

    [Fact]
    public void The_count_summary_appears_after_a_second_of_updates()
    {
        Start();
        _debug.OnLogMessageReceived("x", "", LogLevel.Exception);
        _debug.Update(0.6f, 0.6f);
        // 0.6 seconds is short of the one-second interval; the second update brings the sum to 1.2
        // and the summary is written.
        Assert.Null(_debug.dLogCountInfo);
        _debug.Update(0.6f, 0.6f);
        Assert.Equal(["iFailCount", "iWarnCount", "iErrorCount", "iInfoCount"], _debug.dLogCountInfo!.Keys);
        Assert.Equal(1, _debug.dLogCountInfo["iFailCount"]);
        // The timer returns to zero, so the 0.2 seconds left over are not carried into the next
        // interval.
        Assert.Equal(0f, _debug.m_frameTime);
    }

    [Fact]
    public void A_record_carries_the_time_and_frame_of_its_capture()
    {
        Start();
        _debug.OnLogMessageReceived("m", "stack", LogLevel.Warning);
        var node = _debug.lLogNodes.Peek();
        // No frame is stepped between the capture and this line, so the two frame numbers must
        // agree.
        Assert.Equal(GameTime.FrameCount, node.LogFrameCount);
        Assert.Equal("stack", node.StackTrack);
        Assert.InRange(node.LogTime, WallClock.LocalNow.AddMinutes(-1), WallClock.LocalNow.AddMinutes(1));
    }

    [Fact]
    public void The_canvas_is_an_overlay_under_the_top_persistent_canvas()
    {
        Start();
        var canvasObject = _debug.mainCanGo!;
        Assert.Equal("Debug", canvasObject.Name);
        Assert.Equal("SimulationCanvas", canvasObject.Transform.Parent!.SceneObject.Name);
        Assert.True(canvasObject.ActiveSelf);
        Assert.True(_debug.ActiveWindow);
        var canvas = canvasObject.GetComponent<Canvas>()!;
        Assert.Equal(31000, canvas.SortingOrder);
        Assert.True(canvas.OverrideSorting);
        Assert.NotNull(canvasObject.GetComponent<CanvasScaler>());
        Assert.NotNull(canvasObject.GetComponent<GraphicRaycaster>());
    }

    [Fact]
    public void Without_the_host_debug_mode_the_canvas_stays_hidden_while_lines_are_counted()
    {
        // The first host is disposed before the second is created, so the two never run together.
        _fw.Dispose();
        _fw = new FrameworkHost(version: "1.2.0");
        // Created before Start, so that the module already finds debug mode off when it sets up
        // its canvas.
        using var host = new SimulatedHost { bDebugMode = false };
        Start();
        Assert.False(_debug.mainCanGo!.ActiveSelf);
        Log.Error("counted");
        _fw.Step();
        Assert.Equal(1, _debug.iErrorCount);
    }

    [Fact]
    public void Shutdown_clears_the_lines_and_destroys_the_canvas()
    {
        Start();
        // Taken before Shutdown, so there is still an object to test afterwards.
        var canvas = _debug.mainCanGo!;
        _debug.OnLogMessageReceived("x", "", LogLevel.Log);
        _debug.Shutdown();
        Assert.Empty(_debug.lLogNodes);
        Assert.Equal(0, _debug.iInfoCount);
        // One frame passes before the check, so the test does not require the canvas to vanish
        // inside Shutdown itself.
        _fw.Step();
        Assert.False(EngineObject.IsAlive(canvas));
    }
}
