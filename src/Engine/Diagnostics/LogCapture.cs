namespace Engine;

/// <summary>A test sink holding every line logged while it is open; dispose it to stop.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel Level, string Message)> _lines = [];

    internal LogCapture() { }

    /// <summary>A snapshot of the lines captured so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>The captured messages of one channel.</summary>
    public IReadOnlyList<string> Of(LogLevel level)
    {
        lock (_lines) return _lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();
    }

    /// <summary>Whether a captured message of this channel contains the text.</summary>
    public bool Contains(LogLevel level, string text) => Of(level).Any(m => m.Contains(text, StringComparison.Ordinal));

    /// <summary>Forgets what was captured so far.</summary>
    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }

    internal void Add(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    /// <summary>Stops capturing.</summary>
    public void Dispose() => Log.Release(this);
}
