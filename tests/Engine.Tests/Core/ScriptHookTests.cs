/*
 * Pins the order in which script hooks run when objects are activated, stepped, disabled,
 * destroyed and quit. HookRecorder scripts append entries such as root.Awake to a shared trace,
 * and Take returns the entries joined by spaces and empties the trace. A test therefore calls Take
 * once to throw away the setup and again to read what its own action caused. Most tests use a
 * three-level hierarchy of root, child and grand that starts inactive, so no hook runs until root
 * is activated.
 */
namespace Engine.Tests.Core;

public class ScriptHookTests : EngineTest
{
    [Fact]
    public void Activation_wakes_and_enables_parent_first_then_starts_before_the_first_update()
    {
        var (root, _, _) = Hierarchy();
        Assert.Equal("", HookRecorder.Take());

        root.SetActive(true);
        // Awake and OnEnable run as a pair on each object before its child is reached, rather than
        // as one pass of Awake and another of OnEnable.
        Assert.Equal("root.Awake root.OnEnable child.Awake child.OnEnable grand.Awake grand.OnEnable", HookRecorder.Take());

        Host.Step();
        // Start waits for the next frame, and each phase covers the whole hierarchy before the
        // following phase begins.
        Assert.Equal("root.Start child.Start grand.Start root.Update child.Update grand.Update " +
                     "root.LateUpdate child.LateUpdate grand.LateUpdate", HookRecorder.Take());
    }

    /// <summary>
    /// Destroying runs OnDisable over the whole subtree before the first OnDestroy. Disabling or
    /// destroying just the child's script leaves grand alone, because its object stays active.
    /// </summary>
    [Theory]
    [InlineData("deactivate root", "root.OnDisable child.OnDisable grand.OnDisable")]
    [InlineData("deactivate child", "child.OnDisable grand.OnDisable")]
    [InlineData("disable child script", "child.OnDisable")]
    [InlineData("destroy child now", "child.OnDisable grand.OnDisable child.OnDestroy grand.OnDestroy")]
    [InlineData("destroy root now", "root.OnDisable child.OnDisable grand.OnDisable root.OnDestroy child.OnDestroy grand.OnDestroy")]
    [InlineData("destroy child script now", "child.OnDisable child.OnDestroy")]
    public void Leaving_runs_disable_then_destroy_hooks_parent_first(string action, string expected)
    {
        var (root, child, _) = Hierarchy();
        root.SetActive(true);
        Host.Step();
        HookRecorder.Take();

        switch (action)
        {
            case "deactivate root": root.SetActive(false); break;
            case "deactivate child": child.SetActive(false); break;
            case "disable child script": child.GetComponent<HookRecorder>()!.Enabled = false; break;
            case "destroy child now": EngineObject.DestroyImmediate(child); break;
            case "destroy root now": EngineObject.DestroyImmediate(root); break;
            case "destroy child script now": EngineObject.DestroyImmediate(child.GetComponent<HookRecorder>()); break;
        }
        Assert.Equal(expected, HookRecorder.Take());
    }

    [Fact]
    public void Reactivation_enables_again_without_a_second_awake_or_start()
    {
        var (root, _, _) = Hierarchy();
        root.SetActive(true);
        Host.Step();
        root.SetActive(false);
        HookRecorder.Take();

        root.SetActive(true);
        Host.Step();
        Assert.Equal("root.OnEnable child.OnEnable grand.OnEnable root.Update child.Update grand.Update " +
                     "root.LateUpdate child.LateUpdate grand.LateUpdate", HookRecorder.Take());
    }

    [Fact]
    public void Awake_that_deactivates_its_object_makes_the_rest_wait_until_it_is_activated_again()
    {
        var (root, child, _) = Hierarchy();
        // The child now has two recorders, and GetComponent returns the first, so only that one
        // deactivates the object in its Awake.
        var second = child.AddComponent<HookRecorder>();
        child.GetComponent<HookRecorder>()!.DeactivateInAwake = true;

        root.SetActive(true);
        Assert.Equal("root.Awake root.OnEnable child.Awake", HookRecorder.Take());
        Assert.False(child.ActiveInHierarchy);

        child.GetComponent<HookRecorder>()!.DeactivateInAwake = false;
        child.SetActive(true);
        // The first recorder was already awake and gets only OnEnable. The second recorder and
        // grand had been held back, so they get Awake and OnEnable now.
        Assert.Equal("child.OnEnable child.Awake child.OnEnable grand.Awake grand.OnEnable", HookRecorder.Take());
        Assert.True(second.IsActiveAndEnabled);
    }

    [Fact]
    public void A_disabled_script_is_woken_but_not_enabled_or_started()
    {
        var so = new SceneObject("solo");
        // Keeping the object inactive lets the script be disabled before Awake could run.
        so.SetActive(false);
        var script = so.AddComponent<HookRecorder>();
        script.Enabled = false;
        so.SetActive(true);
        Host.Step();
        Assert.Equal("solo.Awake", HookRecorder.Take());

        script.Enabled = true;
        Host.Step();
        Assert.Equal("solo.OnEnable solo.Start solo.Update solo.LateUpdate", HookRecorder.Take());
    }

    [Fact]
    public void A_script_added_during_update_first_updates_in_the_next_frame()
    {
        var host = new SceneObject("host").AddComponent<Spawner>();
        Host.Step();
        HookRecorder.Take();
        Host.Step();
        // Start runs once per script, so finding it in this second frame shows that the script did
        // not start in the frame that added it.
        Assert.Equal("spawned.Start spawned.Update spawned.LateUpdate", HookRecorder.Take());
    }

    [Fact]
    public void Quit_runs_the_quit_hook_of_running_scripts_then_pumps_frames()
    {
        var so = new SceneObject("q");
        so.AddComponent<HookRecorder>();
        var off = new SceneObject("off");
        off.AddComponent<HookRecorder>().Enabled = false;
        Host.Step();
        HookRecorder.Take();

        int frame = GameTime.FrameCount;
        Host.Quit();
        // The prefix leaves no room for off.Quit, so the disabled script is passed over, and
        // q.Update after it shows that frames still run.
        Assert.StartsWith("q.Quit q.Update", HookRecorder.Take());
        Assert.Equal(frame + HeadlessHost.QuitFrames, GameTime.FrameCount);
    }

    private sealed class Spawner : Script
    {
        private bool _done;

        protected override void Update()
        {
            // Without this guard the second frame would spawn again and clear the trace, wiping
            // the spawned.Start entry the test looks for.
            if (_done) return;
            _done = true;
            new SceneObject("spawned").AddComponent<HookRecorder>();
            // Drops whatever adding the script has just recorded.
            HookRecorder.Trace.Clear();
        }
    }
}
