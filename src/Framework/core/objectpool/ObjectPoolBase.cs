namespace QX;

/// <summary>Base of the object pools, as the module sees them whatever object type they hold.</summary>
public abstract class ObjectPoolBase
{
    readonly string m_Name;

    protected ObjectPoolBase(string? name) => m_Name = name ?? string.Empty;

    public virtual string Name => m_Name;

    /// <summary>The text of the pool's (object type, name) key.</summary>
    public virtual string FullName => new TypeNamePair(ObjectType, m_Name).ToString();

    public abstract Type ObjectType { get; }

    /// <summary>Number of registered objects.</summary>
    public abstract int Count { get; }

    /// <summary>Number of objects a release run could take now.</summary>
    public abstract int CanReleaseCount { get; }

    public abstract bool AllowMultiSpawn { get; }

    /// <summary>Seconds of real time between two automatic release runs.</summary>
    public abstract float AutoReleaseInterval { get; set; }

    public abstract int Capacity { get; set; }

    public abstract float ExpireTime { get; set; }

    public abstract int Priority { get; set; }

    public abstract void Release();

    public abstract void Release(int toReleaseCount);

    public abstract void ReleaseAllUnused();

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
