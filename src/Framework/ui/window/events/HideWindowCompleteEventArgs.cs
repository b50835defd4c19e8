namespace QX;

/// <summary>A window closed: its serial, asset path and the caller's user data.</summary>
public sealed class HideWindowCompleteEventArgs : TEventArgs
{
    public int SerialId { get; private set; }
    public string Path { get; private set; } = "";
    public object? UserData { get; private set; }

    /// <summary>The part of <see cref="Path"/> after its last "/".</summary>
    public string PathName => WindowForm.PathNameOf(Path);

    public static HideWindowCompleteEventArgs Create(int serialId, string path, object? userData)
    {
        var e = ReferencePool.Acquire<HideWindowCompleteEventArgs>();
        e.SerialId = serialId;
        e.Path = path;
        e.UserData = userData;
        e.setParam(serialId, path, userData, null, null);
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        Path = "";
        UserData = null;
        base.Clear();
    }
}
