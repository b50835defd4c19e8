namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>Disables and destroys every script of the subtree, then removes the subtree from its parent or scene.</summary>
    private protected override void DestroyNow()
    {
        if (IsDestroyed) return;
        ClearDestroyQueued();
        MarkBeingDestroyed();
        SyncHooks();
        RunDestroyHooks();
        if (IsDestroyed) return;
        var parent = _transform.Parent;
        if (parent is not null) parent.RemoveChild(_transform);
        else _scene?.RemoveRoot(this);
        MarkSubtreeDestroyed();
    }

    /// <summary>Removes one component after running its scripts' end hooks.</summary>
    internal void RemoveComponent(Component component)
    {
        component.ClearDestroyQueued();
        if (component.IsDestroyed) return;
        component.OnRemoving();
        if (component.IsDestroyed) return;
        if (_components.Remove(component)) ComponentsVersion++;
        component.MarkDestroyed();
    }

    private void MarkBeingDestroyed()
    {
        _beingDestroyed = true;
        var children = _transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.MarkBeingDestroyed();
    }

    /// <summary>Destroy hooks of the subtree, parent first; a hook that changes the lists restarts the walk (each hook runs once).</summary>
    private void RunDestroyHooks()
    {
        int count = _components.Count;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Script script) script.RunDestroyHook();
            if (_components.Count != count) { count = _components.Count; i = -1; }
        }
        var children = _transform.Children;
        count = children.Count;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RunDestroyHooks();
            if (children.Count != count) { count = children.Count; i = -1; }
        }
    }

    private void MarkSubtreeDestroyed()
    {
        var children = _transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.MarkSubtreeDestroyed();
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].ClearDestroyQueued();
            _components[i].MarkDestroyed();
        }
        ClearDestroyQueued();
        MarkDestroyed();
        _scene = null;
        _transform.ClearHierarchy();
    }
}
