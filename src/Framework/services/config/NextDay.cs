namespace QX;

/// <summary>The day test shared by the mini-game settings.</summary>
internal static class NextDay
{
    const long iDayLessOneSecond = 86399;

    public static bool Latch(ref bool bNextDay, long iOpenTime)
    {
        if (bNextDay) return true;
        bNextDay = qx.time.GetDateTime(true) - iOpenTime > iDayLessOneSecond;
        return bNextDay;
    }
}
