using Engine;

namespace QX;

public sealed partial class ObjectPoolManager
{
    /// <summary>A pool's record of one registered object and its number of current users.</summary>
    private sealed class Object<T> : IReference where T : ObjectBase
    {
        T? m_Object;
        int m_SpawnCount;

        public string Name => m_Object!.Name;

        /// <summary>The object has users; a count at or below 0 (after too many unspawns) is free.</summary>
        public bool IsInUse => m_SpawnCount > 0;

        public int SpawnCount => m_SpawnCount;

        public int Priority => m_Object!.Priority;

        public DateTime LastUseTime => m_Object!.LastUseTime;

        public bool CustomCanReleaseFlag => m_Object!.CustomCanReleaseFlag;

        public static Object<T> Create(T obj, bool spawned)
        {
            var internalObject = ReferencePool.Acquire<Object<T>>();
            internalObject.m_Object = obj;
            internalObject.m_SpawnCount = spawned ? 1 : 0;
            if (spawned) obj.OnSpawn();
            return internalObject;
        }

        public void Clear()
        {
            m_Object = null;
            m_SpawnCount = 0;
        }

        /// <summary>The object, without spawning it.</summary>
        public T Peek() => m_Object!;

        public T Spawn()
        {
            // A count left below 0 by an unbalanced unspawn must not make a spawned object look free.
            m_SpawnCount = Math.Max(m_SpawnCount, 0) + 1;
            m_Object!.LastUseTime = WallClock.UtcNow;
            m_Object.OnSpawn();
            return m_Object;
        }

        public void Unspawn()
        {
            m_Object!.OnUnspawn();
            m_Object.LastUseTime = WallClock.UtcNow;
            m_SpawnCount--;
            if (m_SpawnCount < 0) throw new FrameworkException(TString.format("Object '{0}' spawn count is less than 0.", Name));
        }

        public void Release(bool isShutdown)
        {
            m_Object!.Release(isShutdown);
            ReferencePool.Release(m_Object);
        }
    }
}
