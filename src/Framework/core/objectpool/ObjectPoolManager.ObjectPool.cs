/*
 * Keeps registered objects in two indexes, one by name for spawning and one by target for handing
 * back and releasing, which must change together. Register adds a record, Spawn and Unspawn move
 * its user count, and ReleaseObject removes a record without users and destroys its target.
 * Capacity is a soft limit: Register, Unspawn, Update and the Capacity and ExpireTime setters can
 * start a release run, but objects in use stay, so Count may exceed it.
 */
namespace QX;

public sealed partial class ObjectPoolManager
{
    /// <summary>A named pool of objects of type <typeparamref name="T"/>: single-spawn (one user at a time) or multi-spawn (counted users).</summary>
    internal sealed partial class ObjectPool<T> : ObjectPoolBase, IObjectPool<T> where T : ObjectBase
    {
        /// <summary>
        /// Several records may share a name, so a spawn picks among the whole range stored under
        /// it.
        /// </summary>
        readonly MultiDictionary<string, Object<T>> m_Objects = new();
        /// <summary>
        /// Holds one record per target; Register rejects a second, which lets Unspawn find the
        /// record from the target alone.
        /// </summary>
        readonly SlotMap<object, Object<T>> m_ObjectMap = new();
        /// <summary>
        /// Scratch list refilled by release runs and by CanReleaseCount; its contents mean nothing
        /// between calls.
        /// </summary>
        readonly List<T> m_CachedCanReleaseObjects = new();
        readonly bool m_AllowMultiSpawn;
        float m_AutoReleaseInterval;
        int m_Capacity;
        float m_ExpireTime;
        int m_Priority;
        /// <summary>
        /// Real seconds counted since the last release run that was not turned away for a negative
        /// count.
        /// </summary>
        float m_AutoReleaseTime;

        public ObjectPool(string? name, bool allowMultiSpawn, float autoReleaseInterval, int capacity, float expireTime, int priority)
            : base(name)
        {
            m_AllowMultiSpawn = allowMultiSpawn;
            m_AutoReleaseInterval = autoReleaseInterval;
            // Goes through the setter for its range check; a release run started from here or from
            // ExpireTime finds an empty pool.
            Capacity = capacity;
            ExpireTime = expireTime;
            m_Priority = priority;
            m_AutoReleaseTime = 0f;
        }

        public override Type ObjectType => typeof(T);

        public override int Count => m_ObjectMap.Count;

        /// <summary>
        /// A read walks the whole target map and refills the scratch list, so it costs more than
        /// Count.
        /// </summary>
        public override int CanReleaseCount
        {
            get
            {
                GetCanReleaseObjects(m_CachedCanReleaseObjects);
                return m_CachedCanReleaseObjects.Count;
            }
        }

        public override bool AllowMultiSpawn => m_AllowMultiSpawn;

        public override float AutoReleaseInterval
        {
            get => m_AutoReleaseInterval;
            set => m_AutoReleaseInterval = value;
        }

        public override int Capacity
        {
            get => m_Capacity;
            set
            {
                if (value < 0) throw new FrameworkException("Capacity is invalid.");
                if (m_Capacity == value) return;
                m_Capacity = value;
                // Lowering 10 to 4 with 7 objects asks for 3 releases; raising it to 20 gives 7 -
                // 20 = -13, which Release ignores.
                Release();
            }
        }

        /// <summary>Stored for the owners; it takes no part in choosing what is released.</summary>
        public override float ExpireTime
        {
            get => m_ExpireTime;
            set
            {
                if (value < 0f) throw new FrameworkException("ExpireTime is invalid.");
                if (m_ExpireTime == value) return;
                m_ExpireTime = value;
                Release();
            }
        }

        public override int Priority
        {
            get => m_Priority;
            set => m_Priority = value;
        }

        /// <summary>
        /// Name and Target become the index keys, so the object must be initialised before this
        /// call and not initialised again while registered.
        /// </summary>
        public void Register(T obj, bool spawned)
        {
            if (obj == null) throw new FrameworkException("Object is invalid.");
            if (m_ObjectMap.ContainsKey(obj.Target))
                throw new FrameworkException(TString.format("Target '{0}' is already registered in object pool '{1}'.", obj.Target, FullName));

            Object<T> internalObject = Object<T>.Create(obj, spawned);
            m_Objects.Add(obj.Name, internalObject);
            m_ObjectMap.Add(obj.Target, internalObject);
            // The new object can itself be released: with Capacity 0, registering one free object
            // makes Count 1, and Release(1) takes it at once unless its CustomCanReleaseFlag is
            // false.
            if (Count > m_Capacity) Release();
        }

        public bool CanSpawn(string name)
        {
            if (name == null) throw new FrameworkException("Name is invalid.");
            if (!m_Objects.TryGetValue(name, out LinkedListRange<Object<T>> objectRange)) return false;
            // A multi-spawn object accepts further users, so its current users need no check.
            if (m_AllowMultiSpawn) return true;
            foreach (Object<T> internalObject in objectRange)
                if (!internalObject.IsInUse) return true;
            return false;
        }

        public T? Spawn() => Spawn(string.Empty);

        /// <summary>
        /// Returns null when the name is not registered or, in a single-spawn pool, when its
        /// objects are all in use; nothing is created here. A multi-spawn pool hands out the first
        /// object of the range again and adds a user.
        /// </summary>
        public T? Spawn(string name)
        {
            if (name == null) throw new FrameworkException("Name is invalid.");
            if (!m_Objects.TryGetValue(name, out LinkedListRange<Object<T>> objectRange)) return null;
            foreach (Object<T> internalObject in objectRange)
                if (m_AllowMultiSpawn || !internalObject.IsInUse) return internalObject.Spawn();
            return null;
        }

        public void Unspawn(T obj)
        {
            if (obj == null) throw new FrameworkException("Object is invalid.");
            Unspawn(obj.Target);
        }

        public void Unspawn(object target)
        {
            if (target == null) throw new FrameworkException("Target is invalid.");
            Object<T> internalObject = GetObject(target);
            internalObject.Unspawn();
            // Only the last user's return can start a trim: with two users, the first return
            // leaves SpawnCount at 1. One return too many throws inside the record and does not
            // get this far.
            if (Count > m_Capacity && internalObject.SpawnCount <= 0) Release();
        }

        public void UnspawnStrong(object target)
        {
            Unspawn(target);
            // Unspawn may already have released the target if the pool was over capacity; the
            // lookup then fails and nothing more happens. Remaining users also make this call
            // refuse.
            ReleaseObject(target);
        }

        public bool ReleaseObject(T obj)
        {
            if (obj == null) throw new FrameworkException("Object is invalid.");
            return ReleaseObject(obj.Target);
        }

        /// <summary>
        /// False means the target is not registered, still has users or forbids its release; true
        /// means it has been released and has left both indexes.
        /// </summary>
        public bool ReleaseObject(object target)
        {
            if (target == null) throw new FrameworkException("Target is invalid.");
            if (!m_ObjectMap.TryGetValue(target, out Object<T> internalObject)) return false;
            if (internalObject.IsInUse || !internalObject.CustomCanReleaseFlag) return false;

            // The index entries go first because the record reads Name through its object, which
            // Release hands back to the reference pool.
            m_Objects.Remove(internalObject.Name, internalObject);
            m_ObjectMap.Remove(target);
            internalObject.Release(false);
            ReferencePool.Release(internalObject);
            return true;
        }

        /// <summary>
        /// At Count equal to Capacity this passes 0, which still starts a run; below Capacity the
        /// count is negative and the call does nothing.
        /// </summary>
        public override void Release() => Release(Count - m_Capacity);

        /// <summary>Releases candidates in target-map order until the count is used up; a count of 0 still releases one.</summary>
        public override void Release(int toReleaseCount)
        {
            // This return comes before the timer reset, so an automatic run that finds the pool
            // below capacity leaves the timer past its interval and Update calls again next frame.
            if (toReleaseCount < 0) return;
            m_AutoReleaseTime = 0f;
            // Candidates are copied out first, so ReleaseObject does not remove entries from the
            // map while it is being walked.
            GetCanReleaseObjects(m_CachedCanReleaseObjects);
            for (int i = 0; i < m_CachedCanReleaseObjects.Count; i++)
            {
                ReleaseObject(m_CachedCanReleaseObjects[i]);
                // The count drops before the test: 2 stops after two candidates, while 0 becomes
                // -1 and stops after one.
                if (--toReleaseCount <= 0) break;
            }
            m_CachedCanReleaseObjects.Clear();
        }

        /// <summary>
        /// Ignores Capacity and restarts the timer, so the next automatic run is a full interval
        /// away.
        /// </summary>
        public override void ReleaseAllUnused()
        {
            m_AutoReleaseTime = 0f;
            GetCanReleaseObjects(m_CachedCanReleaseObjects);
            for (int i = 0; i < m_CachedCanReleaseObjects.Count; i++) ReleaseObject(m_CachedCanReleaseObjects[i]);
            m_CachedCanReleaseObjects.Clear();
        }

        internal override void Update(float elapseSeconds, float realElapseSeconds)
        {
            // Uses real time, so scaling the frame time does not stretch or shorten the interval.
            m_AutoReleaseTime += realElapseSeconds;
            if (m_AutoReleaseTime < m_AutoReleaseInterval) return;
            Release();
        }

        internal override void Shutdown()
        {
            // Also takes objects that are in use or whose CustomCanReleaseFlag is false; the
            // indexes are emptied only after the walk.
            foreach (Object<T> internalObject in m_ObjectMap)
            {
                internalObject.Release(true);
                ReferencePool.Release(internalObject);
            }
            m_Objects.Clear();
            m_ObjectMap.Clear();
            m_CachedCanReleaseObjects.Clear();
        }

        /// <summary>Free objects whose release is not forbidden, in target-map order.</summary>
        internal void GetCanReleaseObjects(List<T> results)
        {
            if (results == null) throw new FrameworkException("Results is invalid.");
            results.Clear();
            // Peek leaves the user count and LastUseTime alone, so gathering candidates does not
            // count as use.
            foreach (Object<T> internalObject in m_ObjectMap)
                if (!internalObject.IsInUse && internalObject.CustomCanReleaseFlag) results.Add(internalObject.Peek());
        }

        /// <summary>The spawn count of a registered target (for inspection).</summary>
        internal int GetSpawnCount(object target) => GetObject(target).SpawnCount;

        /// <summary>
        /// Serves callers that need a registered target: it throws where ReleaseObject would return
        /// false.
        /// </summary>
        Object<T> GetObject(object target)
        {
            if (m_ObjectMap.TryGetValue(target, out Object<T> internalObject)) return internalObject;
            throw new FrameworkException(TString.format("Can not find target in object pool '{0}', target type is '{1}', target value is '{2}'.",
                FullName, target.GetType().FullName, target));
        }
    }
}
