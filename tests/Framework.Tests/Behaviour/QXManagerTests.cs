/*
 * Checks the framework's life cycle: start-up through qx.Init, pausing for ads, log forwarding,
 * and exit. FrameworkHost stands for the engine and its Step moves time on by frames, which lets
 * tests state the frame in which something must happen. The framework's state is static, so at
 * most one host is in use at a time, and a test needing other settings disposes the default one
 * first. Start-up finishes only when the modules report ready, while exit signals at once and
 * clears the modules later.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class QXManagerTests : IDisposable
{
    /// <summary>
    /// Not started here, because some tests need to act or look before Init has run.
    /// </summary>
    readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void Init_creates_the_persistent_manager_object()
    {
        _fw.Start();
        var manager = qx.instance!;
        Assert.Equal("C_QXManager", manager.SceneObject.Name);
        Assert.Null(manager.Transform.Parent);
        Assert.Same(Scenes.Persistent, manager.SceneObject.Scene);
        Assert.NotNull(manager.SceneObject.GetComponent<Loom>());
    }

    [Fact]
    public void Start_up_completes_one_frame_after_Init_when_every_module_is_ready()
    {
        // Closes the default host before another takes over the static state. The test's own
        // Dispose closes it again at the end, so FrameworkHost.Dispose has to bear being called
        // twice.
        _fw.Dispose();
        using var fw = new FrameworkHost(loadFrames: 0);
        bool bDone = false;
        qx.Init(() => bDone = true);
        // The config tables load through the loading module's first update.
        Assert.False(bDone);
        fw.Step();
        Assert.True(bDone);
        Assert.True(qx.bInitComplete);
        Assert.True(fw.Logged(LogLevel.Log, "[qx.info] qx Init Complete"));
    }

    /// <summary>
    /// Reports ready once the frame counter reaches a set number. The number is static because the
    /// module system creates the instance itself, and the test must set it beforehand.
    /// </summary>
    sealed class ReadyAtFrame : ModuleAbstract
    {
        public static int iReadyFrame;
        /// <summary>
        /// Asking also records the answer in bInitEnd, so the two cannot disagree after a call.
        /// </summary>
        public override bool IsInitEnd(bool bLog) => bInitEnd = GameTime.FrameCount >= iReadyFrame;
    }

    [Fact]
    public void A_module_slow_for_three_frames_delays_completion_by_three_frames()
    {
        _fw.Dispose();
        using var fw = new FrameworkHost(loadFrames: 0);
        int start = GameTime.FrameCount;
        ReadyAtFrame.iReadyFrame = start + 3;
        ModuleEntry.GetModuleInternal<ReadyAtFrame>();
        int completedAt = -1;
        qx.Init(() => completedAt = GameTime.FrameCount);
        Assert.True(fw.Host.StepUntil(() => qx.bInitComplete, 60));
        // The first stage waits for the slow module; the tables of the second take one frame more.
        Assert.Equal(start + 3 + 1, completedAt);
    }

    [Fact]
    public void SdkInitComplete_arrives_one_event_update_after_the_callback()
    {
        bool bCallback = false, bSeenInCallback = false;
        int iHandled = 0, iFrameOfCallback = -1, iFrameHandled = -1;
        // Registered before Start so that the event cannot be missed. It is queued, not raised
        // directly: the handler count is still 0 when Start returns and becomes 1 in the next
        // frame.
        qx.events.On("sdkInitComplete", _ => { iHandled++; iFrameHandled = GameTime.FrameCount; });
        _fw.Start(() =>
        {
            bCallback = true;
            iFrameOfCallback = GameTime.FrameCount;
            bSeenInCallback = iHandled > 0;
        });
        Assert.True(bCallback);
        Assert.False(bSeenInCallback);
        Assert.Equal(0, iHandled);
        _fw.Step();
        Assert.Equal(1, iHandled);
        Assert.Equal(iFrameOfCallback + 1, iFrameHandled);
    }

    [Fact]
    public void A_second_Init_warns_and_calls_back_at_once()
    {
        _fw.Start();
        var manager = qx.instance;
        bool bCalled = false;
        qx.Init(() => bCalled = true);
        // No Step comes before this, so the callback of a repeated Init must have run inside the
        // call, with the first manager kept.
        Assert.True(bCalled);
        Assert.Same(manager, qx.instance);
        Assert.True(_fw.Logged(LogLevel.Warning, "[qx.warn] qx.Init Multiple calls"));
    }

    [Fact]
    public void Modules_stand_in_priority_order_after_start_up()
    {
        _fw.Start();
        var names = ModuleEntry.Modules.Select(m => m.GetType().Name).ToList();
        // The first seven positions are fixed exactly; for the modules after them only presence is
        // checked.
        Assert.Equal(["PackageCommon", "GameLog", "EventCommon", "ObjectPoolManager", "LoadCommon", "SceneCommon", "LocalStorageCommon"], names.Take(7));
        Assert.Contains("DebugModule", names);
        Assert.Contains("WindowCommon", names);
        Assert.Contains("AdsCommon", names);
    }

    [Fact]
    public void Start_up_writes_its_lines()
    {
        _fw.Start();
        Assert.True(_fw.Logged(LogLevel.Log, "qx.init bEditor:True"));
        Assert.True(_fw.Logged(LogLevel.Log, " , qx-sdk version = \"1.0.0\""));
        Assert.True(_fw.Logged(LogLevel.Log, "31.46.205  test-1"));
    }

    /// <summary>
    /// The platform name is matched exactly. Other casing or a trailing space, as in "topon" and
    /// "Topon ", falls to the Max keys just as "Google" does.
    /// </summary>
    [Theory]
    [InlineData("Topon", "Topon_APPID")]
    [InlineData("topon", "Max_INT")]
    [InlineData("Topon ", "Max_INT")]
    [InlineData("Google", "Max_INT")]
    public void The_ad_keys_posted_follow_the_platform_name(string sPlatform, string sField)
        => Assert.Contains("\"" + sField + "\"", QXManager.AdKeyInfoJson(sPlatform));

    [Fact]
    public void The_ad_key_post_is_never_logged_in_clear()
    {
        _fw.Start();
        qx.instance!.bDevLog = true;
        qx.package.Post("AdsCommon", "InitADKeyInfo", ["{\"GA_SecretKey\":\"s3cr3t\"}"]);
        qx.package.Post("PackageCommon", "UploadToGA", ["id", "label"]);
        Assert.DoesNotContain(_fw.Logs.Lines, l => l.Message.Contains("s3cr3t"));
        // The call itself must still be logged, so hiding the keys by dropping the whole line
        // would fail. The second post shows that ordinary requests are logged too.
        Assert.Contains(_fw.Logs.Lines, l => l.Message.Contains("InitADKeyInfo"));
        Assert.Contains(_fw.Logs.Lines, l => l.Message.Contains("UploadToGA"));
    }

    sealed class Counter : ModuleAbstract
    {
        public int iUpdates;
        /// <summary>
        /// Ready from the beginning, so it never holds up a wait for module initialisation.
        /// </summary>
        public Counter() => bInitEnd = true;
        public override void Update(float e, float r) => iUpdates++;
    }

    [Fact]
    public void Ad_pause_true_true_false_resumes_at_time_scale_one()
    {
        _fw.Start();
        var counter = ModuleEntry.GetModuleInternal<Counter>();
        _fw.Step();
        Assert.Equal(1, counter.iUpdates);

        qx.message.EventNow("Ads_Play_State_Change", true);
        // The pause is a state and not a counter: two true messages are undone by one false. The
        // repeat must also not remember the current time scale of 0 as the one to return to.
        qx.message.EventNow("Ads_Play_State_Change", true);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(qx.time.IsPausing);
        _fw.Step(2);
        Assert.Equal(1, counter.iUpdates);

        qx.message.EventNow("Ads_Play_State_Change", false);
        Assert.Equal(1f, GameTime.TimeScale);
        _fw.Step();
        Assert.Equal(2, counter.iUpdates);
        Assert.True(_fw.Logged(LogLevel.Log, "[qx.info] QXManager onAdsPlayStateChange bShow:True"));
    }

    [Fact]
    public void Exit_fires_Game_Exit_at_once_and_clears_on_the_next_frame()
    {
        _fw.Start();
        int iExits = 0;
        qx.events.On("Game_Exit", _ => iExits++);
        var manager = qx.instance!;
        qx.package.ExitGame();
        Assert.Equal(1, iExits);
        Assert.False(qx.bInitComplete);
        Assert.False(manager.bInitialized);
        Assert.True(qx.bExiting);
        // The modules outlive the ExitGame call by one frame, so Game_Exit handlers can still use
        // them.
        Assert.NotEqual(0, ModuleEntry.iModuleCount);

        _fw.Step();
        Assert.Equal(0, ModuleEntry.iModuleCount);
        Assert.True(_fw.Logged(LogLevel.Log, "[qx.info] ClearAll"));
        Assert.Null(qx.instance);
        Assert.True(_fw.Logged(LogLevel.Warning, "SDK -- 还未初始化"));

        _fw.Start();
        Assert.NotSame(manager, qx.instance);
        Assert.True(qx.instance!.bInitialized);
    }

    [Fact]
    public void Quit_asks_the_bridge_to_exit()
    {
        _fw.Start();
        _fw.Host.Quit();
        Assert.True(_fw.Logged(LogLevel.Log, "[qx.info] QX.package.ExitGame"));
        Assert.True(_fw.Logged(LogLevel.Log, "[qx.info] ClearAll"));
        // No Step is needed here: unlike a plain ExitGame, quitting the host has cleared the
        // modules by the time it returns.
        Assert.Equal(0, ModuleEntry.iModuleCount);
    }

    [Fact]
    public void Log_lines_reach_the_debug_module_only_while_initialised()
    {
        Log.Info("before-init");
        _fw.Start();
        Log.Info("while-running");
        _fw.Step();
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        Assert.Contains(debug.lLogNodes, l => l.LogMessage == "while-running");
        Assert.DoesNotContain(debug.lLogNodes, l => l.LogMessage == "before-init");

        qx.package.ExitGame();
        Log.Info("after-exit");
        // The module object is kept from before the exit, so its list can be read both before and
        // after the frame that clears the modules.
        Assert.DoesNotContain(debug.lLogNodes, l => l.LogMessage == "after-exit");
        _fw.Step();
        Assert.DoesNotContain(debug.lLogNodes, l => l.LogMessage == "after-exit");
    }

    [Fact]
    public void An_assertion_line_counts_as_an_error()
    {
        _fw.Start();
        Log.Assert("broken");
        _fw.Step();
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        Assert.Contains(debug.lLogNodes, l => l.LogMessage == "broken" && l.LogType == LogLevel.Error);
    }

    [Fact]
    public void The_editor_flag_comes_from_the_version_text()
    {
        _fw.Start();
        Assert.True(qx.bEditor);
        // The two flags are separate: qx.bEditor follows the version text, here the default one,
        // while TFunc.IsEditor stays false.
        Assert.False(TFunc.IsEditor);
        Assert.Equal("Google", qx.package.GetPlatformName());
        Assert.True(qx.package.IsDebugMode());
    }

    [Fact]
    public void A_device_build_asks_the_host_which_answers_nothing()
    {
        _fw.Dispose();
        // No SimulatedHost is created, so nothing answers. The platform falls back to "Google" as
        // in the editor, but debug mode is now false.
        using var fw = new FrameworkHost(version: "1.2.0");
        fw.Start();
        Assert.False(qx.bEditor);
        Assert.Equal("Google", qx.package.GetPlatformName());
        Assert.False(qx.package.IsDebugMode());
    }

    [Fact]
    public void Editor_flag_before_completion_warns_and_answers_true()
    {
        // Start has not been called, so the flag is not settled yet; the getter answers true and
        // logs a warning instead of throwing.
        Assert.True(qx.bEditor);
        Assert.True(_fw.Logged(LogLevel.Warning, "QX 初始化未完成 bEditor = true"));
    }
}
