/*
 * Runs one pooled state machine from creation to its return to the pool. Create takes a machine,
 * sets its owner and adds the states, each getting OnInit; Start then enters the first state, and
 * ChangeState moves on from there. Update adds to the state's time and calls the current state,
 * which may itself change state. Shutdown releases the machine to the pool, whose clearing runs
 * Clear: the states get their last calls and the fields go back to their unused values. The two
 * forms of Start and ChangeState, by type parameter and by Type, share Enter and Change.
 */
namespace QX;

/// <summary>
/// A finite state machine of an owner of type <typeparamref name="T"/>: one instance of each of its state classes, exactly
/// one current state while running, and named data values. Pooled; destroyed by returning it to the reference pool.
/// </summary>
public sealed partial class Fsm<T> : FsmBase, IReference, IFsm<T> where T : class
{
    T? _owner;
    /// <summary>
    /// Keyed by the exact runtime class, so asking for a base class does not find a derived state.
    /// </summary>
    readonly Dictionary<Type, FsmState<T>> _states = new();
    /// <summary>
    /// Null until the first SetData; Clear empties it but keeps the dictionary for the machine's
    /// next use.
    /// </summary>
    Dictionary<string, Variable?>? _dDatas;
    FsmState<T>? _currentState;
    float _currentStateTime;
    /// <summary>
    /// True from construction until Take sets it false, and true again at the end of Clear.
    /// </summary>
    bool bDestroyed = true;

    public T Owner => _owner!;

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => _states.Count;

    public override bool IsRunning => _currentState != null;

    public override bool IsDestroyed => bDestroyed;

    public FsmState<T>? CurrentState => _currentState;

    public override string? CurrentStateName => _currentState?.GetType().FullName;

    public override float CurrentStateTime => _currentStateTime;

    public static Fsm<T> Create(string? name, T owner, params FsmState<T>[] states)
    {
        // Owner and list are checked before Take, so a bad argument here takes no machine from the
        // pool.
        if (owner == null) throw new FrameworkException("FSM owner is invalid.");
        if (states == null || states.Length < 1) throw new FrameworkException("FSM states is invalid.");
        Fsm<T> fsm = Take(name, owner);
        foreach (FsmState<T> state in states) fsm.AddState(state);
        return fsm;
    }

    public static Fsm<T> Create(string? name, T owner, List<FsmState<T>> states)
    {
        if (owner == null) throw new FrameworkException("FSM owner is invalid.");
        if (states == null || states.Count < 1) throw new FrameworkException("FSM states is invalid.");
        Fsm<T> fsm = Take(name, owner);
        foreach (FsmState<T> state in states) fsm.AddState(state);
        return fsm;
    }

    static Fsm<T> Take(string? name, T owner)
    {
        var fsm = ReferencePool.Acquire<Fsm<T>>();
        fsm.Name = name ?? string.Empty;
        fsm._owner = owner;
        fsm.bDestroyed = false;
        return fsm;
    }

    /// <summary>
    /// OnInit runs as soon as its state is added, so it sees only itself and the states before it:
    /// with A then B, HasState for B is still false in A's OnInit.
    /// </summary>
    void AddState(FsmState<T> state)
    {
        if (state == null) throw new FrameworkException("FSM states is invalid.");
        Type stateType = state.GetType();
        if (_states.ContainsKey(stateType))
            throw new FrameworkException(TString.format("FSM '{0}' state '{1}' is already exist.", new TypeNamePair(typeof(T), Name), stateType.FullName));
        _states.Add(stateType, state);
        state.OnInit(this);
    }

    public void Start<TState>() where TState : FsmState<T>
    {
        // Start is only for a machine with no current state; ChangeState is its counterpart and
        // needs one.
        if (IsRunning) throw new FrameworkException("FSM is running, can not start again.");
        FsmState<T> state = GetState<TState>() ?? throw NotExist("FSM '{0}' can not start state '{1}' which is not exist.", typeof(TState));
        Enter(state);
    }

    public void Start(Type stateType)
    {
        if (IsRunning) throw new FrameworkException("FSM is running, can not start again.");
        CheckStateType(stateType);
        FsmState<T> state = GetState(stateType) ?? throw NotExist("FSM '{0}' can not start state '{1}' which is not exist.", stateType);
        Enter(state);
    }

    /// <summary>Leaves the current state and enters the state of that class; the current class leaves and re-enters itself.</summary>
    public void ChangeState<TState>() where TState : FsmState<T>
    {
        if (_currentState == null) throw new FrameworkException("Current state is invalid.");
        // The target is looked up before the current state is left, so an unknown class throws
        // with the machine still in its old state.
        FsmState<T> state = GetState<TState>() ?? throw NotExist("FSM '{0}' can not change state to '{1}' which is not exist.", typeof(TState));
        Change(state);
    }

    public void ChangeState(Type stateType)
    {
        if (_currentState == null) throw new FrameworkException("Current state is invalid.");
        FsmState<T> state = GetState(stateType) ?? throw NotExist("FSM '{0}' can not change state to '{1}' which is not exist.", stateType);
        Change(state);
    }

    public bool HasState<TState>() where TState : FsmState<T> => _states.ContainsKey(typeof(TState));

    /// <summary>
    /// A null type, or one not derived from this machine's state base, throws; a fitting class that
    /// was not added gives false.
    /// </summary>
    public bool HasState(Type stateType)
    {
        CheckStateType(stateType);
        return _states.ContainsKey(stateType);
    }

    public TState? GetState<TState>() where TState : FsmState<T>
        => _states.TryGetValue(typeof(TState), out FsmState<T>? state) ? (TState)state : null;

    public FsmState<T>? GetState(Type stateType)
    {
        CheckStateType(stateType);
        return _states.TryGetValue(stateType, out FsmState<T>? state) ? state : null;
    }

    public FsmState<T>[] GetAllStates() => [.. _states.Values];

    public void GetAllStates(List<FsmState<T>> results)
    {
        if (results == null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        results.AddRange(_states.Values);
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_currentState == null) return;
        // Time is added first, so OnUpdate sees this frame included: 0.5 plus 0.02 reads 0.52. If
        // OnUpdate changes state, the new one starts at 0 and gets its first update on the next
        // call.
        _currentStateTime += elapseSeconds;
        _currentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    /// <summary>Returns the machine to the reference pool, which clears it.</summary>
    internal override void Shutdown() => ReferencePool.Release(this);

    /// <summary>Leaves the current state for good, destroys every state and returns the data values.</summary>
    public void Clear()
    {
        // OnLeave and every OnDestroy run before the name, owner and data are wiped, so states can
        // still read them there.
        _currentState?.OnLeave(this, true);
        foreach (FsmState<T> state in _states.Values) state.OnDestroy(this);
        Name = string.Empty;
        _owner = null;
        _states.Clear();
        if (_dDatas != null)
        {
            foreach (Variable? data in _dDatas.Values)
                if (data != null) ReferencePool.Release(data);
            _dDatas.Clear();
        }
        _currentState = null;
        _currentStateTime = 0f;
        bDestroyed = true;
    }

    internal static void CheckStateType(Type stateType)
    {
        if (stateType == null) throw new FrameworkException("State type is invalid.");
        if (!typeof(FsmState<T>).IsAssignableFrom(stateType))
            throw new FrameworkException(TString.format("State type '{0}' is invalid.", stateType.FullName));
    }

    void Enter(FsmState<T> state)
    {
        // Time and current state are set before OnEnter, so that OnEnter sees its own state as
        // current and can already call ChangeState, which throws without a current state.
        _currentStateTime = 0f;
        _currentState = state;
        state.OnEnter(this);
    }

    void Change(FsmState<T> state)
    {
        // While OnLeave runs, CurrentState and its time still belong to the state being left.
        _currentState!.OnLeave(this, false);
        Enter(state);
    }

    FrameworkException NotExist(string format, Type stateType)
        => new(TString.format(format, new TypeNamePair(typeof(T), Name), stateType.FullName));
}
