/*
 * Carries one failed opening as a pooled event: Create takes an instance from the reference pool
 * and fills it, and Clear empties it for reuse.
 */
namespace QX;

/// <summary>A window failed to open: its serial, asset path, the error text and the caller's user data.</summary>
public sealed class ShowWindowFailureEventArgs : TEventArgs
{
    public int SerialId { get; private set; }
    public string Path { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";
    public object? UserData { get; private set; }

    public static ShowWindowFailureEventArgs Create(int serialId, string path, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<ShowWindowFailureEventArgs>();
        e.SerialId = serialId;
        e.Path = path;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        // The base gets the same four values in property order; the fifth slot stays null.
        e.setParam(serialId, path, errorMessage, userData, null);
        return e;
    }

    /// <summary>
    /// Dropping the user data keeps a pooled instance from holding the caller's object alive.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        Path = "";
        ErrorMessage = "";
        UserData = null;
        base.Clear();
    }
}
