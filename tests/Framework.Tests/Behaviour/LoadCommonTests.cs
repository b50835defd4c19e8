/*
 * Runs the resource loading module in a started framework over a temporary content folder with
 * three text files. Asynchronous requests enter a task pool served by five agents, and loaded
 * assets go to an asset pool that tracks their uses; the tests read the counts of both pools to
 * tell which way a request went. Results come back through callbacks into _lDone or locals, so a
 * test must step frames, or call Update on the module, before it looks at them.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class LoadCommonTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();
    /// <summary>
    /// Filled by the callbacks of Record in order of completion, so one comparison checks both the
    /// outcomes and their order. xUnit builds a new instance for each test, so it starts out empty.
    /// </summary>
    readonly List<string> _lDone = new();

    public LoadCommonTests()
    {
        // Load paths leave out the extension: "data/a" finds data/a.txt. The files are written
        // before the framework starts, so they are in place for any load.
        _content.Write("data/a.txt", "alpha").Write("data/b.txt", "beta").Write("data/c.txt", "gamma");
        _fw.Start();
    }

    public void Dispose()
    {
        _fw.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Looked up on each use instead of held in a field, so it follows the module of the framework
    /// that is running. It gives access to the pools and to Update.
    /// </summary>
    static LoadCommon Load => ModuleEntry.GetModuleInternal<LoadCommon>();

    /// <summary>
    /// An asset is written as its text, so a load of data/a with user data "first" adds "ok data/a
    /// alpha first". Failures add the status and message but no user data.
    /// </summary>
    LoadCallbacks Record() => new(
        (name, asset, duration, userData) => _lDone.Add($"ok {name} {asset} {userData}"),
        (name, status, message, userData) => _lDone.Add($"fail {name} {status} {message}"));

    /// <summary>
    /// Gives up after 30 frames and returns false, so a callback that does not come fails the
    /// assertion instead of hanging the run.
    /// </summary>
    bool StepUntil(Func<bool> condition) => _fw.Host.StepUntil(condition, maxFrames: 30);

    [Fact]
    public void The_module_has_five_named_agents_and_the_asset_pool()
    {
        for (int i = 0; i < 5; i++) Assert.NotNull(qx.instance!.Transform.Find("ResourceLoadAgent" + i)?.SceneObject.GetComponent<ResourceAgentHelper>());
        Assert.Equal(5, Load.TaskPool.TotalAgentCount);
        Assert.Equal(100, qx.load.AssetPool_Capacity);
        Assert.Equal(120f, qx.load.AssetPool_AutoReleaseInterval);
        Assert.NotNull(ModuleEntry.GetModule<IObjectPoolManager>().GetObjectPool<ResourceObject>("Asset Pool"));
    }

    [Fact]
    public void Two_loads_of_one_path_in_a_frame_share_one_engine_load()
    {
        // Taken beforehand because the pool may already hold assets from startup; only the growth
        // is checked.
        int iPooled = Load.AssetPool.Count;
        qx.load.LoadAssetAsync<TextAsset>("data/a", Record(), "first");
        qx.load.LoadAssetAsync<TextAsset>("data/a", Record(), "second");
        _fw.Step();
        // One agent works on the first request. The second waits although other agents are free,
        // because its path is already being loaded; the pool then grows by one asset, not two.
        Assert.Equal(1, Load.TaskPool.WorkingAgentCount);
        Assert.Equal(1, Load.TaskPool.WaitingTaskCount);
        Assert.True(StepUntil(() => _lDone.Count == 2));
        Assert.Equal(["ok data/a alpha first", "ok data/a alpha second"], _lDone);
        Assert.Equal(iPooled + 1, Load.AssetPool.Count);
    }

    [Fact]
    public void Each_completed_request_holds_one_use()
    {
        TextAsset? asset = null;
        // Baseline of assets with no remaining use; the test checks changes against it.
        int iFree = Load.AssetPool.CanReleaseCount;
        for (int i = 0; i < 2; i++) qx.load.LoadAssetAsync("data/b", (_, a, _, _) => asset = (TextAsset)a);
        // Waiting for the asset alone could stop after the first request. Both task counts at zero
        // show that the second has finished too and holds its use.
        Assert.True(StepUntil(() => Load.TaskPool.WorkingAgentCount == 0 && Load.TaskPool.WaitingTaskCount == 0 && asset != null));
        qx.load.UnloadAsset(asset!);
        // Two requests hold two uses. The first unload leaves one, so the asset is not yet
        // releasable; the second leaves none and the count rises by one.
        Assert.Equal(iFree, Load.AssetPool.CanReleaseCount);
        qx.load.UnloadAsset(asset!);
        Assert.Equal(iFree + 1, Load.AssetPool.CanReleaseCount);
    }

    [Fact]
    public void A_pooled_path_completes_inside_the_agent_start_while_an_engine_load_takes_frames()
    {
        // Puts the asset in the pool, which the request below depends on.
        Assert.NotNull(qx.load.LoadAsset<TextAsset>("data/a"));
        int iFrame = GameTime.FrameCount;
        // Starts at a value no real duration has, so reading 0 afterwards proves that the callback
        // ran.
        float fDuration = -1f;
        qx.load.LoadAssetAsync("data/a", (_, _, duration, _) => fDuration = duration);
        // Updates the module without stepping the host. The frame count stays the same, so the
        // callback must have run within this call.
        Load.Update(0f, 0f);
        Assert.Equal(0f, fDuration);
        Assert.Equal(iFrame, GameTime.FrameCount);

        bool bEngineDone = false;
        qx.load.LoadAssetAsync("data/c", (_, _, _, _) => bEngineDone = true);
        Load.Update(0f, 0f);
        // data/c is not pooled yet, so the same single update only starts the engine load;
        // finishing it takes host frames.
        Assert.False(bEngineDone);
        Assert.True(StepUntil(() => bEngineDone));
        Assert.True(GameTime.FrameCount > iFrame);
    }

    [Fact]
    public void A_folder_load_finishes_inside_the_agent_start_with_the_assets_in_name_order()
    {
        object? loaded = null;
        Load.LoadAssetAllAsync<TextAsset>("data", new LoadCallbacks((_, asset, _, _) => loaded = asset), true);
        // One direct update is enough: the folder load does not wait for an engine frame.
        Load.Update(0f, 0f);
        var assets = Assert.IsType<object[]>(loaded);
        Assert.Equal(["alpha", "beta", "gamma"], assets.Select(a => ((TextAsset)a).Text));
        var again = Load.LoadAssets<TextAsset>("data");
        // The later synchronous load builds a new array, but its elements equal those of the
        // first, so a caller does not get the array handed out before.
        Assert.NotSame(assets, again);
        Assert.Equal(assets, again.Cast<object>());
    }

    [Fact]
    public void Synchronous_loads_come_from_the_pool_after_the_first()
    {
        var first = qx.load.LoadAsset<TextAsset>("data/a");
        Assert.Same(first, qx.load.LoadAsset<TextAsset>("data/a"));
        Assert.Same(first, qx.load.LoadAsset("data/a"));
        Assert.Null(qx.load.LoadAsset<TextAsset>("data/none"));
        // With a second name the path is a folder and the name picks the asset in it: "data" and
        // "b" give data/b.txt.
        Assert.Equal("beta", qx.load.LoadAsset<TextAsset>("data", "b")?.Text);
    }

    [Fact]
    public void A_pooled_asset_of_another_type_is_an_invalid_cast()
    {
        qx.load.LoadAsset<TextAsset>("data/a");
        // The pooled object is found by its path whatever type is asked for, so a wrong type ends
        // in a failed cast and not in null.
        Assert.Throws<InvalidCastException>(() => qx.load.LoadAsset<Texture>("data/a"));
    }

    [Fact]
    public void Giving_the_last_use_back_below_capacity_keeps_the_asset_cached()
    {
        var asset = qx.load.LoadAsset<TextAsset>("data/a")!;
        // One load and one unload leave no use, yet the asset survives because the pool is far
        // below its capacity of 100.
        qx.load.UnloadAsset(asset);
        Assert.False(asset.IsDestroyed);
        Assert.Same(asset, qx.load.LoadAsset<TextAsset>("data/a"));
    }

    [Fact]
    public void Above_capacity_free_releasable_assets_are_unloaded_and_configuration_objects_stay()
    {
        var config = SDKConfig.instance;
        var asset = qx.load.LoadAsset<TextAsset>("data/a")!;
        qx.load.UnloadAsset(asset);
        // Lowering the capacity releases at once; the next line sees the asset destroyed without
        // any update in between.
        qx.load.AssetPool_Capacity = 0;
        Assert.True(asset.IsDestroyed);
        Assert.Same(config, SDKConfig.instance);
        var again = qx.load.LoadAsset<TextAsset>("data/a");
        // The released asset is gone from the pool, so the load creates a new object with the same
        // text.
        Assert.NotSame(asset, again);
        Assert.Equal("alpha", again!.Text);
    }

    [Fact]
    public void An_automatic_release_at_capacity_unloads_one_free_asset_after_its_interval()
    {
        // Clears out unused assets, then allows exactly one more than what stays. The asset loaded
        // next fills the pool to its capacity without exceeding it, so only the timed release can
        // unload it.
        Load.AssetPool.ReleaseAllUnused();
        qx.load.AssetPool_Capacity = Load.AssetPool.Count + 1;
        var asset = qx.load.LoadAsset<TextAsset>("data/a")!;
        qx.load.UnloadAsset(asset);
        // The interval is 120 seconds: 119 updates of one second are not enough, and the next one
        // reaches it.
        for (int i = 0; i < 119; i++) ModuleEntry.Update(1f, 1f);
        Assert.False(asset.IsDestroyed);
        ModuleEntry.Update(1f, 1f);
        Assert.True(asset.IsDestroyed);
    }

    [Fact]
    public void UnloadAsset_of_an_asset_not_pooled_is_a_development_line()
    {
        // The line is written only for development logging, so the switch must be on first.
        qx.instance!.bDevLog = true;
        qx.load.UnloadAsset(new TextAsset("loose", "x"));
        // The text names the asset by its content "x", not by its name "loose".
        Assert.True(_fw.Logs.Contains(LogLevel.Log, "UnloadAsset Fail --- asset:x no in _dAssetPool"));
        var ex = Assert.Throws<FrameworkException>(() => qx.load.UnloadAsset(null!));
        Assert.Equal("Asset is invalid.", ex.Message);
    }

    [Fact]
    public void Fixed_error_texts_of_misuse()
    {
        // An empty path is logged and dropped without queueing a task, whereas the misuses below
        // raise an exception.
        qx.load.LoadAssetAsync("", Record());
        Assert.True(_fw.Logged(LogLevel.Error, "QX.load LoadAssetAsync path ::{null}"));
        Assert.Equal(0, Load.TaskPool.WaitingTaskCount);
        Assert.Equal("Load asset success callback is invalid.", Assert.Throws<FrameworkException>(() => new LoadCallbacks(null!)).Message);
        Assert.Equal("Load resource agent helper is invalid.", Assert.Throws<FrameworkException>(() => new LoadCommonAgent(null!, Load)).Message);
        Assert.Equal("Resource loader is invalid.", Assert.Throws<FrameworkException>(() => new LoadCommonAgent(new ResourceAgentHelperStub(), null!)).Message);
        Assert.Equal("Resource loader is invalid.", Assert.Throws<FrameworkException>(() => ResourceObject.Create("x", new object(), true, null!)).Message);
        // The agent gets a valid helper and loader here, so that the check in Start is the one
        // that raises.
        Assert.Equal("Task is invalid.", Assert.Throws<FrameworkException>(() => new LoadCommonAgent(new ResourceAgentHelperStub(), Load).Start(null!)).Message);
        Assert.Equal("Can not find asset of scene 'never'.", Assert.Throws<FrameworkException>(() => Load.UnloadScene("never", new UnloadSceneCallbacks((_, _) => { }))).Message);
        Assert.Null(qx.load.LoadAsset<TextAsset>("data", "none"));
        Assert.True(_fw.Logged(LogLevel.Error, "LoadCommon LoadAsset Fail --- T:Engine.TextAsset subName:none-- path:data"));
    }

    /// <summary>
    /// The folders and one trailing ".json" are cut: "a/b/Level.json.json" gives "Level.json". A
    /// name that is nothing but ".json" is kept whole.
    /// </summary>
    [Theory]
    [InlineData("scenes/Level.json", "Level")]
    [InlineData("Level", "Level")]
    [InlineData("a/b/Level.json.json", "Level.json")]
    [InlineData(".json", ".json")]
    public void GetSceneName_takes_the_bare_name(string sAddress, string sName)
    {
        Assert.Equal(sName, Load.GetSceneName(sAddress));
        // A bare scene name with no folder or extension is its own address.
        Assert.Equal("Level", Load.GetSceneAddress("Level"));
    }

    [Fact]
    public void GetSceneName_of_a_folder_or_nothing_is_an_error()
    {
        // Nothing follows the slash, so there is no name to return: the result is null with an
        // error, and the empty string has its own wording.
        Assert.Null(Load.GetSceneName("scenes/"));
        Assert.True(_fw.Logged(LogLevel.Error, "Scene asset name 'scenes/' is invalid."));
        Assert.Null(Load.GetSceneName(""));
        Assert.True(_fw.Logged(LogLevel.Error, "Scene asset name is invalid."));
    }

    [Fact]
    public void A_scene_loads_additively_and_unloads_through_the_module()
    {
        // Written after the framework has started, so the scene must be looked up when it is asked
        // for.
        _content.Write("scenes/Extra.json", "{\"objects\":[{\"name\":\"Thing\"}]}");
        var lCalls = new List<string>();
        // The 7 is user data, handed back unchanged to the success callback.
        Load.LoadSceneAsync("Extra", new LoadSceneCallbacks((name, _, data) => lCalls.Add("loaded " + name + " " + data)), 7);
        Assert.True(StepUntil(() => lCalls.Count == 1));
        Assert.Equal("loaded Extra 7", lCalls[0]);
        Assert.NotNull(Scenes.GetByName("Extra"));
        // Unloading needs a scene loaded through this module; an unknown name raises, as with
        // 'never' in the misuse test.
        Load.UnloadScene("Extra", new UnloadSceneCallbacks((name, _) => lCalls.Add("unloaded " + name)));
        Assert.True(StepUntil(() => lCalls.Count == 2));
        Assert.Null(Scenes.GetByName("Extra"));
    }

    [Fact]
    public void A_scene_that_is_not_there_reports_its_failure()
    {
        string? sFailure = null;
        Load.LoadSceneAsync("Nowhere", new LoadSceneCallbacks((_, _, _) => { }, (name, status, message, _) => sFailure = status + " " + message));
        Assert.True(StepUntil(() => sFailure != null));
        Assert.Equal("AssetError Can not load asset 'Nowhere' from asset bundle which is not exist.", sFailure);
        // The failure is logged as an error even though a failure callback was given.
        Assert.True(_fw.Logged(LogLevel.Error, "Can not load asset 'Nowhere' from asset bundle which is not exist."));
    }

    [Fact]
    public void An_unload_the_engine_refuses_reports_failure()
    {
        _content.Write("scenes/Only.json", "{\"objects\":[]}");
        var lCalls = new List<string>();
        Load.LoadSceneAsync("Only", new LoadSceneCallbacks((name, _, _) => lCalls.Add("loaded")));
        Assert.True(StepUntil(() => lCalls.Count == 1));
        // Removes the startup scene so that "Only" is the last one left, which the engine refuses
        // to unload. "Only" has to be loaded before this, or "Untitled" would itself be the last
        // scene.
        Scenes.UnloadAsync(Scenes.GetByName("Untitled")!);
        Assert.True(StepUntil(() => Scenes.GetByName("Untitled") == null));
        Load.UnloadScene("Only", new UnloadSceneCallbacks((name, _) => lCalls.Add("unloaded"), (name, _) => lCalls.Add("refused " + name)));
        Assert.True(StepUntil(() => lCalls.Count == 2));
        Assert.Equal("refused Only", lCalls[1]);
        Assert.Equal("Load scene success callback is invalid.", Assert.Throws<FrameworkException>(() => new LoadSceneCallbacks(null!)).Message);
        Assert.Equal("Unload scene success callback is invalid.", Assert.Throws<FrameworkException>(() => new UnloadSceneCallbacks(null!)).Message);
    }

    /// <summary>
    /// Lets an agent be constructed without an engine behind it. The empty event accessors accept
    /// handlers and discard them, so no load given to this helper reports back.
    /// </summary>
    sealed class ResourceAgentHelperStub : ILoadCommonHelper
    {
        public event QX.EventHandler<LoadUpdateEventArgs>? LoadResourceAgentHelperUpdate { add { } remove { } }
        public event QX.EventHandler<LoadCompleteEventArgs>? LoadResourceAgentHelperLoadComplete { add { } remove { } }
        public event QX.EventHandler<LoadErrorEventArgs>? LoadResourceAgentHelperError { add { } remove { } }
        public void LoadAssetAsync(string assetName, Type? assetType, object? resource) { }
        public void LoadSceneAsync(string sceneName, object? resource) { }
        public void LoadAssetAllAsync(string path, Type? assetType, object? resource) { }
        public void Reset() { }
    }
}
