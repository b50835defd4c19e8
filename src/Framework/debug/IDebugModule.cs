using Engine;

namespace QX;

/// <summary>The debug-panel module (<c>qx.debug</c>).</summary>
public interface IDebugModule
{
    /// <summary>Whether the whole debug canvas is shown.</summary>
    bool ActiveWindow { get; set; }

    /// <summary>Takes one engine log line on the main thread; keeps the last 100 and counts them per level.</summary>
    void OnLogMessageReceived(string logMessage, string stackTrace, LogLevel logType);
}
