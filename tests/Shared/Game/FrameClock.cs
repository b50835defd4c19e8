using Engine;

namespace TestShared;

/// <summary>A wall clock that follows the frames: the host's fixed clock would hold every button within its click interval
/// of the first click, this one lets intervals pass as in play.</summary>
internal sealed class FrameClock : IClock
{
    static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    public DateTime UtcNow => Start.AddSeconds(GameTime.UnscaledTime);

    public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
}
