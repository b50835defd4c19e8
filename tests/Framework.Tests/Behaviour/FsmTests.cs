/*
 * Specifies the state machine module: creating, starting, updating, finding and destroying
 * machines, and the pooling of the data they hold. Logged states write each callback to their
 * owner's Log, so the tests can compare the exact order of calls. Time moves when a test calls
 * Update on its own module instance. A machine must be started before it has a current state, and
 * Dispose shuts the module down after each test.
 */
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class FsmTests : FrameworkTest
{
    public sealed class Hero
    {
        public readonly List<string> Log = new();
    }

    /// <summary>
    /// The callbacks write to the owner rather than the state, so one list shows the order across
    /// states. The leave entry includes isShutdown, which tells an ordinary change (False) from
    /// destruction (True).
    /// </summary>
    public abstract class Logged : FsmState<Hero>
    {
        string Id => GetType().Name;
        protected internal override void OnInit(IFsm<Hero> fsm) => fsm.Owner.Log.Add("init " + Id);
        protected internal override void OnEnter(IFsm<Hero> fsm) => fsm.Owner.Log.Add("enter " + Id);
        protected internal override void OnLeave(IFsm<Hero> fsm, bool isShutdown) => fsm.Owner.Log.Add($"leave {Id} {isShutdown}");
        protected internal override void OnDestroy(IFsm<Hero> fsm) => fsm.Owner.Log.Add("destroy " + Id);
    }

    public sealed class Idle : Logged { }

    public sealed class Walk : Logged
    {
        protected internal override void OnUpdate(IFsm<Hero> fsm, float elapseSeconds, float realElapseSeconds)
        {
            // Uses the time spent in the state, not the size of one step, so several short updates
            // add up to the change.
            if (fsm.CurrentStateTime >= 1f) ChangeState<Idle>(fsm);
        }
    }

    public sealed class Stranger : FsmState<string> { }

    readonly FsmCommon _module = new();
    readonly Hero _hero = new();

    public override void Dispose()
    {
        // The module is created by this class, so it is shut down here before the base class
        // cleans up.
        _module.Shutdown();
        base.Dispose();
    }

    [Fact]
    public void Creation_initialises_states_in_order_and_start_enters_one()
    {
        var fsm = _module.CreateFsm(_hero, new Idle(), new Walk());
        // Creating a machine initialises its states in argument order but enters none; that waits
        // for Start.
        Assert.Equal(["init Idle", "init Walk"], _hero.Log);
        Assert.False(fsm.IsRunning);
        Assert.False(fsm.IsDestroyed);

        fsm.Start<Idle>();
        Assert.True(fsm.IsRunning);
        Assert.Equal(0f, fsm.CurrentStateTime);
        Assert.IsType<Idle>(fsm.CurrentState);
        Assert.Equal(typeof(Idle).FullName, ((FsmBase)fsm).CurrentStateName);
        Assert.Equal("enter Idle", _hero.Log[^1]);
    }

    [Fact]
    public void Time_in_state_grows_by_scaled_time_and_resets_on_change()
    {
        var fsm = (Fsm<Hero>)_module.CreateFsm(_hero, new Idle(), new Walk());
        fsm.Start(typeof(Idle));
        // Three steps of 0.5 give 1.5: the first argument counts and the real time of 2 does not.
        // Halves are exact in binary, so the equality check needs no tolerance.
        for (int i = 0; i < 3; i++) _module.Update(0.5f, 2f);
        Assert.Equal(1.5f, fsm.CurrentStateTime);

        _hero.Log.Clear();
        fsm.ChangeState<Walk>();
        Assert.Equal(["leave Idle False", "enter Walk"], _hero.Log);
        Assert.Equal(0f, fsm.CurrentStateTime);
    }

    [Fact]
    public void A_state_changes_state_from_its_update()
    {
        var fsm = _module.CreateFsm("hero", _hero, new Idle(), new Walk());
        fsm.Start<Walk>();
        // The first step brings Walk to 0.6, below its limit of 1. The second makes 1.2, so Walk
        // changes to Idle, whose time starts at 0 instead of taking over the rest.
        _module.Update(0.6f, 0f);
        Assert.IsType<Walk>(fsm.CurrentState);
        _module.Update(0.6f, 0f);
        Assert.IsType<Idle>(fsm.CurrentState);
        Assert.Equal(0f, fsm.CurrentStateTime);
    }

    [Fact]
    public void Changing_to_the_current_state_leaves_and_re_enters_it()
    {
        var fsm = (Fsm<Hero>)_module.CreateFsm(_hero, new Idle());
        fsm.Start<Idle>();
        _hero.Log.Clear();
        // Changing to the same state is not a no-op: both callbacks run again.
        fsm.ChangeState(typeof(Idle));
        Assert.Equal(["leave Idle False", "enter Idle"], _hero.Log);
    }

    [Fact]
    public void Destroying_a_running_machine_leaves_for_good_and_destroys_every_state()
    {
        var fsm = _module.CreateFsm(_hero, new Idle(), new Walk());
        fsm.Start<Walk>();
        _hero.Log.Clear();
        // The running state is left with isShutdown true before the states are destroyed in
        // creation order, including Idle, which was never entered. A second call finds no machine
        // and returns false.
        Assert.True(_module.DestroyFsm<Hero>());
        Assert.Equal(["leave Walk True", "destroy Idle", "destroy Walk"], _hero.Log);
        Assert.True(fsm.IsDestroyed);
        Assert.False(fsm.IsRunning);
        Assert.False(_module.DestroyFsm<Hero>());
        Assert.Equal(0, _module.Count);
    }

    [Fact]
    public void A_machine_destroyed_earlier_in_the_walk_is_skipped()
    {
        var first = _module.CreateFsm("a", _hero, new Idle());
        var second = _module.CreateFsm("b", new Hero(), new Walk());
        first.Start<Idle>();
        second.Start<Walk>();
        // The machine is destroyed after it was started but before the module updates, so its time
        // must stay at 0 while the other one advances.
        Assert.True(_module.DestroyFsm(second));
        _module.Update(1f, 1f);
        Assert.Equal(1f, first.CurrentStateTime);
        Assert.Equal(0f, second.CurrentStateTime);
    }

    [Fact]
    public void Machines_are_found_by_owner_type_and_name()
    {
        var plain = _module.CreateFsm(_hero, new Idle());
        // One owner can have several machines as long as their names differ. The unnamed one is
        // found by type alone, and the full name joins the owner type and the name with a dot.
        var named = _module.CreateFsm("second", _hero, new List<FsmState<Hero>> { new Idle() });
        Assert.Same(plain, _module.GetFsm<Hero>());
        Assert.Same(named, _module.GetFsm(typeof(Hero), "second"));
        Assert.True(_module.HasFsm(typeof(Hero)));
        Assert.False(_module.HasFsm<Hero>("third"));
        Assert.Null(_module.GetFsm<Hero>("third"));
        Assert.Equal(2, _module.GetAllFsms().Length);
        Assert.Equal(typeof(Hero).FullName + ".second", named.FullName);
        Assert.Equal(1, _module.iPriority);
    }

    [Fact]
    public void Replaced_and_removed_data_go_back_to_the_reference_pool()
    {
        var fsm = _module.CreateFsm(_hero, new Idle());
        Assert.False(fsm.HasData("hp"));
        Assert.False(fsm.RemoveData("hp"));

        var first = ReferencePool.Acquire<Variable<int>>();
        first.Value = 3;
        var second = ReferencePool.Acquire<Variable<int>>();
        second.Value = 4;
        fsm.SetData("hp", first);
        // Replacing a value releases the old one: it is cleared to 0, and the pool hands out that
        // same object on the next Acquire. Once SetData is called, the machine decides when the
        // variable is released, so callers should not keep using it.
        fsm.SetData("hp", second);
        Assert.Equal(0, first.Value);
        Assert.Same(first, ReferencePool.Acquire<Variable<int>>());
        Assert.Equal(4, fsm.GetData<Variable<int>>("hp")!.Value);

        // Removal releases the value as well and reports true once; the second call finds nothing.
        Assert.True(fsm.RemoveData("hp"));
        Assert.False(fsm.RemoveData("hp"));
        Assert.Same(second, ReferencePool.Acquire<Variable<int>>());
    }


    [Fact]
    public void Destroying_a_machine_returns_its_data()
    {
        var fsm = _module.CreateFsm(_hero, new Idle());
        var value = ReferencePool.Acquire<Variable<float>>();
        value.Value = 2f;
        fsm.SetData("speed", value);
        // Data still held when the machine is destroyed is cleared and released too, so it need
        // not be removed first.
        _module.DestroyFsm(fsm);
        Assert.Same(value, ReferencePool.Acquire<Variable<float>>());
        Assert.Equal(0f, value.Value);
    }

    [Theory]
    [InlineData(null, "<Null>")]
    [InlineData("abc", "abc")]
    public void A_data_value_prints_its_value(string? content, string expected)
    {
        var value = new Variable<string?> { Value = content };
        Assert.Equal(expected, value.ToString());
        // The type comes from the type argument, so it is known even when the value is null.
        Assert.Equal(typeof(string), value.Type);
    }

    [Fact]
    public void A_boxed_value_of_another_type_is_a_type_error()
    {
        var value = new Variable<int>();
        value.SetValue(5);
        Assert.Equal(5, value.GetValue());
        // The boxed value is cast, not parsed, so the text "5" is refused for an int.
        Assert.Throws<InvalidCastException>(() => value.SetValue("5"));
    }
}
