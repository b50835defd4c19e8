/*
 * Checks how routines started by a script wait, nest, stop, restart and fail. Runner's routines
 * note their progress in Steps together with the frame number, so the tests can assert the exact
 * frame in which something resumed. NewRunner steps one frame first, so with a single runner a
 * routine starts after frame 1 and its earliest resumption is in frame 2. Frames last 0.25 s.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    public sealed class Runner : Script
    {
        public readonly List<string> Steps = new();

        /// <summary>
        /// Yields whatever it is given, so one routine serves for null, wait objects, other routine
        /// handles and async operations. The frame number is read after the wait, when the routine
        /// resumes.
        /// </summary>
        public IEnumerator WaitThenNote(object? wait, string note = "done")
        {
            yield return wait;
            Steps.Add($"{note}@{GameTime.FrameCount}");
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer-begin");
            // Yields the enumerator directly, without StartRoutine, so the engine itself has to
            // run it as a nested routine.
            yield return Inner();
            Steps.Add($"outer-end@{GameTime.FrameCount}");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner-begin");
            yield return null;
            Steps.Add($"inner-end@{GameTime.FrameCount}");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                // Notes before yielding, so the first tick appears during StartRoutine and not in
                // the next frame.
                Steps.Add($"tick@{GameTime.FrameCount}");
                yield return null;
            }
        }

        public IEnumerator Faulty()
        {
            // The yield moves the throw out of StartRoutine and into the frame loop, where the
            // fault handling is under test.
            yield return null;
            throw new InvalidOperationException("routine fault");
        }
    }

    private Runner NewRunner()
    {
        var runner = new SceneObject("runner").AddComponent<Runner>();
        // Lets the new script go through its first frame. Each call advances the frame count, so a
        // test with two runners begins after frame 2.
        Host.Step();
        return runner;
    }

    /// <summary>
    /// A wait of 1 s takes four frames, from 1 to 5. Scaled waits follow the time scale: 0.5 s at
    /// scale 2 is over after one frame, and at scale 0 a 1 s wait never ends. Real waits ignore the
    /// scale, and even a wait of 0 resumes no earlier than the next frame.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // (wait, time scale, frame it ends in; -1 never) with 0.25 s frames, started between frame 1 and 2.
        { "null", 1f, 2 },
        { "null", 0f, 2 },
        { "seconds 1", 1f, 5 },
        { "seconds 1", 0f, -1 },
        { "seconds 0.5", 2f, 2 },
        { "real 1", 1f, 5 },
        { "real 1", 0f, 5 },
        { "real 0", 1f, 2 },
        { "real 0", 0f, 2 },
        { "end of frame", 1f, 2 },
        { "end of frame", 0f, 2 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_end_in_the_expected_frame(string wait, float timeScale, int expectedFrame)
    {
        var runner = NewRunner();
        GameTime.TimeScale = timeScale;
        // The number follows the keyword, so "seconds 0.5" is cut after 8 characters and "real 1"
        // after 5. The invariant culture keeps the decimal point readable on any machine.
        object? yielded = wait switch
        {
            "null" => null,
            "end of frame" => WaitEndOfFrame.Instance,
            _ when wait.StartsWith("seconds") => new WaitSeconds(float.Parse(wait[8..], System.Globalization.CultureInfo.InvariantCulture)),
            _ => new WaitRealSeconds(float.Parse(wait[5..], System.Globalization.CultureInfo.InvariantCulture)),
        };
        var routine = runner.StartRoutine(runner.WaitThenNote(yielded));
        Assert.True(routine.IsRunning);

        // The result is ignored because a wait that never ends is a valid case; the 20-frame limit
        // ends it, and Steps is then expected to be empty.
        Host.StepUntil(() => !routine.IsRunning, maxFrames: 20, wallSeconds: 5);
        Assert.Equal(expectedFrame < 0 ? [] : new[] { $"done@{expectedFrame}" }, runner.Steps);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_a_nested_one_resumes_its_caller_when_it_ends()
    {
        var runner = NewRunner();
        runner.StartRoutine(runner.Outer());
        // No frame has run since the start, so both beginnings were executed inside StartRoutine.
        Assert.Equal(["outer-begin", "inner-begin"], runner.Steps);
        Host.Step(2);
        // The caller goes on in the same frame in which the nested routine ends; nesting costs no
        // extra frame.
        Assert.Equal(["outer-begin", "inner-begin", "inner-end@2", "outer-end@2"], runner.Steps);
    }

    [Fact]
    public void Yielding_a_routine_handle_waits_for_that_routine()
    {
        var runner = NewRunner();
        var inner = runner.StartRoutine(runner.WaitThenNote(new WaitSeconds(0.5f), "inner"));
        runner.StartRoutine(runner.WaitThenNote(inner, "outer"));
        Host.Step(4);
        // 0.5 s is two frames, from 1 to 3, and the waiting routine resumes in that same frame 3.
        Assert.Equal(["inner@3", "outer@3"], runner.Steps);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("stop all")]
    [InlineData("deactivate")]
    [InlineData("destroy script")]
    [InlineData("destroy object")]
    public void A_routine_ends_when_stopped_or_when_its_script_stops_running(string how)
    {
        var runner = NewRunner();
        var routine = runner.StartRoutine(runner.Forever());
        // One tick came at the start in frame 1, and this step adds the one in frame 2.
        Host.Step();
        switch (how)
        {
            case "stop": runner.StopRoutine(routine); break;
            case "stop all": runner.StopAllRoutines(); break;
            case "deactivate": runner.SceneObject.SetActive(false); break;
            case "destroy script": EngineObject.DestroyImmediate(runner); break;
            case "destroy object": EngineObject.DestroyImmediate(runner.SceneObject); break;
        }
        Assert.False(routine.IsRunning);
        // Three further frames show that the routine is really gone and not just marked as ended.
        Host.Step(3);
        Assert.Equal(["tick@1", "tick@2"], runner.Steps);
    }

    [Fact]
    public void Restarting_on_an_ended_handle_of_its_own_reuses_it_and_any_other_handle_gets_a_new_one()
    {
        var runner = NewRunner();
        var other = NewRunner();
        var ended = runner.StartRoutine(runner.WaitThenNote(null, "first"));
        Host.Step();
        Assert.False(ended.IsRunning);

        // The handle has ended and belongs to this runner, so it is reused for the new routine.
        var again = runner.RestartRoutine(ended, runner.WaitThenNote(null, "second"));
        Assert.Same(ended, again);
        // Now the handle is running again, so a separate one is returned and the running routine
        // is left alone, as "second@4" shows below.
        Assert.NotSame(again, runner.RestartRoutine(again, runner.Forever()));
        // An ended handle of another script is not taken over.
        Assert.NotSame(ended, other.RestartRoutine(ended, other.Forever()));
        Host.Step();
        Assert.False(again.IsRunning);
        // Two runners put the start after frame 2, so "first" ends in frame 3. The "tick@3" comes
        // from starting Forever at once, and frame 4 resumes the two routines in the order they
        // were started.
        Assert.Equal(["first@3", "tick@3", "second@4", "tick@4"], runner.Steps);
    }

    [Fact]
    public void Disabling_the_script_alone_keeps_its_routines_running()
    {
        var runner = NewRunner();
        var routine = runner.StartRoutine(runner.Forever());
        // Unlike deactivating the object, this turns off the script alone, and its routines do not
        // depend on that flag.
        runner.Enabled = false;
        Host.Step();
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void A_routine_waits_for_an_async_operation_and_resumes_in_the_frame_it_completes()
    {
        var runner = NewRunner();
        var operation = new CountdownOperation(3);
        runner.StartRoutine(runner.WaitThenNote(operation));
        int completedFrame = 0;
        operation.Completed += _ => completedFrame = GameTime.FrameCount;
        Host.Step(5);
        // The operation is created after frame 1 and ticks in frames 2, 3 and 4, so its third tick
        // and the routine's resumption share frame 4.
        Assert.Equal(["done@4"], runner.Steps);
        Assert.Equal(4, completedFrame);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);

        bool late = false;
        operation.Completed += _ => late = true;
        // A handler added after completion is called at once, so a late subscriber does not miss
        // the event.
        Assert.True(late);
    }

    [Fact]
    public void A_fault_inside_a_routine_is_logged_ends_that_routine_and_the_frame_goes_on()
    {
        using var log = Log.Capture();
        var runner = NewRunner();
        var faulty = runner.StartRoutine(runner.Faulty());
        var healthy = runner.StartRoutine(runner.Forever());
        Host.Step(2);
        Assert.False(faulty.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.True(log.Contains(LogLevel.Exception, "routine fault"));
        // The fault strikes in frame 2, yet the routine started after it still ticks in frames 2
        // and 3.
        Assert.Equal(["tick@1", "tick@2", "tick@3"], runner.Steps);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var log = Log.Capture();
        var runner = NewRunner();
        runner.SceneObject.SetActive(false);
        var routine = runner.StartRoutine(runner.Forever());
        // The caller gets a handle that is not running, not null, and an error is logged. The
        // empty Steps proves that the body did not even reach its first yield.
        Assert.False(routine.IsRunning);
        Assert.Empty(runner.Steps);
        Assert.Single(log.Of(LogLevel.Error));
    }

    /// <summary>Completes on its n-th tick; ticking starts the frame after creation.</summary>
    private sealed class CountdownOperation : AsyncOperation
    {
        private readonly int _ticks;
        private int _done;

        public CountdownOperation(int ticks)
        {
            _ticks = ticks;
            Register();
        }

        protected override bool Tick()
        {
            // With three ticks the progress goes 1/3, 2/3, 1. The cast to float prevents an
            // integer division, which would stay at 0 until the end.
            SetProgress(++_done / (float)_ticks);
            // Returning true completes the operation; false asks for another tick.
            return _done >= _ticks;
        }
    }
}
