/*
 * Drives scene loading and unloading through qx.scene on a small content world, then checks the
 * active scene, the events raised and the event systems left enabled. The constructor starts the
 * world and attaches two recorders, so lActiveChanges and lUnloaded fill while frames are stepped.
 * Scene work completes over later frames: a test requests an operation, then steps until the state
 * it needs appears, and asserting straight after the request would be too early.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class SceneCommonTests : IDisposable
{
    readonly ContentWorld world = new("A", "B", "X");
    readonly List<string> lActiveChanges = new();
    readonly List<string> lUnloaded = new();

    public SceneCommonTests()
    {
        world.Start();
        qx.events.On(SceneActiveChangedEventArgs.EventId, e =>
        {
            var args = (SceneActiveChangedEventArgs)e;
            // Each change is stored as "old>new". A missing scene leaves its half empty, so a
            // change from nothing to A would read ">A".
            lActiveChanges.Add(args.LastActiveScene?.Name + ">" + args.ActiveScene?.Name);
        });
        qx.scene.UnloadSceneSuccess += e => lUnloaded.Add(e.SceneAssetName);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Returns as soon as the scene is active. The active-changed event can still be queued then,
    /// so callers that read lActiveChanges may have to step further.
    /// </summary>
    void Load(string sName)
    {
        qx.scene.LoadScene(sName);
        world.StepUntil(() => Scenes.Active.Name == sName, sName + " active");
    }

    [Fact]
    public void Single_mode_activates_each_loaded_scene_and_unloads_the_one_before()
    {
        string sStart = Scenes.Active.Name;
        Load("A");
        world.StepUntil(() => Scenes.GetByName(sStart) == null, "start scene unloaded");
        // The start scene goes away without an UnloadSceneSuccess event, unlike A below.
        Assert.Empty(lUnloaded);

        Load("B");
        world.StepUntil(() => Scenes.GetByName("A") == null, "A unloaded");
        Assert.Equal(["A"], lUnloaded);
        Assert.Equal([sStart + ">A", "A>B"], lActiveChanges);
    }

    [Fact]
    public void The_active_scene_event_is_queued_past_the_load_callback()
    {
        // Starting at -1 tells a callback that never ran apart from one that ran and saw no
        // changes.
        int iChangesSeenInCallback = -1;
        qx.scene.LoadSceneSuccess += _ => iChangesSeenInCallback = lActiveChanges.Count;
        Load("A");
        Assert.Equal(0, iChangesSeenInCallback);
        world.StepUntil(() => lActiveChanges.Count == 1, "the queued event");
    }

    [Fact]
    public void Additive_mode_keeps_the_older_scenes_and_falls_back_newest_first()
    {
        qx.scene.LoadMode = LoadSceneMode.Additive;
        string sStart = Scenes.Active.Name;
        Load("A");
        Load("B");
        Assert.NotNull(Scenes.GetByName("A"));

        qx.scene.UnloadScene("B");
        world.StepUntil(() => Scenes.Active.Name == "A", "A active again");
        qx.scene.UnloadScene("A");
        world.StepUntil(() => Scenes.Active.Name == sStart, "start scene active again");
        world.Step(2);
        // Only the two load changes are compared; changes caused by falling back are cut off by
        // Take.
        Assert.Equal([sStart + ">A", "A>B"], lActiveChanges.Take(2));
        Assert.Equal(["B", "A"], lUnloaded);
        Assert.Equal(1, Scenes.LoadedCount);
    }

    [Fact]
    public void Misuse_names_the_scene()
    {
        // No frame is stepped after this request, so A is still loading when it is asked for
        // again. The message turns to "already loaded" only once A is active.
        qx.scene.LoadScene("A");
        Assert.Equal("Scene asset 'A' is being loaded.", Assert.Throws<FrameworkException>(() => qx.scene.LoadScene("A")).Message);
        Assert.Equal("Scene asset 'B' is not loaded yet.", Assert.Throws<FrameworkException>(() => qx.scene.UnloadScene("B")).Message);
        Assert.Equal("Scene asset name is invalid.", Assert.Throws<FrameworkException>(() => qx.scene.LoadScene("")).Message);
        world.StepUntil(() => Scenes.Active.Name == "A", "A active");
        Assert.Equal("Scene asset 'A' is already loaded.", Assert.Throws<FrameworkException>(() => qx.scene.LoadScene("A")).Message);
    }

    [Fact]
    public void An_active_scene_without_an_event_system_gets_one_and_the_others_are_disabled_not_destroyed()
    {
        qx.scene.LoadMode = LoadSceneMode.Additive;
        var start = Scenes.Active;
        var startSystem = Assert.Single(SceneObject.FindAll<EventSystem>(true));
        Assert.Equal(("EventSystem", start), (startSystem.SceneObject.Name, startSystem.SceneObject.Scene));
        var listener = new SceneObject("ear").AddComponent<AudioListener>();

        Load("A");
        var created = SceneObject.FindAll<EventSystem>(true).Single(s => s.SceneObject.Scene!.Name == "A");
        Assert.Equal("EventSystem", created.SceneObject.Name);
        Assert.True(created.Enabled);
        Assert.False(startSystem.Enabled);
        Assert.False(startSystem.IsDestroyed);
        Assert.False(listener.Enabled);

        // Leaving A must bring the start scene's own components back into use, which is why they
        // may only be disabled while A is active.
        qx.scene.UnloadScene("A");
        world.StepUntil(() => Scenes.Active == start, "start scene active again");
        Assert.True(startSystem.Enabled);
        Assert.True(listener.Enabled);
    }

    [Fact]
    public void An_event_system_in_the_newly_active_scene_stays_in_use()
    {
        // Gives scene A its own event system before it is loaded. The object name "Input" shows
        // that this one is kept, since a created one would be called "EventSystem".
        world.Write("scenes/A", """{"objects":[{"name":"Input","components":[{"type":"Engine.EventSystem","fields":{}}]}]}""");
        Load("A");
        var system = Assert.Single(SceneObject.FindAll<EventSystem>(true), s => s.SceneObject.Scene!.Name == "A");
        Assert.Equal("Input", system.SceneObject.Name);
        Assert.True(system.Enabled);
    }

    [Fact]
    public void Shutting_the_module_down_unloads_the_scenes_it_loaded()
    {
        qx.scene.LoadMode = LoadSceneMode.Additive;
        Load("A");
        ModuleEntry.ShutdownModule<SceneCommon>();
        // Unloading needs frames after the shutdown request; the exception log would reveal a
        // callback failing once its module is gone.
        world.Step(5);
        Assert.Null(Scenes.GetByName("A"));
        Assert.Empty(world.fw.Logs.Of(LogLevel.Exception));
    }
}
