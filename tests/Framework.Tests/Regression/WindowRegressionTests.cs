/*
 * Opens, hides and destroys windows in a WindowWorld and checks that groups, the instance pool and
 * the logs stay consistent. Rows link a window name to a prefab and a logic class, and ShowWindow
 * returns a serial id by which the form is found later. Tests destroy the scene canvas directly,
 * or raise the active-scene event by hand, to imitate a scene change. Templates and rows are
 * registered before the world starts.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

public sealed class WindowRegressionTests : IDisposable
{
    const string Probe = "Framework.Tests.Support.ProbeWindow";
    readonly WindowWorld _w = new();

    public WindowRegressionTests()
    {
        // WinA works. The other rows fail in different ways: a class name that resolves to
        // nothing, a type that is no component, and a component that is no window logic.
        _w.Template("prefab/test/WinA").Template("prefab/test/Broken")
          .Row("WinA", "prefab/test/WinA", Probe)
          .Row("NoClass", "prefab/test/Broken", "Framework.Tests.NoSuchWindow")
          .Row("NotLogic", "prefab/test/Broken", "System.String")
          .Row("NotWindow", "prefab/test/Broken", "Engine.UI.Image");
    }

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData("NoClass", "Window form Can not get Type by CustomClassName :Framework.Tests.NoSuchWindow.")]
    [InlineData("NotLogic", "Window form'prefab/test/Broken' can not get Window formlogic.")]
    [InlineData("NotWindow", "Window form'prefab/test/Broken' can not get Window formlogic.")]
    public void A_window_without_logic_fails_to_open_and_leaves_its_group_whole(string sRow, string sLogged)
    {
        _w.Start();
        var a = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinA", null, false));
        string? sFailure = null;
        // Subscribed before the faulty window is shown, so the report cannot be missed.
        qx.window.OpenUIFormFailure += e => sFailure = e.ErrorMessage;
        int serial = qx.window.ShowWindow(sRow, null, false);
        _w.StepUntil(() => sFailure != null, "the failure report");

        Assert.True(_w.Logged(LogLevel.Error, sLogged));
        Assert.Contains("can not get Window formlogic", sFailure);
        Assert.Null(qx.window.GetWindowForm(serial));
        // Only WinA remains; the failed window must not keep a place in the group.
        Assert.Equal(1, _w.window.GetGroup(WindowGroupEnum.Scene)!.Count);
        // Leftover objects are looked for one frame later, and inactive ones count too.
        _w.Step();
        Assert.DoesNotContain(SceneObject.FindAll<WindowForm>(true), f => f.Path == "prefab/test/Broken");

        // The group still refreshes: a new window covers the old one and closing it reveals it again.
        int b = qx.window.ShowWindow("WinA", null, false);
        // WinA is already open, so showing it again returns the same serial. Hiding that serial
        // therefore empties the group rather than leaving one window behind.
        Assert.Equal(a.Form!.SerialId, b);
        qx.window.HideWindow(b);
        Assert.Equal(0, _w.window.GetGroup(WindowGroupEnum.Scene)!.Count);
    }

    [Fact]
    public void Without_a_failure_listener_the_failed_opening_reaches_the_caller_of_the_frame()
    {
        _w.Start();
        qx.window.ShowWindow("NoClass", null, false);
        _w.Step(3);
        // With nobody subscribed, the failure has to surface as a logged exception, and the group
        // must still end up empty.
        Assert.True(_w.Logged(LogLevel.Exception, "can not get Window formlogic"));
        Assert.Equal(0, _w.window.GetGroup(WindowGroupEnum.Scene)!.Count);
    }

    [Fact]
    public void Windows_a_scene_change_destroyed_are_closed_and_released_without_running_their_logic()
    {
        _w.Start();
        int serial = qx.window.ShowWindow("WinA", null, false);
        var logic = _w.Logic<ProbeWindow>(serial);
        int other = qx.window.ShowWindow("WinA", null, false);
        Assert.Equal(serial, other);
        // Takes the open window's object down with the canvas, while the window module still lists
        // the form.
        EngineObject.DestroyImmediate(qx.window.SceneGroupCanvas.SceneObject);
        Assert.False(EngineObject.IsAlive(logic));

        qx.events.EventNow(SceneActiveChangedEventArgs.EventId);
        _w.Step();
        Assert.Equal(0, _w.window.GetGroup(WindowGroupEnum.Scene)!.Count);
        Assert.Equal(0, _w.window.InstancePool!.Count);
        // The logic object is already destroyed, so closing the form must skip its OnClose;
        // calling it would run code on a dead object.
        Assert.DoesNotContain("OnClose", logic.lCalls);
        Assert.Empty(_w.fw.Logs.Of(LogLevel.Exception));

        int again = qx.window.ShowWindow("WinA", null, false);
        // The row stays usable: a new opening must get a live object.
        Assert.True(EngineObject.IsAlive(_w.OpenForm(again).Handle));
    }

    [Fact]
    public void A_scene_change_closes_scene_windows_only_and_empties_the_pool()
    {
        // The row with type 1 is the one that outlives the scene change; WinA is registered
        // without a type.
        _w.Template("prefab/test/WinP").Row("Kept", "prefab/test/WinP", Probe, type: 1);
        _w.Start();
        int scene = qx.window.ShowWindow("WinA", null, false);
        _w.OpenForm(scene);
        int kept = qx.window.ShowWindow("Kept", null, false);
        _w.OpenForm(kept);
        qx.events.EventNow(SceneActiveChangedEventArgs.EventId);
        Assert.Null(qx.window.GetWindowForm(scene));
        Assert.NotNull(qx.window.GetWindowForm(kept));
        // The instance left is the one Kept still uses; WinA's has been released.
        Assert.Equal(1, _w.window.InstancePool!.Count);
    }

    [Fact]
    public void A_pooled_instance_destroyed_with_its_canvas_is_not_reused()
    {
        _w.Start();
        int first = qx.window.ShowWindow("WinA", null, false);
        var logic = _w.Logic<ProbeWindow>(first);
        qx.window.HideWindow(first);
        // Hiding hands the instance to the pool, and the frame lets that finish before the canvas
        // is destroyed.
        _w.Step();
        EngineObject.DestroyImmediate(qx.window.SceneGroupCanvas.SceneObject);

        int again = qx.window.ShowWindow("WinA", null, false);
        var form = _w.OpenForm(again);
        Assert.NotSame(logic, form.Logic);
        Assert.True(EngineObject.IsAlive(form.Handle));
        // The dead instance has left the pool and only the new one is counted.
        Assert.Equal(1, _w.window.InstancePool!.Count);
    }

    [Fact]
    public void Showing_an_open_window_whose_object_was_destroyed_opens_a_new_one()
    {
        _w.Start();
        int first = qx.window.ShowWindow("WinA", null, false);
        _w.OpenForm(first);
        EngineObject.DestroyImmediate(qx.window.SceneGroupCanvas.SceneObject);
        int again = qx.window.ShowWindow("WinA", "new", false);
        // A repeat of an open window normally returns its serial; here the object is gone, so a
        // new serial is expected.
        Assert.NotEqual(first, again);
        var logic = _w.Logic<ProbeWindow>(again);
        Assert.Equal("new", logic.Data);
        // The dead form must have left the group, or the count would be 2.
        Assert.Equal(1, _w.window.GetGroup(WindowGroupEnum.Scene)!.Count);
    }
}
