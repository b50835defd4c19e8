using Engine;

namespace QX;

/// <summary>Base of every object an object pool holds: the real thing (an asset, a scene object) and its pool data.
/// Derived objects are taken from the reference pool and initialised.</summary>
public abstract class ObjectBase : IReference
{
    string m_Name = string.Empty;
    object? m_Target;
    int m_Priority;
    DateTime m_LastUseTime;

    public string Name => m_Name;

    /// <summary>The thing held; never null once initialised.</summary>
    public object Target => m_Target!;

    public int Priority
    {
        get => m_Priority;
        set => m_Priority = value;
    }

    /// <summary>When the object was last spawned or unspawned (UTC).</summary>
    public DateTime LastUseTime
    {
        get => m_LastUseTime;
        set => m_LastUseTime = value;
    }

    /// <summary>False forbids releasing the object.</summary>
    public virtual bool CustomCanReleaseFlag => true;

    protected void Initialize(object target) => Initialize(null, target, 0);

    protected void Initialize(string? name, object target) => Initialize(name, target, 0);

    protected void Initialize(string? name, object target, int priority)
    {
        if (target == null) throw new FrameworkException(TString.format("Target '{0}' is invalid.", name));
        m_Name = name ?? string.Empty;
        m_Target = target;
        m_Priority = priority;
        m_LastUseTime = WallClock.UtcNow;
    }

    public virtual void Clear()
    {
        m_Name = string.Empty;
        m_Target = null;
        m_Priority = 0;
        m_LastUseTime = default;
    }

    protected internal virtual void OnSpawn() { }

    protected internal virtual void OnUnspawn() { }

    /// <summary>Destroys the target; <paramref name="isShutdown"/> is true when the whole pool shuts down.</summary>
    protected internal abstract void Release(bool isShutdown);
}
