namespace Engine.Tests.Hosting;

public sealed class FirstUsesTests
{
    // The window host makes them on two workers while its own thread opens the window, after the engine's reset.
    [Fact]
    public async Task Made_on_another_thread_they_leave_the_engine_as_its_reset_left_it()
    {
        using var host = new HeadlessHost();
        var world = Engine.Physics.Physics.World;
        using var log = Log.Capture();

        await Task.WhenAll(Task.Run(FirstUses.MakeIndependent), Task.Run(FirstUses.MakePhysics));

        Assert.Same(world, Engine.Physics.Physics.World);
        Assert.Empty(world.Bodies);
        Assert.Equal(0, world.StepCount);
        Assert.Empty(log.Lines);
        Assert.Empty(Scenes.Active.Roots);
    }
}
