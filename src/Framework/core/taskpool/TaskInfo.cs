namespace QX;

/// <summary>A snapshot of one task; the default record is invalid and every property but <see cref="IsValid"/> then raises.</summary>
public readonly struct TaskInfo
{
    readonly bool m_IsValid;
    readonly int m_SerialId;
    readonly string m_Tag;
    readonly int m_Priority;
    readonly object? m_UserData;
    readonly TaskStatus m_Status;
    readonly string? m_Description;

    public TaskInfo(int serialId, string tag, int priority, object? userData, TaskStatus status, string? description)
    {
        m_IsValid = true;
        m_SerialId = serialId;
        m_Tag = tag;
        m_Priority = priority;
        m_UserData = userData;
        m_Status = status;
        m_Description = description;
    }

    public bool IsValid => m_IsValid;

    public int SerialId => Valid(m_SerialId);

    public string Tag => Valid(m_Tag);

    public int Priority => Valid(m_Priority);

    public object? UserData => Valid(m_UserData);

    public TaskStatus Status => Valid(m_Status);

    public string? Description => Valid(m_Description);

    TValue Valid<TValue>(TValue value) => m_IsValid ? value : throw new FrameworkException("Data is invalid.");
}
