namespace Engine;

/// <summary>Work that finishes in a later frame; yield it from a routine or subscribe to <see cref="Completed"/>.</summary>
public abstract class AsyncOperation
{
    private static readonly List<AsyncOperation> s_ticking = new();

    private Action<AsyncOperation>? _completed;
    private int _registeredFrame = -1;

    /// <summary>True once the operation has finished.</summary>
    public bool IsDone { get; private set; }

    /// <summary>0 to 1; 1 when done.</summary>
    public float Progress { get; private set; }

    /// <summary>Raised once, on the main thread, in the frame the operation completes; a handler added later is called at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (value is null) return;
            if (IsDone) Invoke(value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Called once per frame by the loop until it returns true.</summary>
    protected abstract bool Tick();

    /// <summary>Reports progress (clamped to 0..1).</summary>
    protected void SetProgress(float p) => Progress = float.IsFinite(p) ? Math.Clamp(p, 0f, 1f) : 0f;

    /// <summary>Starts ticking, from the next frame on.</summary>
    protected void Register()
    {
        if (IsDone || _registeredFrame >= 0) return;
        _registeredFrame = GameTime.FrameCount;
        s_ticking.Add(this);
    }

    /// <summary>Ticks every registered operation that was registered before this frame.</summary>
    internal static void TickAll()
    {
        int frame = GameTime.FrameCount;
        int count = s_ticking.Count;
        int write = 0;
        for (int i = 0; i < s_ticking.Count; i++)
        {
            var op = s_ticking[i];
            if (i < count && op._registeredFrame < frame && op.TickGuarded()) continue;
            s_ticking[write++] = op;
        }
        s_ticking.RemoveRange(write, s_ticking.Count - write);
    }

    private bool TickGuarded()
    {
        bool done;
        try
        {
            done = Tick();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            done = true;
        }
        if (done) Complete();
        return done;
    }

    private void Complete()
    {
        IsDone = true;
        Progress = 1f;
        var handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList()) Invoke((Action<AsyncOperation>)handler);
    }

    private void Invoke(Action<AsyncOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void Reset() => s_ticking.Clear();
}
