/*
 * Runs a table of wrong calls against the state machine module and checks that each raises a
 * FrameworkException with an exact message. Each entry pairs the expected text with an action that
 * receives the module, does any set-up it needs and then makes the faulty call. The owner and
 * state types come from FsmTests through the static using.
 */
using Framework.Tests.Support;
using QX;
using static Framework.Tests.Behaviour.FsmTests;

namespace Framework.Tests.Robustness;

public sealed class FsmMisuseTests : FrameworkTest
{
    /// <summary>
    /// Created directly, not through ModuleEntry, so this class has to shut it down itself.
    /// </summary>
    readonly FsmCommon _module = new();

    public override void Dispose()
    {
        _module.Shutdown();
        base.Dispose();
    }

    /// <summary>
    /// Shares its name with the owner type: inside typeof and after new the name means the type,
    /// while in the message texts it means this string.
    /// </summary>
    static string Hero => typeof(Hero).FullName!;

    /// <summary>
    /// Messages name a machine by its owner's full type name, followed by a dot and the machine's
    /// name if it has one, as in the entries for "x" and "n". The casts on null choose between
    /// overloads that would otherwise be ambiguous or different. ChangeState is called through a
    /// cast to Fsm&lt;Hero&gt;, before a start in one entry and towards an unknown state in the
    /// other.
    /// </summary>
    public static TheoryData<string, Action<FsmCommon>> Misuses => new()
    {
        { "Already exist FSM '" + Hero + ".x'.", m => { m.CreateFsm("x", new Hero(), new Idle()); m.CreateFsm("x", new Hero(), new Idle()); } },
        { "FSM owner is invalid.", m => m.CreateFsm<Hero>(null!, new Idle()) },
        { "FSM states is invalid.", m => m.CreateFsm(new Hero()) },
        { "FSM states is invalid.", m => m.CreateFsm(new Hero(), (List<FsmState<Hero>>)null!) },
        { "FSM states is invalid.", m => m.CreateFsm(new Hero(), new Idle(), null!) },
        { "FSM '" + Hero + "' state '" + typeof(Idle).FullName + "' is already exist.", m => m.CreateFsm(new Hero(), new Idle(), new Idle()) },
        { "FSM '" + Hero + ".n' state '" + typeof(Idle).FullName + "' is already exist.", m => m.CreateFsm("n", new Hero(), new Idle(), new Walk(), new Idle()) },
        { "FSM is running, can not start again.", m => { var f = m.CreateFsm(new Hero(), new Idle()); f.Start<Idle>(); f.Start<Idle>(); } },
        { "State type is invalid.", m => m.CreateFsm(new Hero(), new Idle()).Start(null!) },
        { "State type 'System.String' is invalid.", m => m.CreateFsm(new Hero(), new Idle()).Start(typeof(string)) },
        { "State type '" + typeof(Stranger).FullName + "' is invalid.", m => m.CreateFsm(new Hero(), new Idle()).HasState(typeof(Stranger)) },
        { "FSM '" + Hero + "' can not start state '" + typeof(Walk).FullName + "' which is not exist.", m => m.CreateFsm(new Hero(), new Idle()).Start<Walk>() },
        { "Current state is invalid.", m => ((Fsm<Hero>)m.CreateFsm(new Hero(), new Idle())).ChangeState<Idle>() },
        { "FSM '" + Hero + "' can not change state to '" + typeof(Walk).FullName + "' which is not exist.", m => { var f = (Fsm<Hero>)m.CreateFsm(new Hero(), new Idle()); f.Start<Idle>(); f.ChangeState(typeof(Walk)); } },
        { "Data name is invalid.", m => m.CreateFsm(new Hero(), new Idle()).SetData("", new Variable<int>()) },
        { "Data name is invalid.", m => m.CreateFsm(new Hero(), new Idle()).GetData(null!) },
        { "Results is invalid.", m => m.CreateFsm(new Hero(), new Idle()).GetAllStates(null!) },
        { "Results is invalid.", m => m.GetAllFsms(null!) },
        { "FSM is invalid.", m => m.DestroyFsm((FsmBase)null!) },
        { "FSM is invalid.", m => m.DestroyFsm<Hero>((IFsm<Hero>)null!) },
        { "Owner type is invalid.", m => m.DestroyFsm((Type)null!, "x") },
        { "Owner type is invalid.", m => m.HasFsm((Type)null!) },
        { "Owner type is invalid.", m => m.GetFsm((Type)null!) },
    };

    /// <summary>
    /// Set-up and faulty call share one action, so comparing the whole message is what shows that
    /// the intended call failed. Assert.Throws also refuses derived exception types.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_raises_its_exact_message(string message, Action<FsmCommon> misuse)
        => Assert.Equal(message, Assert.Throws<FrameworkException>(() => misuse(_module)).Message);
}
