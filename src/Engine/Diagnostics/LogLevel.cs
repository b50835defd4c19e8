namespace Engine;

/// <summary>The channel a log line was written on.</summary>
public enum LogLevel
{
    Log,
    Warning,
    Error,
    Exception,
    Assert,
}
