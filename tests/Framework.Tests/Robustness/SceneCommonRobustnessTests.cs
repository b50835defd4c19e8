/*
 * Drives scene loading and unloading through qx.scene in a started content world and checks what a
 * refused request leaves behind. Requests finish over later frames, so each test issues one and
 * then steps the world until the outcome shows as an event or a log line. Each test gets its own
 * world, started in the constructor and disposed afterwards.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

public sealed class SceneCommonRobustnessTests : IDisposable
{
    readonly ContentWorld world = new("A");

    public SceneCommonRobustnessTests() => world.Start();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scene_that_cannot_be_read_reports_failure_and_may_be_asked_for_again()
    {
        string? sFailure = null;
        qx.scene.LoadSceneFailure += e => sFailure = e.ErrorMessage;
        string sActive = Scenes.Active.Name;

        qx.scene.LoadScene("nope");
        world.StepUntil(() => sFailure != null, "the failure event");

        Assert.StartsWith("Load scene failure, scene asset name 'nope', status 'AssetError', error message '", sFailure);
        Assert.Equal(sActive, Scenes.Active.Name);
        // The test passes only if this second request does not throw, so a failed load must not
        // block its name.
        qx.scene.LoadScene("nope");
    }

    [Fact]
    public void A_failed_unload_without_a_listener_is_raised_and_keeps_the_scene_loaded()
    {
        qx.scene.LoadScene("A");
        world.StepUntil(() => Scenes.Active.Name == "A" && Scenes.LoadedCount == 1, "A alone");
        var common = ModuleEntry.GetModuleInternal<SceneCommon>();

        // The engine refuses to unload its last scene.
        qx.scene.UnloadScene("A");
        world.StepUntil(() => world.Logged(LogLevel.Exception, "Unload scene failure, scene asset name 'A'."), "the raised failure");

        Assert.True(common.SceneIsLoaded("A"));
        Assert.False(common.SceneIsUnloading("A"));
    }
}
