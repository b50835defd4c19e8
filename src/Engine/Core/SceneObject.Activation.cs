namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>Activates or deactivates the object; scripts below it get their hooks at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActivity();
    }

    /// <summary>Recomputes activity from the parent down and runs the hooks that follow from it.</summary>
    internal void RefreshActivity()
    {
        var parent = _transform.Parent;
        PropagateActivity(parent is null || parent.SceneObject._activeInHierarchy);
        SyncHooks();
    }

    private void PropagateActivity(bool parentActive)
    {
        _activeInHierarchy = _activeSelf && parentActive;
        var children = _transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.PropagateActivity(_activeInHierarchy);
    }

    /// <summary>Brings every script of the subtree, parent first, in line with its object's state.</summary>
    /// <remarks>A hook may change the hierarchy it runs in; when it changes this object's activity, the
    /// pass it started has done the rest, so this one stops (that is how an awake that deactivates its
    /// object makes the scripts after it wait). When the lists change under us the walk starts over:
    /// syncing is idempotent, so nothing runs twice.</remarks>
    internal void SyncHooks()
    {
        bool state = _activeInHierarchy;
        int count = _components.Count;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Script script) script.SyncState();
            if (IsDestroyed || _activeInHierarchy != state) return;
            if (_components.Count != count) { count = _components.Count; i = -1; }
        }
        var children = _transform.Children;
        count = children.Count;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SyncHooks();
            if (IsDestroyed || _activeInHierarchy != state) return;
            if (children.Count != count) { count = children.Count; i = -1; }
        }
    }

    /// <summary>Moves a root object, with its subtree, into another scene (or out of every scene).</summary>
    internal void MoveToScene(Scene? scene)
    {
        if (_scene == scene) return;
        _scene?.RemoveRoot(this);
        scene?.AddRoot(this);
        SetSceneOfSubtree(scene);
        RefreshActivity();
    }

    internal void SetSceneOfSubtree(Scene? scene)
    {
        _scene = scene;
        var children = _transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.SetSceneOfSubtree(scene);
    }

    /// <summary>Called by the transform after its parent changed.</summary>
    internal void OnParentChanged(Transform? oldParent)
    {
        var parent = _transform.Parent;
        if (oldParent is null) _scene?.RemoveRoot(this);
        var scene = parent is null ? _scene : parent.SceneObject._scene;
        if (parent is null) scene?.AddRoot(this);
        if (scene != _scene) SetSceneOfSubtree(scene);
        RefreshActivity();
    }

    /// <summary>Recomputes cached activity of the subtree without running hooks (templates being built).</summary>
    internal void UpdateActivityOnly()
    {
        var parent = _transform.Parent;
        PropagateActivity(parent is null || parent.SceneObject._activeInHierarchy);
    }

    /// <summary>Sets the saved state of an object being built from a file or copied.</summary>
    internal void InitState(bool activeSelf, int layer, string tag)
    {
        _activeSelf = activeSelf;
        Layer = layer;
        Tag = tag;
    }

    internal void RunQuitHooks()
    {
        if (IsDestroyed) return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Script script) script.RunQuit();
        foreach (var child in _transform.Children.ToArray()) child.SceneObject.RunQuitHooks();
    }
}
