using Engine;

namespace Framework.Tests.Support;

/// <summary>A content folder of its own for a test, with empty config tables unless the test writes others; it
/// becomes the content root at once.</summary>
public sealed class TempContent : IDisposable
{
    static readonly string[] s_tables = ["tbimg", "tbaudio", "tblanguage", "tbprefab", "tbwindow", "tbmoudledialtrun", "tblevel", "tbshop", "tbmoduleins", "tbmoduleitem"];

    public readonly string Root = Path.Combine(Path.GetTempPath(), "qx-content-" + Guid.NewGuid().ToString("N"));

    public TempContent(bool bTables = true)
    {
        Directory.CreateDirectory(Root);
        if (bTables)
            foreach (string table in s_tables) Write("config/table/" + table + ".json", "[]");
        Content.Root = new ContentFolder(Root);
    }

    /// <summary>Writes a file under the root (path with extension).</summary>
    public TempContent Write(string path, string text)
    {
        string full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public void Delete(string path) => File.Delete(Path.Combine(Root, path));

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
