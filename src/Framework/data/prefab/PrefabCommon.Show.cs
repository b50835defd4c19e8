/*
 * Shows a template as an entity, from an idle pooled clone if there is one and otherwise by
 * loading the template. The public overloads fill in an id or a parent and end in Show, which
 * checks the request and picks the route. A pooled clone goes straight to InternalShowPrefab; a
 * load gets there through LoadAssetSuccessCallback, called directly in the synchronous case.
 * InternalShowPrefab then has CreateEntity place the clone and supply its component, registers the
 * entity and runs its hooks in status order.
 */
using Engine;

namespace QX;

public sealed partial class PrefabCommon
{
    public int ShowPrefab(string prefabId, object? userData, object? otherData) => ShowPrefab(CreateSerialId, prefabId, null, userData, otherData);

    public int ShowPrefab(string prefabId, Transform? parentTransform, object? userData, object? otherData) => ShowPrefab(CreateSerialId, prefabId, parentTransform, userData, otherData);

    public int ShowPrefab(int entityId, string prefabId, object? userData, object? otherData) => ShowPrefab(entityId, prefabId, null, userData, otherData);

    /// <summary>
    /// When an idle clone is pooled, the hooks and the success event run inside this call, before
    /// the caller has the returned id.
    /// </summary>
    public int ShowPrefab(int entityId, string prefabId, Transform? parentTransform, object? userData, object? otherData)
    {
        Show(entityId, prefabId, parentTransform, userData, otherData, false);
        return entityId;
    }

    public IEntity? ShowPrefabSync(string prefabId, object? userData, object? otherData) => ShowPrefabSync(CreateSerialId, prefabId, null, userData, otherData);

    public IEntity? ShowPrefabSync(string prefabId, Transform? parentTransform, object? userData, object? otherData) => ShowPrefabSync(CreateSerialId, prefabId, parentTransform, userData, otherData);

    public IEntity? ShowPrefabSync(int entityId, string prefabId, Transform? parentTransform, object? userData, object? otherData)
    {
        Show(entityId, prefabId, parentTransform, userData, otherData, true);
        // Looked up rather than passed back, because a failed load is only logged and a failed
        // show may end in the failure event; both give null here.
        return GetEntity(entityId);
    }

    void Show(int entityId, string prefabId, Transform? parentTransform, object? userData, object? otherData, bool bSync)
    {
        if (string.IsNullOrEmpty(prefabId)) throw new FrameworkException("prefab id is invalid.");
        // An id is either shown or loading, so both tables are checked before anything is changed.
        if (HasEntity(entityId)) throw new FrameworkException(TString.format("prefab id '{0}' instanceId '{1}' is already exist.", prefabId, entityId));
        if (_dPrefabLoading.ContainsKey(entityId)) throw new FrameworkException(TString.format("prefab '{0}' instanceId '{1}' is already being loaded.", prefabId, entityId));

        // Without a table row the id itself serves as the asset path, after a warning.
        string sPath = prefabId;
        if (_dTableInfo.TryGetValue(prefabId, out cfg.PrefabTable? row)) sPath = PathOf(row);
        else qx.log.Warning("qx.prefab ShowPrefab prefabId:" + prefabId + " No Tableinfo");

        if (SpawnIdle(sPath) is { } clone)
        {
            InternalShowPrefab(entityId, row?.id ?? sPath, clone, row, parentTransform, false, 0f, userData, otherData);
            return;
        }

        // The serial tells two loads under the same entity id apart, which lets a cancelled one be
        // dropped without touching its successor.
        int iSerialId = ++_iSerial;
        _dPrefabLoading.Add(entityId, (iSerialId, prefabId));
        if (!bSync)
        {
            _loadCommon.LoadAssetAsync(sPath, typeof(SceneObject), _LoadAssetCallbacks, ShowPrefabInfo.Create(iSerialId, entityId, row, parentTransform, userData, otherData));
            return;
        }
        if (_loadCommon.LoadAsset<SceneObject>(sPath, true) is not { IsDestroyed: false } template)
        {
            qx.log.Error("qx.prefab ShowPrefabSync LoadFail prefabId:" + prefabId + " prefabPath:" + sPath);
            return;
        }
        var record = ShowPrefabInfo.Create(iSerialId, entityId, row, parentTransform, userData, otherData);
        // The synchronous route reports full progress and zero duration through the same callbacks
        // as an asynchronous load. If a progress listener hides the entity here, the success
        // callback finds the cancel mark and drops the asset.
        LoadAssetUpdateCallback(sPath, 1f, record);
        LoadAssetSuccessCallback(sPath, template, 0f, record);
    }

    /// <summary>An idle clone of the path; one destroyed behind the pool's back is dropped so the path loads anew.</summary>
    SceneObject? SpawnIdle(string sPath)
    {
        var pool = InstancePool;
        // Each destroyed clone found is unspawned strongly and the next one is tried. With two
        // dead clones and one live one, the third pass at the latest returns the live one; null
        // means the path must be loaded.
        while (pool.Spawn(sPath) is { } pooled)
        {
            if (pooled.Target is SceneObject { IsDestroyed: false } clone) return clone;
            pool.UnspawnStrong(pooled.Target);
        }
        return null;
    }

    void InternalShowPrefab(int entityId, string prefabId, SceneObject clone, cfg.PrefabTable? row, Transform? parentTransform, bool isNewInstance, float duration, object? userData, object? otherData)
    {
        try
        {
            var entity = CreateEntity(clone, parentTransform, row)
                ?? throw new FrameworkException("Can not create instance in InternalShowPrefab CreatePrefab CustomClassName:" + row?.customClassName + ".");
            var info = EntityInfo.Create(entity);
            // Taken from the row at each show; a hide call can still turn it on later, but not
            // off.
            info.bDestroy = row?.bDestroy ?? false;
            // Registered before OnInit, so the entity's hooks can already find it by id. Add
            // throws if the id is taken.
            _dEntityInfos.Add(entityId, info);
            info.Status = EntityStatus.WillInit;
            entity.OnInit(entityId, prefabId, isNewInstance, userData, otherData);
            info.Status = EntityStatus.Inited;
            info.node = _lEntity.AddLast(entity);
            info.Status = EntityStatus.WillShow;
            entity.OnShow(userData);
            info.Status = EntityStatus.Showed;
            if (_showPrefabSuccessEventHandler is { } handler) Raise(handler, ShowPrefabSuccessEventArgs.Create(entity, duration, userData));
        }
        catch (Exception ex)
        {
            // With a listener the exception becomes a failure event and the caller sees no throw;
            // without one it goes on to the caller.
            if (_showPrefabFailureEventHandler is not { } handler) throw;
            Raise(handler, ShowPrefabFailureEventArgs.Create(entityId, prefabId, ex.ToString(), userData));
        }
    }

    /// <summary>Places the clone and finds or adds its entity component; none when the clone cannot be an entity.</summary>
    Entity? CreateEntity(object clone, Transform? parentTransform, cfg.PrefabTable? row)
    {
        if (clone is not SceneObject instance)
        {
            qx.log.Error("Prefab Entity form instance is invalid.");
            return null;
        }
        Transform? parent = parentTransform ?? _defaultParentTransform;
        // Has to come before OnInit, which stores the current parent as OriginalTransform. With
        // neither a given nor a default parent the clone stays where it is.
        if (parent != null) instance.Transform.SetParent(parent, true);
        // Only a row with bPosScaleDefault set keeps the clone's own scale and position. A missing
        // row or a cleared flag resets them to one and zero; rotation is not touched in either
        // case.
        if (row is not { bPosScaleDefault: true })
        {
            instance.Transform.LocalScale = System.Numerics.Vector3.One;
            instance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        string sClassName = row?.customClassName ?? "";
        var existing = instance.GetComponent<Entity>();
        // With no class named, an entity component already on the clone is used, whatever its
        // subclass, and a plain Entity is added only when there is none.
        if (string.IsNullOrEmpty(sClassName)) return existing ?? instance.GetOrAddComponent<Entity>();

        Type? type = TAssembly.GetType(sClassName);
        if (type == null)
        {
            qx.log.Error(TString.format("Can not get Type by CustomClassName :{0}.", sClassName));
            return null;
        }
        if (existing != null)
        {
            // A reused clone still carries the component from its first show, and a subclass of
            // the named type is accepted too.
            if (type.IsInstanceOfType(existing)) return existing;
            // A clone carries one entity: a second one would be walked and hidden apart from the first.
            qx.log.Error(TString.format("prefab clone '{0}' already carries entity '{1}', not '{2}'.", instance.Name, existing.GetType().FullName, sClassName));
            return null;
        }
        // The named type must derive from Entity. The null makes InternalShowPrefab throw with the
        // class name in the message.
        if (!typeof(Entity).IsAssignableFrom(type)) return null;
        return instance.GetOrAddComponent(type) as Entity;
    }

    /// <summary>
    /// Event arguments are pooled and go back as soon as the listeners return or throw, so a
    /// listener must copy what it needs and not keep the object.
    /// </summary>
    static void Raise<T>(EventHandler<T> handler, T e) where T : TEventArgs
    {
        try { handler(e); }
        finally { ReferencePool.Release(e); }
    }
}
