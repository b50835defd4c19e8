using Engine;

namespace Framework.Tests.Support;

/// <summary>The engine log's lines while open; the framework tags its own "[qx.info]", "[qx.warn]", "[qx.error]".</summary>
public sealed class LogLines : IDisposable
{
    private readonly LogCapture _capture = Log.Capture();

    public string Text => string.Join("\n", _capture.Lines.Select(l => l.Level + ": " + l.Message));

    public bool Has(string text) => _capture.Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    public bool Warned(string text) => _capture.Contains(LogLevel.Warning, text);

    public bool Errored(string text) => _capture.Contains(LogLevel.Error, text);

    public bool Informed(string text) => _capture.Contains(LogLevel.Log, text);

    /// <summary>Exceptions are written as "Type: message" on their own channel.</summary>
    public bool Raised(string text) => _capture.Contains(LogLevel.Exception, text);

    public int CountOf(string text) => _capture.Lines.Count(l => l.Message.Contains(text, StringComparison.Ordinal));

    public IReadOnlyList<string> Of(LogLevel level) => _capture.Of(level);

    public void Dispose() => _capture.Dispose();
}
