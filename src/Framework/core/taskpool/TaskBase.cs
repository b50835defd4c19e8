namespace QX;

/// <summary>Base of the tasks a task pool schedules; tasks are taken from the reference pool and returned to it by the pool.</summary>
public abstract class TaskBase : IReference
{
    public const int DefaultPriority = 0;

    int iSerialId;
    string sTag = string.Empty;
    int iPriority = DefaultPriority;
    object? m_UserData;
    bool m_Done;

    /// <summary>Unique per task, given by the owner.</summary>
    public int SerialId => iSerialId;

    /// <summary>A group label.</summary>
    public string Tag => sTag;

    /// <summary>Higher runs first.</summary>
    public int Priority => iPriority;

    public object? UserData => m_UserData;

    /// <summary>Set by the agent when the work ends; the pool frees the agent on its next update.</summary>
    public bool Done
    {
        get => m_Done;
        set => m_Done = value;
    }

    /// <summary>Shown in the task records.</summary>
    public virtual string? Description => null;

    protected void Initialize(int serialId, string? tag, int priority, object? userData)
    {
        iSerialId = serialId;
        sTag = tag ?? string.Empty;
        iPriority = priority;
        m_UserData = userData;
        m_Done = false;
    }

    public virtual void Clear()
    {
        iSerialId = 0;
        sTag = string.Empty;
        iPriority = DefaultPriority;
        m_UserData = null;
        m_Done = false;
    }
}
