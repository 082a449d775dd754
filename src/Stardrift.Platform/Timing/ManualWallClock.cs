namespace Stardrift.Platform.Timing;

/// <summary>
/// A wall clock that only moves when told to; for tests. It holds an instant and a zone: <see cref="Advance"/>
/// moves the instant (a negative span sets the clock back), setting <see cref="Zone"/> is a trip to another zone
/// (same instant, another local time), and <see cref="Now"/> reads or sets the local time in that zone.
/// </summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime start, TimeZoneInfo? zone = null)
    {
        Zone = zone ?? TimeZoneInfo.Local;
        Now = start;
    }

    public TimeZoneInfo Zone { get; set; }

    public DateTime UtcNow { get; set; }

    /// <summary>The local time in <see cref="Zone"/>; a UTC value given to it is taken as the instant.</summary>
    public DateTime Now
    {
        get => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone);
        set => UtcNow = value.Kind == DateTimeKind.Utc
            ? value
            : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), Zone);
    }

    public void Advance(TimeSpan by) => UtcNow += by;
}
