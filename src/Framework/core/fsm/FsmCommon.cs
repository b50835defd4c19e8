/*
 * Keeps the registry of state machines, keyed by owner type and name, and drives them. The
 * CreateFsm forms check the key, build the machine through Fsm and then register it; the HasFsm,
 * GetFsm and DestroyFsm forms build the same kind of key and look it up. Update runs the
 * registered machines from a copied list, and Shutdown releases them all.
 */
namespace QX;

/// <summary>The state-machine module: owns every machine and updates the live ones each frame.</summary>
public sealed class FsmCommon : ModuleAbstract, IFsmCommon
{
    readonly Dictionary<TypeNamePair, FsmBase> _dFsms = new();
    // The update walks a copy, so machines created or destroyed by a state meanwhile do not disturb it.
    readonly List<FsmBase> _lTempFsms = new();

    /// <summary>
    /// Nothing has to load, so the module marks its initialization as finished on construction.
    /// </summary>
    public FsmCommon() => bInitEnd = true;

    public override int iPriority => 1;

    public int Count => _dFsms.Count;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Cleared before the early return too, so the list does not hold on to machines from an
        // earlier frame once the registry is empty.
        _lTempFsms.Clear();
        if (_dFsms.Count == 0) return;
        foreach (FsmBase fsm in _dFsms.Values) _lTempFsms.Add(fsm);
        for (int i = 0; i < _lTempFsms.Count; i++)
        {
            FsmBase fsm = _lTempFsms[i];
            // If machine A's update destroys B, B is still in the copy but already cleared, so it
            // is skipped. A machine created during the pass is not in the copy and waits for the
            // next call.
            if (fsm.IsDestroyed) continue;
            fsm.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        foreach (FsmBase fsm in _dFsms.Values) fsm.Shutdown();
        _dFsms.Clear();
        _lTempFsms.Clear();
        base.Shutdown();
    }

    public bool HasFsm<T>() where T : class => _dFsms.ContainsKey(new TypeNamePair(typeof(T)));

    public bool HasFsm(Type ownerType) => _dFsms.ContainsKey(new TypeNamePair(CheckOwnerType(ownerType)));

    public bool HasFsm<T>(string name) where T : class => _dFsms.ContainsKey(new TypeNamePair(typeof(T), name));

    public bool HasFsm(Type ownerType, string name) => _dFsms.ContainsKey(new TypeNamePair(CheckOwnerType(ownerType), name));

    /// <summary>
    /// The cast holds because CreateFsm files a machine under the same T it was built with; the
    /// Type forms can return only the base class.
    /// </summary>
    public IFsm<T>? GetFsm<T>() where T : class => (IFsm<T>?)Find(new TypeNamePair(typeof(T)));

    public FsmBase? GetFsm(Type ownerType) => Find(new TypeNamePair(CheckOwnerType(ownerType)));

    public IFsm<T>? GetFsm<T>(string name) where T : class => (IFsm<T>?)Find(new TypeNamePair(typeof(T), name));

    public FsmBase? GetFsm(Type ownerType, string name) => Find(new TypeNamePair(CheckOwnerType(ownerType), name));

    public FsmBase[] GetAllFsms() => [.. _dFsms.Values];

    public void GetAllFsms(List<FsmBase> results)
    {
        if (results == null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        results.AddRange(_dFsms.Values);
    }

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => CreateFsm(string.Empty, owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class
    {
        // A duplicate key throws here, before a machine is taken from the pool or any state's
        // OnInit runs.
        var key = CheckNew<T>(name);
        Fsm<T> fsm = Fsm<T>.Create(name, owner, states);
        // Registered only after Create returns, so GetFsm does not find the machine from within
        // its states' OnInit.
        _dFsms.Add(key, fsm);
        return fsm;
    }

    public IFsm<T> CreateFsm<T>(T owner, List<FsmState<T>> states) where T : class => CreateFsm(string.Empty, owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, List<FsmState<T>> states) where T : class
    {
        var key = CheckNew<T>(name);
        Fsm<T> fsm = Fsm<T>.Create(name, owner, states);
        _dFsms.Add(key, fsm);
        return fsm;
    }

    public bool DestroyFsm<T>() where T : class => InternalDestroy(new TypeNamePair(typeof(T)));

    public bool DestroyFsm(Type ownerType) => InternalDestroy(new TypeNamePair(CheckOwnerType(ownerType)));

    public bool DestroyFsm<T>(string name) where T : class => InternalDestroy(new TypeNamePair(typeof(T), name));

    public bool DestroyFsm(Type ownerType, string name) => InternalDestroy(new TypeNamePair(CheckOwnerType(ownerType), name));

    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class
    {
        if (fsm == null) throw new FrameworkException("FSM is invalid.");
        // Destroys by key, not by reference: T and the machine's name must be those it was created
        // with.
        return InternalDestroy(new TypeNamePair(typeof(T), fsm.Name));
    }

    public bool DestroyFsm(FsmBase fsm)
    {
        if (fsm == null) throw new FrameworkException("FSM is invalid.");
        return InternalDestroy(new TypeNamePair(fsm.OwnerType, fsm.Name));
    }

    FsmBase? Find(TypeNamePair key) => _dFsms.TryGetValue(key, out FsmBase? fsm) ? fsm : null;

    TypeNamePair CheckNew<T>(string name)
    {
        var key = new TypeNamePair(typeof(T), name);
        if (_dFsms.ContainsKey(key)) throw new FrameworkException(TString.format("Already exist FSM '{0}'.", key));
        return key;
    }

    bool InternalDestroy(TypeNamePair key)
    {
        if (!_dFsms.TryGetValue(key, out FsmBase? fsm)) return false;
        // The machine is still registered while its states get OnLeave and OnDestroy, so creating
        // one under the same key there throws. Clearing also empties the machine's name, which is
        // why the key is made beforehand.
        fsm.Shutdown();
        _dFsms.Remove(key);
        return true;
    }

    static Type CheckOwnerType(Type ownerType) => ownerType ?? throw new FrameworkException("Owner type is invalid.");
}
