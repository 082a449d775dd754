namespace Stardrift.Platform.Notifications;

/// <summary>How much of a notification a locked screen may show.</summary>
public enum LockScreenVisibility
{
    Private = 0,
    Public = 1,
    Secret = 2,
}
