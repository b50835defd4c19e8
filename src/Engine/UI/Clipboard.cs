namespace Engine.UI;

/// <summary>Where copied text goes. The window host installs the system's; headless runs keep it in memory.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard held in memory.</summary>
public sealed class MemoryClipboard : IClipboard
{
    string _text = "";

    /// <summary>The text held; never null.</summary>
    public string Text { get => _text; set => _text = value ?? ""; }
}

/// <summary>The clipboard in use.</summary>
public static class Clipboard
{
    static IClipboard _current = new MemoryClipboard();

    /// <summary>The backing clipboard; setting null restores an in-memory one.</summary>
    public static IClipboard Current { get => _current; set => _current = value ?? new MemoryClipboard(); }

    /// <summary>The clipboard's text; never null.</summary>
    public static string Text { get => _current.Text ?? ""; set => _current.Text = value ?? ""; }
}
