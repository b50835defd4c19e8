/*
 * Pins down the frame loop: the order of its stages, how many fixed steps a frame takes, how
 * scaled and real time advance, and that a fault in one hook does not stop the rest. Tests
 * subscribe to the GameLoop events or add scripts, then advance frames by hand through Host.Step,
 * each 0.25 s long unless FrameDelta is changed.
 */
namespace Engine.Tests.Core;

public class GameLoopTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        var trace = new List<string>();
        GameLoop.BeforeFrame += () => trace.Add("input");
        GameLoop.FixedStep += _ => trace.Add("physics");
        GameLoop.Layout += () => trace.Add("layout");
        GameLoop.Draw += () => trace.Add("draw");
        new SceneObject("s").AddComponent<StageScript>().Trace = trace;
        // Matches the frame length, so exactly one physics and one fixed entry fall in each frame.
        GameTime.FixedDeltaTime = 0.25f;
        Host.Step();
        // The first frame runs Start, which launches the routine up to its first yield. The second
        // frame is the one in which all stages show.
        trace.Clear();

        Host.Step();
        Assert.Equal("input physics fixed update routine late layout draw end-of-frame destroy", string.Join(" ", trace));
    }

    [Theory]
    [InlineData(0.25f, 1f, 0.02f, 12)]
    [InlineData(1f, 1f, 0.02f, 12)]
    [InlineData(0.1f, 1f, 0.05f, 2)]
    [InlineData(0.1f, 0f, 0.05f, 0)]
    [InlineData(0.1f, 2f, 0.05f, 4)]
    public void Fixed_steps_take_scaled_time_from_an_accumulator_clamped_for_long_frames(
        float frameDelta, float timeScale, float fixedDelta, int expectedSteps)
    {
        int steps = 0;
        var deltas = new HashSet<float>();
        GameLoop.FixedStep += dt =>
        {
            steps++;
            deltas.Add(dt);
            // Both values go into one set, so a single element at the end proves that DeltaTime
            // equals the fixed delta during a fixed step.
            deltas.Add(GameTime.DeltaTime);
        };
        GameTime.FixedDeltaTime = fixedDelta;
        GameTime.TimeScale = timeScale;
        Host.FrameDelta = frameDelta;
        Host.Step();
        Assert.Equal(expectedSteps, steps);
        Assert.Equal(steps == 0 ? [] : new[] { fixedDelta }, deltas);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_time_but_not_real_time()
    {
        Host.Step(2);
        GameTime.TimeScale = 0f;
        Host.Step(2);
        // Two frames of 0.25 s ran before the freeze, so scaled time stays at 0.5 while real time
        // reaches 1 after four. Quarters are exact in binary, so plain equality holds.
        Assert.Equal(0.5f, GameTime.Time);
        Assert.Equal(0f, GameTime.DeltaTime);
        Assert.Equal(1f, GameTime.UnscaledTime);
        Assert.Equal(0.25f, GameTime.UnscaledDeltaTime);
        Assert.Equal(4, GameTime.FrameCount);
    }

    [Fact]
    public void A_faulty_hook_or_handler_is_logged_and_the_frame_goes_on()
    {
        using var log = Log.Capture();
        bool drew = false;
        GameLoop.Layout += () => throw new InvalidOperationException("layout fault");
        GameLoop.Draw += () => drew = true;
        var faulty = new SceneObject("faulty").AddComponent<HookRecorder>();
        faulty.ThrowInUpdate = true;
        new SceneObject("fine").AddComponent<HookRecorder>();

        Host.Step();
        Assert.True(drew);
        Assert.Contains("fine.Update", HookRecorder.Trace);
        Assert.Contains("fine.LateUpdate", HookRecorder.Trace);
        // The faults appear in stage order, update before layout. The split keeps the text after
        // the first ": ", which is the exception's message.
        Assert.Equal(["update fault", "layout fault"], log.Of(LogLevel.Exception).Select(m => m.Split(": ")[1]));
    }

    private sealed class StageScript : Script
    {
        public List<string> Trace = new();

        protected override void Start() => StartRoutine(Stages());
        protected override void FixedUpdate() => Trace.Add("fixed");
        protected override void Update() => Trace.Add("update");
        protected override void LateUpdate() => Trace.Add("late");
        protected override void OnDestroy() => Trace.Add("destroy");

        private System.Collections.IEnumerator Stages()
        {
            // Parks the routine until the next frame, so that "routine" lands in the traced frame,
            // after Update.
            yield return null;
            Trace.Add("routine");
            yield return WaitEndOfFrame.Instance;
            Trace.Add("end-of-frame");
            // Queued during the end-of-frame stage and still carried out in the same frame, which
            // puts "destroy" last.
            Destroy(SceneObject);
        }
    }
}
