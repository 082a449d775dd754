namespace Stardrift.Platform.Timing;

/// <summary>
/// The wall clock game code reads instead of <see cref="DateTime.Now"/>, so tests can run daily timers on a fake one.
/// Waits and stored times use <see cref="UtcNow"/>, an instant that time zones and daylight saving do not move;
/// <see cref="Now"/> is the same instant on the player's local clock, for showing and for log stamps.
/// </summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }

    /// <summary>The zone <see cref="Now"/> is in.</summary>
    TimeZoneInfo Zone { get; }
}
