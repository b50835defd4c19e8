/*
 * Checks that loading recovers from failures: missing paths, throwing callbacks, paths that leave
 * the content folder, and assets destroyed without the pool knowing. Each test runs a started
 * framework over a temporary folder with three small text files and asks for them without their
 * extension. Asynchronous loads are driven by stepping frames until a callback has left its mark.
 * Requests go through qx.load, while Load reaches the module itself for its task and pool counts.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

public sealed class LoadCommonRobustnessTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();

    public LoadCommonRobustnessTests()
    {
        _content.Write("data/a.txt", "alpha").Write("data/b.txt", "beta").Write("data/d.txt", "delta");
        _fw.Start();
    }

    /// <summary>
    /// The framework goes first, so it is no longer running when its content folder is removed.
    /// </summary>
    public void Dispose()
    {
        _fw.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, so it follows the module that is registered
    /// at that moment.
    /// </summary>
    static LoadCommon Load => ModuleEntry.GetModuleInternal<LoadCommon>();

    /// <summary>
    /// The limit of 30 frames turns a load that is never answered into a failed assertion and not
    /// an endless loop.
    /// </summary>
    bool StepUntil(Func<bool> condition) => _fw.Host.StepUntil(condition, maxFrames: 30);

    [Fact]
    public void A_failed_load_frees_its_name_so_the_next_load_of_the_path_starts_again()
    {
        var lFailures = new List<string>();
        var callbacks = new LoadCallbacks((_, _, _, _) => { }, (name, status, message, _) => lFailures.Add(message));
        qx.load.LoadAssetAsync("data/missing", callbacks);
        Assert.True(StepUntil(() => lFailures.Count == 1));
        // The set of loading names is static and apart from the task queue, so it is checked by
        // itself: the failed path must have left it before the same path is asked for again.
        Assert.DoesNotContain("data/missing", LoadCommonAgent.LoadingAssetNames);
        Assert.True(_fw.Logged(LogLevel.Error, "Can not load asset 'data/missing' from asset bundle which is not exist."));
        qx.load.LoadAssetAsync("data/missing", callbacks);
        Assert.True(StepUntil(() => lFailures.Count == 2));
        Assert.Equal(0, Load.TaskPool.WaitingTaskCount);
    }

    /// <summary>
    /// Both requests are made before any frame is stepped, so the second arrives while the first is
    /// still unanswered. One failure has to reach both callbacks.
    /// </summary>
    [Fact]
    public void A_waiting_load_of_a_failing_path_is_answered_too()
    {
        int iFailures = 0;
        var callbacks = new LoadCallbacks((_, _, _, _) => { }, (_, _, _, _) => iFailures++);
        qx.load.LoadAssetAsync("data/missing", callbacks);
        qx.load.LoadAssetAsync("data/missing", callbacks);
        Assert.True(StepUntil(() => iFailures == 2));
    }

    [Fact]
    public void A_throwing_failure_callback_is_logged_and_the_frame_goes_on()
    {
        bool bLater = false;
        qx.load.LoadAssetAsync("data/missing", new LoadCallbacks((_, _, _, _) => { }, (_, _, _, _) => throw new InvalidOperationException("handler broke")));
        qx.load.LoadAssetAsync("data/a", (_, _, _, _) => bLater = true);
        // The good load is queued after the one whose handler throws, so its callback shows that
        // the exception did not stop later work. The log must then hold the handler's exception
        // and also the load error that led to it.
        Assert.True(StepUntil(() => bLater));
        Assert.True(_fw.Logged(LogLevel.Exception, "handler broke"));
        Assert.True(_fw.Logged(LogLevel.Error, "Can not load asset 'data/missing' from asset bundle which is not exist."));
    }

    [Fact]
    public void A_throwing_success_callback_does_not_stall_the_agent()
    {
        int iDone = 0;
        qx.load.LoadAssetAsync("data/a", (_, _, _, _) => throw new InvalidOperationException("success broke"));
        // The exception has to be in the log before the next request, so the second load really
        // starts after the broken callback.
        Assert.True(StepUntil(() => _fw.Logged(LogLevel.Exception, "success broke")));
        qx.load.LoadAssetAsync("data/a", (_, _, _, _) => iDone++);
        Assert.True(StepUntil(() => iDone == 1));
        // Waited for separately, because a callback that has run does not by itself prove that the
        // agent has been given back.
        Assert.True(StepUntil(() => Load.TaskPool.WorkingAgentCount == 0));
    }

    /// <summary>
    /// This path has a severity of its own: the same wording that is an error for other assets must
    /// appear as a warning only. The pool count is compared with its value before the load, so
    /// objects pooled earlier do not matter.
    /// </summary>
    [Fact]
    public void A_missing_SDKConfig_is_a_warning_and_leaves_nothing_pooled()
    {
        int iPooled = Load.AssetPool.Count;
        bool bFailed = false;
        qx.load.LoadAssetAsync<SDKConfig>("config/SDKConfig", new LoadCallbacks((_, _, _, _) => { }, (_, _, _, _) => bFailed = true));
        Assert.True(StepUntil(() => bFailed));
        Assert.True(_fw.Logged(LogLevel.Warning, "Can not load asset 'config/SDKConfig' from asset bundle which is not exist."));
        Assert.False(_fw.Logged(LogLevel.Error, "config/SDKConfig"));
        Assert.Equal(iPooled, Load.AssetPool.Count);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("data/../../x")]
    [InlineData("data\\a")]
    public void A_path_out_of_the_content_folder_loads_nothing(string sPath)
    {
        // A real file is placed beside the content folder, so "../outside" has something to find.
        // Without it, a null result would only show that the file is missing. It lies outside the
        // temporary content, so the test deletes it itself, even after a failed assertion.
        string sOutside = Path.Combine(Path.GetDirectoryName(_content.Root)!, "outside.txt");
        File.WriteAllText(sOutside, "secret");
        try
        {
            Assert.Null(qx.load.LoadAsset<TextAsset>(sPath));
            string? sFailure = null;
            qx.load.LoadAssetAsync(sPath, new LoadCallbacks((_, _, _, _) => { }, (_, _, message, _) => sFailure = message));
            Assert.True(StepUntil(() => sFailure != null));
        }
        finally { File.Delete(sOutside); }
    }

    /// <summary>
    /// The order in the array is the point: a and b come before the scene object and are destroyed,
    /// while the template and d, which follows it, survive. If d stood before the template, it
    /// would be destroyed too.
    /// </summary>
    [Fact]
    public void Releasing_a_folder_array_stops_at_its_first_object_template()
    {
        var a = Content.Load<TextAsset>("data/a")!;
        var b = Content.Load<TextAsset>("data/b")!;
        var d = Content.Load<TextAsset>("data/d")!;
        var template = new SceneObject("template");
        var resource = ResourceObject.Create("folder", new object[] { a, b, template, d }, true, Load);
        resource.Release(false);
        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        Assert.False(template.IsDestroyed);
        Assert.False(d.IsDestroyed);
    }

    [Fact]
    public void Releasing_a_destroyed_asset_is_a_development_line()
    {
        // The expected line is a development message at plain Log level, so the switch is turned
        // on before the release.
        qx.instance!.bDevLog = true;
        var a = Content.Load<TextAsset>("data/a")!;
        Content.Unload(a);
        ResourceObject.Create("gone", a, true, Load).Release(false);
        Assert.True(_fw.Logs.Contains(LogLevel.Log, "Asset Target is invalid. Name :gone"));
    }

    /// <summary>
    /// The pool is not told of the unload, so it may still hold an entry for the destroyed asset.
    /// The next load has to yield a different, live object with the file's text.
    /// </summary>
    [Fact]
    public void An_asset_unloaded_behind_the_pool_loads_anew()
    {
        var first = qx.load.LoadAsset<TextAsset>("data/a")!;
        Content.Unload(first);
        var second = qx.load.LoadAsset<TextAsset>("data/a");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal("alpha", second!.Text);
    }

    [Fact]
    public void An_asset_unloaded_behind_the_pool_while_still_held_is_loaded_without_piling_up_pool_objects()
    {
        var first = qx.load.LoadAsset<TextAsset>("data/a")!;
        // Loaded twice so that two holds are open when the asset is destroyed. The count is taken
        // after that, and three further loads must not raise it; one extra object per load would
        // end at three more.
        qx.load.LoadAsset<TextAsset>("data/a");
        int iPooled = Load.AssetPool.Count;
        Content.Unload(first);
        for (int i = 0; i < 3; i++) Assert.Equal("alpha", qx.load.LoadAsset<TextAsset>("data/a")!.Text);
        Assert.Equal(iPooled, Load.AssetPool.Count);
    }

    [Fact]
    public void An_async_load_never_hands_out_an_asset_unloaded_behind_the_pool()
    {
        var first = qx.load.LoadAsset<TextAsset>("data/a")!;
        // The hold is given up before the asset is destroyed, unlike in the two tests before, so
        // this covers an unused entry with a dead target, reached through the asynchronous path.
        qx.load.UnloadAsset(first);
        Content.Unload(first);
        TextAsset? loaded = null;
        qx.load.LoadAssetAsync("data/a", (_, asset, _, _) => loaded = (TextAsset)asset);
        Assert.True(StepUntil(() => loaded != null));
        Assert.False(loaded!.IsDestroyed);
        Assert.Equal("alpha", loaded.Text);
    }

    [Fact]
    public void Shutdown_clears_the_loading_state()
    {
        qx.load.LoadAssetAsync("data/a", (_, _, _, _) => { });
        // One frame lets the load get under way before the module is shut down. The loading names
        // are static and would outlive the module, so the shutdown has to empty them, and its
        // asset pool must be gone from the pool manager too.
        _fw.Step();
        ModuleEntry.ShutdownModule<LoadCommon>();
        Assert.Empty(LoadCommonAgent.LoadingAssetNames);
        Assert.Null(ModuleEntry.GetModule<IObjectPoolManager>().GetObjectPool<ResourceObject>("Asset Pool"));
    }
}
