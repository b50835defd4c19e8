using Engine;

namespace QX;

/// <summary>A spawned object as the spawned-object module and its callers handle it.</summary>
public interface IEntity
{
    int Id { get; }
    string PrefabId { get; }
    bool Visible { get; }
    /// <summary>The entity's scene object.</summary>
    SceneObject Handle { get; }
    void OnRecycle();
    void OnShow(object? userData);
    void Hide(object? userData);
    void OnHide(object? userData);
    void OnAddChild(IEntity childPrefab, object? userData);
    void OnRemoveChild(IEntity childPrefab, object? userData);
    void OnAddParent(IEntity parentPrefab, object? userData);
    void OnRemoveParent(IEntity parentPrefab, object? userData);
    void OnUpdate(float elapseSeconds, float realElapseSeconds);
}
