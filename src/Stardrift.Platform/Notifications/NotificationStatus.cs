namespace Stardrift.Platform.Notifications;

/// <summary>What the notification layer knows of one identifier.</summary>
public enum NotificationStatus
{
    /// <summary>Nothing is scheduled or shown under the identifier.</summary>
    None = 0,
    /// <summary>Waiting for its fire time.</summary>
    Scheduled = 1,
    /// <summary>Shown and not cancelled since.</summary>
    Delivered = 2,
    /// <summary>The layer cannot tell: it was not initialised, or it failed to.</summary>
    Unavailable = 3,
}
