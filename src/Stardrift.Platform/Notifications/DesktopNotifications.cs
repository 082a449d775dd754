using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;

namespace Stardrift.Platform.Notifications;

/// <summary>
/// Local notifications on the desktop: channels, scheduling under an identifier, status, update and cancel. The
/// schedule is kept in the data folder's notifications file, so it reads the same at the next start; without a
/// data folder it lives in memory. Notifications are only shown while the game runs (nothing is left behind to
/// show them after quitting); one whose time came while the game was closed is dropped at the next start.
/// Install with <c>engine.AddSystem(new DesktopNotifications(DesktopNotifications.CreatePresenter(engine.Log, appName)))</c>.
/// </summary>
public sealed partial class DesktopNotifications(INotificationPresenter presenter) : EngineSystem
{
    readonly Dictionary<string, NotificationChannelSettings> channels = new();
    List<ScheduledNotification> notifications = new();
    string? filePath;

    public INotificationPresenter Presenter { get; } = presenter;
    public bool IsInitialized { get; private set; }
    public IReadOnlyCollection<NotificationChannelSettings> Channels => channels.Values;

    /// <summary>Raised on the main thread for each notification shown while the game runs.</summary>
    public event Action<ReceivedNotification>? NotificationReceived;

    /// <summary>notify-send when it is on the PATH, otherwise the log (after one info line).</summary>
    public static INotificationPresenter CreatePresenter(ILog log, string appName) =>
        CreatePresenter(log, appName, Environment.GetEnvironmentVariable("PATH"));

    public static INotificationPresenter CreatePresenter(ILog log, string appName, string? pathVariable)
    {
        if (NotifySendPresenter.Locate(pathVariable) is { } executable) return new NotifySendPresenter(executable, appName, log);
        log.Info($"Notifications: {NotifySendPresenter.ExecutableName} is not on the PATH; notifications go to the log");
        return new LogPresenter(log);
    }

    /// <summary>Reads the stored schedule. False, after one error line, when the data folder cannot be used;
    /// every other operation then stays unavailable.</summary>
    public bool Initialize()
    {
        if (IsInitialized) return true;
        if (Engine.DataFolder is { } folder)
        {
            string path = Path.Combine(folder, NotificationScheduleFile.FileName);
            try
            {
                Directory.CreateDirectory(folder);
                notifications = NotificationScheduleFile.Load(path, Engine.Log, Engine.WallClock);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Error($"Notifications: the data folder '{folder}' cannot be used: {e.Message}");
                return false;
            }
            filePath = path;
            if (DropMissed() > 0) Save();
        }
        IsInitialized = true;
        return true;
    }

    /// <summary>Adds a channel, or replaces the one with the same identifier.</summary>
    public void RegisterChannel(NotificationChannelSettings channel)
    {
        RequireInitialized();
        channels[channel.Id] = channel;
    }

    public NotificationStatus GetStatus(int id)
    {
        if (!IsInitialized) return NotificationStatus.Unavailable;
        return Find(id)?.Status ?? NotificationStatus.None;
    }

    /// <summary>The content of the notification held under <paramref name="id"/>, scheduled or shown.</summary>
    public DesktopNotification? GetNotification(int id) => Find(id)?.Content;

    /// <summary>How many notifications wait for their fire time.</summary>
    public int ScheduledCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < notifications.Count; i++)
                if (!notifications[i].Delivered) count++;
            return count;
        }
    }

    /// <summary>Schedules a notification, replacing whatever was held under the same identifier.</summary>
    public void Schedule(int id, string channel, DesktopNotification notification)
    {
        RequireChannel(channel);
        if (Find(id) is { } old) notifications.Remove(old);
        notifications.Add(new ScheduledNotification(id, channel, notification, delivered: false));
        Save();
    }

    /// <summary>Replaces a notification still waiting under <paramref name="id"/>; false (and no change) otherwise.</summary>
    public bool Update(int id, string channel, DesktopNotification notification)
    {
        RequireChannel(channel);
        if (Find(id) is not { Delivered: false } old) return false;
        notifications[notifications.IndexOf(old)] = new ScheduledNotification(id, channel, notification, delivered: false);
        Save();
        return true;
    }

    /// <summary>Forgets every scheduled notification and takes down the shown ones.</summary>
    public void CancelAll()
    {
        RequireInitialized();
        Presenter.CloseAll();
        if (notifications.Count == 0) return;
        notifications.Clear();
        Save();
    }

    ScheduledNotification? Find(int id)
    {
        for (int i = 0; i < notifications.Count; i++)
            if (notifications[i].Id == id) return notifications[i];
        return null;
    }

    void RequireInitialized()
    {
        if (!IsInitialized) throw new InvalidOperationException("The notifications are not initialised (call Initialize first)");
    }

    void RequireChannel(string channel)
    {
        RequireInitialized();
        if (!channels.ContainsKey(channel)) throw new ArgumentException($"No notification channel '{channel}' is registered", nameof(channel));
    }

    void Save()
    {
        if (filePath is not null) NotificationScheduleFile.Save(filePath, notifications, Engine.Log);
    }
}
