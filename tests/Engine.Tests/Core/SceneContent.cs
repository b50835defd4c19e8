/*
 * Writes scene JSON into a uniquely named temp folder and points Content.Root at it, so a test
 * builds this before it loads a scene and disposes it to delete the folder.
 */
namespace Engine.Tests.Core;

/// <summary>A temporary content folder with scene and prefab files, served to the scene loader.</summary>
public sealed class SceneContent : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "qx-content-" + Guid.NewGuid().ToString("N"));

    public SceneContent(params (string Name, string Json)[] scenes)
    {
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        foreach (var (name, json) in scenes) Write("scenes/" + name, json);
        // Argument order becomes index order, so First then Second gives ["First","Second"].
        Write("scenes/index", "[" + string.Join(",", scenes.Select(s => $"\"{s.Name}\"")) + "]");
        Content.Root = new ContentFolder(Root);
    }

    public void Write(string path, string json)
    {
        var file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
