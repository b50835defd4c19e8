/*
 * Sends JSON text to the manager's two entry points, PlatformEventMessage and PlatformCallBack,
 * and checks what the running framework does with it. Effects are observed through a counting
 * module, the time scale, an event handler and the captured log. Frames advance only through Step,
 * so a test can tell what happens inside the call from what waits for the next frame.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>The host's messages against a started framework: the ad pause and the exit, as the host sends them.</summary>
public sealed class HostCallInStartedTests : IDisposable
{
    private readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    private sealed class UpdateCounter : ModuleAbstract
    {
        public int iUpdates;
        public UpdateCounter() => bInitEnd = true;
        public override void Update(float elapseSeconds, float realElapseSeconds) => iUpdates++;
    }

    [Fact]
    public void The_ad_state_message_pauses_and_resumes_module_updates()
    {
        _fw.Start();
        // Created after Start, so the count is still zero when the pause arrives and three paused
        // frames must leave it there.
        var counter = ModuleEntry.GetModuleInternal<UpdateCounter>();
        QXManager manager = qx.instance!;

        manager.PlatformEventMessage("""["Ads_Play_State_Change", true]""");
        _fw.Step(3);
        Assert.Equal(0, counter.iUpdates);
        Assert.Equal(0f, GameTime.TimeScale);

        // A second "true" during a pause must not stack: the single "false" below has to resume
        // updates and restore the scale to 1.
        manager.PlatformEventMessage("""["Ads_Play_State_Change", true]""");
        manager.PlatformEventMessage("""["Ads_Play_State_Change", false]""");
        _fw.Step();

        Assert.Equal(1, counter.iUpdates);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(_fw.Logged(LogLevel.Log, "[qx.info] QXManager onAdsPlayStateChange bShow:True"));
        Assert.True(_fw.Logged(LogLevel.Log, "[qx.info] QXManager onAdsPlayStateChange bShow:False"));
    }

    [Fact]
    public void The_host_exit_call_fires_Game_Exit_and_clears_on_the_next_frame()
    {
        _fw.Start();
        int iExits = 0;
        qx.events.On("Game_Exit", _ => iExits++);
        QXManager manager = qx.instance!;

        manager.PlatformCallBack("""["PackageCommon", "ExitGame", []]""");
        // The event fires and the flags change inside the call, before a frame runs; the modules
        // and the manager go away in the step below.
        Assert.Equal(1, iExits);
        Assert.True(qx.bExiting);
        Assert.False(qx.bInitComplete);

        _fw.Step();
        Assert.Equal(0, ModuleEntry.iModuleCount);
        Assert.Null(qx.instance);
        Assert.Empty(_fw.Logs.Of(LogLevel.Error));
    }
}
