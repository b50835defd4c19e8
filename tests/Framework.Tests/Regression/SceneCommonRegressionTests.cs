/*
 * Drives scene loads and unloads through qx.scene in a world holding the scenes A and X, then
 * checks which scene is active and what was logged. Each request takes effect over later frames,
 * so a test steps the world until the engine's Scenes shows the result before it goes on. The
 * constructor starts the world, and Dispose ends it after each test.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

public sealed class SceneCommonRegressionTests : IDisposable
{
    readonly ContentWorld world = new("A", "X");

    public SceneCommonRegressionTests() => world.Start();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_start_scene_is_not_activated_once_it_has_been_unloaded()
    {
        string sStart = Scenes.Active.Name;
        qx.scene.LoadScene("A");
        world.StepUntil(() => Scenes.GetByName(sStart) == null && Scenes.Active.Name == "A", "start scene replaced by A");
        Scenes.LoadAsync("X", additive: true);
        world.StepUntil(() => Scenes.GetByName("X") != null, "X loaded beside A");
        int iChanges = 0;
        // Counting begins once A is active and X is loaded, so only changes caused by the unload
        // are seen.
        qx.events.On(SceneActiveChangedEventArgs.EventId, _ => iChanges++);

        qx.scene.UnloadScene("A");
        world.StepUntil(() => Scenes.GetByName("A") == null, "A unloaded");
        // Extra frames let a late activation or log line appear before the absence checks.
        world.Step(3);

        Assert.Equal("X", Scenes.Active.Name);
        Assert.Equal(0, iChanges);
        Assert.False(world.Logged(LogLevel.Exception, ""), "nothing was raised");
        Assert.False(world.Logged(LogLevel.Error, "Active scene"));
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unload_refused_for_the_last_scene_leaves_it_to_be_unloaded_later(bool bFailureListener)
    {
        int iRefused = 0;
        // The outcome must be the same with and without a listener; only the refusal count
        // differs.
        if (bFailureListener) qx.scene.UnloadSceneFailure += _ => iRefused++;
        qx.scene.LoadScene("A");
        world.StepUntil(() => Scenes.Active.Name == "A" && Scenes.LoadedCount == 1, "A alone");
        qx.scene.UnloadScene("A");
        world.Step(2);
        Assert.Equal(bFailureListener ? 1 : 0, iRefused);

        qx.scene.LoadScene("X");
        world.StepUntil(() => Scenes.Active.Name == "X" && Scenes.GetByName("A") == null, "A replaced by X");
        world.Step(3);

        // The module's own record is checked as well as the engine's, because the reload below
        // depends on A being forgotten.
        Assert.False(ModuleEntry.GetModuleInternal<SceneCommon>().SceneIsLoaded("A"));
        Assert.False(world.Logged(LogLevel.Exception, "Can not find asset of scene"));
        qx.scene.LoadScene("A");
        world.StepUntil(() => Scenes.Active.Name == "A" && Scenes.GetByName("X") == null, "X replaced by A again");
    }
}
