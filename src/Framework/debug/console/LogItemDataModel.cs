using cfg;
using Engine;

namespace QX;

/// <summary>One console row: a copy of a captured line, so that the row never depends on the recycled record.</summary>
public sealed class LogItemDataModel : DataBase
{
    public DateTime LogTime;
    public int LogFrameCount;
    public LogLevel LogType;
    public string? LogMessage;
    public string? StackTrack;
    /// <summary>The row's coloured text, made the first time the row is shown: rows are redrawn far more often than made.</summary>
    internal string? sShownText;

    public static LogItemDataModel Create(LogNode logNode)
    {
        var row = ReferencePool.Acquire<LogItemDataModel>();
        row.LogTime = logNode.LogTime;
        row.LogFrameCount = logNode.LogFrameCount;
        row.LogType = logNode.LogType;
        row.LogMessage = logNode.LogMessage;
        row.StackTrack = logNode.StackTrack;
        row.sShownText = null;
        return row;
    }

    public override void Clear()
    {
        LogMessage = null;
        StackTrack = null;
        sShownText = null;
    }
}
