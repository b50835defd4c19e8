/*
 * Takes entities off screen in two stages. Hiding detaches the entity, runs its close hooks, hides
 * entities nested in its clone and drops it from _dEntityInfos and _lEntity; recycling then
 * returns the clone to InstancePool and the record to ReferencePool. Normally the record waits in
 * _lRecycleQueue between the stages until onRecycleQueue runs, while a destroying hide recycles at
 * once. An entity still loading has no clone yet, so its load is marked as cancelled instead.
 */
using Engine;

namespace QX;

public sealed partial class PrefabCommon
{
    readonly Stack<List<Entity>> _lCachedEntityLists = new();

    public void HidePrefabEntity(int entityId, object? userData) => HidePrefabEntity(entityId, userData, false);

    public void HidePrefabEntity(IEntity entity, object? userData)
    {
        if (entity == null) throw new FrameworkException("Entity is invalid.");
        HidePrefabEntity(entity.Id, userData, false);
    }

    public void HidePrefabEntity(int entityId, object? userData, bool bDestroy)
    {
        // A load in flight is not stopped: its serial is noted and the load callback drops the
        // result. The entity id is free again at once. If 101 is loading under serial 7 and is
        // hidden, a new show of 101 gets serial 8 and is untouched by the cancelled 7.
        if (_dPrefabLoading.Remove(entityId, out var loading))
        {
            _lPrefabCancelLoad.Add(loading.iSerialId);
            return;
        }
        if (!_dEntityInfos.TryGetValue(entityId, out var info)) throw new FrameworkException(TString.format("Can not find Prefab '{0}'.", entityId));
        InternalHidePrefab(info, userData, bDestroy);
    }

    public void HideLoadingByPrefabId(string prefabId)
    {
        _lCachedIds.Clear();
        foreach (var (iEntityId, loading) in _dPrefabLoading)
        {
            // Compares with the id given to Show, not with the asset path. Matching entries are
            // removed after the loop, so the dictionary is not changed while it is walked.
            if (loading.sPrefabId != prefabId) continue;
            _lPrefabCancelLoad.Add(loading.iSerialId);
            _lCachedIds.Add(iEntityId);
        }
        foreach (int iEntityId in _lCachedIds) _dPrefabLoading.Remove(iEntityId);
        _lCachedIds.Clear();
    }

    void InternalHidePrefab(EntityInfo info, object? userData, bool bDestroy)
    {
        // Hiding a child detaches it through RemoveFormEntity, which shortens this list, so the
        // first child is taken anew each time. A child whose id is no longer registered to it is
        // just unlinked.
        while (info.ChildEntityCount > 0)
        {
            var child = info.GetChildEntity();
            if (_dEntityInfos.TryGetValue(child.Id, out var childInfo) && childInfo.Entity == child) InternalHidePrefab(childInfo, userData, bDestroy);
            else info.RemoveChildEntity(child);
        }
        // The record stays in _dEntityInfos for a few steps after it becomes Hidden, so a nested
        // hide of the same entity ends here.
        if (info.Status == EntityStatus.Hidden) return;
        var entity = info.Entity;
        int iEntityId = entity.Id;
        RemoveFormEntity(entity, userData);
        info.Status = EntityStatus.WillHide;
        if (entity is Entity component) component.OnClose(false, userData);
        else entity.OnHide(userData);
        info.Status = EntityStatus.Hidden;
        HideEntityByGameObj(entity.Handle, null);
        // A node loses its Next once it is removed from the list, so the cached position must step
        // on before the removal below.
        if (_lCachedNode != null && _lCachedNode.Value == entity) _lCachedNode = _lCachedNode.Next;
        if (info.node == null) throw new FrameworkException(TString.format("Prefab not exists id {0} .", iEntityId));
        _lEntity.Remove(info.node);
        info.node = null;
        if (!_dEntityInfos.Remove(iEntityId)) throw new FrameworkException("Prefab info is unmanaged.");
        // Listeners run after the id has left the table but before OnRecycle, so the entity's
        // clone has not gone back to the pool yet.
        if (_hidePrefabCompleteEventHandler is { } handler) Raise(handler, HidePrefabCompleteEventArgs.Create(iEntityId, entity.PrefabId, userData));
        if (bDestroy)
        {
            info.bDestroy = true;
            RecycleEntity(info, false);
        }
        else
        {
            _lRecycleQueue.Add(info);
        }
    }

    void RecycleEntity(EntityInfo info, bool isForce)
    {
        var entity = info.Entity;
        info.Status = EntityStatus.WillRecycle;
        entity.OnRecycle();
        info.Status = EntityStatus.Recycled;
        try
        {
            object clone = entity.Handle;
            // The bDestroy flag may come from the table row as well as from the hide call. A row
            // with the flag set is therefore unspawned strongly even when a plain hide sent it
            // through the queue.
            if (isForce || info.bDestroy) InstancePool.UnspawnStrong(clone);
            else InstancePool.Unspawn(clone);
        }
        finally
        {
            ReferencePool.Release(info);
        }
    }

    /// <summary>Recycles the hidden entities waiting in the queue (their clones go idle, or are destroyed).</summary>
    void onRecycleQueue()
    {
        if (_lRecycleQueue.Count == 0) return;
        lock (this)
        {
            while (_lRecycleQueue.Count > 0)
            {
                var info = _lRecycleQueue[0];
                // Taken out before recycling, so an entry whose OnRecycle throws is not tried
                // again on the next run.
                _lRecycleQueue.RemoveAt(0);
                if (info.Status != EntityStatus.Unknown) RecycleEntity(info, false);
            }
        }
    }

    public void HideEntityByGameObj(SceneObject gameObject, object? userData)
    {
        if (!EngineObject.IsAlive(gameObject)) return;
        var own = gameObject.GetComponent<Entity>();
        // Hides nest (an entity's hide walks its own object), so each level takes a list of its own.
        var lEntities = _lCachedEntityLists.Count > 0 ? _lCachedEntityLists.Pop() : new List<Entity>();
        try
        {
            gameObject.GetComponentsInChildren(lEntities, true);
            foreach (var entity in lEntities)
            {
                // A closed entity keeps its old id, which a later show may reuse. Comparing the
                // registered entity with this very component keeps a stale id from hiding somebody
                // else.
                if ((own != null && entity.Id == own.Id) || !_dEntityInfos.TryGetValue(entity.Id, out var info) || info.Entity != (IEntity)entity) continue;
                HidePrefabEntity(entity.Id, userData, false);
            }
        }
        finally
        {
            lEntities.Clear();
            _lCachedEntityLists.Push(lEntities);
        }
    }

    public void ReleaseGameObject(SceneObject gameObject)
    {
        if (!EngineObject.IsAlive(gameObject)) return;
        var lEntities = new List<Entity>(gameObject.GetComponentsInChildren<Entity>(true));
        // Clones already hidden but still queued are recycled first, by force. Walking backwards
        // keeps the remaining indexes valid after RemoveAt, and what is left in lEntities is
        // either still shown or no longer queued.
        for (int i = _lRecycleQueue.Count - 1; i >= 0 && lEntities.Count > 0; i--)
        {
            var info = _lRecycleQueue[i];
            if (info.Status == EntityStatus.Unknown || info.Entity is not Entity queued || !lEntities.Remove(queued)) continue;
            _lRecycleQueue.RemoveAt(i);
            RecycleEntity(info, true);
        }
        foreach (var entity in lEntities)
        {
            if (_dEntityInfos.TryGetValue(entity.Id, out var info) && info.Entity == (IEntity)entity)
            {
                qx.log.Error("prefab instance no hide ,window recycle prefab instance recycle fail  NodePath:" + NodeClassExtension.GetNodePath(entity));
                continue;
            }
            // Id 0 is the value a component has before OnInit, so such a component is not looked
            // up in the pool.
            if (entity.Id != 0) InstancePool.ReleaseObject((object)entity.SceneObject);
        }
    }
}
