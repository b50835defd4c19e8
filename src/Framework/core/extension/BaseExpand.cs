namespace QX;

/// <summary>A replaceable extension serving one module of interface <typeparamref name="T"/>. The module sets it up
/// in its constructor: create, <see cref="SetSub"/>(module), <see cref="OnStart"/>.</summary>
public class BaseExpand<T> where T : class
{
    protected T? _oSubject;

    /// <summary>Keeps the module served; null keeps none, and an object that is no <typeparamref name="T"/> is a wrong cast.</summary>
    public void SetSub(object? subject) => _oSubject = CheckedCast.To<T>(subject);

    public T GetSub() => _oSubject!;

    public virtual void OnStart() { }

    public virtual void Clear() { }
}
