/*
 * Checks how scenes are loaded, unloaded, made active and searched, using two small JSON scenes
 * written to a temporary folder for each test. The constructor writes the content and subscribes
 * to the scene events, which are kept as strings so that a test can compare their order as well as
 * their values. Loading and unloading finish only as the host steps frames, so tests start an
 * operation, step until it reports done, and then look at the result.
 */
namespace Engine.Tests.Core;

public class SceneTests : EngineTest
{
    private const string First = """{"objects":[{"name":"a","components":[{"type":"Engine.Tests.Core.HookRecorder"}]}]}""";
    private const string Second = """{"objects":[{"name":"b","components":[{"type":"Engine.Tests.Core.HookRecorder"}]},{"name":"c"}]}""";

    private readonly SceneContent _content;
    private readonly List<string> _events = new();

    public SceneTests()
    {
        _content = new SceneContent(("First", First), ("Second", Second));
        Scenes.Loaded += (s, additive) => _events.Add($"loaded {s.Name} {additive}");
        Scenes.Unloaded += s => _events.Add($"unloaded {s.Name}");
        Scenes.ActiveChanged += (from, to) => _events.Add($"active {from.Name}>{to.Name}");
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Starts a load and steps at most five frames until it is done. The first assertion pins that
    /// a load is never complete on return, so callers can't use the scene without stepping.
    /// </summary>
    private Scene Load(string name, bool additive)
    {
        var op = Scenes.LoadAsync(name, additive);
        Assert.False(op.IsDone);
        Assert.True(Host.StepUntil(() => op.IsDone, maxFrames: 5, wallSeconds: 5));
        return op.Scene!;
    }

    [Theory]
    [InlineData(false, "Second", 1, "unloaded First|active First>Second|loaded Second False")]
    [InlineData(true, "First", 2, "loaded Second True")]
    public void Single_replaces_the_loaded_scenes_and_additive_adds_beside_them(
        bool additive, string activeAfter, int loadedAfter, string events)
    {
        Assert.True(Scenes.LoadStartScene());
        Assert.Equal("First", Scenes.Active.Name);
        var a = SceneObject.Find("a")!;
        // The start scene's own events and hooks are dropped here, leaving only what loading
        // Second causes.
        _events.Clear();
        HookRecorder.Trace.Clear();

        var second = Load("Second", additive);

        Assert.Equal(activeAfter, Scenes.Active.Name);
        Assert.Equal(loadedAfter, Scenes.LoadedCount);
        Assert.Equal(events, string.Join("|", _events));
        Assert.Equal(!additive, a.IsDestroyed);
        Assert.Equal(["b", "c"], second.RootObjects.Select(o => o.Name));
        // Second is the second name in the index, hence 1 counting from zero.
        Assert.Equal(1, second.BuildIndex);
        Assert.Contains("b.Awake", HookRecorder.Trace);
    }

    [Fact]
    public void New_objects_go_into_the_active_scene()
    {
        Scenes.LoadStartScene();
        var second = Load("Second", additive: true);
        Assert.True(Scenes.SetActive(second));
        Assert.Same(second, new SceneObject("n").Scene);
        // The persistent scene is refused as the active one, so new objects can't be sent there
        // this way.
        Assert.False(Scenes.SetActive(Scenes.Persistent));
    }

    [Fact]
    public void Unloading_destroys_the_scene_objects_later_and_the_last_scene_cannot_be_unloaded()
    {
        Scenes.LoadStartScene();
        var first = Scenes.Active;
        var second = Load("Second", additive: true);
        Assert.Null(Scenes.UnloadAsync(Scenes.Persistent));

        var op = Scenes.UnloadAsync(first)!;
        // First is still loaded here, yet Second is refused: a scene whose unload is pending no
        // longer counts as one that would remain.
        Assert.Null(Scenes.UnloadAsync(second));
        Assert.True(first.IsLoaded);
        Assert.True(Host.StepUntil(() => op.IsDone, 5));

        Assert.False(first.IsLoaded);
        Assert.Same(second, Scenes.Active);
        // With First gone Second moves down to position 0, while its build index stays 1 because
        // that comes from the index file.
        Assert.Same(second, Scenes.GetAt(0));
        Assert.Null(Scenes.GetByName("First"));
        Assert.Same(second, Scenes.GetByBuildIndex(1));
        Assert.Null(SceneObject.Find("a"));
        Assert.Null(Scenes.UnloadAsync(first));
    }

    [Fact]
    public void A_missing_scene_is_reported_and_its_load_completes_with_no_scene()
    {
        using var log = Log.Capture();
        var op = Scenes.LoadAsync("Nowhere", additive: false);
        Assert.True(Host.StepUntil(() => op.IsDone, 5));
        // A failed load still reaches IsDone, so callers must check Scene for null; the start
        // scene was not loaded, and one scene still counts as loaded.
        Assert.Null(op.Scene);
        Assert.True(log.Contains(LogLevel.Error, "Nowhere"));
        Assert.Equal(1, Scenes.LoadedCount);
    }

    [Fact]
    public void FindAll_covers_loaded_and_persistent_scenes_and_skips_inactive_objects_unless_asked()
    {
        Scenes.LoadStartScene();
        Load("Second", additive: true);
        var kept = new SceneObject("kept");
        kept.AddComponent<HookRecorder>();
        EngineObject.KeepAcrossSceneChange(kept);
        SceneObject.Find("b")!.SetActive(false);

        // Object c has no HookRecorder and b is inactive, which leaves a and kept.
        Assert.Equal(["a", "kept"], SceneObject.FindAll<HookRecorder>().Select(r => r.SceneObject.Name));
        Assert.Equal(["a", "b", "kept"], SceneObject.FindAll<HookRecorder>(includeInactive: true).Select(r => r.SceneObject.Name));
    }

    [Fact]
    public void A_written_scene_loads_back_with_the_same_objects()
    {
        Scenes.LoadStartScene();
        var extra = new SceneObject("extra");
        extra.Transform.SetParent(SceneObject.Find("a")!.Transform);
        // Copy is written after the index was made and isn't listed in it, so it loads by name but
        // has build index -1.
        _content.Write("scenes/Copy", PrefabFile.WriteScene(Scenes.Active));

        var copy = Load("Copy", additive: true);
        Assert.Equal(["a"], copy.RootObjects.Select(o => o.Name));
        Assert.Equal("extra", copy.RootObjects[0].Transform.GetChild(0).Name);
        Assert.NotNull(copy.RootObjects[0].GetComponent<HookRecorder>());
        Assert.Equal(-1, copy.BuildIndex);
    }
}
