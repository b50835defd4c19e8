using Engine;

namespace QX;

/// <summary>One captured log line, pooled.</summary>
public sealed class LogNode : IReference
{
    public DateTime m_LogTime;
    public int m_LogFrameCount;
    public LogLevel m_LogType;
    public string? m_LogMessage;
    public string? m_StackTrack;

    public DateTime LogTime => m_LogTime;
    public int LogFrameCount => m_LogFrameCount;
    public LogLevel LogType => m_LogType;
    public string? LogMessage => m_LogMessage;
    public string? StackTrack => m_StackTrack;

    /// <summary>A record from the reference pool, stamped with the wall-clock time and the frame of the main thread.</summary>
    public static LogNode Create(LogLevel logType, string logMessage, string stackTrack)
    {
        var node = ReferencePool.Acquire<LogNode>();
        node.m_LogTime = WallClock.LocalNow;
        node.m_LogFrameCount = GameTime.FrameCount;
        node.m_LogType = logType;
        node.m_LogMessage = logMessage;
        node.m_StackTrack = stackTrack;
        return node;
    }

    public void Clear()
    {
        m_LogTime = default;
        m_LogFrameCount = 0;
        m_LogType = 0;
        m_LogMessage = null;
        m_StackTrack = null;
    }
}

/// <summary>Raised after each captured line.</summary>
public delegate void OnLogReceiveEvent(LogNode node, string logMessage, string stackTrace, LogLevel logType);
