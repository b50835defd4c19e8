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
        qx.events.On(SceneActiveChangedEventArgs.EventId, _ => iChanges++);

        qx.scene.UnloadScene("A");
        world.StepUntil(() => Scenes.GetByName("A") == null, "A unloaded");
        world.Step(3);

        Assert.Equal("X", Scenes.Active.Name);
        Assert.Equal(0, iChanges);
        Assert.False(world.Logged(LogLevel.Exception, ""), "nothing was raised");
        Assert.False(world.Logged(LogLevel.Error, "Active scene"));
    }
}
