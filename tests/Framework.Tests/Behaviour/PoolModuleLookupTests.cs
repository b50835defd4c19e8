/*
 * Checks that the state machine and object pool modules are reached through the qx facade and the
 * ModuleEntry registry, and that a registry shutdown drops them along with their contents, so the
 * next lookup builds new ones.
 */
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class PoolModuleLookupTests : FrameworkTest
{
    [Fact]
    public void The_state_machines_are_reached_through_the_facade()
    {
        Assert.IsType<FsmCommon>(qx.fsm);
        Assert.Same(qx.fsm, qx.fsm);
    }

    [Fact]
    public void The_object_pools_are_reached_through_the_registry_and_start_afresh_after_shutdown()
    {
        var fsm = qx.fsm;
        var pools = ModuleEntry.GetModuleInternal<ObjectPoolManager>();
        Assert.Same(pools, ModuleEntry.GetModule<IObjectPoolManager>());
        pools.CreateSingleSpawnObjectPool<Fixtures.PooledThing>("UI Instance Pool");
        ModuleEntry.Shutdown();
        // The lookup creates a new manager, which knows nothing of the pool made before the
        // shutdown.
        Assert.False(ModuleEntry.GetModuleInternal<ObjectPoolManager>().HasObjectPool<Fixtures.PooledThing>("UI Instance Pool"));
        Assert.NotSame(fsm, qx.fsm);
    }
}
