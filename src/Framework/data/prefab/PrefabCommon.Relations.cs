/*
 * Attaches shown entities to each other and detaches them. A link is stored twice, as the parent
 * in the child's record and as an entry in the parent's child list, and these methods change both
 * together before they call the entities' hooks. This is a logical link: no transform is moved
 * here. InternalHidePrefab relies on it to hide children before their parent.
 */
namespace QX;

public sealed partial class PrefabCommon
{
    public void AddChildEntity(int childEntityId, int parentEntityId, object? userData)
    {
        if (childEntityId == parentEntityId)
            throw new FrameworkException(TString.format("Can not attach entity when child entity id equals to parent entity id '{0}'.", parentEntityId));
        if (!_dEntityInfos.TryGetValue(childEntityId, out var childInfo)) throw new FrameworkException(TString.format("Can not find child entity '{0}'.", childEntityId));
        // Relies on the order of EntityStatus: WillInit to Showed (1 to 4) may be attached,
        // WillHide and later (5 and up) are refused with a warning. An unknown id throws instead.
        if (childInfo.Status >= EntityStatus.WillHide)
        {
            qx.log.Warning(TString.format("Can not attach entity when child entity status is '{0}'.", childInfo.Status.ToString()));
            return;
        }
        if (!_dEntityInfos.TryGetValue(parentEntityId, out var parentInfo)) throw new FrameworkException(TString.format("Can not find parent entity '{0}'.", parentEntityId));
        if (parentInfo.Status >= EntityStatus.WillHide)
        {
            qx.log.Warning(TString.format("Can not attach entity when parent entity status is '{0}'.", parentInfo.Status.ToString()));
            return;
        }
        var child = childInfo.Entity;
        var parent = parentInfo.Entity;
        // An entity has one parent at most, so an earlier link is undone first, along with its
        // remove hooks. Without a parent this does nothing.
        RemoveFormEntity(child, userData);
        childInfo.ParentEntity = parent;
        parentInfo.AddChildEntity(child);
        parent.OnAddChild(child, userData);
        child.OnAddParent(parent, userData);
    }

    public void RemoveFormEntity(IEntity childEntity, object? userData)
    {
        if (childEntity == null) throw new FrameworkException("Child entity is invalid.");
        RemoveFormEntity(childEntity.Id, userData);
    }

    public void RemoveFormEntity(int childEntityId, object? userData)
    {
        if (!_dEntityInfos.TryGetValue(childEntityId, out var childInfo)) throw new FrameworkException(TString.format("Can not find child Prefab '{0}'.", childEntityId));
        if (childInfo.ParentEntity is not { } parent) return;
        if (!_dEntityInfos.TryGetValue(parent.Id, out var parentInfo)) throw new FrameworkException(TString.format("Can not find parent Prefab '{0}'.", parent.Id));
        var child = childInfo.Entity;
        // Both sides are unlinked before the hooks run, so a hook that looks at the relation finds
        // it already gone. The parent is notified first, then the child.
        childInfo.ParentEntity = null;
        parentInfo.RemoveChildEntity(child);
        parent.OnRemoveChild(child, userData);
        child.OnRemoveParent(parent, userData);
    }

    public void RemoveChildEntities(IEntity parentEntity, object? userData)
    {
        if (parentEntity == null) throw new FrameworkException("Parent entity is invalid.");
        RemoveChildEntities(parentEntity.Id, userData);
    }

    /// <summary>
    /// Detaches the children but leaves them shown. Each pass takes the first child, and
    /// RemoveFormEntity shortens the list until it is empty.
    /// </summary>
    public void RemoveChildEntities(int parentEntityId, object? userData)
    {
        if (!_dEntityInfos.TryGetValue(parentEntityId, out var parentInfo)) throw new FrameworkException(TString.format("Can not find parent entity '{0}'.", parentEntityId));
        while (parentInfo.ChildEntityCount > 0) RemoveFormEntity(parentInfo.GetChildEntity(), userData);
    }
}
