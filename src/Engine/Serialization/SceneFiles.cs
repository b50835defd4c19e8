using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>Scene and prefab files in the content folder: the scene list, scenes, and the template loader of <see cref="Content"/>.</summary>
internal static class SceneFiles
{
    /// <summary>Makes <c>Content.Load&lt;SceneObject&gt;(path)</c> read prefab files as templates.</summary>
    public static void RegisterLoader() => Content.RegisterLoader(typeof(SceneObject), LoadTemplate, ".json");

    public static string[] ReadIndex()
    {
        var text = Content.Root.ReadText(Scenes.IndexPath, ".json");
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
        var text = ContentFolder.IsValidPath(path) ? Content.Root.ReadText(path, ".json") : null;
        if (text is null)
        {
            Log.Error($"Scene \"{name}\" not found (no content file \"{path}\").");
            return null;
        }
        return PrefabReader.ReadScene(text, path);
    }

    /// <summary>An asset a prefab file references by content path.</summary>
    public static object? LoadAsset(string path, Type type) => Content.Load(path, type);

    private static readonly HashSet<string> s_reading = new();

    /// <summary>Reads a prefab file; a file that (through others) references itself as an asset is refused, not recursed into.</summary>
    private static object? LoadTemplate(ContentFolder folder, string path)
    {
        if (folder.ReadText(path, ".json") is not { } text) return null;
        if (!s_reading.Add(path))
        {
            Log.Error($"Prefab \"{path}\" references itself through its assets; the reference is left empty.");
            return null;
        }
        try
        {
            return PrefabReader.ReadPrefab(text, path);
        }
        finally
        {
            s_reading.Remove(path);
        }
    }
}
