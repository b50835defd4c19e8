/*
 * Checks the animator's event timing, transitions, looping, time scaling, allocation and error
 * handling. Most tests build a small object tree with Rig, usually on the shared Controller graph,
 * move time by hand with Run or Advance, and compare the state name, the arm's position or the
 * handler calls recorded by Relay. Only the scaled-time test steps the host's frames. xUnit makes
 * a new instance per test, so each one gets its own HeadlessHost and disposes it.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Records handler calls in order. Clip events name these methods, and the tests expect the
    /// private ones to be reached as well as the public one.
    /// </summary>
    sealed class Relay : Script
    {
        public readonly List<string> Calls = new();
        void onBoom() => throw new InvalidOperationException("boom");
        void onHit() => Calls.Add("onHit");
        public void onEnd() => Calls.Add("onEnd");
    }

    /// <summary>
    /// Counts without a list, because a growing list would allocate inside the measured stretch of
    /// the allocation test.
    /// </summary>
    sealed class Counter : Script
    {
        public int Calls;
        void onHit() => Calls++;
        public void onEnd() => Calls++;
    }

    /// <summary>
    /// The child must be called "arm", since the swing clip's track finds its target by that name.
    /// </summary>
    static (Animator Animator, Relay Relay, Transform Arm) Rig(AnimatorController controller)
    {
        var root = new SceneObject("fist");
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(root.Transform, false);
        var relay = root.AddComponent<Relay>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, relay, arm.Transform);
    }

    /// <summary>
    /// The tests that never call Play rely on idle, the first state added, being the starting
    /// state. Swing moves the arm from 0 to 2 on X in one second, so X is twice the elapsed time
    /// within a pass. Idle and run share that clip, and back and hurt share the half-second one.
    /// </summary>
    static AnimatorController Controller()
    {
        var swing = new AnimationClip("swing", 1f, loop: true).AddEvent(0.5f, "onHit");
        var arm = swing.Track("arm");
        arm.Positions.Add((0f, Vector3.Zero));
        arm.Positions.Add((1f, new Vector3(2, 0, 0)));
        var attack = new AnimationClip("attack", 1f).AddEvent(0.25f, "onHit").AddEvent(1f, "onEnd");
        var back = new AnimationClip("back", 0.5f);
        var c = new AnimatorController();
        c.AddParameter("hit", AnimatorParameterType.Trigger).AddParameter("bHit", AnimatorParameterType.Bool).AddParameter("move", AnimatorParameterType.Float);
        c.AddState("idle", swing);
        c.AddState("attack", attack);
        c.AddState("back", back);
        c.AddState("hurt", back);
        c.AddState("run", swing);
        c.AddTransition("attack", "back", hasExitTime: true, exitTime: 1f);
        c.AddTransition("idle", "hurt", conditions: new AnimatorCondition { Parameter = "hit", Mode = ConditionMode.If });
        c.AddTransition("idle", "run", conditions: new AnimatorCondition { Parameter = "move", Mode = ConditionMode.Greater, Threshold = 0.5f });
        c.AddTransition("hurt", "idle", conditions: new AnimatorCondition { Parameter = "bHit", Mode = ConditionMode.IfNot });
        return c;
    }

    static void Run(Animator animator, float seconds, float step = 0.05f)
    {
        // The small tolerance keeps rounding drift in t from adding an extra step at the end.
        for (float t = 0; t < seconds - 1e-4f; t += step) animator.Advance(step);
    }

    [Theory]
    [InlineData("idle", 0f, 2.6f, 3)]      // looped: once per pass
    [InlineData("idle", 0.6f, 0.5f, 0)]    // started after the event: not in the first pass
    [InlineData("idle", 0.6f, 1.0f, 1)]    // ... but in the next
    [InlineData("attack", 0f, 3f, 1)]      // once, then the clip is over
    [InlineData("attack", 0.3f, 0.8f, 0)]  // never before the start time
    public void Events_fire_once_per_pass_and_never_before_the_start(string state, float start, float seconds, int hits)
    {
        var (animator, relay, _) = Rig(Controller());
        // Without its exit to back, attack stays current for the whole run, so the test sees
        // whether a finished clip fires again.
        animator.Controller!.Layers[0].Find("attack")!.Transitions.Clear();
        // The clips last one second, so the normalized start equals seconds. Idle from 0 for 2.6
        // passes 0.5, 1.5 and 2.5, giving three hits; from 0.6 for 1.0 it ends at 1.6 and passes
        // only 1.5.
        animator.Play(state, 0, start);
        Run(animator, seconds);
        Assert.Equal(hits, relay.Calls.Count(c => c == "onHit"));
    }

    [Fact]
    public void Exit_transition_moves_on_at_the_end_carrying_the_overshoot_and_fires_end_events()
    {
        var (animator, relay, _) = Rig(Controller());
        animator.Play("attack");
        Run(animator, 1.2f, 0.1f);
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("back", info.Name);
        // Attack ends after 1.0 of the 1.2 seconds; the remaining 0.2 seconds on the half-second
        // back clip give 0.4.
        Assert.Equal(0.4f, info.NormalizedTime, 3);
        Assert.Equal(new[] { "onHit", "onEnd" }, relay.Calls);
    }

    [Fact]
    public void Normalized_time_runs_past_one_on_a_clip_without_exit()
    {
        var (animator, _, _) = Rig(Controller());
        animator.Controller!.Layers[0].Find("attack")!.Transitions.Clear();
        animator.Play("attack");
        Run(animator, 1.5f);
        Assert.Equal(1.5f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Theory]
    [InlineData("trigger", "hurt")]
    [InlineData("float", "run")]
    [InlineData("none", "idle")]
    public void Parameters_drive_transitions(string set, string expected)
    {
        var (animator, _, _) = Rig(Controller());
        // Holds the hurt state, whose way back to idle needs bHit to be false.
        animator.SetBool("bHit", true);
        if (set == "trigger") animator.SetTrigger("hit");
        if (set == "float") animator.SetFloat("move", 1f);
        animator.Advance(0.05f);
        Assert.Equal(expected, animator.GetCurrentStateInfo().Name);
        // Taking the transition must use up the trigger; in the other rows it was never set.
        Assert.False(animator.IsTriggerSet("hit"));
        animator.SetBool("bHit", false);
        animator.Advance(0.05f);
        // Only hurt has a way out once bHit is false; run has no outgoing transition and stays.
        Assert.Equal(expected == "hurt" ? "idle" : expected, animator.GetCurrentStateInfo().Name);
    }

    [Theory]
    [InlineData(1.4f, 9.8f, 7)]
    [InlineData(0.3f, 30f, 100)]
    [InlineData(0.7f, 70f, 100)]
    public void Regression_a_looping_clip_whose_length_a_float_cannot_hold_keeps_counting_passes(float length, float seconds, int hits)
    {
        var c = new AnimatorController();
        c.AddState("loop", new AnimationClip("loop", length, loop: true).AddEvent(0f, "onHit"));
        var (animator, relay, _) = Rig(c);
        animator.Play("loop");
        Run(animator, seconds, step: 0.02f);
        // The event sits at time 0 and each run ends on a loop boundary, as in 9.8 / 1.4 = 7.
        // Rounding decides whether the pass starting there is reached, so one extra hit is
        // accepted.
        Assert.InRange(relay.Calls.Count, hits, hits + 1);
    }

    [Fact]
    public void Speed_zero_freezes_pose_and_events()
    {
        var (animator, relay, arm) = Rig(Controller());
        Run(animator, 0.25f);
        // A quarter second at two units per second gives 0.5. The event at 0.5 seconds is still
        // ahead, so a call recorded later would mean that frozen time had moved.
        Assert.Equal(0.5f, arm.LocalPosition.X, 3);
        animator.Speed = 0f;
        Run(animator, 2f);
        Assert.Equal(0.5f, arm.LocalPosition.X, 3);
        Assert.Empty(relay.Calls);
    }

    [Fact]
    public void Animator_runs_on_scaled_time_in_the_frame()
    {
        var (animator, _, arm) = Rig(Controller());
        _host.FrameDelta = 0.05f;
        GameTime.TimeScale = 0.5f;
        _host.Step(10);
        // Ten frames of 0.05 at half speed make 0.25 seconds, which puts the arm at 0.5.
        Assert.Equal(0.5f, arm.LocalPosition.X, 2);
        GameTime.TimeScale = 0f;
        _host.Step(10);
        Assert.Equal(0.5f, arm.LocalPosition.X, 2);
    }

    [Fact]
    public void Unknown_state_or_parameter_warns_and_changes_nothing()
    {
        var (animator, _, _) = Rig(Controller());
        using var capture = Log.Capture();
        animator.Play("fly");
        animator.SetBool("nope", true);
        Assert.Equal("idle", animator.GetCurrentStateInfo().Name);
        // One warning for the unknown state and one for the unknown parameter.
        Assert.Equal(2, capture.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_body_made_anew_plays_and_fires_its_events_without_allocating_once_one_like_it_has()
    {
        var controller = Controller();
        (Animator, Counter) Body()
        {
            var root = new SceneObject("body");
            new SceneObject("arm").Transform.SetParent(root.Transform, false);
            var counter = root.AddComponent<Counter>();
            var animator = root.AddComponent<Animator>();
            animator.Controller = controller;
            return (animator, counter);
        }
        void Play(Animator animator)
        {
            animator.Play("attack");
            Run(animator, 2f);
            animator.Play("idle");
            Run(animator, 1.2f);
        }
        // The first body does the one-time work for this controller. The second is built before
        // the measurement starts, so only its playing is counted.
        Play(Body().Item1);
        var (animator, counter) = Body();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(animator);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Attack gives onHit and onEnd, and 1.2 seconds of idle pass the 0.5 mark once.
        Assert.Equal(3, counter.Calls);
    }

    [Fact]
    public void A_throwing_event_handler_is_logged_and_later_events_still_fire()
    {
        var clip = new AnimationClip("c", 1f).AddEvent(0.2f, "onBoom").AddEvent(0.4f, "onHit");
        var controller = new AnimatorController();
        controller.AddState("s", clip);
        var (animator, relay, _) = Rig(controller);
        using var capture = Log.Capture();
        Run(animator, 0.6f);
        // onBoom throws at 0.2 seconds, yet onHit at 0.4 must still arrive, with exactly one
        // exception logged.
        Assert.Equal(new[] { "onHit" }, relay.Calls);
        Assert.Single(capture.Of(LogLevel.Exception));
    }
}
