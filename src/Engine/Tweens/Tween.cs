namespace Engine.Tweens;

/// <summary>
/// A handle to a running tween or sequence. The record behind it is pooled: once the tween has completed
/// or been killed the handle goes stale, <see cref="IsActive"/> turns false and every setter does nothing.
/// </summary>
public readonly struct Tween
{
    readonly TweenRecord? _record;
    readonly int _version;

    internal Tween(TweenRecord record)
    {
        _record = record;
        _version = record.Version;
    }

    internal TweenRecord? Record => _record != null && _record.Version == _version ? _record : null;

    TweenRecord? Live => Record is { Killed: false, Completed: false } r ? r : null;

    /// <summary>True while the tween is playing, waiting for its delay or paused.</summary>
    public bool IsActive => Live != null;

    /// <summary>True once the tween has started playing (its delay is over).</summary>
    public bool IsStarted => Live?.Started ?? false;

    /// <summary>The object the tween changes, or null for custom tweens and sequences.</summary>
    public object? Target => Live?.Target;

    /// <summary>Duration of one loop in seconds (for a sequence, up to the end of its last member).</summary>
    public float Duration => Live?.LoopLength ?? 0f;

    /// <summary>Sets the ease (replaces a curve set before).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } r) { r.Ease = ease; r.Curve = null; }
        return this;
    }

    /// <summary>Eases by a curve evaluated over 0..1 of each loop; its values are not clamped.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        if (Live is { } r) r.Curve = curve;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the delay ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } r) { r.Delay = MathF.Max(0f, seconds); r.DelayLeft = r.Delay; Refit(r); }
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 for ever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } r) { r.Loops = count < 0 ? -1 : Math.Max(1, count); r.LoopType = type; Refit(r); }
        return this;
    }

    /// <summary>Runs on real (unscaled) time, so it plays on while the time scale is 0.</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        if (Live is { } r) r.Unscaled = unscaled;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once, when the last loop ends.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Live is { } r) r.OnComplete = action;
        return this;
    }

    /// <summary>Pauses the tween where it is.</summary>
    public Tween Pause()
    {
        if (Live is { } r) r.Paused = true;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        if (Live is { } r) r.Paused = false;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and fires its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } r) return;
        if (complete) Tweener.CompleteNow(r);
        r.Killed = true;
    }

    /// <summary>Jumps to the end of the last loop, firing callbacks on the way, and ends the tween.</summary>
    public void Complete()
    {
        if (Live is { } r) Tweener.CompleteNow(r);
    }

    /// <summary>Adds a tween to the end of this sequence.</summary>
    public Tween Append(Tween tween) => Insert(Live?.SequenceEnd ?? 0f, tween);

    /// <summary>Adds a tween starting <paramref name="atSeconds"/> into this sequence; it leaves the scheduler's own list.</summary>
    public Tween Insert(float atSeconds, Tween tween)
    {
        if (Live is { Kind: TweenKind.Sequence } s && tween.Live is { Parent: null, Started: false } c && c != s)
        {
            s.AddChild(c, MathF.Max(0f, atSeconds));
            Refit(s);
        }
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end of this sequence.</summary>
    public Tween AppendInterval(float seconds)
    {
        if (Live is { Kind: TweenKind.Sequence } s)
        {
            var c = Tweener.Rent(TweenKind.Interval, null, TweenProperty.None);
            c.Duration = MathF.Max(0f, seconds);
            s.AddChild(c, s.SequenceEnd);
            Refit(s);
        }
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when play reaches the end of this sequence as it is now.</summary>
    public Tween AppendCallback(Action callback) => InsertCallback(Live?.SequenceEnd ?? 0f, callback);

    /// <summary>Runs <paramref name="callback"/> when play reaches <paramref name="atSeconds"/> into this sequence.</summary>
    public Tween InsertCallback(float atSeconds, Action callback)
    {
        if (Live is { Kind: TweenKind.Sequence } s)
        {
            var c = Tweener.Rent(TweenKind.Callback, null, TweenProperty.None);
            c.Callback = callback;
            s.AddChild(c, MathF.Max(0f, atSeconds));
            Refit(s);
        }
        return this;
    }

    static void Refit(TweenRecord r)
    {
        var parent = r.Parent;
        if (parent == null) return;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.Children[i];
            float length = c.Loops < 0 ? c.Delay + c.LoopLength : c.TotalLength;
            parent.SequenceEnd = MathF.Max(parent.SequenceEnd, parent.ChildStarts[i] + length);
        }
        Refit(parent);
    }

    public static implicit operator bool(Tween t) => t.IsActive;
}
