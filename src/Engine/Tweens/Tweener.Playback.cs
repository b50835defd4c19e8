/*
 * Turns elapsed time into tween values, sequence playback and callbacks. Advance uses up a
 * record's delay and hands Goto a time; Goto applies a property, fires a callback or sends a
 * sequence through PlaySequence, which reaches Goto again for its children. All state lives in the
 * TweenRecord. User code run on the way may kill a record, so Killed is checked again after such
 * calls.
 */
using System.Numerics;

namespace Engine.Tweens;

public static partial class Tweener
{
    static void Advance(TweenRecord r, float dt)
    {
        if (r.DelayLeft > 0f)
        {
            r.DelayLeft -= dt;
            if (r.DelayLeft > 0f) return;
            // The part of the frame left after the delay still plays: 0.1 s of delay and a 0.25 s
            // step leave 0.15 s.
            dt = -r.DelayLeft;
            r.DelayLeft = 0f;
        }
        Goto(r, (r.Started ? r.Position : 0f) + dt);
    }

    /// <summary>Puts a record at <paramref name="time"/> seconds after its delay; negative times lie before its start.</summary>
    static void Goto(TweenRecord r, float time)
    {
        if (r.Killed) return;
        if (IsDeadTarget(r.Target)) { r.Killed = true; return; }
        bool wasStarted = r.Started;
        float prev = r.Position;

        if (r.Kind == TweenKind.Callback)
        {
            // Fires each time play crosses its moment, forwards or (in a yoyo) backwards.
            bool crossed = wasStarted ? (prev < 0f) != (time < 0f) : time >= 0f;
            r.Started = true;
            r.Position = time;
            if (crossed) Invoke(r.Callback);
            return;
        }
        // A started record still takes negative times, clamped to 0 below, so a yoyo running
        // backwards puts its start value back.
        if (!wasStarted && time < 0f) return;
        r.Started = true;
        r.Position = time;

        float total = r.Loops < 0 ? float.PositiveInfinity : r.LoopLength * r.Loops;
        float t = Math.Clamp(time, 0f, total);
        if (r.Kind == TweenKind.Property)
        {
            // Read once and kept through rewinds, so every loop starts from the same value.
            if (!r.FromSet) { r.From = Read(r); r.FromSet = true; }
            Apply(r, Fraction(r, t));
        }
        else if (r.Kind == TweenKind.Sequence)
        {
            PlaySequence(r, wasStarted ? Math.Clamp(prev, 0f, total) : 0f, t);
        }
        if (r.Killed) return;
        if (time >= total && !r.Completed)
        {
            r.Completed = true;
            Invoke(r.OnComplete);
        }
    }

    static float Fraction(TweenRecord r, float t)
    {
        float d = r.Duration;
        float frac;
        if (d <= 0f)
        {
            frac = r.LoopType == LoopType.Yoyo && r.Loops > 0 && r.Loops % 2 == 0 ? 0f : 1f;
        }
        else
        {
            int k = (int)MathF.Floor(t / d);
            // At the very end t / d equals Loops; staying in the last loop gives fraction 1, not
            // 0. Two yoyo loops of 1 s at t = 2: k = 1, fraction 1, mirrored to 0.
            if (r.Loops > 0 && k >= r.Loops) k = r.Loops - 1;
            frac = (t - k * d) / d;
            if (r.LoopType == LoopType.Yoyo && (k & 1) == 1) frac = 1f - frac;
        }
        return r.Curve != null ? r.Curve.Evaluate(frac) : Easing.Evaluate(r.Ease, frac);
    }

    static void PlaySequence(TweenRecord s, float from, float to)
    {
        float length = s.SequenceEnd;
        if (length <= 0f)
        {
            GotoChildren(s, 0f);
            return;
        }
        int loopFrom = LoopIndex(s, from, length), loopTo = LoopIndex(s, to, length);
        for (int k = loopFrom; k < loopTo && !s.Killed; k++)
        {
            // Finish the loop being left so every member reaches its end and fires its callbacks.
            bool forward = s.LoopType == LoopType.Restart || (k & 1) == 0;
            GotoChildren(s, forward ? length : 0f);
            if (s.LoopType == LoopType.Restart) RewindChildren(s);
        }
        if (s.Killed) return;
        // With length 2, a move from 1.5 to 2.5 ends at local 0.5 when restarting, at 1.5 in a
        // yoyo.
        float local = to - loopTo * length;
        if (s.LoopType == LoopType.Yoyo && (loopTo & 1) == 1) local = length - local;
        GotoChildren(s, local);
    }

    static int LoopIndex(TweenRecord s, float t, float length)
    {
        int k = (int)MathF.Floor(t / length);
        return s.Loops > 0 && k >= s.Loops ? s.Loops - 1 : k;
    }

    static void GotoChildren(TweenRecord s, float local)
    {
        for (int i = 0; i < s.ChildCount && !s.Killed; i++)
        {
            var c = s.Children[i];
            // Step skips sequence members, so their delay is subtracted here instead of in
            // Advance.
            Goto(c, local - s.ChildStarts[i] - c.Delay);
        }
    }

    /// <summary>
    /// Clears play state so callbacks and OnComplete can fire again in the next loop; writes
    /// nothing to the targets.
    /// </summary>
    static void RewindChildren(TweenRecord s)
    {
        for (int i = 0; i < s.ChildCount; i++)
        {
            var c = s.Children[i];
            c.Started = false;
            c.Completed = false;
            c.Position = 0f;
            if (c.Kind == TweenKind.Sequence) RewindChildren(c);
        }
    }

    /// <summary>Jumps a record to its end (all loops), firing what lies on the way; endless loops end on their last step's value.</summary>
    internal static void CompleteNow(TweenRecord r)
    {
        if (r.Killed || r.Completed) return;
        r.DelayLeft = 0f;
        // Makes endless loops finite: at 5 s with 2 s loops, Loops becomes 3 and play ends at 6 s.
        if (r.Loops < 0) r.Loops = Math.Max(1, (int)MathF.Ceiling((r.Started ? r.Position : 0f) / MathF.Max(r.LoopLength, 1e-6f)));
        Goto(r, r.LoopLength * r.Loops);
    }

    static void Invoke(Action? action)
    {
        if (action == null) return;
        // A throwing callback is only logged, so Step can go on to the other tweens.
        try { action(); }
        catch (Exception e) { Log.Exception(e); }
    }

    static void Apply(TweenRecord r, float eased)
    {
        Vector4 v = IsOscillation(r.Property) ? Oscillate(r, eased) : r.From + (r.To - r.From) * eased;
        // A failed write kills the tween, so it doesn't throw again each frame.
        try { Write(r, v); }
        catch (Exception e) { r.Killed = true; Log.Exception(e); }
    }
}
