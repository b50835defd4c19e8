namespace QX;

/// <summary>The time module (<c>qx.time</c>): capture timers and the pause for ads.</summary>
public interface ITimeCommon
{
    void StartCaptureTimer(string key);
    /// <summary>Milliseconds since the previous mark, logged with the time since the start.</summary>
    long CaptureTimer(string key);
    /// <summary>Stops module updates; with <paramref name="ctlTime"/> also saves the time scale and sets it to 0.</summary>
    void Pause(bool ctlTime);
    /// <summary>Resumes module updates; with <paramref name="ctlTime"/> restores the saved time scale (1 when it was 0).</summary>
    void Resume(bool ctlTime);
    bool IsPausing { get; }
}
