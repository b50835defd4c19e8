/*
 * Checks the information tab of the SDK debug page: its rows, its switches for sound, vibration
 * and development mode, and the buttons that open other debug pages on top. The tab's contents are
 * cleared when it is left and built again when it is shown, so Reshow is how a test sees whether a
 * switch's state was really stored. The opened pages sit directly on the debug canvas, beside the
 * main panel. The last test closes the whole debug entry and follows what that turns off and what
 * goes on working.
 */
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugInfoTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    DebugPageSDK Sdk => _w.Page<DebugPageSDK>();

    /// <summary>
    /// Clicks the tab only if it isn't already showing, then steps a frame so the contents are
    /// ready. Nodes found before a Reshow belong to the old contents and must be looked up again.
    /// </summary>
    DebugPageInfo Info()
    {
        var sdk = Sdk;
        var info = (DebugPageInfo)sdk.lSubPages[0];
        if (!info.SceneObject.ActiveInHierarchy) sdk.OnSubPageTabClick(info);
        _w.fw.Step();
        return info;
    }

    /// <summary>Leaves the Info tab for another and comes back; the cleared contents are gone by the next frame.</summary>
    DebugPageInfo Reshow()
    {
        Sdk.OnSubPageTabClick(Sdk.lSubPages[2]);
        _w.fw.Step();
        return Info();
    }

    /// <summary>
    /// Includes inactive texts, so a row counts even when it isn't visible.
    /// </summary>
    static List<string> Texts(Component page) => page.SceneObject.GetComponentsInChildren<Text>(true).Select(t => t.Content).ToList();

    [Fact]
    public void The_page_shows_its_ten_rows_once_and_the_identity_and_versions()
    {
        var info = Info();
        Assert.Equal("SubPage_AD", info.SceneObject.Name);
        // Ten is the full number of rows. A larger number after reopening would mean that old
        // contents were left behind.
        Assert.Equal(10, info.Transform.ChildCount);
        var texts = Texts(info);
        Assert.Contains("插件名:" + qx.package.GetCurrentName(), texts);
        Assert.Contains("引擎版本:" + typeof(GameLoop).Assembly.GetName().Version, texts);
        Assert.Contains("组件SDK版本:" + qx.package.GetSdkVer(), texts);
        Assert.Contains("设置", texts);
        Assert.Contains("当前语言:" + qx.language.GetCustomLanguage(), texts);
        foreach (string sCaption in new[] { "切换", "查看本地", "查看统计", "查看表格", "查看节点", "关闭debug入口" })
            Assert.NotNull(DebugPress.ButtonOf(info.Transform, sCaption));
    }

    [Fact]
    public void Leaving_and_reopening_rebuilds_one_fresh_copy()
    {
        // Kept from the first showing, to prove that the old row is destroyed and not merely
        // hidden or reused.
        var before = Info().Transform.GetChild(0);
        var info = Reshow();
        Assert.Equal(10, info.Transform.ChildCount);
        Assert.NotSame(before, info.Transform.GetChild(0));
        Assert.True(before.IsDestroyed);
    }

    [Fact]
    public void Switching_sound_off_here_shows_off_on_reopening_and_on_again_round_trips()
    {
        var info = Info();
        var sound = DebugPress.ToggleOf(info.Transform, "声音开关:");
        Assert.True(sound.IsOn);
        Assert.Equal("已开", DebugPress.Caption(sound));
        // A real click at the centre of the toggle, so the input path is tested as well; the other
        // switches are set directly.
        _w.fw.Host.Click(DebugPanelWorld.Centre((RectTransform)sound.Transform));
        // One switch governs both sound and music, so both must report off.
        Assert.False(qx.audio.IsSoundAndMusicOpen());
        Assert.False(qx.audio.IsMusicOpen());

        // The page is rebuilt from the stored state, so the toggle being off here shows that the
        // click reached the audio settings and not just the control.
        info = Reshow();
        sound = DebugPress.ToggleOf(info.Transform, "声音开关:");
        Assert.False(sound.IsOn);
        Assert.Equal("已关", DebugPress.Caption(sound));
        sound.IsOn = true;
        Assert.True(qx.audio.IsMusicOpen() && qx.audio.IsSoundOpen());
        Assert.True(DebugPress.ToggleOf(Reshow().Transform, "声音开关:").IsOn);
    }

    [Fact]
    public void The_vibration_and_development_switches_set_their_states()
    {
        var info = Info();
        DebugPress.ToggleOf(info.Transform, "震动开关:").IsOn = false;
        Assert.False(qx.package.IsVibrate());
        var dev = DebugPress.ToggleOf(info.Transform, "开发模式:");
        Assert.Equal(qx.instance!.bDevLog, dev.IsOn);
        // Flipped from whatever it was, so the test does not depend on the starting mode.
        dev.IsOn = !dev.IsOn;
        Assert.Equal(dev.IsOn, qx.instance.bDevLog);
        info = Reshow();
        Assert.False(DebugPress.ToggleOf(info.Transform, "震动开关:").IsOn);
        Assert.Equal(qx.instance.bDevLog, DebugPress.ToggleOf(info.Transform, "开发模式:").IsOn);
    }

    /// <summary>
    /// Pairs each button's caption with the page type it must open.
    /// </summary>
    public static TheoryData<string, Type> Overlays => new()
    {
        { "查看本地", typeof(DebugPageLocalStorage) },
        { "查看统计", typeof(DebugPageMobClick) },
        { "查看表格", typeof(DebugPageTable) },
        { "查看节点", typeof(DebugPageNodeTreeView) },
        { "切换", typeof(DebugPageLanguage) },
    };

    /// <summary>
    /// Looks only at direct children of the canvas, where opened pages are placed, and leaves out
    /// children without the wanted component.
    /// </summary>
    DebugComp_Base[] OverlaysOf(Type type)
    {
        var canvas = _w.debug.mainCanGo!.Transform;
        return Enumerable.Range(0, canvas.ChildCount).Select(i => (DebugComp_Base?)canvas.GetChild(i).SceneObject.GetComponent(type))
            .Where(c => c != null).ToArray()!;
    }

    [Theory]
    [MemberData(nameof(Overlays))]
    public void Each_button_opens_one_freshly_built_overlay_above_the_panel(string sCaption, Type type)
    {
        var info = Info();
        _w.Tap(info.Transform, sCaption);
        var first = Assert.Single(OverlaysOf(type));
        // The last sibling is drawn on top, so the new page covers the panel.
        Assert.Equal(_w.debug.mainCanGo!.Transform.ChildCount - 1, first.Transform.SiblingIndex);
        Assert.Equal(first.GetNode().sName, first.SceneObject.Name);

        // The overlay now covers the button, as it does for the tester.
        DebugPress.ButtonOf(info.Transform, sCaption).OnClick.Invoke();
        // Pressing again replaces the page instead of adding another: straight after the press
        // only the new one is found on the canvas. The old one is checked as destroyed after a
        // frame.
        var second = Assert.Single(OverlaysOf(type));
        Assert.NotSame(first, second);
        _w.fw.Step();
        Assert.True(first.IsDestroyed);
        Assert.Single(OverlaysOf(type));
    }

    [Fact]
    public void Overlays_stay_open_when_the_main_panel_closes()
    {
        var info = Info();
        info.OnBtnShowTablePage();
        // Closes only the main panel. The table page hangs on the canvas and not in the panel, so
        // it stays visible.
        _w.debug.onTogglePanel();
        _w.fw.Step();
        Assert.True(info.page_table!.SceneObject.ActiveInHierarchy);
        Assert.False(_w.debug.mainPanel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_debug_entry_hides_the_canvas_and_the_banner_stops_the_simulation_and_keeps_capturing()
    {
        // Shown before the entry is closed, so that there is a visible banner for the closing to
        // hide.
        qx.ad.ShowBanner(1);
        var banner = ModuleEntry.GetModuleInternal<Simulation_Banner>().nodeRoot!;
        Assert.True(banner.SceneObject.ActiveSelf);
        var info = Info();
        info.OnBtnShowTablePage();

        DebugPress.ButtonOf(info.Transform, "关闭debug入口").OnClick.Invoke();
        Assert.False(qx.debug.ActiveWindow);
        Assert.False(_w.debug.mainCanGo!.ActiveSelf);
        // The table page goes too, because its parent canvas is now inactive. Closing just the
        // panel, as in the test above, leaves it open.
        Assert.False(info.page_table!.SceneObject.ActiveInHierarchy);
        Assert.False(banner.SceneObject.ActiveSelf);
        Assert.Equal("", SDKConfig.instance.sShowBanner);
        Assert.True(SDKConfig.instance.bNoShowSimulation);

        // With bNoShowSimulation set, a further request must not bring the banner back.
        qx.ad.ShowBanner(1);
        Assert.False(banner.SceneObject.ActiveSelf);
        // Counted before logging. Exactly one more line afterwards shows that capture continues,
        // and the canvas must stay hidden while it does.
        int iCaptured = _w.debug.lLogNodes.Count;
        Log.Warning("after the entry closed");
        _w.fw.Step(2);
        Assert.Equal(iCaptured + 1, _w.debug.lLogNodes.Count);
        Assert.Equal("after the entry closed", _w.debug.lLogNodes.Last().LogMessage);
        Assert.False(_w.debug.mainCanGo.ActiveSelf);
    }
}
