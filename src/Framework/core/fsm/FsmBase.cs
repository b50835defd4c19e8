namespace QX;

/// <summary>Base of the state machines, as the module sees them whatever their owner type.</summary>
public abstract class FsmBase
{
    string sName = string.Empty;

    public string Name
    {
        get => sName;
        protected set => sName = value ?? string.Empty;
    }

    /// <summary>The text of the machine's (owner type, name) key.</summary>
    public string FullName => new TypeNamePair(OwnerType, sName).ToString();

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    /// <summary>A current state exists.</summary>
    public abstract bool IsRunning { get; }

    /// <summary>Cleared and back in the reference pool.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>The current state's full class name, or none.</summary>
    public abstract string? CurrentStateName { get; }

    /// <summary>Seconds of scaled time in the current state.</summary>
    public abstract float CurrentStateTime { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
