namespace Engine;

/// <summary>The loaded scenes, the active one, and loading and unloading of scene files ("scenes/&lt;name&gt;").</summary>
/// <remarks>The content file "scenes/index" lists scene names in order (a JSON array); the first is the
/// start scene and the position of a name is its build index. Until a scene is loaded an empty scene
/// "Untitled" is active, so objects always have a scene to go into.</remarks>
public static partial class Scenes
{
    /// <summary>Content path of the scene list.</summary>
    public const string IndexPath = "scenes/index";

    private static readonly List<Scene> s_loaded = new();
    private static readonly List<Scene> s_withObjects = new();
    private static readonly HandlerList<Action<Scene, bool>> s_loadedHandlers = new();
    private static readonly HandlerList<Action<Scene>> s_unloadedHandlers = new();
    private static readonly HandlerList<Action<Scene, Scene>> s_activeChangedHandlers = new();
    private static Scene s_active = null!;
    private static Scene s_persistent = null!;

    static Scenes() => Reset();

    /// <summary>The scene new objects go into.</summary>
    public static Scene Active => s_active;

    /// <summary>The pseudo-scene of objects kept across scene changes; never unloaded, never active.</summary>
    public static Scene Persistent => s_persistent;

    /// <summary>The number of loaded scenes (the persistent one not counted).</summary>
    public static int LoadedCount => s_loaded.Count;

    /// <summary>Raised after a scene has loaded and its objects have woken: (scene, additive).</summary>
    public static event Action<Scene, bool>? Loaded { add => s_loadedHandlers.Add(value); remove => s_loadedHandlers.Remove(value); }

    /// <summary>Raised after a scene's objects were destroyed and it left the loaded list.</summary>
    public static event Action<Scene>? Unloaded { add => s_unloadedHandlers.Add(value); remove => s_unloadedHandlers.Remove(value); }

    /// <summary>Raised when the active scene changes: (old, new).</summary>
    public static event Action<Scene, Scene>? ActiveChanged { add => s_activeChangedHandlers.Add(value); remove => s_activeChangedHandlers.Remove(value); }

    /// <summary>The loaded scene at <paramref name="index"/> in load order.</summary>
    public static Scene GetAt(int index) => s_loaded[index];

    /// <summary>The first loaded scene with this name, or null.</summary>
    public static Scene? GetByName(string name) => s_loaded.Find(s => s.Name == name);

    /// <summary>The first loaded scene with this build index, or null.</summary>
    public static Scene? GetByBuildIndex(int i) => s_loaded.Find(s => s.BuildIndex == i);

    /// <summary>Makes a loaded scene the active one; false for a scene that is not loaded or the persistent one.</summary>
    public static bool SetActive(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || scene == s_persistent || !s_loaded.Contains(scene)) return false;
        ChangeActive(scene);
        return true;
    }

    /// <summary>The names of the content's scenes in build order (read from the content each time); the first is the start scene.</summary>
    public static IReadOnlyList<string> Index => SceneFiles.ReadIndex();

    /// <summary>The name of the start scene, or null when the content lists none.</summary>
    public static string? StartSceneName => Index.Count > 0 ? Index[0] : null;

    /// <summary>Loads the start scene now, replacing every loaded scene; false when there is none or it fails.</summary>
    public static bool LoadStartScene()
    {
        var name = StartSceneName;
        if (name is null)
        {
            Log.Error($"No start scene: \"{IndexPath}\" lists no scene.");
            return false;
        }
        return LoadNow(name, additive: false) is not null;
    }

    /// <summary>Loads a scene in a later frame, replacing the loaded scenes or beside them.</summary>
    /// <remarks>A scene that cannot be read is reported as an error; the operation still completes, with no scene.</remarks>
    public static SceneLoadOperation LoadAsync(string name, bool additive)
    {
        ArgumentNullException.ThrowIfNull(name);
        return new SceneLoadOperation(name, additive);
    }

    /// <summary>Unloads a scene in a later frame; null when it is not loaded, is the persistent scene,
    /// is already being unloaded, or is the last loaded scene.</summary>
    public static AsyncOperation? UnloadAsync(Scene scene)
    {
        if (scene is null || !scene.IsLoaded || scene == s_persistent || scene.Unloading) return null;
        int staying = 0;
        foreach (var s in s_loaded) if (!s.Unloading) staying++;
        if (staying <= 1) return null;
        scene.Unloading = true;
        return new SceneUnloadOperation(scene);
    }

    /// <summary>The loaded scenes and the persistent one, for searches; reused between calls.</summary>
    internal static List<Scene> AllWithObjects()
    {
        s_withObjects.Clear();
        s_withObjects.AddRange(s_loaded);
        s_withObjects.Add(s_persistent);
        return s_withObjects;
    }

    internal static void Reset()
    {
        s_loaded.Clear();
        s_loadedHandlers.Clear();
        s_unloadedHandlers.Clear();
        s_activeChangedHandlers.Clear();
        s_persistent = new Scene("Persistent", -1) { IsLoaded = true };
        s_active = new Scene("Untitled", -1) { IsLoaded = true };
        s_loaded.Add(s_active);
    }
}
