namespace Stardrift.Platform.Notifications;

/// <summary>How insistently a channel's notifications interrupt the player.</summary>
public enum NotificationImportance
{
    Default = 0,
    None = 1,
    Low = 2,
    High = 3,
}
