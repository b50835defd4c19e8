namespace QX.Enums;

/// <summary>An agent's answer when a task is offered to it.</summary>
public enum StartTaskStatus : byte
{
    /// <summary>Finished at once.</summary>
    Done = 0,

    /// <summary>Taken and running.</summary>
    CanResume = 1,

    /// <summary>Cannot be taken now; the task keeps its place in the waiting list.</summary>
    HasToWait = 2,

    /// <summary>Failed; the task is dropped.</summary>
    UnknownError = 3,

    /// <summary>This agent cannot take it; another agent should try.</summary>
    NeedOtherAgent = 4,
}
