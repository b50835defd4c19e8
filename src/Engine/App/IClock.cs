namespace Engine;

/// <summary>A source of wall-clock time; tests replace the system one.</summary>
public interface IClock
{
    /// <summary>The current time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The zone local times are shown in.</summary>
    TimeZoneInfo LocalZone { get; }
}

/// <summary>The machine's own clock and time zone.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>The one instance.</summary>
    public static readonly SystemClock Instance = new();

    SystemClock() { }

    /// <inheritdoc/>
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc/>
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

/// <summary>A clock that moves only when told to, for deterministic tests.</summary>
public sealed class ManualClock(DateTime utcNow, TimeZoneInfo? localZone = null) : IClock
{
    /// <summary>A manual clock at 2026-01-01 00:00 UTC in the UTC zone.</summary>
    public ManualClock() : this(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)) { }

    /// <inheritdoc/>
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    /// <inheritdoc/>
    public TimeZoneInfo LocalZone { get; set; } = localZone ?? TimeZoneInfo.Utc;

    /// <summary>Moves the clock forward (or back, with a negative span).</summary>
    public void Advance(TimeSpan span) => UtcNow += span;
}
