/*
 * Tests the window manager from table row to pooled instance. Showing a name returns a serial at
 * once, while the instance is loaded over later frames; closing runs the logic's hooks and hands
 * the instance to a pool unless it is to be destroyed. Probe windows record the hooks they
 * receive, so the tests can compare exact call orders. The manager and its message, storage and
 * resolution services are reached through global state, so rows and templates have to be
 * registered before the world is started.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Window;

public sealed class WindowManagerTests : IDisposable
{
    /// <summary>
    /// Table rows name their logic class as text, so this has to match the full type name of the
    /// probe.
    /// </summary>
    const string Probe = "Framework.Tests.Support.ProbeWindow";
    readonly WindowWorld _w = new();

    /// <summary>
    /// Registers the common rows but does not start the world, which lets a test add its own rows
    /// and templates first. The row Many uses the same template as WinA but allows several open
    /// instances.
    /// </summary>
    public WindowManagerTests()
    {
        _w.Template("prefab/test/WinA").Template("prefab/test/WinB").Template("prefab/test/WinC")
          .Row("WinA", "prefab/test/WinA", Probe)
          .Row("WinB", "prefab/test/WinB", Probe)
          .Row("WinC", "prefab/test/WinC", Probe)
          .Row("Many", "prefab/test/WinA", Probe, more: 1);
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Two_shows_in_one_frame_make_one_window_with_the_first_user_data()
    {
        _w.Start();
        int first = qx.window.ShowWindow("WinA", "first", false);
        // The first request is still loading, so the second one joins it: it gets the same serial,
        // and its user data is dropped.
        int second = qx.window.ShowWindow("WinA", "second", false);
        Assert.Equal(first, second);
        var logic = _w.Logic<ProbeWindow>(first);
        _w.Step();
        Assert.Equal(1, logic.Count("OnInit"));
        Assert.Equal("first", logic.Data);
        Assert.Equal(1, _w.window.GetShowWindowCount());
    }

    [Fact]
    public void Showing_an_open_window_opens_it_again_with_the_new_data_and_no_second_report()
    {
        _w.Start();
        int iOpenReports = 0;
        qx.message.On("C_Window_Open", _ => iOpenReports++);
        int serial = qx.window.ShowWindow("WinA", "first", false);
        var logic = _w.Logic<ProbeWindow>(serial);
        Assert.Equal(1, iOpenReports);

        // An open window is reopened inside the call, without a step. OnOpen runs again with the
        // new data, but OnInit and the open message belong to the first opening alone.
        Assert.Equal(serial, qx.window.ShowWindow("WinA", "second", false));
        Assert.Equal(2, logic.Count("OnOpen"));
        Assert.Equal(1, logic.Count("OnInit"));
        Assert.Equal("second", logic.Data);
        Assert.Equal(1, iOpenReports);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_closed_while_loading_never_opens(bool bBySerial)
    {
        _w.Start();
        int iCloses = 0;
        // Counts completed closes, which must stay at 0: a window that never opened has nothing to
        // report as closed.
        qx.window.CloseUIFormComplete += _ => iCloses++;
        int serial = qx.window.ShowWindow("WinA", null, false);
        Assert.True(_w.window.IsLoadingWindow(serial));
        if (bBySerial) qx.window.HideWindow(serial);
        else qx.window.HideWindow("WinA");
        Assert.False(_w.window.IsLoadingWindow(serial));
        // Ten frames give the pending load time to finish, so a window that wrongly opened after
        // its cancellation would be seen.
        _w.Step(10);
        Assert.Null(qx.window.GetWindowForm(serial));
        Assert.Null(qx.window.GetWindowForm("prefab/test/WinA"));
        Assert.Equal(0, iCloses);
        Assert.Empty(SceneObject.FindAll<ProbeWindow>(true));
    }

    [Fact]
    public void A_pooled_window_opens_at_once_with_duration_0_and_no_second_OnInit()
    {
        _w.Start();
        var durations = new List<float>();
        qx.window.OpenUIFormSuccess += e => durations.Add(e.Duration);
        int first = qx.window.ShowWindow("WinA", null, false);
        var logic = _w.Logic<ProbeWindow>(first);
        qx.window.HideWindow(first);
        Assert.False(logic.SceneObject.ActiveSelf);
        // Hiding only deactivates the instance; recycling into the pool happens on the following
        // frame, so the step is needed before the reuse.
        _w.Step();

        int again = qx.window.ShowWindow("WinA", "back", false);
        // No step is made after the show, so finding the form here proves that a pooled instance
        // skips loading. It keeps the same logic object and is not initialised a second time.
        Assert.NotNull(qx.window.GetWindowForm(again));
        Assert.Same(logic, qx.window.GetWindowForm(again)!.Logic);
        Assert.Equal(0f, durations[^1]);
        Assert.Equal(1, logic.Count("OnInit"));
        Assert.Equal(2, logic.Count("OnShow"));
        Assert.Equal(1, logic.Count("OnRecycle"));
    }

    [Fact]
    public void Looking_an_open_window_up_by_its_path_name_allocates_nothing()
    {
        _w.Start();
        int serial = qx.window.ShowWindow("WinA", null, false);
        _w.Logic<ProbeWindow>(serial);
        // This first lookup does any one-time work, so that the measured one below shows the
        // steady cost.
        Assert.NotNull(qx.window.GetWindowForm("WinA"));

        long before = GC.GetAllocatedBytesForCurrentThread();
        var form = qx.window.GetWindowForm("WinA");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(serial, form!.SerialId);
    }

    [Fact]
    public void Serials_start_at_1_and_are_never_reused()
    {
        _w.Start();
        int a = qx.window.ShowWindow("WinA", null, false);
        _w.OpenForm(a);
        qx.window.HideWindow(a);
        _w.Step();
        // The instance of WinA comes back from the pool, yet the opening receives a new serial. A
        // serial therefore names one opening and not an instance.
        int b = qx.window.ShowWindow("WinA", null, false);
        int c = qx.window.ShowWindow("Many", null, false);
        int d = qx.window.ShowWindow("Many", null, false);
        Assert.Equal([1, 2, 3, 4], new[] { a, b, c, d });
        // Two shows of Many give two separate forms, unlike the joined requests for WinA.
        Assert.NotSame(_w.OpenForm(c), _w.OpenForm(d));
    }

    [Fact]
    public void The_built_in_rows_come_with_the_table_and_a_missing_table_has_none()
    {
        _w.Start();
        // These two rows are not registered by this class; they come with the table itself.
        Assert.Equal(9999, qx.window.GetWindowConfig("TipHint")!.order);
        Assert.Equal("prefab/module/common/DialogNotify", qx.window.GetWindowConfig("DialogNotify")!.path);

        // Clearing the global state removes the table, so the manager built next warns on
        // construction and then rejects even a built-in name.
        qx.ResetState();
        var window = new WindowCommon();
        Assert.True(_w.Logged(LogLevel.Warning, "没有找到window表, 请添加window表 "));
        var ex = Assert.Throws<FrameworkException>(() => window.ShowWindow("TipHint", "x", false));
        Assert.Equal("QX.WindowCommonShowWindow sWinName:TipHint No Tableinfo", ex.Message);
    }

    [Fact]
    public void An_empty_name_fails_and_is_logged()
    {
        _w.Start();
        var ex = Assert.Throws<FrameworkException>(() => qx.window.ShowWindow("", null, false));
        Assert.Equal("QX.window.ShowWindow param sWinName is null", ex.Message);
        Assert.True(_w.Logged(LogLevel.Error, "QX.window.ShowWindow param sWinName is null"));
        // An unknown serial throws too, so callers have to check that a window is still there
        // before closing it by serial.
        Assert.Equal("Can not find Window form '77'.", Assert.Throws<FrameworkException>(() => qx.window.HideWindow(77)).Message);
    }

    [Fact]
    public void A_pausing_window_pauses_and_covers_the_older_ones_until_it_closes()
    {
        _w.Start();
        var a = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinA", null, false));
        // OnUpdate is left out because its count depends on how many frames the load took.
        Assert.Equal(["OnInit", "OnOpen", "OnShow", "OnResume", "OnReveal"], a.lCalls.Where(c => c != "OnUpdate"));
        int bSerial = qx.window.ShowWindow("WinB", null, true);
        var b = _w.Logic<ProbeWindow>(bSerial);
        var c = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinC", null, false));

        // B was shown as pausing, so A below it is paused and deactivated. C does not pause, so B
        // is covered by it but stays active.
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.True(b.SceneObject.ActiveSelf);
        Assert.Equal(1, a.Count("OnPause"));
        Assert.Equal(1, b.Count("OnCover"));
        Assert.Equal(0, b.Count("OnPause"));

        qx.window.HideWindow(bSerial);
        Assert.True(a.SceneObject.ActiveSelf);
        // Closing B resumes A, but no second OnReveal follows because C still lies on top. On the
        // way down, OnCover comes before OnPause.
        Assert.Equal(["OnInit", "OnOpen", "OnShow", "OnResume", "OnReveal", "OnCover", "OnPause", "OnResume"], a.lCalls.Where(x => x != "OnUpdate"));
        Assert.Equal(0, c.Count("OnCover"));
    }

    [Fact]
    public void A_window_ignoring_pause_and_cover_gets_depths_only_and_the_window_below_stays_on_top()
    {
        _w.Row("Ignoring", "prefab/test/WinC", "Framework.Tests.Support.IgnoringProbeWindow");
        _w.Start();
        var a = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinA", null, false));
        // The window is shown as pausing, but its class opts out, so A keeps running uncovered. It
        // also receives no OnResume or OnReveal itself, although it still takes the higher depth
        // in the group.
        var tip = _w.Logic<ProbeWindow>(qx.window.ShowWindow("Ignoring", null, true));
        Assert.Equal(0, a.Count("OnCover") + a.Count("OnPause"));
        Assert.DoesNotContain("OnResume", tip.lCalls);
        Assert.DoesNotContain("OnReveal", tip.lCalls);
        Assert.Equal(2, tip.Form!.DepthInGroup);
        Assert.Equal(1, a.Form!.DepthInGroup);
    }

    /// <summary>
    /// The depth is (type + 1) * 10000 + canvas order + row order; type 1 with 5 and 10 gives
    /// 20015. The last row shows that the sum is not capped: 10000 + 3 + 9998 = 20001 passes the
    /// base of the next group.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10000)]
    [InlineData(1, 5, 10, 20015)]
    [InlineData(2, 0, 100, 30100)]
    [InlineData(0, 3, 9998, 20001)]
    public void A_window_sorts_at_group_depth_times_10000_plus_its_canvas_and_row_orders(int type, int canvasOrder, int order, int expected)
    {
        _w.Template("prefab/test/Sorted", root =>
        {
            var nested = new SceneObject("Nested", typeof(Engine.UI.RectTransform));
            nested.Transform.SetParent(root.Transform, false);
            var canvas = nested.AddComponent<Engine.UI.Canvas>();
            canvas.OverrideSorting = true;
            // The nested canvas starts 7 above the root canvas and must keep that distance after
            // the window has been moved to its final depth.
            canvas.SortingOrder = canvasOrder + 7;
        }, canvasOrder).Row("Sorted", "prefab/test/Sorted", Probe, type, order: order);
        _w.Start();
        var logic = _w.Logic<ProbeWindow>(qx.window.ShowWindow("Sorted", null, false));
        Assert.Equal(expected, logic.Depth);
        var nestedCanvas = logic.Transform.Find("Nested")!.SceneObject.GetComponent<Engine.UI.Canvas>()!;
        Assert.Equal(expected + 7, nestedCanvas.SortingOrder);
    }

    [Fact]
    public void Group_canvases_sort_at_depth_times_10000()
    {
        _w.Start();
        Assert.Equal(20000, _w.window.PersistCanvas!.cachedCanvas!.SortingOrder);
        Assert.Equal(30000, _w.window.TopPersistCanvas!.cachedCanvas!.SortingOrder);
        Assert.Equal("UICanvas", qx.window.SceneGroupCanvas.SceneObject.Name);
        // The scene group has depth 1, the persistent group 2 and the top group 3, which leaves
        // 10000 sorting steps between neighbouring groups.
        Assert.Equal(10000, qx.window.SceneGroupCanvas.cachedCanvas!.SortingOrder);
    }

    [Fact]
    public void A_window_hiding_itself_in_its_update_closes_at_once_and_the_others_still_update()
    {
        _w.Start();
        var a = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinA", null, false));
        var b = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinB", null, false));
        // B closes itself while the manager is going through its windows, so that loop has to
        // survive a change to its own list.
        b.funcHideOnUpdate = _ => true;
        int aUpdates = a.Count("OnUpdate");
        _w.Step();
        Assert.Null(qx.window.GetWindowForm("prefab/test/WinB"));
        Assert.Equal(aUpdates + 1, a.Count("OnUpdate"));
        Assert.Equal(1, b.Count("OnClose"));
        // OnClose runs within the same update, whereas recycling waits for the next one, so the
        // logic is not returned to the pool while its own update is still running.
        Assert.Equal(0, b.Count("OnRecycle"));
        _w.Step();
        Assert.Equal(1, b.Count("OnRecycle"));
    }

    [Fact]
    public void A_destroying_close_releases_the_instance_at_once()
    {
        _w.Start();
        int serial = qx.window.ShowWindow("WinA", null, false);
        var logic = _w.Logic<ProbeWindow>(serial);
        int iCloseReports = 0;
        qx.message.On("C_Window_Close", e => { iCloseReports++; Assert.True(e.TwoData<bool>()); });
        // The last argument asks for destruction. OnRecycle then runs inside the call instead of
        // on the next frame, and the close message carries the flag as its second value.
        qx.window.HideWindow("WinA", null, true);
        Assert.Equal(1, logic.Count("OnRecycle"));
        Assert.Equal(1, iCloseReports);
        // The hooks have already run, but the object itself is checked only after a frame has
        // passed.
        _w.Step();
        Assert.False(EngineObject.IsAlive(logic));
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_its_operation_and_the_window_still_opens()
    {
        _w.Row("Throwing", "prefab/test/WinC", "Framework.Tests.Support.ThrowingProbeWindow");
        _w.Start();
        int serial = qx.window.ShowWindow("Throwing", null, false);
        var logic = _w.Logic<ProbeWindow>(serial);
        // The message holds the serial, the asset path and the name of the hook, which is enough
        // to trace the failing window. The exception does not stop the opening: the window is
        // visible and counted.
        Assert.True(_w.Logged(LogLevel.Error, $"Window form'[{serial}]prefab/test/WinC' OnOpen with exception 'System.InvalidOperationException: probe broke"));
        Assert.True(logic.Visible);
        Assert.Equal(1, qx.window.GetShowWindowCount());
    }

    [Fact]
    public void Data_of_another_opening_reads_as_the_default_and_a_closed_window_ignores_a_pause()
    {
        _w.Start();
        int serial = qx.window.ShowWindow("WinA", null, false);
        var logic = _w.Logic<ProbeWindow>(serial);
        // The window was opened with null data, so reading it as a value type yields that type's
        // default and does not throw.
        Assert.False(logic.UseData<bool>());
        Assert.Equal(0.0, logic.UseData<double>());
        qx.window.HideWindow(serial);
        // The hook is called directly on a closed window. It must warn and leave the object
        // inactive, since the instance may already be waiting for reuse.
        logic.OnPause();
        Assert.True(_w.Logged(LogLevel.Warning, "Window form 'WinA(Clone)' is not available."));
        Assert.False(logic.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Lookups_find_shown_windows_by_id_and_close_others_keeps_the_named_ones()
    {
        _w.Start();
        int a = qx.window.ShowWindow("WinA", null, false);
        int b = qx.window.ShowWindow("WinB", null, false);
        int c = qx.window.ShowWindow("WinC", null, false);
        // Waits until each of the three is open, because lookups and closes act differently on a
        // window that is still loading.
        _w.OpenForm(a); _w.OpenForm(b); _w.OpenForm(c);
        Assert.Same(qx.window.GetWindowForm(b), qx.window.GetShowWindow("WinB"));
        Assert.Same(qx.window.GetWindowForm(b), qx.window.GetWindowForm("WinB"));
        Assert.Equal("Window form asset name is invalid.", Assert.Throws<FrameworkException>(() => qx.window.GetShowWindow("")).Message);

        qx.window.CloseOtherWindowFroms("WinB");
        // The others are gone without a step, and the window named in the call is the one that
        // remains.
        Assert.Null(qx.window.GetWindowForm(a));
        Assert.Null(qx.window.GetWindowForm(c));
        Assert.NotNull(qx.window.GetWindowForm(b));
        Assert.Equal(1, qx.window.GetShowWindowCount());
    }

    [Fact]
    public void A_resolution_change_puts_the_design_size_back_on_the_group_scalers()
    {
        _w.Start();
        var scaler = _w.window.PersistCanvas!.canvasScaler!;
        // Puts in an absurd value first, so that finding the design size later proves it was
        // written again.
        scaler.ReferenceResolution = new System.Numerics.Vector2(1, 1);
        qx.ui.TAdapter.ResolutionChange();
        // The scalers are read one frame after the change was announced.
        _w.Step();
        Assert.Equal(new System.Numerics.Vector2(750, 1624), scaler.ReferenceResolution);
    }

    [Fact]
    public void Opening_and_closing_are_reported_to_analytics_with_the_window_id()
    {
        _w.Start();
        int serial = qx.window.ShowWindow("WinA", null, false);
        _w.OpenForm(serial);
        qx.window.HideWindow(serial);
        // The counts are kept in local storage as event name, then window id, then number.
        var map = qx.localStorage.GetObject<Dictionary<string, Dictionary<string, int>>>("simulationMap", "{}", false)!;
        Assert.Equal(1, map["C_Window_Open"]["WinA"]);
        Assert.Equal(1, map["C_Window_DedupOpen"]["WinA"]);
        Assert.Equal(1, map["C_Window_Close"]["WinA"]);
    }

    [Fact]
    public void With_a_repeated_order_newer_windows_sort_20_per_position_higher()
    {
        _w.Start();
        // This switch is static and affects other managers too, so the finally block has to turn
        // it off even if an assertion fails.
        WindowCommon.orderRepeat = true;
        try
        {
            var a = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinA", null, false));
            var b = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinB", null, false));
            // In this mode the position in the group sets the depth in steps of 20: B is second
            // and gets 10040, A is first and gets 10020.
            Assert.Equal(10000 + 2 * 20, b.Depth);
            Assert.Equal(10000 + 1 * 20, a.Depth);
        }
        finally { WindowCommon.orderRepeat = false; }
    }
}
