namespace Stardrift.Platform.Notifications;

/// <summary>What a scheduled notification shows, and when.</summary>
public sealed record DesktopNotification
{
    public required string Title { get; init; }
    public required string Text { get; init; }
    /// <summary>Name of an icon under assets/Notifications (without ".png"); empty for none.</summary>
    public string LargeIcon { get; init; } = "";
    /// <summary>The instant (UTC) at which it is shown: a change of time zone or daylight saving does not move it.</summary>
    public required DateTime FireTime { get; init; }
}
