namespace Engine;

/// <summary>Loads assets from the content folder by "/" path without extension and keeps each one loaded once.</summary>
/// <remarks>
/// Built in: <see cref="TextAsset"/>, <see cref="Texture"/>, <see cref="Sprite"/>, <see cref="SpriteSheet"/>,
/// <see cref="AudioClip"/>, and configuration objects (any other class with a parameterless constructor, read from
/// JSON by field name). Other asset types come from <see cref="RegisterLoader(Type, Func{ContentFolder, string, object?})"/>.
/// Main thread only.
/// </remarks>
public static partial class Content
{
    static ContentFolder? s_root;
    static readonly Dictionary<(string Path, Type Type), object> s_loaded = [];

    /// <summary>The content folder; by default "content" beside the executable. Setting it forgets every loaded asset.</summary>
    public static ContentFolder Root
    {
        get => s_root ??= new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            s_root = value;
            s_loaded.Clear();
        }
    }

    /// <summary>The asset of a type at a path; null when there is none (not logged) or the path is refused (a warning).</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The asset of a type at a path; object or <see cref="EngineObject"/> takes whatever asset the path holds.</summary>
    public static object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!ContentFolder.IsValidPath(path))
        {
            Log.Warning($"Content path refused: \"{Printable(path)}\"");
            return null;
        }
        if (s_loaded.TryGetValue((path, type), out var cached))
        {
            if (!IsStale(cached)) return cached;
            s_loaded.Remove((path, type));
        }
        object? asset = IsAnyAsset(type) ? (DetectType(path) is { } found ? Load(path, found) : null) : LoadUncached(path, type);
        if (asset == null) return null;
        if (asset is EngineObject engineObject) engineObject.ContentPath ??= path;
        s_loaded[(path, type)] = asset;
        return asset;
    }

    /// <summary>Starts loading an asset; the request completes in a later frame.</summary>
    public static LoadRequest LoadAsync<T>(string path) where T : class => new(path, typeof(T));

    /// <summary>Starts loading an asset; the request completes in a later frame.</summary>
    public static LoadRequest LoadAsync(string path, Type type) => new(path, type ?? throw new ArgumentNullException(nameof(type)));

    /// <summary>Every asset of a type directly inside a folder ("" for the root), by file name; for sprites, every sprite of every sheet.</summary>
    public static T[] LoadAll<T>(string folder) where T : class => [.. LoadAll(folder, typeof(T)).Cast<T>()];

    /// <summary>Every asset of a type directly inside a folder ("" for the root), by file name.</summary>
    public static object[] LoadAll(string folder, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!ContentFolder.IsValidFolder(folder))
        {
            Log.Warning($"Content folder refused: \"{Printable(folder)}\"");
            return [];
        }
        string prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        if (type == typeof(Sprite) && folder.Length > 0 && Load<SpriteSheet>(folder.TrimEnd('/')) is { } single)
            return [.. single.Sprites];
        var assets = new List<object>();
        string? previous = null;
        foreach (var (name, _) in Root.ListFiles(folder))
        {
            if (name == previous || !ContentFolder.IsValidPath(name)) continue;
            previous = name;
            if (type == typeof(Sprite))
            {
                if (Load<SpriteSheet>(prefix + name) is { } sheet) assets.AddRange(sheet.Sprites);
            }
            else if (Load(prefix + name, type) is { } asset && type.IsInstanceOfType(asset))
            {
                assets.Add(asset);
            }
        }
        return [.. assets];
    }

    /// <summary>Forgets a loaded asset and marks it destroyed; the next load reads it again. Scene objects and components are only forgotten.</summary>
    public static void Unload(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        bool found = false;
        foreach (var key in s_loaded.Where(e => ReferenceEquals(e.Value, asset)).Select(e => e.Key).ToList())
        {
            s_loaded.Remove(key);
            found = true;
        }
        if (!found || asset is SceneObject or Component) return;
        if (asset is Texture texture) ReleaseGpuHandle(texture.GpuHandle);
        if (asset is EngineObject engineObject) engineObject.MarkDestroyed();
    }

    /// <summary>Whether an asset of the path is currently held loaded.</summary>
    internal static bool IsLoaded(string path, Type type) => s_loaded.ContainsKey((path, type));

    /// <summary>Forgets every loaded asset, registered loader and root; hosts call it when they reset.</summary>
    internal static void Reset(string? rootPath = null)
    {
        s_loaded.Clear();
        ResetLoaders();
        s_root = rootPath == null ? null : new ContentFolder(rootPath);
        GpuHandleReleased = null;
    }

    static bool IsStale(object asset) => asset switch
    {
        Sprite sprite => sprite.IsDestroyed || sprite.Texture.IsDestroyed,
        SpriteSheet sheet => sheet.IsDestroyed || sheet.HasDestroyedPart,
        EngineObject engineObject => engineObject.IsDestroyed,
        _ => false,
    };

    static bool IsAnyAsset(Type type) => type == typeof(object) || type == typeof(EngineObject);

    internal static string Printable(string? path) =>
        path == null ? "null" : path.Replace("\0", "\\0", StringComparison.Ordinal);
}
