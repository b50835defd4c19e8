namespace QX;

/// <summary>Base of the states of a machine whose owner is a <typeparamref name="T"/>; a machine holds one instance per state class.</summary>
public abstract class FsmState<T> where T : class
{
    /// <summary>Once, when the machine is created.</summary>
    protected internal virtual void OnInit(IFsm<T> fsm) { }

    protected internal virtual void OnEnter(IFsm<T> fsm) { }

    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds) { }

    /// <summary><paramref name="isShutdown"/> is true when the machine is being destroyed.</summary>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown) { }

    /// <summary>Once, when the machine is cleared.</summary>
    protected internal virtual void OnDestroy(IFsm<T> fsm) { }

    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T>
    {
        if (fsm is not Fsm<T> fsmImplement) throw new FrameworkException("FSM is invalid.");
        fsmImplement.ChangeState<TState>();
    }

    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        if (fsm is not Fsm<T> fsmImplement) throw new FrameworkException("FSM is invalid.");
        Fsm<T>.CheckStateType(stateType);
        fsmImplement.ChangeState(stateType);
    }
}
