/*
 * Owns the pools in one dictionary keyed by object type and name, so a name can serve several
 * object types but each pair only one pool. The generic and the Type-based methods reach the same
 * pools; the latter build theirs through reflection. The module registry calls Update once a
 * frame, which drives the pools' release timers, and Shutdown at exit, which ends them. Release
 * and ReleaseAllUnused copy the pools into a shared list sorted by priority and walk that.
 */
namespace QX;

/// <summary>
/// The object-pool module: named pools of expensive objects (loaded assets, spawned instances, windows) that are handed
/// out, handed back and destroyed only in the pools' release runs. Reached through the module registry.
/// </summary>
public sealed partial class ObjectPoolManager : ModuleAbstract, IObjectPoolManager
{
    /// <summary>
    /// With this value Count minus Capacity stays negative, so a pool's parameterless Release frees
    /// nothing until its owner lowers Capacity.
    /// </summary>
    public const int DefaultCapacity = int.MaxValue;
    public const float DefaultExpireTime = float.MaxValue;
    public const int DefaultPriority = 0;

    readonly Dictionary<TypeNamePair, ObjectPoolBase> m_ObjectPools = new();
    /// <summary>
    /// Filled by Release and ReleaseAllUnused; it goes on referring to the pools of the last run
    /// until refilled or shut down.
    /// </summary>
    readonly List<ObjectPoolBase> m_CachedAllObjectPools = new();
    readonly IComparer<ObjectPoolBase> m_ObjectPoolComparer = new PriorityComparer();

    /// <summary>
    /// Ready at once; ModuleEntry.Update skips a module until this is set.
    /// </summary>
    public ObjectPoolManager() => bInitEnd = true;

    /// <summary>
    /// Modules with a priority below 5 stand later in the list, so they update after the pools and,
    /// at exit, shut down before them, while the pools still exist.
    /// </summary>
    public override int iPriority => 5;

    /// <summary>Number of pools.</summary>
    public int Count => m_ObjectPools.Count;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Walks the dictionary itself, so an object's Release reached from here must not create a
        // pool: adding an entry during the walk makes the enumerator throw.
        foreach (ObjectPoolBase objectPool in m_ObjectPools.Values) objectPool.Update(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        foreach (ObjectPoolBase objectPool in m_ObjectPools.Values) objectPool.Shutdown();
        m_ObjectPools.Clear();
        m_CachedAllObjectPools.Clear();
        base.Shutdown();
    }

    public bool HasObjectPool<T>(string name) where T : ObjectBase => m_ObjectPools.ContainsKey(new TypeNamePair(typeof(T), name));

    public bool HasObjectPool(Type objectType, string name)
    {
        CheckObjectType(objectType);
        return m_ObjectPools.ContainsKey(new TypeNamePair(objectType, name));
    }

    /// <summary>
    /// The cast holds because both creation paths store an ObjectPool of the key's own object type.
    /// </summary>
    public IObjectPool<T>? GetObjectPool<T>(string name) where T : ObjectBase
        => m_ObjectPools.TryGetValue(new TypeNamePair(typeof(T), name), out ObjectPoolBase? objectPool) ? (IObjectPool<T>)objectPool : null;

    public ObjectPoolBase? GetObjectPool(Type objectType, string name)
    {
        CheckObjectType(objectType);
        return m_ObjectPools.TryGetValue(new TypeNamePair(objectType, name), out ObjectPoolBase? objectPool) ? objectPool : null;
    }

    /// <summary>Every pool, sorted by ascending priority when asked.</summary>
    public void GetAllObjectPools(bool sort, List<ObjectPoolBase> results)
    {
        if (results == null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        foreach (ObjectPoolBase objectPool in m_ObjectPools.Values) results.Add(objectPool);
        // List.Sort is not stable, so pools of equal priority can come out in any order.
        if (sort) results.Sort(m_ObjectPoolComparer);
    }

    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name) where T : ObjectBase => InternalCreate<T>(name, false);

    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name) => InternalCreate(objectType, name, false);

    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name) where T : ObjectBase => InternalCreate<T>(name, true);

    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name) => InternalCreate(objectType, name, true);

    public bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase
    {
        if (objectPool == null) throw new FrameworkException("Object pool is invalid.");
        return InternalDestroy(new TypeNamePair(typeof(T), objectPool.Name));
    }

    public bool DestroyObjectPool(ObjectPoolBase objectPool)
    {
        if (objectPool == null) throw new FrameworkException("Object pool is invalid.");
        return InternalDestroy(new TypeNamePair(objectPool.ObjectType, objectPool.Name));
    }

    /// <summary>A release run in every pool, lowest priority first.</summary>
    public void Release()
    {
        // Walking a copy means that a pool created or destroyed by an object's release does not
        // disturb a dictionary walk.
        GetAllObjectPools(true, m_CachedAllObjectPools);
        for (int i = 0; i < m_CachedAllObjectPools.Count; i++) m_CachedAllObjectPools[i].Release();
    }

    public void ReleaseAllUnused()
    {
        GetAllObjectPools(true, m_CachedAllObjectPools);
        for (int i = 0; i < m_CachedAllObjectPools.Count; i++) m_CachedAllObjectPools[i].ReleaseAllUnused();
    }

    ObjectPool<T> InternalCreate<T>(string name, bool allowMultiSpawn) where T : ObjectBase
    {
        var key = new TypeNamePair(typeof(T), name);
        CheckNew(key);
        // DefaultExpireTime is passed twice, first as the automatic release interval. A timer
        // counting seconds does not reach it in practice, so automatic runs begin only once the
        // owner sets AutoReleaseInterval.
        var objectPool = new ObjectPool<T>(name, allowMultiSpawn, DefaultExpireTime, DefaultCapacity, DefaultExpireTime, DefaultPriority);
        m_ObjectPools.Add(key, objectPool);
        return objectPool;
    }

    ObjectPoolBase InternalCreate(Type objectType, string name, bool allowMultiSpawn)
    {
        // Must come before MakeGenericType, which throws ArgumentException for a type outside the
        // pool's ObjectBase constraint.
        CheckObjectType(objectType);
        var key = new TypeNamePair(objectType, name);
        CheckNew(key);
        Type poolType = typeof(ObjectPool<>).MakeGenericType(objectType);
        // The arguments are matched to the constructor at run time, so a change to its parameters
        // must be repeated here; the compiler does not report a mismatch.
        var objectPool = (ObjectPoolBase)Activator.CreateInstance(poolType,
            name, allowMultiSpawn, DefaultExpireTime, DefaultCapacity, DefaultExpireTime, DefaultPriority)!;
        m_ObjectPools.Add(key, objectPool);
        return objectPool;
    }

    /// <summary>
    /// Finds the pool by type and name, not by instance, and returns false if the key is absent.
    /// Shutdown releases objects still in use, so users must drop theirs first.
    /// </summary>
    bool InternalDestroy(TypeNamePair key)
    {
        if (!m_ObjectPools.TryGetValue(key, out ObjectPoolBase? objectPool)) return false;
        objectPool.Shutdown();
        m_ObjectPools.Remove(key);
        return true;
    }

    void CheckNew(TypeNamePair key)
    {
        if (m_ObjectPools.ContainsKey(key)) throw new FrameworkException(TString.format("Already exist object pool '{0}'.", key));
    }

    static void CheckObjectType(Type objectType)
    {
        if (objectType == null) throw new FrameworkException("Object type is invalid.");
        // ObjectBase itself passes, as does a class derived from it.
        if (!typeof(ObjectBase).IsAssignableFrom(objectType))
            throw new FrameworkException(TString.format("Object type '{0}' is invalid.", objectType.FullName));
    }

    sealed class PriorityComparer : IComparer<ObjectPoolBase>
    {
        /// <summary>
        /// Ascending, unlike the module list: a pool of priority 0 is released before one of
        /// priority 5.
        /// </summary>
        public int Compare(ObjectPoolBase? a, ObjectPoolBase? b) => a!.Priority.CompareTo(b!.Priority);
    }
}
