using Engine;

namespace QX;

/// <summary>The spawned-object module (<c>qx.prefab</c>): templates of the spawned-object table shown as entities,
/// their clones pooled by path.</summary>
public interface IPrefabCommon
{
    /// <summary>A new entity id: 101, 102, ...</summary>
    int CreateSerialId { get; }
    /// <summary>A new entity id that never meets the generated ones: -101, -102, ...</summary>
    int CreateCutSerialId { get; }
    /// <summary>Parent of entities shown without one; none keeps a clone where it is.</summary>
    Transform? DefaultParentTransform { get; set; }
    int insPool_Capacity { get; set; }
    float insPool_AutoReleaseInterval { get; set; }

    event EventHandler<ShowPrefabSuccessEventArgs> ShowPrefabEntitySuccess;
    event EventHandler<ShowPrefabFailureEventArgs> ShowPrefabEntityFailure;
    event EventHandler<ShowPrefabUpdateEventArgs> ShowPrefabEntityUpdate;
    event EventHandler<HidePrefabCompleteEventArgs> HidePrefabEntityComplete;

    bool HasEntity(int entityId);
    IEntity? GetEntity(int entityId);
    /// <summary>The first shown entity of the template id.</summary>
    IEntity? GetEntity(string entityAssetName);
    IEntity[] GetEntities(string entityAssetName);

    /// <summary>Shows the template (by table id) as entity <paramref name="entityId"/>, loading it when no idle clone
    /// is pooled; returns the id at once.</summary>
    int ShowPrefab(int entityId, string prefabId, object? userData, object? otherData);
    int ShowPrefab(string prefabId, object? userData, object? otherData);
    int ShowPrefab(string prefabId, Transform? parentTransform, object? userData, object? otherData);
    int ShowPrefab(int entityId, string prefabId, Transform? parentTransform, object? userData, object? otherData);
    /// <summary>Shows the template before returning; the entity, or none when it could not be shown.</summary>
    IEntity? ShowPrefabSync(string prefabId, object? userData, object? otherData);
    IEntity? ShowPrefabSync(int entityId, string prefabId, Transform? parentTransform, object? userData, object? otherData);
    IEntity? ShowPrefabSync(string prefabId, Transform? parentTransform, object? userData, object? otherData);

    void HidePrefabEntity(int entityId, object? userData);
    /// <summary>Hides a shown entity (children first) or cancels its load; <paramref name="bDestroy"/> destroys the
    /// clone at once instead of pooling it.</summary>
    void HidePrefabEntity(int entityId, object? userData, bool bDestroy);
    void HidePrefabEntity(IEntity entity, object? userData);
    /// <summary>Cancels every load in flight of one template.</summary>
    void HideLoadingByPrefabId(string prefabId);
    /// <summary>Gives back the pooled clones of the entities under <paramref name="gameObject"/> before it is destroyed.</summary>
    void ReleaseGameObject(SceneObject gameObject);
    /// <summary>Hides every shown entity nested under <paramref name="gameObject"/>, except the one on it.</summary>
    void HideEntityByGameObj(SceneObject gameObject, object? userData);
}
