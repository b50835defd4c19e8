namespace Engine;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        RootObjects = _roots.AsReadOnly();
    }

    /// <summary>The scene's name (its file name under "scenes/").</summary>
    public string Name { get; }

    /// <summary>Position in the scene list of the content, or -1 when it is not listed.</summary>
    public int BuildIndex { get; }

    /// <summary>True from the end of its load until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The objects without a parent, in order.</summary>
    public IReadOnlyList<SceneObject> RootObjects { get; }

    /// <summary>The number of root objects.</summary>
    public int RootCount => _roots.Count;

    internal List<SceneObject> Roots => _roots;

    internal bool Unloading { get; set; }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>Destroys every root object (and so every object) of the scene, last root first.</summary>
    internal void DestroyAll()
    {
        // Destroy hooks may add or remove roots; a second pass takes what they added.
        for (int pass = 0; pass < 2 && _roots.Count > 0; pass++)
            for (int i = _roots.Count - 1; i >= 0; i--)
                if (i < _roots.Count) EngineObject.DestroyImmediate(_roots[i]);
        _roots.Clear();
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
