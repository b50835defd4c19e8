namespace Engine;

/// <summary>The engine's wall clock, reached through a replaceable <see cref="IClock"/>.</summary>
public static class WallClock
{
    static IClock s_current = SystemClock.Instance;

    /// <summary>The clock in use; setting null restores the system clock.</summary>
    public static IClock Current
    {
        get => s_current;
        set => s_current = value ?? SystemClock.Instance;
    }

    /// <summary>The current time in UTC.</summary>
    public static DateTime UtcNow => s_current.UtcNow;

    /// <summary>The current time in the clock's local zone.</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(s_current.UtcNow, s_current.LocalZone);

    /// <summary>The clock's local zone.</summary>
    public static TimeZoneInfo LocalZone => s_current.LocalZone;
}
