namespace QX;

/// <summary>A named pool of objects of type <typeparamref name="T"/>, as the modules that own it use it.</summary>
public interface IObjectPool<T> where T : ObjectBase
{
    string Name { get; }
    string FullName { get; }
    Type ObjectType { get; }
    int Count { get; }
    int CanReleaseCount { get; }
    bool AllowMultiSpawn { get; }
    float AutoReleaseInterval { get; set; }
    int Capacity { get; set; }
    float ExpireTime { get; set; }
    int Priority { get; set; }

    void Register(T obj, bool spawned);
    bool CanSpawn(string name);
    T? Spawn();
    T? Spawn(string name);
    void Unspawn(T obj);
    void Unspawn(object target);

    /// <summary>Unspawns and, when no user is left, releases the object at once.</summary>
    void UnspawnStrong(object target);

    bool ReleaseObject(T obj);
    bool ReleaseObject(object target);
    void Release();
    void Release(int toReleaseCount);
    void ReleaseAllUnused();
}
