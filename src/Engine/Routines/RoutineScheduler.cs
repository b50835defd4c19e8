/*
 * Runs script routines by calling MoveNext on their enumerators and recording what each yield
 * waits for. Begin gives a routine a slot in the shared list and advances it at once; SetWait
 * stores the wait, and StepFrame or StepEndOfFrame advances it again when that is over. Finish
 * only empties the slot, because routines can end while a pass walks the list; Compact closes the
 * holes after the pass. A yielded enumerator becomes a nested routine with its own slot, and its
 * end resumes the parent directly.
 */
using System.Collections;

namespace Engine;

/// <summary>Steps every running routine; records of nested enumerators are pooled so steady state allocates nothing.</summary>
internal static class RoutineScheduler
{
    /// <summary>
    /// Each live routine sits at its own Index; null marks a slot freed by Finish and not yet
    /// compacted.
    /// </summary>
    private static readonly List<Routine?> s_routines = new(256);
    private static readonly Stack<Routine> s_pool = new();
    private static int s_holes;
    private static int s_endOfFramePass;

    public static int RunningCount => s_routines.Count - s_holes;

    /// <summary>
    /// The body runs up to its first wait before this returns, so the handle may already have
    /// ended.
    /// </summary>
    public static Routine Start(Script owner, IEnumerator body)
    {
        var routine = new Routine();
        Begin(routine, owner, body);
        return routine;
    }

    /// <summary>
    /// The handle must have ended: Clear forgets Index and Owner without emptying the slot or
    /// lowering the owner's count.
    /// </summary>
    public static Routine Restart(Routine ended, Script owner, IEnumerator body)
    {
        ended.Clear();
        Begin(ended, owner, body);
        return ended;
    }

    private static void Begin(Routine routine, Script owner, IEnumerator body)
    {
        routine.Owner = owner;
        routine.Body = body;
        routine.Index = s_routines.Count;
        s_routines.Add(routine);
        owner.RoutineCount++;
        Advance(routine);
    }

    /// <summary>Resumes the routines whose wait is over (end-of-frame waits excepted).</summary>
    public static void StepFrame()
    {
        int frame = GameTime.FrameCount;
        int count = s_routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = s_routines[i];
            // A routine that yielded in this frame waits for a later one, even when its wait is
            // zero seconds.
            if (r is null || r.YieldFrame >= frame) continue;
            bool ready = r.Wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledSeconds => GameTime.TimeExact >= r.ResumeAt,
                RoutineWait.RealSeconds => GameTime.UnscaledTimeExact >= r.ResumeAt,
                RoutineWait.Operation => r.Operation!.IsDone,
                RoutineWait.Routine => !r.Awaited!.IsRunning,
                _ => false,
            };
            if (ready) Advance(r);
        }
        Compact();
    }

    /// <summary>Resumes the routines that yielded an end-of-frame wait before this pass began.</summary>
    public static void StepEndOfFrame()
    {
        // A yield stores the current pass number: one made during pass 3 stores 3, fails 3 < 3 and
        // resumes in pass 4.
        int pass = ++s_endOfFramePass;
        int count = s_routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = s_routines[i];
            if (r is not null && r.Wait == RoutineWait.EndOfFrame && r.ResumeAt < pass) Advance(r);
        }
        Compact();
    }

    /// <summary>
    /// Runs the body until it waits, ends or is stopped; an exception is logged and counts as a
    /// normal end, so a waiter still goes on.
    /// </summary>
    private static void Advance(Routine r)
    {
        r.Advancing = true;
        while (r.Body is not null)
        {
            bool more;
            object? yielded = null;
            try
            {
                more = r.Body.MoveNext();
                if (more) yielded = r.Body.Current;
            }
            catch (Exception e)
            {
                Log.Exception(e);
                more = false;
            }
            // The body stopped its own routine, so Finish has already run; a second call would
            // count the hole twice.
            if (r.Body is null) break;
            if (!more)
            {
                Finish(r, resumeWaiter: true);
                break;
            }
            if (SetWait(r, yielded)) break;
        }
        r.Advancing = false;
    }

    /// <summary>Records what the routine waits for; false when it may go on at once.</summary>
    private static bool SetWait(Routine r, object? yielded)
    {
        r.YieldFrame = GameTime.FrameCount;
        r.Operation = null;
        r.Awaited = null;
        switch (yielded)
        {
            case WaitSeconds w:
                r.Wait = RoutineWait.ScaledSeconds;
                // The deadline is fixed here: 0.5 seconds yielded at 10.0 ends in the first
                // StepFrame at 10.5 or later, whatever Seconds becomes meanwhile.
                r.ResumeAt = GameTime.TimeExact + w.Seconds;
                return true;
            case WaitRealSeconds w:
                r.Wait = RoutineWait.RealSeconds;
                r.ResumeAt = GameTime.UnscaledTimeExact + w.Seconds;
                return true;
            case WaitEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                r.ResumeAt = s_endOfFramePass;
                return true;
            case AsyncOperation operation:
                r.Wait = RoutineWait.Operation;
                r.Operation = operation;
                return true;
            case Routine awaited:
                r.Wait = RoutineWait.Routine;
                r.Awaited = awaited;
                // Only one waiter is linked for direct resumption; others, like waits on an ended
                // routine, are found by StepFrame's IsRunning check.
                if (awaited.IsRunning && awaited.Waiter is null && !awaited.Nested) awaited.Waiter = r;
                return true;
            case IEnumerator body:
                var child = s_pool.Count > 0 ? s_pool.Pop() : new Routine();
                child.Nested = true;
                child.Waiter = r;
                r.Wait = RoutineWait.Routine;
                r.Awaited = child;
                Begin(child, r.Owner!, body);
                // A child that ended inside Begin did not resume its parent, which is still
                // Advancing; false lets the parent's own loop go on in this frame.
                if (child.IsRunning) return true;
                r.Awaited = null;
                return false;
            default:
                r.Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    /// <summary>Ends a routine; a routine that waited on it goes on at once when it finished, next frame when stopped.</summary>
    private static void Finish(Routine r, bool resumeWaiter)
    {
        var waiter = r.Waiter;
        if (r.Owner is not null) r.Owner.RoutineCount--;
        s_routines[r.Index] = null;
        s_holes++;
        r.Body = null;
        r.Waiter = null;
        if (r.Nested)
        {
            r.Clear();
            s_pool.Push(r);
        }
        if (waiter is null || !waiter.IsRunning || waiter.Awaited != r) return;
        waiter.Awaited = null;
        waiter.Wait = RoutineWait.NextFrame;
        if (resumeWaiter && !waiter.Advancing) Advance(waiter);
    }

    public static void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        // A nested child ends with its parent, innermost first; a separately started routine that
        // is awaited keeps running.
        if (r.Wait == RoutineWait.Routine && r.Awaited is { Nested: true } child) Stop(child);
        Finish(r, resumeWaiter: false);
    }

    public static void StopAll(Script owner)
    {
        // Stop empties slots without moving any, so the index stays valid.
        for (int i = 0; i < s_routines.Count && owner.RoutineCount > 0; i++)
        {
            var r = s_routines[i];
            if (r is not null && r.Owner == owner) Stop(r);
        }
    }

    private static void Compact()
    {
        if (s_holes == 0) return;
        int write = 0;
        for (int read = 0; read < s_routines.Count; read++)
        {
            var r = s_routines[read];
            if (r is null) continue;
            // Finish empties the slot at Index, so it must follow each move.
            r.Index = write;
            s_routines[write++] = r;
        }
        s_routines.RemoveRange(write, s_routines.Count - write);
        s_holes = 0;
    }

    public static void Reset()
    {
        s_routines.Clear();
        s_holes = 0;
        s_endOfFramePass = 0;
    }
}
