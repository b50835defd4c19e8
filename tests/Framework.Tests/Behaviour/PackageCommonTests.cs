/*
 * Checks qx.package, the bridge between the framework and the platform host, both with no host
 * present and with a SimulatedHost. Calls to the host go through Post and CheckPost, while
 * messages from it enter through PlatformCallBack as a JSON array of class name, method name and
 * arguments. The exit tests follow a sequence in two stages: an immediate part inside ExitGame,
 * then a clean-up that needs further frames from FrameworkHost.Step.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class PackageCommonTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the device exit test replaces it with a host that has another version.
    /// </summary>
    FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void Without_a_host_every_request_answers_nothing()
    {
        _fw.Start();
        Assert.Equal("1.0.0", qx.package.GetSdkVer());
        Assert.Equal("", qx.package.Post("PackageCommon", "GetLanguage", []));
        // With nobody to answer, the typed call gives the default of its type, here 0, and the
        // string call gives an empty string.
        Assert.Equal(0, qx.package.Post<int>("PackageCommon", "Any", []));
        Assert.Equal("Google", qx.package.GetPlatformName());
        Assert.True(qx.package.IsDebugMode());
        Assert.True(qx.package.CheckPost("PackageCommon", "Anything"));
        // The answer is true although the flag in SDKConfig is false, so without a host the two do
        // not mirror each other.
        Assert.True(qx.package.IsOrganicUser());
        Assert.False(SDKConfig.instance.bOrganicUser);
        Assert.Equal(Application.Version, qx.package.GetVersionName());
        Assert.Equal("", qx.package.GetVersion());
        Assert.Equal(Application.ProductName, qx.package.GetCurrentName());
    }

    [Fact]
    public void The_bridge_leads_the_module_list()
    {
        _fw.Start();
        // Modules are kept by descending priority, so 999 places the bridge ahead of those with
        // lower values.
        Assert.Equal(999, ModuleEntry.GetModuleInternal<PackageCommon>().iPriority);
    }

    [Fact]
    public void The_dev_log_names_the_check_and_the_version()
    {
        _fw.Start();
        qx.instance!.bDevLog = true;
        qx.package.CheckPost("PackageCommon", "StopVibrator");
        qx.package.GetVersion();
        Assert.True(_fw.Logged(LogLevel.Log, "qx.package.CheckPost :True  sClassName:PackageCommon  sFunName:StopVibrator"));
        Assert.True(_fw.Logged(LogLevel.Log, "ml.package.GetPluginVersion::"));
    }

    [Fact]
    public void Exit_fires_Game_Exit_at_once_and_runs_the_exit_step_on_the_next_frame()
    {
        _fw.Start();
        // Kept in a local so that the same object can still be examined after the exit has
        // destroyed it.
        var manager = qx.instance!;
        var order = new List<string>();
        // Records the module count at the moment of the event, as a suffix that is split off again
        // before the order is compared.
        qx.events.On(qx.events.EventType.Game_Exit, _ => order.Add("Game_Exit:" + ModuleEntry.iModuleCount));
        Log.MessageReceivedThreaded += OnLine;
        try
        {
            qx.package.ExitGame();
            // A repeated request must not raise the event again, which the check for a single
            // entry confirms.
            qx.package.ExitGame();
            Assert.False(manager.bInitialized);
            Assert.False(qx.bInitComplete);
            Assert.True(manager.bExiting);
            Assert.Single(order);
            // The modules still exist after the immediate stage, so Game_Exit handlers can use
            // them; the following frames clear them.
            Assert.True(ModuleEntry.iModuleCount > 0);
            _fw.Step(2);
        }
        finally { Log.MessageReceivedThreaded -= OnLine; }
        Assert.Equal(["Game_Exit", "ClearAll"], order.Select(o => o.Split(':')[0]));
        Assert.Equal(0, ModuleEntry.iModuleCount);
        Assert.False(EngineObject.IsAlive(manager));

        void OnLine(string message, string stack, LogLevel level)
        {
            if (message.Contains("ClearAll")) order.Add("ClearAll");
        }
    }

    [Fact]
    public void A_device_exit_asks_the_host_to_end_the_app_once()
    {
        _fw.Dispose();
        _fw = new FrameworkHost(version: "1.2.0");
        // In place before Start, so the framework comes up with a host to talk to.
        using var host = new SimulatedHost();
        _fw.Start();
        qx.instance!.PlatformCallBack("[\"PackageCommon\",\"ExitGame\",[]]");
        qx.instance?.PlatformCallBack("[\"PackageCommon\",\"ExitGame\",[]]");
        // The two exit messages have not reached the host yet. It is asked during the following
        // frames, and once for both.
        Assert.Equal(0, host.iExitApps);
        _fw.Step(2);
        Assert.Equal(1, host.iExitApps);
        Assert.Equal(0, ModuleEntry.iModuleCount);
    }

    [Fact]
    public void The_host_may_set_the_organic_user_state()
    {
        _fw.Start();
        qx.instance!.PlatformCallBack("[\"PackageCommon\",\"SetOrganicUserState\",[false]]");
        Assert.False(SDKConfig.instance.bOrganicUser);
    }

    [Fact]
    public void Vibration_is_on_by_default_and_remembered()
    {
        _fw.Start();
        Assert.True(qx.package.IsVibrate());
        qx.package.SetIsVibrate(false);
        Assert.False(qx.package.IsVibrate());
        // The setting is stored as the lower-case text "false" under this key, so saved values
        // depend on both.
        Assert.Equal("false", SettingsStore.Current.GetString("Qx_IsVibrate_Local"));
    }
}
