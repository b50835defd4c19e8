/*
 * Checks the SDK page's reserve sub-page, whose buttons switch music, sound and vibration. The
 * first class taps buttons on screen and compares the audio and package state with the labels. The
 * second adds a simulated host and reads the requests it received. A tap changes the state at
 * once, while the labels are read after another frame.
 */
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugReserveTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Selects the sub-page by type, so its place among the tabs does not matter, and steps once so
    /// that it is laid out and its labels are filled.
    /// </summary>
    DebugPageReserve Reserve()
    {
        var sdk = _w.Page<DebugPageSDK>();
        var page = sdk.lSubPages.OfType<DebugPageReserve>().Single();
        sdk.OnSubPageTabClick(page);
        _w.fw.Step();
        return page;
    }

    [Fact]
    public void The_labels_show_the_real_states_from_the_first_frame()
    {
        // Sound is switched off before the page exists, so the label can show False only by
        // reading the real state.
        qx.audio.CloseSound();
        var page = Reserve();
        Assert.Equal("SubPage_Reserve", page.SceneObject.Name);
        Assert.Equal(6, page.Transform.ChildCount);
        Assert.Equal("True", page.text_bMusic!.Content);
        Assert.Equal("False", page.text_bSound!.Content);
    }

    [Fact]
    public void The_music_switch_turns_music_off_and_on_again()
    {
        var page = Reserve();
        _w.Tap(page.Transform, "背景开关");
        Assert.False(qx.audio.IsMusicOpen());
        Assert.True(qx.audio.IsSoundOpen());
        // The state above is checked straight after the tap; the label gets a frame to catch up.
        _w.fw.Step();
        Assert.Equal("False", page.text_bMusic!.Content);
        _w.Tap(page.Transform, "背景开关");
        Assert.True(qx.audio.IsMusicOpen());
        _w.fw.Step();
        Assert.Equal("True", page.text_bMusic.Content);
    }

    [Fact]
    public void The_sound_buttons_switch_sound_alone_or_both()
    {
        var page = Reserve();
        _w.Tap(page.Transform, "音效开关");
        Assert.False(qx.audio.IsSoundOpen());
        Assert.True(qx.audio.IsMusicOpen());
        _w.Tap(page.Transform, "音效开关");
        Assert.True(qx.audio.IsSoundOpen());
        _w.Tap(page.Transform, "关闭声音");
        Assert.False(qx.audio.IsSoundAndMusicOpen());
        _w.fw.Step();
        Assert.Equal(("False", "False"), (page.text_bMusic!.Content, page.text_bSound!.Content));
        _w.Tap(page.Transform, "打开声音");
        Assert.True(qx.audio.IsMusicOpen() && qx.audio.IsSoundOpen());
    }

    [Fact]
    public void The_vibration_switches_set_the_state()
    {
        var page = Reserve();
        _w.Tap(page.Transform, "关闭震动");
        Assert.False(qx.package.IsVibrate());
        _w.Tap(page.Transform, "打开震动");
        Assert.True(qx.package.IsVibrate());
    }
}

/// <summary>The vibration tests on a device build, where the host receives them.</summary>
public sealed class DebugReserveHostTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the framework object and the host both exist before the
    /// constructor calls Start. Dispose takes them down in reverse.
    /// </summary>
    readonly FrameworkHost _fw = new(version: "1.2.0");
    readonly SimulatedHost _host = new() { bDebugMode = true };

    public DebugReserveHostTests() => _fw.Start();

    public void Dispose()
    {
        _host.Dispose();
        _fw.Dispose();
    }

    [Fact]
    public void The_test_vibrations_reach_the_host_only_while_vibration_is_on()
    {
        // The page is built directly under the canvas without the window, and its buttons are
        // invoked instead of tapped, so no layout is needed.
        var page = DebugComp_Base.Init<DebugPageReserve>(ModuleEntry.GetModuleInternal<DebugModule>().mainCanGo!.Transform);
        DebugPress.ButtonOf(page.Transform, "一次强震").OnClick.Invoke();
        DebugPress.ButtonOf(page.Transform, "一次弱震").OnClick.Invoke();
        // Cuts the argument out of the request text: the marker is 6 characters long and the last
        // character is the closing brace, so a request ending in "arg":[150]} gives [150].
        Assert.Equal(["[150]", "[10]"], _host.Requests("PackageCommon", "PlayVibrator").Select(r => r[(r.IndexOf("\"arg\":", StringComparison.Ordinal) + 6)..^1]));
        DebugPress.ButtonOf(page.Transform, "关闭震动").OnClick.Invoke();
        Assert.Single(_host.Requests("PackageCommon", "StopVibrator"));
        DebugPress.ButtonOf(page.Transform, "一次强震").OnClick.Invoke();
        // Still the two requests from before: the press made while vibration is off adds none.
        Assert.Equal(2, _host.Requests("PackageCommon", "PlayVibrator").Count());
    }
}
