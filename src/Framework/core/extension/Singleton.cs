namespace QX;

/// <summary>A lazily made single instance, safe from any thread, registered with the facade so that a full reset
/// (<see cref="qx.ClearAllModule"/>) drops it and the next use makes a new one.</summary>
public abstract class Singleton<T> : IReference where T : Singleton<T>, new()
{
    private static volatile T? _instance;
    private static readonly object _syslock = new();

    protected Singleton()
    {
        qx.AddModule(this);
        Init();
    }

    public static T instance
    {
        get
        {
            lock (_syslock)
            {
                _instance ??= new T();
                return _instance;
            }
        }
    }

    public static T Instance() => instance;

    /// <summary>Forgets the shared instance. Takes no lock of its own: the facade calls it while holding its registry's
    /// lock, which a first use takes inside this class's lock.</summary>
    public virtual void Clear() => _instance = null;

    public virtual void Init() { }
}
