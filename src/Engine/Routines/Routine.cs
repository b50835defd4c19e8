using System.Collections;

namespace Engine;

/// <summary>Handle of a running routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    /// <summary>A handle that has already ended, returned when a routine cannot start.</summary>
    internal static readonly Routine Ended = new();

    internal Script? Owner;
    internal IEnumerator? Body;
    internal RoutineWait Wait;
    internal double ResumeAt;
    internal int YieldFrame;
    internal AsyncOperation? Operation;
    internal Routine? Awaited;
    internal Routine? Waiter;
    internal bool Nested;
    internal bool Advancing;
    internal int Index = -1;

    internal Routine() { }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning => Body is not null;

    internal void Clear()
    {
        Owner = null;
        Body = null;
        Wait = RoutineWait.NextFrame;
        Operation = null;
        Awaited = null;
        Waiter = null;
        Advancing = false;
        Index = -1;
    }
}

internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    Operation,
    Routine,
}
