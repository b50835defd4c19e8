using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>Where scene and prefab files come from: a function from content path to JSON text.</summary>
internal static class SceneFiles
{
    private static readonly Dictionary<string, SceneObject?> s_templates = new();

    /// <summary>Content path (no extension) to JSON text, or null when there is no such file.</summary>
    internal static Func<string, string?> ReadText = ReadFromFolder;

    /// <summary>Folder the default reader looks in.</summary>
    internal static string? Root;

    /// <summary>Content path to an asset of a type, for references in prefab files.</summary>
    internal static Func<string, Type, object?> LoadAsset = LoadAssetDefault;

    public static string[] ReadIndex()
    {
        var text = ReadText(Scenes.IndexPath);
        if (text is null) return [];
        try
        {
            return JArray.Parse(text).Select(t => t.Value<string>() ?? "").Where(n => n.Length > 0).ToArray();
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException or FormatException)
        {
            Log.Error($"Scene list \"{Scenes.IndexPath}\" is not a JSON array of names: {e.Message}");
            return [];
        }
    }

    public static List<SceneObject>? ReadScene(string name)
    {
        string path = "scenes/" + name;
        var text = ReadText(path);
        if (text is null)
        {
            Log.Error($"Scene \"{name}\" not found (no content file \"{path}\").");
            return null;
        }
        return PrefabReader.ReadScene(text, path);
    }

    /// <summary>The template of a prefab file, read once per path; null when missing or unreadable.</summary>
    public static SceneObject? LoadTemplate(string path)
    {
        if (s_templates.TryGetValue(path, out var cached) && (cached is null || !cached.IsDestroyed)) return cached;
        var text = ReadText(path);
        var template = text is null ? null : PrefabReader.ReadPrefab(text, path);
        if (template is not null) template.ContentPath = path;
        s_templates[path] = template;
        return template;
    }

    private static object? LoadAssetDefault(string path, Type type)
    {
        if (type.IsAssignableFrom(typeof(SceneObject))) return LoadTemplate(path);
        Log.Warning($"Asset \"{path}\" of type {type.Name} cannot be loaded here.");
        return null;
    }

    private static string? ReadFromFolder(string path)
    {
        if (Root is null || !IsSafe(path)) return null;
        var file = Path.Combine(Root, path + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    private static bool IsSafe(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Contains('\\') && !path.Contains('\0')
        && !path.Split('/').Contains("..");

    internal static void Reset(string? root)
    {
        s_templates.Clear();
        Root = root;
        ReadText = ReadFromFolder;
        LoadAsset = LoadAssetDefault;
    }
}
