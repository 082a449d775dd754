using System.Globalization;
using Stardrift.Core;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Notifications;

namespace Stardrift.Services;

/// <summary>
/// Reminds the player that the daily items gift can be collected again. Leaving the game (focus lost) or quitting
/// replaces every notification by at most one reminder, due when the gift becomes available; coming back cancels
/// them all, so no reminder arrives while playing. Nothing holds the service but the handlers it installs.
/// The quit handler hangs on the quit itself rather than on the close request, so every way the game ends
/// (the close button, SIGTERM, the quit after a refused transition or a broken menu button) leaves the reminder.
/// </summary>
public sealed class NotificationsService(Engine engine)
{
    const string LogTag = "NotificationsService";
    const string LargeIcon = "large";

    public const string InitFailedMessage = "Failed to initialize android notification manager";
    public const string SendingFormat = "[{0}] Sending notification on channel: {1} with id : {2}. Fire time: {3}";
    public const string UpdatingFormat = "[{0}] Updating notification on channel: {1} with id : {2}. Fire time: {3}";

    DesktopNotifications? notifications;

    /// <summary>Prepares the notification layer and installs the handlers; without a working layer, one error
    /// line and nothing else.</summary>
    public void Init()
    {
        var layer = engine.GetSystem<DesktopNotifications>();
        if (layer is null || !layer.Initialize())
        {
            engine.Log.Error(InitFailedMessage);
            return;
        }
        notifications = layer;
        foreach (var name in Enum.GetNames<NotificationChannel>())
            layer.RegisterChannel(new NotificationChannelSettings
            {
                Id = name,
                Name = name,
                Description = name,
                Importance = NotificationImportance.Default,
                LockScreenVisibility = LockScreenVisibility.Private,
            });
        layer.NotificationReceived += OnNotificationReceived;
        engine.App.FocusChanged += ApplicationOnfocusChanged;
        engine.App.Quitting += ApplicationOnQuitting;
    }

    /// <summary>Cancels everything, then schedules the items-gift reminder when a gift is left and not yet available.</summary>
    public void SendAll()
    {
        CancelAll();
        if (!Logic.HasGiftsLeft()) return;
        if (Logic.GetDailyItemGiftsElapsedTime() <= TimeSpan.Zero) return;
        Send(NotificationChannel.Rewards, NotificationId.DailyReward, Logic.GetDailyItemGiftsElapsedTime());
    }

    /// <summary>Schedules <paramref name="id"/> to fire after <paramref name="delay"/>, or moves it when it is still
    /// scheduled; a notification already shown, or one the layer cannot tell about, is left alone.</summary>
    public void Send(NotificationChannel channelId, NotificationId id, TimeSpan delay)
    {
        if (notifications is null) return;
        var fireTime = engine.WallClock.UtcNow + delay;
        string localFireTime = TimeZoneInfo.ConvertTimeFromUtc(fireTime, engine.WallClock.Zone).ToString("G", engine.App.Culture);
        var notification = new DesktopNotification
        {
            Title = LocalizationManager.Localize($"notification.{id}.title"),
            Text = LocalizationManager.Localize($"notification.{id}.text"),
            LargeIcon = LargeIcon,
            FireTime = fireTime,
        };
        string channel = channelId.ToString();
        switch (notifications.GetStatus((int)id))
        {
            case NotificationStatus.None:
                notifications.Schedule((int)id, channel, notification);
                engine.Log.Info(string.Format(CultureInfo.InvariantCulture, SendingFormat, LogTag, channel, id.ToString(), localFireTime));
                break;
            case NotificationStatus.Scheduled:
                notifications.Update((int)id, channel, notification);
                engine.Log.Info(string.Format(CultureInfo.InvariantCulture, UpdatingFormat, LogTag, channel, id.ToString(), localFireTime));
                break;
        }
    }

    public void CancelAll() => notifications?.CancelAll();

    public void OnNotificationReceived(ReceivedNotification data) =>
        engine.Log.Info("Notification received : " + data.Id + "\n" + "\n Notification received: "
            + "\n .Title: " + data.Title + "\n .Body: " + data.Text + "\n .Channel: " + data.Channel);

    public void ApplicationOnfocusChanged(bool focus)
    {
        if (focus) CancelAll();
        else SendAll();
    }

    /// <summary>Runs once as the game ends, however it ends; a close request that something refused ends nothing.</summary>
    public void ApplicationOnQuitting() => SendAll();
}
