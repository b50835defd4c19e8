/*
 * Checks the module that brings work to the main thread, delays or repeats it, and runs actions on
 * worker threads. Queued actions run when a frame is stepped, so the tests control time through
 * the number of steps and GameTime.TimeScale; the expected frame counts correspond to 60 steps a
 * second. Delays given to QueueOnMainThread follow scaled time, those of DelayTimeBackCall real
 * time. An exit request ends pending delays and loops.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class LoomTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public LoomTests() => _fw.Start();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void An_action_from_a_worker_runs_on_the_main_thread_at_the_next_frame_also_while_paused()
    {
        int mainThread = Environment.CurrentManagedThreadId, ranOn = -1;
        qx.time.Pause(true);
        var worker = new Thread(() => qx.loom.QueueOnMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        // The worker has already ended, so its action is queued for certain, and it still has not
        // run: queueing alone runs nothing.
        Assert.Equal(-1, ranOn);
        _fw.Step();
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Actions_run_in_queueing_order_and_a_throwing_one_does_not_drop_the_rest()
    {
        var order = new List<int>();
        qx.loom.QueueOnMainThread(() => order.Add(1));
        qx.loom.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        // This overload passes its second argument, the boxed 3, to the action.
        qx.loom.QueueOnMainThread(o => order.Add((int)o!), 3);
        _fw.Step();
        Assert.Equal([1, 3], order);
        Assert.True(_fw.Logged(LogLevel.Exception, "boom"));
    }

    [Fact]
    public void A_delayed_action_waits_for_scaled_game_time()
    {
        bool bRan = false;
        GameTime.TimeScale = 0f;
        qx.loom.QueueOnMainThread(() => bRan = true, 2f);
        // At scale 0 even 300 frames, five seconds of steps, add nothing to the two-second delay.
        // Afterwards 200 frames are ample for the 120 or so it needs.
        _fw.Step(300);
        Assert.False(bRan);
        GameTime.TimeScale = 1f;
        Assert.True(_fw.Host.StepUntil(() => bRan, 200));
    }

    [Fact]
    public void Delayed_actions_due_together_run_in_queueing_order()
    {
        var order = new List<string>();
        // "b" is due first, and "a" and "c" share a due time, so only the order of queueing can
        // separate those two.
        qx.loom.QueueOnMainThread(() => order.Add("a"), 0.05f);
        qx.loom.QueueOnMainThread(() => order.Add("b"), 0.01f);
        qx.loom.QueueOnMainThread(() => order.Add("c"), 0.05f);
        _fw.Step(10);
        Assert.Equal(["b", "a", "c"], order);
    }

    [Fact]
    public void A_delayed_call_is_cancelled_by_the_exit_request()
    {
        bool bRan = false;
        qx.loom.DelayTimeBackCall(() => bRan = true, 1f);
        // Ten frames are far short of one second, so the call is still pending at the exit; the
        // 120 frames after it go well past the due time.
        _fw.Step(10);
        qx.package.ExitGame();
        _fw.Step(120);
        Assert.False(bRan);
    }

    [Fact]
    public void A_delayed_call_runs_after_real_time_while_the_game_is_frozen()
    {
        int ranAt = -1, start = GameTime.FrameCount;
        GameTime.TimeScale = 0f;
        qx.loom.DelayTimeBackCall(() => ranAt = GameTime.FrameCount, 0.5f);
        Assert.True(_fw.Host.StepUntil(() => ranAt >= 0, 100));
        // Half a second is 30 frames, with up to two more for starting and resuming the wait.
        Assert.InRange(ranAt - start, 30, 32);
    }

    [Fact]
    public void InvokeLoop_calls_the_count_of_times_a_period_apart()
    {
        var frames = new List<int>();
        int start = GameTime.FrameCount;
        qx.loom.InvokeLoop(() => frames.Add(GameTime.FrameCount - start), 1f, 3);
        _fw.Step(300);
        Assert.Equal(3, frames.Count);
        // The first call also comes after a full period, not at once.
        Assert.InRange(frames[0], 60, 62);
        Assert.InRange(frames[1] - frames[0], 59, 61);
        Assert.InRange(frames[2] - frames[1], 59, 61);
    }

    [Fact]
    public void InvokeLoop_of_zero_logs_and_calls_once_and_minus_one_runs_until_exit()
    {
        int once = 0, forever = 0;
        qx.loom.InvokeLoop(() => once++, 0.1f, 0);
        qx.loom.InvokeLoop(() => forever++, 0.1f, -1);
        _fw.Step(130);
        Assert.Equal(1, once);
        // 130 frames are about 2.2 seconds. A period of 0.1 seconds takes six or seven frames,
        // which gives roughly 18 to 21 calls.
        Assert.InRange(forever, 18, 22);
        Assert.True(_fw.Logged(LogLevel.Error, "[qx.error] qx.loom InvokeLoop Param iCount == 0"));
        qx.package.ExitGame();
        int atExit = forever;
        _fw.Step(30);
        Assert.Equal(atExit, forever);
    }

    [Fact]
    public void A_ninth_RunAsync_waits_until_one_of_eight_finishes()
    {
        var loom = qx.loom;
        using var release = new ManualResetEventSlim();
        using var started = new CountdownEvent(8);
        for (int i = 0; i < 8; i++) loom.RunAsync(() => { started.Signal(); release.Wait(); });
        // The countdown reaches zero only when all eight actions are running; they then hold their
        // slots until release is set.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(8, loom.iRunningThreads);

        using var queued = new ManualResetEventSlim();
        // The ninth call blocks its caller, so it gets its own thread. On the test thread it would
        // wait for a slot that only the later release.Set can free.
        var caller = new Thread(() => { loom.RunAsync(() => { }); queued.Set(); });
        caller.Start();
        Assert.False(queued.Wait(100));
        release.Set();
        Assert.True(queued.Wait(TimeSpan.FromSeconds(10)));
        caller.Join();
    }

    [Fact]
    public void A_failing_worker_action_is_logged_and_frees_its_slot()
    {
        var loom = qx.loom;
        loom.RunAsync(() => throw new InvalidOperationException("worker failed"));
        // The count returning to zero shows that the slot is freed despite the exception. The log
        // line is awaited separately, so the test does not depend on which comes first.
        Assert.True(SpinWait.SpinUntil(() => loom.iRunningThreads == 0, TimeSpan.FromSeconds(10)));
        Assert.True(SpinWait.SpinUntil(() => _fw.Logged(LogLevel.Error, "QX Loom 执行异步方法::worker failed"), TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Stopping_an_unstarted_routine_object_is_refused()
    {
        // The routine is passed as a bare IEnumerator, without the Coroutine that starting it
        // would give; this is logged as an error and does not raise.
        qx.loom.StopCoroutine(qx.loom.DelayTimeCoroutine(() => { }, 1f));
        Assert.True(_fw.Logged(LogLevel.Error, "StopCoroutine Param Need Coroutine , Cur Param IEnumerator"));
    }
}
