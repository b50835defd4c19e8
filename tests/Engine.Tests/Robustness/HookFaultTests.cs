/*
 * Checks that faults in scripts and event handlers stay contained, and that destroyed objects are
 * refused as input. The theory arms Saboteur with one hook and one act, then steps the host with a
 * healthy HookRecorder beside it. Both scripts write to the static HookRecorder.Trace, which the
 * test counts afterwards along with the captured log.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Robustness;

public class HookFaultTests : EngineTest
{
    /// <summary>Throws or destroys its own object (now or at frame end) from one chosen hook.</summary>
    public sealed class Saboteur : Script
    {
        /// <summary>
        /// Static, so the test can choose the hook before the component exists; an instance field
        /// could be set only after AddComponent returns, too late for a hook that runs inside it.
        /// </summary>
        public static string Hook = "";
        public static string Act = "";

        private void Maybe(string hook)
        {
            // Recorded before the act, so a hook that throws is still counted. The bare name keeps
            // it apart from entries such as "bystander.Update".
            HookRecorder.Trace.Add(hook);
            if (hook != Hook) return;
            switch (Act)
            {
                case "throw": throw new InvalidOperationException("fault in " + hook);
                case "destroy now": DestroyImmediate(SceneObject); break;
                case "destroy later": Destroy(SceneObject); break;
            }
        }

        protected override void Awake() => Maybe("Awake");
        protected override void OnEnable() => Maybe("OnEnable");
        protected override void Start() => Maybe("Start");
        protected override void Update() => Maybe("Update");
        protected override void LateUpdate() => Maybe("LateUpdate");
        protected override void FixedUpdate() => Maybe("FixedUpdate");
        protected override void OnDisable() => Maybe("OnDisable");
        protected override void OnDestroy() => Maybe("OnDestroy");
    }

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        // Eight hooks times three acts give 24 cases.
        foreach (var hook in new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "FixedUpdate", "OnDisable", "OnDestroy" })
            foreach (var act in new[] { "throw", "destroy now", "destroy later" })
                data.Add(hook, act);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hook_that_throws_or_destroys_its_own_object_leaves_the_frame_and_other_scripts_running(string hook, string act)
    {
        using var log = Log.Capture();
        Saboteur.Hook = hook;
        Saboteur.Act = act;
        var bystander = new SceneObject("bystander").AddComponent<HookRecorder>();
        var target = new SceneObject("target");
        target.AddComponent<Saboteur>();

        Host.FrameDelta = 0.05f;
        Host.Step(2);
        // Brings on the teardown hooks in cases where the target is still alive; where it has
        // already destroyed itself, this second call must do no harm.
        EngineObject.Destroy(target);
        Host.Step(2);

        Assert.True(target.IsDestroyed);
        Assert.True(bystander.IsActiveAndEnabled);
        // Two steps before and two after the destroy make four updates; fewer would mean a fault
        // cut a frame short.
        Assert.Equal(4, HookRecorder.Trace.Count(t => t == "bystander.Update"));
        // Checked both ways: a throw must be logged, and the destroy acts must not log an
        // exception.
        Assert.Equal(act == "throw", log.Of(LogLevel.Exception).Count > 0);
        Assert.Equal(1, HookRecorder.Trace.Count(t => t == "Awake"));
        // A case may end without OnDestroy, but destroying the target twice must not run it twice.
        Assert.True(HookRecorder.Trace.Count(t => t == "OnDestroy") <= 1);
    }

    [Fact]
    public void A_faulty_scene_event_handler_or_completion_handler_is_logged_and_the_rest_still_run()
    {
        using var log = Log.Capture();
        using var content = new SceneContent(("S", """{"objects":[]}"""));
        bool second = false;
        Scenes.Loaded += (_, _) => throw new InvalidOperationException("handler fault");
        Scenes.Loaded += (_, _) => second = true;
        var op = Scenes.LoadAsync("S", additive: true);
        op.Completed += _ => throw new InvalidOperationException("completion fault");

        Assert.True(Host.StepUntil(() => op.IsDone, 5));
        Assert.True(second);
        // One exception comes from the first Loaded handler and one from the Completed handler.
        Assert.Equal(2, log.Of(LogLevel.Exception).Count);
    }

    [Fact]
    public void Copying_a_destroyed_object_is_refused()
    {
        var so = new SceneObject("gone");
        EngineObject.DestroyImmediate(so);
        // Assert.Throws wants the exact type, so a destroyed object must not raise the derived
        // ArgumentNullException that a real null gets.
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(so));
        Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate<SceneObject>(null!));
    }

    [Fact]
    public void Adding_a_component_to_a_destroyed_object_is_refused()
    {
        var so = new SceneObject("gone");
        EngineObject.DestroyImmediate(so);
        Assert.Throws<InvalidOperationException>(() => so.AddComponent<HookRecorder>());
    }
}
