using Engine;

namespace QX;

/// <summary>The spawned-object module (<c>qx.prefab</c>).</summary>
public interface IPrefabCommon
{
    /// <summary>Releases the pooled instances under a scene object.</summary>
    void ReleaseGameObject(SceneObject gameObject);

    /// <summary>Hides every entity nested under a scene object.</summary>
    void HideEntityByGameObj(SceneObject gameObject, object? userData);
}
