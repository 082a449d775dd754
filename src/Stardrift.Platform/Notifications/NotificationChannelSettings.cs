namespace Stardrift.Platform.Notifications;

/// <summary>A channel notifications are sent on. The desktop shows every channel alike; the options are kept so
/// the game describes its channels once for every platform.</summary>
public sealed record NotificationChannelSettings
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;
    public bool CanBypassDoNotDisturb { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }
    public LockScreenVisibility LockScreenVisibility { get; init; } = LockScreenVisibility.Private;
}
