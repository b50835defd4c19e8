namespace QX;

/// <summary>The time module (<c>qx.time</c>): starts and login days, the new-day event, local zero times, capture
/// timers, second formatting and the pause for ads. Times are epoch seconds (UTC) unless said otherwise.</summary>
public interface ITimeCommon
{
    /// <summary>Day of use, 1 on the day of the first start.</summary>
    int ILoginDay { get; }
    /// <summary>The latest new-day check found a new day.</summary>
    bool BNewDay { get; }
    /// <summary>Number of starts so far.</summary>
    int iEnterGameCount { get; }
    /// <summary>The epoch second of the latest start or detected new day.</summary>
    int iLoginTime { get; }

    void StartCaptureTimer(string key);
    /// <summary>Milliseconds since the previous mark, logged with the time since the start.</summary>
    long CaptureTimer(string key);

    /// <summary>Now since 1970-01-01 UTC, in whole seconds or whole milliseconds.</summary>
    long GetDateTime(bool bSeconds);
    /// <summary>"h", "m" and "s" of the format replaced by hours, minutes of the hour and seconds of the minute,
    /// each padded with the fill (whose length is the field width).</summary>
    string SecondsFormat(string format, int seconds, string fill);
    /// <summary>Whether today's local date differs from that of an earlier epoch second.</summary>
    bool IsNewDay(int iPreSecond);
    /// <summary>The local date and time of an epoch second.</summary>
    DateTime GetDateBySecond(int iPreSecond);
    /// <summary>The epoch second of the local midnight of that second's day; 0 takes today.</summary>
    int GetTodayZeroTime(int iSecond);
    /// <summary>The epoch second of the local midnight of a date text ("en-US"); empty takes today.</summary>
    int GetTodayZeroTime(string sTime);
    /// <summary>Today's zero time less the weekday (Sunday 0) in days, plus one day.</summary>
    int GetWeekZeroTime();

    /// <summary>Stops module updates; with <paramref name="ctlTime"/> also saves the time scale and sets it to 0.</summary>
    void Pause(bool ctlTime);
    /// <summary>Resumes module updates; with <paramref name="ctlTime"/> restores the saved time scale (1 when it was 0).</summary>
    void Resume(bool ctlTime);
    bool IsPausing { get; }
}
