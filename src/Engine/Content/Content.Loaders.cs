using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

public static partial class Content
{
    /// <summary>File extensions of the built-in asset types, in the order they are tried.</summary>
    internal static readonly string[] TextExtensions = [".txt", ".json", ".xml", ".csv", ".bytes"];
    internal static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];
    internal static readonly string[] AudioExtensions = [".wav", ".ogg"];

    static readonly Dictionary<Type, Func<ContentFolder, string, object?>> s_loaders = [];
    static readonly List<(Type Type, string[] Extensions)> s_detectOrder = [];

    static Content() => ResetLoaders();

    /// <summary>Makes assets of a type load through a function of (folder, path) that returns null when there is none.</summary>
    /// <remarks>A later registration of the same type replaces the earlier one.</remarks>
    public static void RegisterLoader(Type assetType, Func<ContentFolder, string, object?> loader) => RegisterLoader(assetType, loader, []);

    /// <summary>As <see cref="RegisterLoader(Type, Func{ContentFolder, string, object?})"/>; the extensions let a load of any type find the asset.</summary>
    public static void RegisterLoader(Type assetType, Func<ContentFolder, string, object?> loader, params string[] extensions)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(loader);
        s_loaders[assetType] = loader;
        s_detectOrder.RemoveAll(d => d.Type == assetType);
        // Registered types are detected before plain text, which would claim every .json.
        if (extensions.Length > 0) s_detectOrder.Insert(s_detectOrder.Count - 1, (assetType, extensions));
        foreach (var key in s_loaded.Keys.Where(k => k.Type == assetType).ToList()) s_loaded.Remove(key);
    }

    static void ResetLoaders()
    {
        s_loaders.Clear();
        s_detectOrder.Clear();
        s_loaders[typeof(TextAsset)] = TextAsset.Load;
        s_loaders[typeof(Texture)] = Texture.Load;
        s_loaders[typeof(Sprite)] = (_, path) => Sprite.Load(path);
        s_loaders[typeof(SpriteSheet)] = (_, path) => SpriteSheet.Load(path);
        s_loaders[typeof(AudioClip)] = AudioClip.Load;
        s_detectOrder.Add((typeof(Texture), ImageExtensions));
        s_detectOrder.Add((typeof(AudioClip), AudioExtensions));
        s_detectOrder.Add((typeof(TextAsset), TextExtensions));
    }

    static object? LoadUncached(string path, Type type)
    {
        Func<ContentFolder, string, object?>? loader = s_loaders.GetValueOrDefault(type);
        if (loader == null && IsConfigType(type)) loader = (folder, p) => LoadConfig(folder, p, type);
        if (loader == null) return null;
        try
        {
            return loader(Root, path);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            return null;
        }
    }

    static bool IsConfigType(Type type) =>
        type.IsClass && !type.IsAbstract && !typeof(EngineObject).IsAssignableFrom(type) && type != typeof(string)
        && !type.IsArray && type.GetConstructor(Type.EmptyTypes) != null;

    static object? LoadConfig(ContentFolder folder, string path, Type type)
    {
        string? json = folder.ReadText(path, ".json");
        if (json == null) return null;
        try
        {
            return JsonText.Read(json, type) ?? Activator.CreateInstance(type);
        }
        catch (JsonException ex)
        {
            Log.Warning($"Configuration \"{path}\" could not be read as {type.Name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The asset type of the first file found at a path; JSON holding a node is a template when templates load, other JSON is text.</summary>
    static Type? DetectType(string path)
    {
        foreach (var (type, extensions) in s_detectOrder)
        {
            foreach (var extension in extensions)
            {
                if (Root.FindFile(path, extension) == null) continue;
                if (extension != ".json") return type;
                if (s_loaders.ContainsKey(typeof(SceneObject)) && IsNodeJson(path)) return typeof(SceneObject);
                if (type == typeof(TextAsset)) return type;
            }
        }
        return null;
    }

    static bool IsNodeJson(string path)
    {
        try
        {
            return Root.ReadText(path, ".json") is { } text && JToken.Parse(text) is JObject node
                && (node.ContainsKey("components") || node.ContainsKey("children") || node.ContainsKey("transform"));
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
