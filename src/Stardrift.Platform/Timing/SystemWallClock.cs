namespace Stardrift.Platform.Timing;

/// <summary>The machine's clock: the one place that reads it, so everything else can run on a fake one.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the wall clock's one source
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
