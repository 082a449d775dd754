namespace Stardrift.Platform.Timing;

/// <summary>The wall clock game code reads instead of <see cref="DateTime.Now"/>, so tests can run daily timers on a fake one.</summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
