/*
 * Keeps the record of one entity from its show until its recycling: status, parent, children in
 * the order they were attached, and how to recycle it. PrefabCommon takes a record through Create,
 * moves Status along while it shows and hides the entity, and returns the record to ReferencePool
 * in RecycleEntity. The parent and child links are plain storage here; PrefabCommon keeps the two
 * sides in step.
 */
namespace QX;

/// <summary>What the spawned-object module keeps about one shown entity.</summary>
public sealed class EntityInfo : IReference
{
    IEntity? _oEntity;
    EntityStatus _eStatus;
    IEntity? _parentPrefab;
    readonly List<IEntity> _lChildPrefab = new();
    /// <summary>Destroy the clone instead of pooling it when recycled.</summary>
    public bool bDestroy;
    /// <summary>The entity's node in the module's shown list, for removal without a search.</summary>
    internal LinkedListNode<IEntity>? node;

    /// <summary>
    /// Null again after Clear, so read it before the record goes back to ReferencePool.
    /// </summary>
    public IEntity Entity => _oEntity!;

    public EntityStatus Status
    {
        get => _eStatus;
        set => _eStatus = value;
    }

    public IEntity? ParentEntity
    {
        get => _parentPrefab;
        set => _parentPrefab = value;
    }

    public int ChildEntityCount => _lChildPrefab.Count;

    /// <summary>
    /// Takes the child attached longest ago and throws on an empty list, so test ChildEntityCount
    /// first.
    /// </summary>
    public IEntity GetChildEntity() => _lChildPrefab[0];

    public IEntity[] GetChildEntities() => _lChildPrefab.ToArray();

    public void GetChildEntities(List<IEntity> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_lChildPrefab);
    }

    public void AddChildEntity(IEntity childEntity)
    {
        if (_lChildPrefab.Contains(childEntity)) throw new FrameworkException("Can not add child Prefab which is already exist.");
        _lChildPrefab.Add(childEntity);
    }

    public void RemoveChildEntity(IEntity childEntity)
    {
        if (!_lChildPrefab.Remove(childEntity)) throw new FrameworkException("Can not remove child Prefab which is not exist.");
    }

    public static EntityInfo Create(IEntity entity)
    {
        if (entity == null) throw new FrameworkException("Prefab is invalid.");
        var info = ReferencePool.Acquire<EntityInfo>();
        info._oEntity = entity;
        info._eStatus = EntityStatus.WillInit;
        return info;
    }

    /// <summary>
    /// Records are reused, so nothing of the last entity may stay. The Unknown status also makes
    /// the recycle queue skip a cleared record.
    /// </summary>
    public void Clear()
    {
        _oEntity = null;
        _eStatus = EntityStatus.Unknown;
        _parentPrefab = null;
        _lChildPrefab.Clear();
        bDestroy = false;
        node = null;
    }
}
