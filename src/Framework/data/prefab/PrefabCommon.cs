/*
 * Holds the spawned-entity module's state, start-up, frame update, lookups and teardown. The
 * constructor loads the table, creates the clone pool, subscribes to active-scene changes and
 * makes the holder for hidden entities. Update first drains the recycle queue and then walks the
 * entity list, sharing _lCachedNode with the hide path so that entities can be hidden during the
 * walk. A change of active scene cancels pending loads by serial id and empties idle clones from
 * the pool. Shutdown hides what is left before it destroys the pool, and the pool accessors throw
 * from then on.
 */
using Engine;

namespace QX;

/// <summary>The spawned-object module: shows templates of the spawned-object table as entities, keeps their
/// clones in the "Prefab Instance Pool" by path, relates parent and child entities and updates the visible ones
/// every frame.</summary>
public sealed partial class PrefabCommon : ModuleAbstract, IPrefabCommon
{
    EventHandler<ShowPrefabSuccessEventArgs>? _showPrefabSuccessEventHandler;
    EventHandler<ShowPrefabFailureEventArgs>? _showPrefabFailureEventHandler;
    EventHandler<ShowPrefabUpdateEventArgs>? _showPrefabUpdateEventHandler;
    EventHandler<HidePrefabCompleteEventArgs>? _hidePrefabCompleteEventHandler;
    int _iSerial;
    Transform? _defaultParentTransform;
    readonly LinkedListed<IEntity> _lEntity = new();
    /// <summary>
    /// The node Update visits next; null outside its walk. A hide that removes this node has to
    /// move the field on, or the walk would continue from a removed node.
    /// </summary>
    LinkedListNode<IEntity>? _lCachedNode;
    /// <summary>
    /// Entities waiting to be recycled; drained at the start of Update and on a change of active
    /// scene.
    /// </summary>
    readonly List<EntityInfo> _lRecycleQueue = new();
    readonly Dictionary<int, EntityInfo> _dEntityInfos = new();
    /// <summary>
    /// Loads in flight. The iSerialId of a value is what goes into _lPrefabCancelLoad when the load
    /// is dropped.
    /// </summary>
    readonly Dictionary<int, (int iSerialId, string sPrefabId)> _dPrefabLoading = new();
    readonly HashSet<int> _lPrefabCancelLoad = new();
    /// <summary>
    /// Ids compare ordinally, so case counts. SetTable builds a new dictionary and swaps it in
    /// whole; without a table this empty one stays.
    /// </summary>
    Dictionary<string, cfg.PrefabTable> _dTableInfo = new(StringComparer.Ordinal);
    readonly LoadCommon _loadCommon;
    readonly IEventCommon _eventCommon;
    readonly IObjectPoolManager _objectPoolManager;
    readonly LoadCallbacks _LoadAssetCallbacks;
    /// <summary>
    /// Null once Shutdown has destroyed the pool; read it through InstancePool to get an exception
    /// instead of a null reference.
    /// </summary>
    IObjectPool<EntityInstanceObject>? _dInstancePool;
    readonly EventHandler<TEventArgs> _onSceneActiveChanged;
    /// <summary>The holder object "PrefabCommon": parent of every hidden entity.</summary>
    public readonly Transform prefabOriginContent;
    int _iCreateSerialId = 100;
    int _iCreateCutSerialId = -100;
    readonly List<int> _lCachedIds = new();

    public PrefabCommon()
    {
        // Needs only _dTableInfo, which its initializer has already set. A missing table logs a
        // warning and construction goes on.
        LoadTable();
        _loadCommon = ModuleEntry.GetModuleInternal<LoadCommon>();
        _eventCommon = qx.events;
        _objectPoolManager = ModuleEntry.GetModule<IObjectPoolManager>();
        _dInstancePool = _objectPoolManager.CreateSingleSpawnObjectPool<EntityInstanceObject>("Prefab Instance Pool");
        // The development log switch shrinks the pool so that releases show up within seconds.
        bool bDevLog = qx._instance is { } manager && EngineObject.IsAlive(manager) && manager.bDevLog;
        _dInstancePool.ExpireTime = bDevLog ? 5f : 60f;
        _dInstancePool.AutoReleaseInterval = bDevLog ? 5f : 60f;
        _dInstancePool.Capacity = bDevLog ? 5 : 140;
        _LoadAssetCallbacks = new LoadCallbacks(LoadAssetSuccessCallback, LoadAssetFailureCallback, LoadAssetUpdateCallback);
        // Kept in a field so that On here and Off in Shutdown are given the same delegate.
        _onSceneActiveChanged = OnSceneActiveChanged;
        _eventCommon.On(SceneActiveChangedEventArgs.EventId, _onSceneActiveChanged);
        var holder = new SceneObject("PrefabCommon");
        // The holder sits under a live owner; without one it is marked to survive scene changes,
        // so that the hidden entities below it are not lost with a scene.
        if (qx._instance is { } owner && EngineObject.IsAlive(owner)) holder.Transform.SetParent(owner.Transform, false);
        else EngineObject.KeepAcrossSceneChange(holder);
        prefabOriginContent = holder.Transform;
        bInitEnd = true;
    }

    /// <summary>
    /// Throws after Shutdown, and so do the capacity and release-interval properties that go
    /// through it.
    /// </summary>
    IObjectPool<EntityInstanceObject> InstancePool => _dInstancePool ?? throw new FrameworkException("Prefab asset is invalid.");

    /// <summary>
    /// Each read uses up a number: the counter starts at 100 and is raised first, so the first read
    /// gives 101 and the next 102. Store the value rather than reading twice.
    /// </summary>
    public int CreateSerialId => ++_iCreateSerialId;

    /// <summary>
    /// Counts down from -100, so the first read gives -101. The negative range cannot meet the
    /// numbers of CreateSerialId.
    /// </summary>
    public int CreateCutSerialId => --_iCreateCutSerialId;

    public Transform? DefaultParentTransform
    {
        get => _defaultParentTransform;
        set => _defaultParentTransform = value;
    }

    public int insPool_Capacity
    {
        get => InstancePool.Capacity;
        set => InstancePool.Capacity = value;
    }

    public float insPool_AutoReleaseInterval
    {
        get => InstancePool.AutoReleaseInterval;
        set => InstancePool.AutoReleaseInterval = value;
    }

    public event EventHandler<ShowPrefabSuccessEventArgs> ShowPrefabEntitySuccess { add => _showPrefabSuccessEventHandler += value; remove => _showPrefabSuccessEventHandler -= value; }
    public event EventHandler<ShowPrefabFailureEventArgs> ShowPrefabEntityFailure { add => _showPrefabFailureEventHandler += value; remove => _showPrefabFailureEventHandler -= value; }
    public event EventHandler<ShowPrefabUpdateEventArgs> ShowPrefabEntityUpdate { add => _showPrefabUpdateEventHandler += value; remove => _showPrefabUpdateEventHandler -= value; }
    public event EventHandler<HidePrefabCompleteEventArgs> HidePrefabEntityComplete { add => _hidePrefabCompleteEventHandler += value; remove => _hidePrefabCompleteEventHandler -= value; }

    public bool HasEntity(int entityId) => _dEntityInfos.ContainsKey(entityId);

    public IEntity? GetEntity(int entityId) => _dEntityInfos.TryGetValue(entityId, out var info) ? info.Entity : null;

    /// <summary>
    /// Compares the argument with each entity's PrefabId, not with a content path, by a linear
    /// scan. With several matches, do not rely on which one is returned; null means none is
    /// present.
    /// </summary>
    public IEntity? GetEntity(string entityAssetName)
    {
        if (string.IsNullOrEmpty(entityAssetName)) throw new FrameworkException("Entity asset name is invalid.");
        foreach (var info in _dEntityInfos.Values)
            if (info.Entity.PrefabId == entityAssetName) return info.Entity;
        return null;
    }

    /// <summary>
    /// Returns a new array, empty when nothing matches, so the caller may hide entities while
    /// looping over it.
    /// </summary>
    public IEntity[] GetEntities(string entityAssetName)
    {
        if (string.IsNullOrEmpty(entityAssetName)) throw new FrameworkException("Entity asset name is invalid.");
        var results = new List<IEntity>();
        foreach (var info in _dEntityInfos.Values)
            if (info.Entity.PrefabId == entityAssetName) results.Add(info.Entity);
        return results.ToArray();
    }

    /// <summary>Drains the recycle queue, then updates every visible entity in show order.</summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        onRecycleQueue();
        var node = _lEntity.First;
        while (node != null)
        {
            // A hide inside the call moves the cached node on, so a hidden entity is not updated later.
            _lCachedNode = node.Next;
            var entity = node.Value;
            if (entity.Visible)
            {
                // Caught per entity, so that one throwing update does not keep the rest from
                // running this frame.
                try { entity.OnUpdate(elapseSeconds, realElapseSeconds); }
                catch (Exception ex) { Log.Exception(ex); }
            }
            // Reads the field, not node.Next, because the call may have changed the list. With A,
            // B, C, if A's update hides B, the field has moved from B to C and the walk goes on
            // there.
            node = _lCachedNode;
        }
        _lCachedNode = null;
    }

    /// <summary>A new active scene: loads in flight are dropped and idle clones released.</summary>
    void OnSceneActiveChanged(TEventArgs e)
    {
        // Without a live, initialized manager the event is ignored and pending loads stay as they
        // are.
        if (qx._instance is not { } manager || !EngineObject.IsAlive(manager) || !manager.bInitialized) return;
        // The serial ids have to be copied before the map is cleared, since they mark which loads
        // to drop.
        foreach (var loading in _dPrefabLoading.Values) _lPrefabCancelLoad.Add(loading.iSerialId);
        _dPrefabLoading.Clear();
        onRecycleQueue();
        _lRecycleQueue.Clear();
        // Comes after the queue is drained, so that clones recycled just now can be released too.
        InstancePool.ReleaseAllUnused();
    }

    public override void Shutdown()
    {
        // Takes a fresh first key on each pass instead of enumerating the map, because hiding
        // changes it.
        while (_dEntityInfos.Count > 0)
        {
            int iEntityId;
            using (var first = _dEntityInfos.Keys.GetEnumerator())
            {
                // The result needs no check: the loop condition has just shown that the map holds
                // a key.
                first.MoveNext();
                iEntityId = first.Current;
            }
            // A hide that fails (a throwing hook) must not keep the entity in the map, or this would never end.
            try { InternalHidePrefab(_dEntityInfos[iEntityId], null, false); }
            catch (Exception ex) { Log.Exception(ex); }
            finally { _dEntityInfos.Remove(iEntityId); }
        }
        _lEntity.Clear();
        _lCachedNode = null;
        _dPrefabLoading.Clear();
        _lPrefabCancelLoad.Clear();
        _lRecycleQueue.Clear();
        _dEntityInfos.Clear();
        // Destroyed only after the hides above, which may still hand clones back to it.
        if (_dInstancePool != null)
        {
            try { _objectPoolManager.DestroyObjectPool(_dInstancePool); }
            finally { _dInstancePool = null; }
        }
        _defaultParentTransform = null;
        _eventCommon.Off(SceneActiveChangedEventArgs.EventId, _onSceneActiveChanged);
        base.Shutdown();
    }

    /// <summary>Gives a clone's template back to the loading module.</summary>
    internal void ReleaseTemplate(object prefabAsset) => _loadCommon.UnloadAsset(prefabAsset);
}
