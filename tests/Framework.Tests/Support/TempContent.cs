using System.Text;
using Engine;
using TestShared;

namespace Framework.Tests.Support;

/// <summary>A content folder of its own for a test, with empty config tables unless the test writes others; it
/// becomes the content root at once. Tables, sounds and images can be written in code.</summary>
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

    public TempContent Add(string sFile, byte[] bytes)
    {
        string path = Path.Combine(Root, sFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public TempContent Add(string sFile, string text) => Add(sFile, Encoding.UTF8.GetBytes(text));

    /// <summary>A config table file "config/table/&lt;name&gt;.json" holding the rows as a JSON array.</summary>
    public TempContent Table(string sName, params object[] rows) => Add("config/table/" + sName + ".json", Newtonsoft.Json.JsonConvert.SerializeObject(rows));

    /// <summary>A silent mono clip of that many seconds at 1 kHz.</summary>
    public TempContent Wav(string sPath, float seconds) => Add(sPath + ".wav", MediaFiles.Wav(1000, 1, 16, new short[(int)(1000 * seconds)]));

    public TempContent Png(string sPath, int width, int height) => Add(sPath + ".png", PngBytes(width, height));

    /// <summary>A PNG of a small gradient: red follows x, green follows y.</summary>
    public static byte[] PngBytes(int width, int height) => MediaFiles.Png(width, height, (x, y) => new Color32((byte)x, (byte)y, 200, 255));

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
