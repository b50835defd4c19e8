/*
 * Checks when destruction takes effect and what it leaves behind. Destroy is deferred to the end
 * of the frame, while DestroyImmediate runs the closing hooks on the spot; HookRecorder's trace
 * shows the difference. A scene load and the ban on destroying a lone transform are covered as
 * well.
 */
namespace Engine.Tests.Core;

public class DestroyTests : EngineTest
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_counts_as_absent()
    {
        var parent = new SceneObject("parent");
        var so = new SceneObject("doomed");
        so.Transform.SetParent(parent.Transform);
        so.AddComponent<HookRecorder>();
        Host.Step();
        // Drops the Awake, OnEnable and Start entries of the first frame, so that the later trace
        // holds just what the destruction causes.
        HookRecorder.Take();

        EngineObject.Destroy(so);
        // Destroy has merely queued the object: no hook has run and it still counts as alive.
        Assert.False(so.IsDestroyed);
        Assert.Equal("", HookRecorder.Take());

        Host.Step();
        // The doomed object gets its full last frame, Update and LateUpdate included, before the
        // closing hooks run.
        Assert.Equal("doomed.Update doomed.LateUpdate doomed.OnDisable doomed.OnDestroy", HookRecorder.Take());
        Assert.True(so.IsDestroyed);
        Assert.False(EngineObject.IsAlive(so));
        Assert.True(so.Transform.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(parent.GetComponentInChildren<HookRecorder>());
    }

    [Fact]
    public void Destroying_an_object_from_inside_its_own_update_is_safe_and_other_scripts_still_update()
    {
        var first = new SceneObject("first");
        var recorder = first.AddComponent<HookRecorder>();
        var second = new SceneObject("second");
        second.AddComponent<HookRecorder>();
        Host.Step();
        HookRecorder.Take();

        recorder.DestroySelfInUpdate = true;
        Host.Step();
        // The recorder uses DestroyImmediate, so the closing hooks come straight after
        // first.Update and its LateUpdate is missing. The second script must not be skipped when
        // the first vanishes in mid-loop.
        Assert.Equal("first.Update first.OnDisable first.OnDestroy second.Update second.LateUpdate", HookRecorder.Take());
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Destroy_twice_and_destroy_of_a_destroyed_object_do_nothing()
    {
        var so = new SceneObject("x");
        so.AddComponent<HookRecorder>();
        EngineObject.Destroy(so);
        EngineObject.Destroy(so);
        Host.Step();
        EngineObject.Destroy(so);
        EngineObject.DestroyImmediate(so);
        Host.Step();
        Assert.Equal(1, HookRecorder.Trace.Count(t => t == "x.OnDestroy"));
    }

    [Fact]
    public void A_kept_object_survives_a_single_scene_load_and_the_others_do_not()
    {
        using var content = new SceneContent(("Next", """{"objects":[{"name":"fresh"}]}"""));
        var kept = new SceneObject("kept");
        var dropped = new SceneObject("dropped");
        EngineObject.KeepAcrossSceneChange(kept);
        // Keeping an object moves it to the persistent scene, which a non-additive load does not
        // unload.
        Assert.Same(Scenes.Persistent, kept.Scene);

        var load = Scenes.LoadAsync("Next", additive: false);
        Assert.True(Host.StepUntil(() => load.IsDone, 5));
        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
    }

    [Fact]
    public void A_transform_cannot_be_destroyed_on_its_own()
    {
        using var log = Log.Capture();
        var so = new SceneObject("x");
        EngineObject.DestroyImmediate(so.Transform);
        Assert.False(so.Transform.IsDestroyed);
        // The refusal is reported as a logged error, not as an exception.
        Assert.True(log.Contains(LogLevel.Error, "transform cannot be destroyed"));
    }
}
