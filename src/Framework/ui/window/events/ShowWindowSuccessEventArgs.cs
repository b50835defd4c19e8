namespace QX;

/// <summary>A window opened: its form, the load time (0 for a pooled instance) and the caller's user data.</summary>
public sealed class ShowWindowSuccessEventArgs : TEventArgs
{
    public IWindowForm? Form { get; private set; }
    public float Duration { get; private set; }
    public object? UserData { get; private set; }

    public static ShowWindowSuccessEventArgs Create(IWindowForm form, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ShowWindowSuccessEventArgs>();
        e.Form = form;
        e.Duration = duration;
        e.UserData = userData;
        e.setParam(form, duration, userData, null, null);
        return e;
    }

    public override void Clear()
    {
        Form = null;
        Duration = 0f;
        UserData = null;
        base.Clear();
    }
}
