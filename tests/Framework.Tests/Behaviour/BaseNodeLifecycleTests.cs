/*
 * Pins the order in which a BaseNode's paired hooks run, and what becomes of a node created before
 * start-up is complete. HookProbe records hook names in the static list lOrder, which the
 * constructor empties because it outlives a test instance. The host is not started there, since
 * each test chooses whether its node appears after Start, during qx.Init or before either.
 */
using Engine;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class BaseNodeLifecycleTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public BaseNodeLifecycleTests() => HookProbe.lOrder.Clear();

    public void Dispose() => _fw.Dispose();

    static readonly string[] s_lWakeOrder = ["qx_Awake", "QXAwake", "qx_OnEnable", "QXOnEnable", "qx_Start", "QXStart"];

    [Fact]
    public void After_start_up_the_hooks_run_in_pairs_framework_first()
    {
        _fw.Start();
        var go = Tree.Node("node");
        go.AddComponent<HookProbe>();
        _fw.Step();
        Assert.Equal(s_lWakeOrder, HookProbe.lOrder);

        HookProbe.lOrder.Clear();
        // Deactivating first yields the disable pair, so the destruction that follows adds only
        // the destroy pair and does not repeat it.
        go.SetActive(false);
        EngineObject.DestroyImmediate(go);
        Assert.Equal(["qx_OnDisable", "QXOnDisable", "qx_OnDestroy", "QXOnDestroy"], HookProbe.lOrder);
    }

    [Fact]
    public void A_node_woken_during_start_up_sleeps_until_sdkInitComplete_then_wakes_before_it_enables()
    {
        // Init returns before start-up is complete, which opens the waiting period this test
        // needs.
        qx.Init(() => { });
        Assert.False(qx.bInitComplete);
        var go = Tree.Node("node");
        Tree.Node("child", go);
        var probe = go.AddComponent<HookProbe>();

        Assert.False(go.ActiveSelf);
        Assert.Empty(HookProbe.lOrder);
        // The sleeping node holds one listener on the event; the count of 0 at the end shows that
        // waking removes it.
        Assert.Equal(1, qx.events.Count("sdkInitComplete"));
        Assert.Null(probe.Find("child", false));

        Assert.True(_fw.Host.StepUntil(() => HookProbe.lOrder.Count == s_lWakeOrder.Length, maxFrames: 60));
        Assert.True(go.ActiveSelf);
        Assert.True(probe.Enabled);
        Assert.Equal(s_lWakeOrder, HookProbe.lOrder);
        Assert.NotNull(probe.Find("child"));
        Assert.Equal(0, qx.events.Count("sdkInitComplete"));
    }

    [Fact]
    public void A_node_destroyed_while_waiting_stops_waiting_and_runs_no_hook()
    {
        qx.Init(() => { });
        var go = Tree.Node("node");
        go.AddComponent<HookProbe>();
        EngineObject.DestroyImmediate(go);

        Assert.Equal(0, qx.events.Count("sdkInitComplete"));
        Assert.True(_fw.Host.StepUntil(() => qx.bInitComplete, maxFrames: 60));
        // Two more frames after completion give a late wake-up the chance to show itself.
        _fw.Step(2);
        Assert.Empty(HookProbe.lOrder);
        Assert.Empty(_fw.Logs.Of(LogLevel.Exception));
    }

    [Fact]
    public void A_node_destroyed_before_the_framework_was_started_is_not_woken_by_the_start_up()
    {
        var go = Tree.Node("node");
        go.AddComponent<HookProbe>();
        EngineObject.DestroyImmediate(go);

        _fw.Start();
        _fw.Step(2);
        Assert.Empty(HookProbe.lOrder);
        Assert.Empty(_fw.Logs.Of(LogLevel.Exception));
        Assert.Equal(0, qx.events.Count("sdkInitComplete"));
    }

    [Fact]
    public void Disable_and_destroy_hooks_do_not_run_after_the_exit_request()
    {
        _fw.Start();
        var go = Tree.Node("node");
        go.AddComponent<HookProbe>();
        // Drops the wake-up hooks already recorded, so the final check concerns destruction alone.
        HookProbe.lOrder.Clear();
        // Clearing the flag by hand plays the part of the exit request; the hooks look at it when
        // the node is destroyed.
        qx.bInitComplete = false;
        EngineObject.DestroyImmediate(go);
        Assert.Empty(HookProbe.lOrder);
    }
}
