using System.Text;

namespace Engine.Tests.Loading;

/// <summary>A temp folder made the content root of a fresh engine, with helpers to add files.</summary>
internal sealed class ContentFixture : IDisposable
{
    readonly TempFolder _temp = new();

    /// <summary>A fresh engine with its content in a temp folder; with a host, one frames can be stepped on.</summary>
    public ContentFixture(bool withHost = false)
    {
        Root = Path.Combine(_temp.Path, "content");
        Directory.CreateDirectory(Root);
        if (withHost) Host = new HeadlessHost(new HeadlessOptions { ContentRoot = Root });
        else EngineServices.Reset(Root);
        Engine.Log.WriteToConsole = false;
        Log = Engine.Log.Capture();
    }

    public string Root { get; }

    public HeadlessHost? Host { get; }

    /// <summary>The temp folder holding the content folder, for files that must lie outside it.</summary>
    public string Outside => _temp.Path;

    public LogCapture Log { get; }

    public string Add(string relativeFile, byte[] bytes)
    {
        string path = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string Add(string relativeFile, string text) => Add(relativeFile, Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Log.Dispose();
        Host?.Dispose();
        EngineServices.Reset();
        _temp.Dispose();
    }
}
