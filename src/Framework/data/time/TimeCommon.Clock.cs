/*
 * Turns epoch seconds into local dates and back, times stages and formats second counts.
 * GetDateBySecond and ZeroTimeOf convert in opposite directions, and the day methods are built on
 * them and on WallClock. CheckNewDay asks IsNewDay whether a day has passed and sets its countdown
 * from ZeroTimeOf. StartCaptureTimer and CaptureTimer share one pair of marks, so the start has to
 * come first.
 */
using System.Globalization;
using Engine;

namespace QX;

public sealed partial class TimeCommon
{
    static int NowSeconds => (int)(WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    static long NowMilliseconds => (long)(WallClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    static DateTime LocalToday => DateTime.SpecifyKind(WallClock.LocalNow.Date, DateTimeKind.Unspecified);

    public long GetDateTime(bool bSeconds) => bSeconds ? NowSeconds : NowMilliseconds;

    /// <summary>The local date and time of an epoch second, with the zone's offset at that moment (daylight saving included).</summary>
    public DateTime GetDateBySecond(int iPreSecond)
    {
        // The offset is looked up by the UTC instant, which is unambiguous even in the hour that
        // repeats when daylight saving ends.
        var utc = DateTime.UnixEpoch.AddSeconds(iPreSecond);
        return JanFirst1970.AddSeconds(iPreSecond) + WallClock.LocalZone.GetUtcOffset(utc);
    }

    public bool IsNewDay(int iPreSecond)
    {
        // A clock set back behind the stored second counts as the same day, so the date has to
        // move on past it before a new day is found.
        if (NowSeconds < iPreSecond) return false;
        return LocalToday != GetDateBySecond(iPreSecond).Date;
    }

    public int GetTodayZeroTime(int iSecond) => ZeroTimeOf(iSecond == 0 ? LocalToday : GetDateBySecond(iSecond).Date);

    public int GetTodayZeroTime(string sTime)
    {
        if (string.IsNullOrEmpty(sTime)) return ZeroTimeOf(LocalToday);
        if (!DateTime.TryParse(sTime, TString.Culture, DateTimeStyles.None, out var date))
            throw new FrameworkException("TTime GetTodayZeroTime Fail sTime:" + sTime);
        return ZeroTimeOf(date.Date);
    }

    /// <summary>
    /// On a Wednesday (3) this goes back three days and forward one, to Monday; on a Sunday (0) it
    /// gives the Monday to come.
    /// </summary>
    public int GetWeekZeroTime() => GetTodayZeroTime(0) - (int)LocalToday.DayOfWeek * 86400 + 86400;

    /// <summary>The epoch second of a local date's midnight; a midnight skipped by daylight saving is taken an hour later.</summary>
    static int ZeroTimeOf(DateTime localDate)
    {
        var zone = WallClock.LocalZone;
        // ConvertTimeToUtc throws for a Kind that contradicts the zone and for a time the zone
        // skips, so both are settled before it is called.
        var midnight = DateTime.SpecifyKind(localDate.Date, DateTimeKind.Unspecified);
        while (zone.IsInvalidTime(midnight)) midnight = midnight.AddMinutes(30);
        return (int)(TimeZoneInfo.ConvertTimeToUtc(midnight, zone) - DateTime.UnixEpoch).TotalSeconds;
    }

    public void StartCaptureTimer(string key)
    {
        _iStartTime = _iLastTime = NowMilliseconds;
        qx.log.Dev("key =  {0} StartTime|LastTime = {1}", key, _iStartTime);
    }

    public long CaptureTimer(string key)
    {
        // The marks are shared by all keys; the key only labels the log line.
        long now = NowMilliseconds, previous = _iLastTime;
        qx.log.Dev("key =  {0} all Time = {1},    dis Time(second) = {2}", key, now - _iStartTime, (now - previous) * 0.001);
        _iLastTime = now;
        return now - previous;
    }

    public string SecondsFormat(string format, int seconds, string fill)
    {
        fill ??= "";
        // With fill "00", 3725 seconds in "h:m:s" becomes "01:02:05": "002" and "005" are cut to
        // their last two characters. Without an "h" in the format the hours are dropped, giving
        // "02:05" for "m:s".
        string sMinutes = fill + ((seconds / 60) % 60).ToString(TString.Culture);
        string sSeconds = fill + (seconds % 60).ToString(TString.Culture);
        string sResult = format;
        if (format.Contains('h'))
        {
            int iHours = seconds / 3600;
            string sHours = iHours < 100 ? Last(fill + iHours.ToString(TString.Culture), 2)
                : iHours < 1000 ? Last("0000" + iHours.ToString(TString.Culture), 3)
                : Last("0000" + iHours.ToString(TString.Culture), 4);
            sResult = sResult.Replace("h", sHours, StringComparison.Ordinal);
        }
        sResult = sResult.Replace("m", Last(sMinutes, fill.Length), StringComparison.Ordinal);
        return sResult.Replace("s", Last(sSeconds, fill.Length), StringComparison.Ordinal);
    }

    // A text shorter than the width is kept whole rather than failing (a fill under two characters with one-digit hours).
    static string Last(string text, int count) => count >= text.Length ? text : text[^count..];
}
