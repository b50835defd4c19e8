/*
 * Drives the debug module's floating badge and its main window through a simulated host and checks
 * what a user would see. Each test gets its own DebugPanelWorld, whose constructor has already run
 * the frames that place the badge, so a test starts with a badge and no main panel. Input goes in
 * as pointer events or direct calls such as onTogglePanel and OnPageTabClick. Layout, drag
 * handling and the counters advance with frames, so a test steps the framework between an action
 * and a check that depends on them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

/// <summary>
/// xUnit creates a new instance of this class for each test case and disposes it afterwards, so
/// screen size, chosen tab and log counts set by one test do not reach the next.
/// </summary>
public sealed class DebugPanelTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_badge_is_built_when_the_canvas_is_placed_and_no_main_panel_exists()
    {
        var mini = _w.debug.miniPanel!;
        Assert.Equal("MiniPanel", mini.SceneObject.Name);
        Assert.Same(_w.debug.mainCanGo!.Transform, mini.Parent);
        Assert.True(mini.SceneObject.ActiveSelf);
        Assert.Null(_w.debug.mainPanel);
        Assert.NotNull(mini.SceneObject.GetComponent<DragableUI>());
    }

    // The frame a window is resized in still holds the old layout; clamping that against the new screen threw the badge off its edge.
    [Theory]
    [InlineData(400, 711)]
    [InlineData(1440, 2560)]
    public void After_a_resize_the_badge_stays_at_the_right_edge_of_the_screen(int width, int height)
    {
        var badge = (RectTransform)_w.Mini.Transform;
        // Pins the starting point: the badge touches the right edge before the resize, so the
        // later check shows that it followed the edge.
        Assert.Equal(Screen.Width, badge.ScreenRect().XMax, 0.5f);

        _w.fw.Host.SetScreen(width, height, 96f);
        _w.fw.Step(3);

        var rect = badge.ScreenRect();
        Assert.True(Math.Abs(rect.XMax - width) < 0.5f && rect.YMin >= 0f && rect.YMax <= height, $"the badge is at {rect} on a {width}x{height} screen");
    }

    [Fact]
    public void Toggling_twice_returns_to_the_badge_and_reuses_one_main_panel()
    {
        _w.debug.onTogglePanel();
        var main = _w.debug.mainPanel!;
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.False(_w.debug.miniPanel!.SceneObject.ActiveSelf);
        _w.debug.onTogglePanel();
        Assert.False(main.SceneObject.ActiveSelf);
        Assert.True(_w.debug.miniPanel.SceneObject.ActiveSelf);
        // The third toggle is the one that could build a second panel. The search below includes
        // inactive objects, so a hidden duplicate would be counted as well.
        _w.debug.onTogglePanel();
        Assert.Same(main, _w.debug.mainPanel);
        Assert.Single(_w.debug.mainCanGo!.GetComponentsInChildren<DebugPanelMainPanel>(true));
    }

    [Fact]
    public void A_tap_on_the_badge_opens_the_panel_and_its_close_button_closes_it()
    {
        _w.fw.Host.Click(DebugPanelWorld.Centre(_w.debug.miniPanel!));
        Assert.True(_w.debug.mainPanel!.SceneObject.ActiveSelf);
        // The panel was built by the click just made. A frame has to pass before the close button
        // has a laid-out rectangle whose centre can be clicked.
        _w.fw.Step();
        var close = (RectTransform)_w.debug.mainPanel.Find("Layout/Layout_Top/CloseBtn/btn_close")!;
        _w.fw.Host.Click(DebugPanelWorld.Centre(close));
        Assert.False(_w.debug.mainPanel.SceneObject.ActiveSelf);
        Assert.True(_w.debug.miniPanel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Releasing_the_finger_after_a_drag_does_not_open_the_panel_and_the_badge_stays_on_screen()
    {
        var start = DebugPanelWorld.Centre(_w.debug.miniPanel!);
        _w.fw.Host.PointerDown(start);
        _w.fw.Step();
        // Ten moves of 100 pixels push the pointer 1000 pixels to the right of a badge that
        // already sits at the right edge, so the badge has to come back to that edge after the
        // release.
        for (int i = 1; i <= 10; i++)
        {
            _w.fw.Host.PointerMove(start + new Vector2(i * 100f, 0f));
            _w.fw.Step();
        }
        _w.fw.Host.PointerUp(start + new Vector2(1000f, 0f));
        _w.fw.Step(2);
        // The main panel is created on first opening, so null here proves that the release was not
        // taken as a tap.
        Assert.Null(_w.debug.mainPanel);
        Assert.False(_w.Mini.dragableUI.bOnDrag);
        var screen = _w.debug.miniPanel!.ScreenRect();
        Assert.Equal(Screen.Width, screen.XMax, 1f);
    }

    [Fact]
    public void Turning_the_screen_pulls_the_badge_back_inside_the_new_edges()
    {
        // Going wide first puts the right edge at 2400. In the following portrait screen that
        // position lies far outside the width of 1080, so a badge that kept its old place would
        // fail the range check.
        _w.fw.Host.SetScreen(2400, 1080, 420);
        _w.fw.Step(3);
        _w.fw.Host.SetScreen(1080, 2400, 420);
        _w.fw.Step(3);
        var screen = _w.debug.miniPanel!.ScreenRect();
        Assert.InRange(screen.XMax, 0f, Screen.Width + 0.5f);
        Assert.InRange(screen.YMax, 0f, Screen.Height + 0.5f);
        // The drag component remembers the width it last adjusted to. It must hold the new one, or
        // the next turn would be compared with an outdated size.
        Assert.Equal(Screen.Width, _w.Mini.dragableUI.iLastScreenWidth);
    }

    [Fact]
    public void Dragging_the_dark_strip_moves_the_whole_window()
    {
        _w.Open();
        var panel = _w.debug.mainPanel!;
        var strip = (RectTransform)panel.Find("Layout/DragRect")!;
        var before = panel.Position;
        var start = DebugPanelWorld.Centre(strip);
        _w.fw.Host.PointerDown(start);
        _w.fw.Step();
        // Five moves of 20 pixels lower the pointer by 100. The window must follow by 60 to 100.5,
        // which leaves up to 40 for the drag threshold, and must not shift sideways.
        for (int i = 1; i <= 5; i++)
        {
            _w.fw.Host.PointerMove(start + new Vector2(0f, -i * 20f));
            _w.fw.Step();
        }
        _w.fw.Host.PointerUp(start + new Vector2(0f, -100f));
        _w.fw.Step();
        // The grab is taken where the drag begins, past the press point by the drag threshold.
        Assert.InRange(before.Y - panel.Position.Y, 60f, 100.5f);
        Assert.Equal(before.X, panel.Position.X, 1f);
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pages_appear_as_tabs_by_order_and_the_first_is_shown()
    {
        var main = _w.Open();
        var tabs = main.Transform.Find("Layout/Layout_Top/Scroll View/Viewport/Content")!;
        // Probe has order 7 and comes last. A new page in the framework changes this list and also
        // the child index used by the settings tab test.
        Assert.Equal(["SDK", "Console", "Settings", "Probe"], DebugPanelWorld.TabCaptions(tabs));
        Assert.Equal(["SDK", "Console", "Settings", "Probe"], main.lPages.Select(p => p.sName));
        Assert.DoesNotContain(main.lPages, p => p is DebugSubPageBase);
        Assert.True(main.lPages[0].SceneObject.ActiveSelf);
        Assert.All(main.lPages.Skip(1), p => Assert.False(p.SceneObject.ActiveSelf));
        // Pages build their layout when first shown, so those behind the first tab must still be
        // unbuilt.
        Assert.All(main.lPages.Skip(1), p => Assert.False(p.bLayoutInitialized));
    }

    [Fact]
    public void The_SDK_page_shows_its_fixed_sub_pages_with_Info_first()
    {
        var sdk = _w.Page<DebugPageSDK>();
        Assert.Equal("Page_SDK", sdk.SceneObject.Name);
        Assert.Equal(["详情", "调试", "预留", "Test"], DebugPanelWorld.TabCaptions(sdk.Transform.Find("LayoutTop")!));
        Assert.IsType<DebugPageInfo>(sdk.lSubPages[0]);
        Assert.True(sdk.lSubPages[0].SceneObject.ActiveSelf);
        // The stray sub-page has order -1 and would come to the front if sub-pages were collected
        // by base type, as pages are.
        Assert.DoesNotContain(sdk.lSubPages, p => p is DebugPageStray);
        sdk.OnSubPageTabClick(sdk.lSubPages[3]);
        Assert.True(sdk.lSubPages[3].SceneObject.ActiveSelf);
        Assert.False(sdk.lSubPages[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tab_click_shows_its_page_and_reopening_shows_the_last_chosen()
    {
        var main = _w.Open();
        // Child 2 is the Settings tab in the order SDK, Console, Settings, Probe.
        var settingsTab = (RectTransform)main.Transform.Find("Layout/Layout_Top/Scroll View/Viewport/Content")!.GetChild(2);
        _w.fw.Host.Click(DebugPanelWorld.Centre(settingsTab));
        var settings = _w.Page<DebugPageSettings>();
        Assert.True(settings.SceneObject.ActiveSelf);
        Assert.Equal("Page_Settings", settings.SceneObject.Name);
        // The first toggle closes the window and the second reopens it. The chosen page must
        // survive both.
        _w.debug.onTogglePanel();
        _w.debug.onTogglePanel();
        Assert.True(settings.SceneObject.ActiveSelf);
        Assert.False(main.lPages[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_width_slider_shrinks_the_panel_and_reset_restores_it()
    {
        var main = _w.Open();
        var settings = _w.Page<DebugPageSettings>();
        main.OnPageTabClick(settings);
        _w.fw.Step();
        var panel = _w.debug.mainPanel!;
        float width = panel.Rect.Width;
        // The slider's middle gives three quarters of the width, not half: a panel 1000 wide
        // becomes 750.
        settings.slider_w!.Value = 0.5f;
        _w.fw.Step();
        Assert.Equal(width * 0.75f, panel.Rect.Width, 0.5f);
        // Moves the second slider too, so the reset has both dimensions to undo.
        settings.slider_h!.Value = 0f;
        settings.ResetLayout();
        _w.fw.Step();
        Assert.Equal(20f, panel.OffsetMin.X);
        Assert.Equal(new Vector2(-20, -20), panel.OffsetMax);
        Assert.Equal(settings.fMainPanelOriginOffsetX, panel.SizeDelta.X);
        Assert.Equal(width, panel.Rect.Width, 0.5f);
        Assert.Equal(Vector2.Zero, _w.debug.miniPanel!.AnchoredPosition);
    }

    [Fact]
    public void Sixty_frames_in_a_second_show_sixty_on_the_badge()
    {
        // Forty frames of 1/60 second make about 0.67 seconds, so the badge has to refresh its
        // number within that time.
        _w.fw.Host.FrameDelta = 1f / 60f;
        _w.fw.Step(40);
        Assert.Equal("60.0", _w.Mini.textFPS!.Content);
    }

    [Fact]
    public void Frame_rates_the_badge_has_not_shown_before_cost_no_text()
    {
        // Runs each rate for as many frames as its value, which is one simulated second per rate.
        // Starting at 31 gives 31, 34 up to 88, and starting at 32 gives 32, 35 up to 89, so the
        // two passes share no rate.
        void Show(int fromFps)
        {
            for (int fps = fromFps; fps <= 89; fps += 3)
            {
                _w.fw.Host.FrameDelta = 1f / fps;
                _w.fw.Step(fps);
            }
        }
        // Every digit has been drawn once; the rates counted next are new values of those digits.
        Show(31);
        // The first pass has filled whatever is created on first use. The measurement covers the
        // whole frame step on this thread, so an allocation anywhere in the step fails the test,
        // not just one in the badge.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Show(32);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("89.0", _w.Mini.textFPS!.Content);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_badge_counts_follow_the_module_once_a_second()
    {
        Log.Error("e1");
        Log.Warning("w1");
        _w.fw.Step(70);
        // Assert.Equal takes no message, so the check is written as Assert.True with the collected
        // log attached. An unexpected count can then be traced to the line that caused it.
        Assert.True("1" == _w.Mini.textErr!.Content, _w.fw.Logs.Lines.Aggregate("", (a, l) => a + "\n" + l.Level + ": " + l.Message));
        Assert.True("1" == _w.Mini.textWarn!.Content, _w.fw.Logs.Lines.Aggregate("", (a, l) => a + "\n" + l.Level + ": " + l.Message));
        Assert.Equal("0", _w.Mini.textExcept!.Content);
    }

    [Fact]
    public void The_settings_page_shows_the_framework_version_and_the_captions()
    {
        var settings = _w.Page<DebugPageSettings>();
        // Selecting the tab makes the page build its layout; before that there would be no texts
        // to collect.
        _w.Open().OnPageTabClick(settings);
        var texts = settings.SceneObject.GetComponentsInChildren<Text>(true).Select(t => t.Content).ToList();
        Assert.Contains("<b>SDK Version:</b>" + qx.package.GetSdkVer(), texts);
        // The caption holds a no-break space, so a search with an ordinary space would not match.
        Assert.Contains("Reset\u00A0Layout", texts);
        Assert.Contains("Width:", texts);
        Assert.Contains("Height:", texts);
    }
}
