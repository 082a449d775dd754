namespace Stardrift.Platform.Notifications;

/// <summary>A notification that was shown while the game ran.</summary>
public readonly record struct ReceivedNotification(int Id, string Channel, string Title, string Text);
