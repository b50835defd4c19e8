namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>Adds a component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of <paramref name="type"/>; a script on an active object is woken and enabled at once.</summary>
    /// <remarks>A <see cref="Transform"/> subclass replaces the plain transform, keeping pose, parent and children.</remarks>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        if (IsDestroyed || _beingDestroyed)
            throw new InvalidOperationException($"Cannot add {type.Name} to \"{Name}\": the object is destroyed.");
        if (typeof(Transform).IsAssignableFrom(type)) return AddTransform(type);

        var component = Component.Create(type, this);
        _components.Add(component);
        ComponentsVersion++;
        if (component is Script script) script.SyncState();
        return component;
    }

    private Transform AddTransform(Type type)
    {
        if (type.IsInstanceOfType(_transform)) return _transform;
        if (_transform.GetType() != typeof(Transform))
            throw new InvalidOperationException($"\"{Name}\" already has a {_transform.GetType().Name}.");
        var replacement = (Transform)Component.Create(type, this);
        replacement.TakeOver(_transform);
        _transform.MarkDestroyed();
        _transform = replacement;
        _components[0] = replacement;
        ComponentsVersion++;
        return replacement;
    }

    /// <summary>The first live component that is a <typeparamref name="T"/> (subclasses and interfaces match).</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        return null;
    }

    /// <summary>The first live component assignable to <paramref name="type"/>.</summary>
    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    /// <summary>True and the component when the object has a <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T? component) where T : class => (component = GetComponent<T>()) is not null;

    /// <summary>Every live component that is a <typeparamref name="T"/>.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with every live <typeparamref name="T"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t.Parent)
        {
            var so = t.SceneObject;
            if (!includeInactive && !so._activeInHierarchy) continue;
            var match = so.GetComponent<T>();
            if (match is not null) return match;
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> in this subtree, pre-order, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var match = GetComponent<T>();
        if (match is not null) return match;
        var children = _transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            match = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (match is not null) return match;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in this subtree, pre-order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with every <typeparamref name="T"/> in this subtree, pre-order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>Every <typeparamref name="T"/> in the loaded scenes and the persistent scene, pre-order by root.</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in Scenes.AllWithObjects())
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) roots[i].CollectInChildren(results, includeInactive);
        }
        return results.ToArray();
    }

    /// <summary>The first object with the given name in the loaded scenes, active ones only.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in Scenes.AllWithObjects())
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].FindActiveByName(name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private SceneObject? FindActiveByName(string name)
    {
        if (!_activeInHierarchy) return null;
        if (Name == name) return this;
        var children = _transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.FindActiveByName(name);
            if (found is not null) return found;
        }
        return null;
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        AppendComponents(results);
        var children = _transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.CollectInChildren(results, includeInactive);
    }
}
