namespace QX;

/// <summary>A pausable, replaceable part of a module of interface <typeparamref name="T"/>.</summary>
public class BasePart<T> where T : class
{
    protected T? _oSubject;
    protected bool bPause;

    /// <summary>Keeps the module served; null keeps none, and an object that is no <typeparamref name="T"/> is a wrong cast.</summary>
    public void SetSub(object? subject) => _oSubject = CheckedCast.To<T>(subject);

    public T GetSub() => _oSubject!;

    public bool BPause => bPause;

    public virtual void OnStart() { }

    public virtual void Clear() { }

    public virtual void Reset() { }

    public virtual void Pause() => bPause = true;

    public virtual void Resume() => bPause = false;
}
