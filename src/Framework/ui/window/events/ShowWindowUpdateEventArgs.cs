/*
 * Carries one progress report of a window load in a pooled event object: Create fills an acquired
 * instance and its base parameters, and Clear puts the defaults back.
 */
namespace QX;

/// <summary>Load progress of a window's asset.</summary>
public sealed class ShowWindowUpdateEventArgs : TEventArgs
{
    public int SerialId { get; private set; }
    public string Path { get; private set; } = "";
    public float Progress { get; private set; }
    public object? UserData { get; private set; }

    public static ShowWindowUpdateEventArgs Create(int serialId, string path, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<ShowWindowUpdateEventArgs>();
        e.SerialId = serialId;
        e.Path = path;
        e.Progress = progress;
        e.UserData = userData;
        e.setParam(serialId, path, progress, userData, null);
        return e;
    }

    /// <summary>
    /// Path goes back to an empty string, not null, as its type demands, and the user data
    /// reference is dropped so a reused instance keeps no old object alive.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        Path = "";
        Progress = 0f;
        UserData = null;
        base.Clear();
    }
}
