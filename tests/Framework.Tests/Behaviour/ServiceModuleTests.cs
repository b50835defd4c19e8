using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ServiceModuleTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public ServiceModuleTests() => _fw.Start();

    public void Dispose() => _fw.Dispose();

    [Theory]
    [InlineData("gold", null, true)]
    [InlineData("diamond", "", true)]
    [InlineData("gold", "gold", true)]
    [InlineData("gold", "diamond", false)]
    [InlineData("sword", null, false)]
    [InlineData("missing", "gold", false)]
    public void IsMoneyByItemId_reads_the_item_type(string sItemId, string? sType, bool expected)
    {
        InsModule.dItemTypes["sword"] = "weapon";
        try { Assert.Equal(expected, qx.module.ins.IsMoneyByItemId(sItemId, sType)); }
        finally { InsModule.dItemTypes.Remove("sword"); }
    }

    [Fact]
    public void Analytics_ids_get_the_application_prefix_in_the_editor()
    {
        qx.instance!.bDevLog = true;
        qx.mobClick.Event("level_start", "3");
        qx.mobClick.Event("Qx_level_start");
        qx.mobClick.Event("raw", null, false, true);
        Assert.True(_fw.Logged(LogLevel.Log, "统计事件 > sEventID:Qx_level_start value:3"));
        Assert.True(_fw.Logged(LogLevel.Warning, "qx.mobClick.Event 已经自动加插件前缀，事件id[Qx_level_start]请去掉插件"));
        Assert.True(_fw.Logged(LogLevel.Log, "统计事件 > sEventID:raw value:-"));
    }

    [Fact]
    public void A_debug_analytics_event_goes_out_once()
    {
        qx.instance!.bDevLog = true;
        _fw.Logs.Clear();
        qx.mobClick.Event("first", "x", true);
        qx.mobClick.Event("first", "x", true);
        Assert.Single(_fw.Logs.Of(LogLevel.Log), m => m.Contains("统计事件"));
    }

    [Fact]
    public void The_bridge_answers_nothing_without_a_host()
    {
        Assert.Equal("1.0.0", qx.package.GetSdkVer());
        Assert.Equal("", qx.package.Post("PackageCommon", "GetLanguage", []));
        Assert.Equal(0, qx.package.Post<int>("PackageCommon", "Any", []));
    }

    [Fact]
    public void Ad_pause_without_time_control_keeps_the_time_scale()
    {
        GameTime.TimeScale = 0.5f;
        qx.time.Pause(false);
        Assert.True(qx.time.IsPausing);
        Assert.Equal(0.5f, GameTime.TimeScale);
        qx.time.Resume(false);
        Assert.False(qx.time.IsPausing);
    }

    [Fact]
    public void Capture_timers_measure_from_the_last_mark()
    {
        qx.time.StartCaptureTimer("t");
        Assert.InRange(qx.time.CaptureTimer("t"), 0, 5000);
    }

    [Fact]
    public void The_debug_canvas_sits_under_the_top_persistent_canvas()
    {
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        var window = ModuleEntry.GetModuleInternal<WindowCommon>();
        Assert.Equal("Debug", debug.debugCanvas!.Name);
        Assert.Same(window.TopPersistCanvas!.Transform, debug.debugCanvas.Transform.Parent);
        Assert.Equal("SimulationCanvas", window.TopPersistCanvas.SceneObject.Name);
        Assert.True(debug.debugCanvas.ActiveSelf);
    }

    [Fact]
    public void The_debug_module_keeps_the_last_hundred_lines()
    {
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        int before = debug.GetCount(LogLevel.Warning);
        for (int i = 0; i < 150; i++) debug.OnLogMessageReceived("w" + i, "", LogLevel.Warning);
        Assert.Equal(100, debug.lLines.Count);
        Assert.Equal("w149", debug.lLines.Last().sMessage);
        Assert.Equal(before + 150, debug.GetCount(LogLevel.Warning));
    }
}
