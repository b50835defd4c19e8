/*
 * Ties a pooled clone to the template it was made from, so that both are let go together. Create
 * fills an object taken from ReferencePool, Release lets go of template and clone, and Clear drops
 * the references for reuse. Release reads those references, so it has to run before Clear.
 */
using Engine;

namespace QX;

/// <summary>A clone in the instance pool, named by its template's path; releasing it gives the template back and
/// destroys the clone.</summary>
public sealed class EntityInstanceObject : ObjectBase
{
    object? _prefabAsset;
    PrefabCommon? _PrefabCommon;

    public static EntityInstanceObject Create(string name, object prefabAsset, SceneObject instance, PrefabCommon prefabCommon)
    {
        if (prefabAsset == null || prefabCommon == null) throw new FrameworkException("Prefab asset is invalid.");
        var instanceObject = ReferencePool.Acquire<EntityInstanceObject>();
        instanceObject.Initialize(name, instance);
        instanceObject._prefabAsset = prefabAsset;
        instanceObject._PrefabCommon = prefabCommon;
        return instanceObject;
    }

    public override void Clear()
    {
        base.Clear();
        _prefabAsset = null;
        _PrefabCommon = null;
    }

    protected internal override void Release(bool isShutdown)
    {
        try
        {
            if (_prefabAsset != null) _PrefabCommon?.ReleaseTemplate(_prefabAsset);
        }
        finally
        {
            // Sits in the finally block so that the clone is destroyed even when giving back the
            // template throws.
            if (Target is EngineObject clone) EngineObject.Destroy(clone);
        }
    }
}
