namespace Stardrift.Platform.Notifications;

/// <summary>One notification the layer holds: waiting for its fire time, or shown and not yet cancelled.</summary>
internal sealed class ScheduledNotification(int id, string channel, DesktopNotification content, bool delivered)
{
    public int Id { get; } = id;
    public string Channel { get; } = channel;
    public DesktopNotification Content { get; } = content;
    public bool Delivered { get; set; } = delivered;

    public NotificationStatus Status => Delivered ? NotificationStatus.Delivered : NotificationStatus.Scheduled;
}
