/*
 * Builds a temporary content folder of empty scenes and empty config tables, makes it the content
 * root and drives a framework host over it. The constructor does not start the framework, so a
 * test can overwrite tables or add files with Write before it calls Start.
 */
using Engine;
using QX;

namespace Framework.Tests.Support;

/// <summary>A started framework over a temporary content folder of empty scenes and the given files.</summary>
public sealed class ContentWorld : IDisposable
{
    public readonly FrameworkHost fw;
    static readonly string[] s_tables = ["tbimg", "tbaudio", "tblanguage", "tbprefab", "tbwindow", "tbmoudledialtrun", "tblevel", "tbshop", "tbmoduleins", "tbmoduleitem"];
    readonly string _sRoot = Path.Combine(Path.GetTempPath(), "qx-world-" + Guid.NewGuid().ToString("N"));

    public ContentWorld(params string[] scenes)
    {
        fw = new FrameworkHost(loadFrames: 0);
        Directory.CreateDirectory(_sRoot);
        foreach (string sScene in scenes) Write("scenes/" + sScene, """{"objects":[]}""");
        // Scenes "A" and "B" give ["A","B"]; no scenes give an empty array.
        Write("scenes/index", "[" + string.Join(",", scenes.Select(s => $"\"{s}\"")) + "]");
        foreach (string sTable in s_tables) Write("config/table/" + sTable, "[]");
        Content.Root = new ContentFolder(_sRoot);
    }

    public void Write(string path, string json)
    {
        string file = Path.Combine(_sRoot, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Start() => fw.Start();

    public void Step(int frames = 1) => fw.Host.Step(frames);

    /// <summary>
    /// Fails the test with the given text after 600 frames or 10 seconds.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what) =>
        Assert.True(fw.Host.StepUntil(condition, maxFrames: 600, wallSeconds: 10), "timed out waiting for " + what);

    public bool Logged(LogLevel level, string text) => fw.Logged(level, text);

    public void Dispose()
    {
        fw.Dispose();
        // The framework goes down before its folder; a file still in use must not fail the test.
        try { Directory.Delete(_sRoot, true); } catch (IOException) { }
    }
}
