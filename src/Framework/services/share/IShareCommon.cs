namespace QX;

/// <summary>The sharing module (<c>qx.share</c>).</summary>
public interface IShareCommon
{
    bool IsHasShare();
    bool StartVideo();
    bool StopVideo();
    void ShareVideo(Action<bool>? onCallback, string title, string topics);
    void Share(Action<bool>? onCallback, object? userData);
    /// <summary>The host's completion of the pending share.</summary>
    void onShareCompleted(bool bSuccess);
    void AddShareCount(bool bSuc);
    int GetShareCount(bool bSuc, bool bToday);
}
