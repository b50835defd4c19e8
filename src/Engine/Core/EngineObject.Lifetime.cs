namespace Engine;

public abstract partial class EngineObject
{
    private bool _destroyQueued;

    /// <summary>Destroys the object at the end of the current frame (a scene object with its whole subtree).</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj._destroyQueued) return;
        obj._destroyQueued = true;
        DestroyQueue.Add(obj);
    }

    /// <summary>Destroys the object now, running its disable and destroy hooks first.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Copies a scene object (with its subtree) or a component (with its object), or an asset.</summary>
    /// <remarks>Serialised fields are copied; references into the copied subtree point at the copies,
    /// references outside it are kept. The copy goes under <paramref name="parent"/> keeping the original's
    /// local pose, or at the original's world pose at the root of the active scene.</remarks>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("The object to copy has been destroyed.", nameof(original));
        if (parent is not null && parent.IsDestroyed) throw new ArgumentException("The parent has been destroyed.", nameof(parent));
        return (T)ObjectCloner.Clone(original, parent);
    }

    /// <summary>Moves a root object (or the object of a component) to <see cref="Scenes.Persistent"/>,
    /// so that loading another scene does not destroy it.</summary>
    public static void KeepAcrossSceneChange(EngineObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var sceneObject = obj switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => null,
        };
        if (sceneObject is null || sceneObject.IsDestroyed) return;
        if (sceneObject.Transform.Parent is not null)
        {
            Log.Warning($"KeepAcrossSceneChange works on root objects only: \"{sceneObject.Name}\" has a parent.");
            return;
        }
        sceneObject.MoveToScene(Scenes.Persistent);
    }

    /// <summary>Runs the hooks of the object's end and marks it destroyed.</summary>
    private protected virtual void DestroyNow()
    {
        _destroyQueued = false;
        MarkDestroyed();
    }

    internal void ClearDestroyQueued() => _destroyQueued = false;
}
