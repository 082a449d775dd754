using Stardrift.Platform.App;

namespace Stardrift.Platform.Notifications;

/// <summary>Writes due notifications to the log; used where the desktop has no notification service.</summary>
public sealed class LogPresenter(ILog log) : INotificationPresenter
{
    public void Show(in PresentedNotification notification) =>
        log.Info($"Notification {notification.Id} on channel {notification.Channel}: {notification.Title} | {notification.Text}");

    public void CloseAll() { }
}
