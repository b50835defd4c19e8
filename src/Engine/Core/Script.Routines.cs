using System.Collections;

namespace Engine;

public abstract partial class Script
{
    internal int RoutineCount;

    /// <summary>Starts a routine: it runs at once up to its first yield, then resumes as its yields say.</summary>
    /// <remarks>Routines end when they finish, when stopped, when the object is deactivated or when the script is destroyed.</remarks>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!ObjectRuns())
        {
            Log.Error($"Routine on \"{Name}\" not started: the object is inactive or destroyed.");
            return Routine.Ended;
        }
        return RoutineScheduler.Start(this, routine);
    }

    /// <summary>Starts a routine on <paramref name="handle"/>, an ended handle of this script's own that nothing else
    /// keeps, so a routine restarted often allocates no handle; a handle still running, in use or not this script's
    /// gives way to a new one.</summary>
    public Routine RestartRoutine(Routine? handle, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (handle is null || handle.Owner != this || handle.IsRunning || handle.Advancing || handle.Nested || !ObjectRuns())
            return StartRoutine(routine);
        return RoutineScheduler.Restart(handle, this, routine);
    }

    /// <summary>Stops one routine of this script (null and ended routines are ignored).</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) RoutineScheduler.Stop(routine);
    }

    /// <summary>Stops every routine of this script.</summary>
    public void StopAllRoutines()
    {
        if (RoutineCount > 0) RoutineScheduler.StopAll(this);
    }
}
