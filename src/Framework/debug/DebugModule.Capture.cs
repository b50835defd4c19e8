using Engine;

namespace QX;

public sealed partial class DebugModule
{
    /// <summary>The captured lines, oldest first; the module owns the records.</summary>
    public readonly Queue<LogNode> lLogNodes;
    public int iMaxLogQueueLength;
    public int iInfoCount;
    public int iWarningCount;
    public int iErrorCount;
    public int iExceptCount;
    /// <summary>Seconds gathered towards the next count summary.</summary>
    public float m_frameTime;
    Dictionary<string, int>? _dLogCountInfo;

    public event OnLogReceiveEvent? OnLogReceive;

    /// <summary>The count summary, refreshed once a second of module updates; absent before the first refresh.</summary>
    public Dictionary<string, int>? dLogCountInfo => _dLogCountInfo;

    public void OnLogMessageReceived(string logMessage, string stackTrace, LogLevel logType)
    {
        var node = LogNode.Create(logType, logMessage, stackTrace);
        lLogNodes.Enqueue(node);
        addLogCount(logType, 1);
        while (lLogNodes.Count > iMaxLogQueueLength)
        {
            var oldest = lLogNodes.Dequeue();
            addLogCount(oldest.m_LogType, -1);
            ReferencePool.Release(oldest);
        }
        OnLogReceive?.Invoke(node, logMessage, stackTrace, logType);
    }

    void addLogCount(LogLevel logType, int step)
    {
        switch (logType)
        {
            case LogLevel.Error: iErrorCount += step; break;
            case LogLevel.Warning: iWarningCount += step; break;
            case LogLevel.Log: iInfoCount += step; break;
            case LogLevel.Exception: iExceptCount += step; break;
        }
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        m_frameTime += elapseSeconds;
        if (m_frameTime <= 1f) return;
        m_frameTime = 0f;
        var map = _dLogCountInfo ??= new Dictionary<string, int>(4);
        map["iFailCount"] = iExceptCount;
        map["iWarnCount"] = iWarningCount;
        map["iErrorCount"] = iErrorCount;
        map["iInfoCount"] = iInfoCount;
    }

    /// <summary>Empties the queue and the counts; the cleared records are dropped, not pooled.</summary>
    public void ClearLog()
    {
        iInfoCount = iWarningCount = iErrorCount = iExceptCount = 0;
        foreach (var node in lLogNodes) node.Clear();
        lLogNodes.Clear();
    }
}
