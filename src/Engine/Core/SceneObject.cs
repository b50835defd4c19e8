namespace Engine;

/// <summary>An object in a scene: a name, a transform, components, activity, a layer and a tag.</summary>
/// <remarks>Objects built by the prefab reader are templates: they belong to no scene and get no hooks
/// until a copy of them is made with <see cref="EngineObject.Instantiate{T}"/>.</remarks>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>The tag every object starts with.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);
    private Transform _transform;
    private Scene? _scene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private bool _beingDestroyed;
    private int _layer;
    private string _tag = Untagged;

    /// <summary>Creates an empty object at the root of the active scene.</summary>
    public SceneObject(string name = "SceneObject") : this(Scenes.Active, name, typeof(Transform)) { }

    /// <summary>Creates an object at the root of the active scene with the given components;
    /// a <see cref="Transform"/> subclass among them becomes the object's transform.</summary>
    public SceneObject(string name, params Type[] components) : this(Scenes.Active, name, FindTransformType(components))
    {
        foreach (var type in components)
            if (!typeof(Transform).IsAssignableFrom(type)) AddComponent(type);
    }

    /// <summary>Creates an object in <paramref name="scene"/>, or a template when it is null.</summary>
    internal SceneObject(Scene? scene, string name, Type transformType)
    {
        Name = name;
        _transform = (Transform)Component.Create(transformType, this);
        _components.Add(_transform);
        _scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>The object's transform (a subclass such as a rect transform for UI objects).</summary>
    public Transform Transform => _transform;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    // Counts every change of any object's layer, so a copy of the layers elsewhere knows when to look again.
    internal static int LayerChanges;

    /// <summary>Layer number 0..31 (names in <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)value, 31u, nameof(value));
            if (_layer == value) return;
            _layer = value;
            LayerChanges++;
        }
    }

    /// <summary>The object's tag, <see cref="Untagged"/> by default.</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    /// <summary>True when the object has the given tag.</summary>
    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>The scene the object belongs to: null for templates, <see cref="Scenes.Persistent"/> for kept objects.</summary>
    public Scene? Scene => _scene;

    /// <summary>In a scene (not a template), so its scripts get hooks.</summary>
    internal bool IsLive => _scene is not null;

    internal bool IsBeingDestroyed => _beingDestroyed;

    internal List<Component> ComponentList => _components;

    /// <summary>Bumped whenever a component is added, replaced or removed, so lookups kept elsewhere know when to look again.</summary>
    internal int ComponentsVersion { get; private set; }

    private static Type FindTransformType(Type[] components)
    {
        foreach (var type in components)
            if (typeof(Transform).IsAssignableFrom(type)) return type;
        return typeof(Transform);
    }
}
