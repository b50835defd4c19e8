namespace QX;

/// <summary>Where a task stands, as its record reports it.</summary>
public enum TaskStatus : byte
{
    /// <summary>Waiting for an agent.</summary>
    Todo = 0,

    /// <summary>On an agent.</summary>
    Doing = 1,

    /// <summary>On an agent, finished; the agent is freed on the next update.</summary>
    Done = 2,
}
