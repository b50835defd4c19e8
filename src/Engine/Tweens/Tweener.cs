using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// The tween scheduler: creates pooled tweens and sequences and advances them once per frame.
/// Steps allocate nothing once the pool is warm.
/// </summary>
public static partial class Tweener
{
    static TweenRecord[] _active = new TweenRecord[64];
    static int _activeCount;
    static readonly Stack<TweenRecord> Pool = new();

    /// <summary>Tweens and sequences being played (sequence members not counted).</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _activeCount; i++)
                if (_active[i].Parent == null && !_active[i].Killed && !_active[i].Completed) n++;
            return n;
        }
    }

    /// <summary>Tweens a float through <paramref name="setter"/> from one value to another.</summary>
    public static Tween To(Action<float> setter, float from, float to, float duration) =>
        new(Custom(TweenProperty.CustomFloat, setter, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration));

    /// <summary>Tweens a 2D vector through <paramref name="setter"/>.</summary>
    public static Tween To(Action<Vector2> setter, Vector2 from, Vector2 to, float duration) =>
        new(Custom(TweenProperty.CustomVector2, setter, new Vector4(from, 0, 0), new Vector4(to, 0, 0), duration));

    /// <summary>Tweens a 3D vector through <paramref name="setter"/>.</summary>
    public static Tween To(Action<Vector3> setter, Vector3 from, Vector3 to, float duration) =>
        new(Custom(TweenProperty.CustomVector3, setter, new Vector4(from, 0), new Vector4(to, 0), duration));

    /// <summary>Tweens a 4D vector through <paramref name="setter"/>.</summary>
    public static Tween To(Action<Vector4> setter, Vector4 from, Vector4 to, float duration) =>
        new(Custom(TweenProperty.CustomVector4, setter, from, to, duration));

    /// <summary>An empty sequence; fill it with Append, Insert and the callback and interval members.</summary>
    public static Tween Sequence()
    {
        var r = Rent(TweenKind.Sequence, null, TweenProperty.None);
        return new Tween(r);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>, also inside sequences; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < _activeCount; i++)
        {
            var r = _active[i];
            if (r.Parent == null) n += KillMatching(r, target, complete);
        }
        return n;
    }

    /// <summary>Kills every tween and sequence.</summary>
    public static void KillAll()
    {
        for (int i = 0; i < _activeCount; i++) _active[i].Killed = true;
    }

    /// <summary>True when a live tween (or sequence member) targets <paramref name="target"/>.</summary>
    public static bool IsTweening(object target)
    {
        for (int i = 0; i < _activeCount; i++)
        {
            var r = _active[i];
            if (r.Parent == null && !r.Killed && !r.Completed && Targets(r, target)) return true;
        }
        return false;
    }

    /// <summary>Drops every tween and empties the pool; the host calls it when it resets the engine.</summary>
    internal static void Reset()
    {
        Array.Clear(_active, 0, _activeCount);
        _activeCount = 0;
        Pool.Clear();
    }

    /// <summary>Advances every tween by the frame's scaled or unscaled time, as each tween asks.</summary>
    internal static void Step(float scaledDelta, float unscaledDelta)
    {
        int count = _activeCount, write = 0;
        for (int i = 0; i < count; i++)
        {
            var r = _active[i];
            if (r.Parent != null) continue;          // now owned by a sequence
            if (!r.Killed && !r.Paused) Advance(r, r.Unscaled ? unscaledDelta : scaledDelta);
            if (r.Killed || r.Completed) Recycle(r);
            else _active[write++] = r;
        }
        // Tweens made by callbacks during this step start playing next frame, in creation order.
        for (int i = count; i < _activeCount; i++) _active[write++] = _active[i];
        Array.Clear(_active, write, _activeCount - write);
        _activeCount = write;
    }

    internal static TweenRecord Custom(TweenProperty property, Delegate setter, Vector4 from, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var r = Rent(TweenKind.Property, setter.Target, property);
        r.Setter = setter;
        r.From = from;
        r.FromSet = true;
        r.To = to;
        r.Duration = duration;
        return r;
    }

    internal static TweenRecord Rent(TweenKind kind, object? target, TweenProperty property)
    {
        var r = Pool.Count > 0 ? Pool.Pop() : new TweenRecord();
        r.Kind = kind;
        r.Target = target;
        r.Property = property;
        if (_activeCount == _active.Length) Array.Resize(ref _active, _activeCount * 2);
        _active[_activeCount++] = r;
        return r;
    }

    static void Recycle(TweenRecord r)
    {
        for (int i = 0; i < r.ChildCount; i++) Recycle(r.Children[i]);
        r.Reset();
        Pool.Push(r);
    }

    static int KillMatching(TweenRecord r, object target, bool complete)
    {
        if (r.Killed) return 0;
        int n = 0;
        for (int i = 0; i < r.ChildCount; i++) n += KillMatching(r.Children[i], target, complete);
        if (r.Target != null && ReferenceEquals(r.Target, target))
        {
            if (complete) CompleteNow(r);
            r.Killed = true;
            n++;
        }
        return n;
    }

    static bool Targets(TweenRecord r, object target)
    {
        if (!r.Killed && ReferenceEquals(r.Target, target)) return true;
        for (int i = 0; i < r.ChildCount; i++)
            if (Targets(r.Children[i], target)) return true;
        return false;
    }
}
