namespace QX;

/// <summary>The object-pool module, reached through the module registry (it has no facade accessor).</summary>
public interface IObjectPoolManager
{
    int Count { get; }
    bool HasObjectPool<T>(string name) where T : ObjectBase;
    bool HasObjectPool(Type objectType, string name);
    IObjectPool<T>? GetObjectPool<T>(string name) where T : ObjectBase;
    ObjectPoolBase? GetObjectPool(Type objectType, string name);
    void GetAllObjectPools(bool sort, List<ObjectPoolBase> results);
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name) where T : ObjectBase;
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name);
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name) where T : ObjectBase;
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name);
    bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase;
    bool DestroyObjectPool(ObjectPoolBase objectPool);
    /// <summary>
    /// Trims each pool against its own Capacity, while ReleaseAllUnused takes free objects whatever
    /// the Capacity.
    /// </summary>
    void Release();
    void ReleaseAllUnused();
}
