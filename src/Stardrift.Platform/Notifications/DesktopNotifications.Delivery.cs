namespace Stardrift.Platform.Notifications;

public sealed partial class DesktopNotifications
{
    /// <summary>Seconds of real time between two looks for due notifications.</summary>
    public const double CheckInterval = 1.0;

    public const string IconFolder = "Sprites/Notifications";

    readonly List<ScheduledNotification> due = new();
    double nextCheck;

    protected internal override void BeforeUpdate()
    {
        if (!IsInitialized) return;
        double now = Engine.Time.UnscaledTimeAsDouble;
        if (now < nextCheck) return;
        nextCheck = now + CheckInterval;
        DeliverDue();
    }

    /// <summary>The icon file of <paramref name="name"/> under the assets' Notifications folder, or null when
    /// there is no such file (yet).</summary>
    public string? ResolveIcon(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        string path = Path.GetFullPath(Path.Combine(Engine.AssetsRoot, IconFolder, name + ".png"));
        return File.Exists(path) ? path : null;
    }

    void DeliverDue()
    {
        var now = Engine.WallClock.UtcNow;
        for (int i = 0; i < notifications.Count; i++)
            if (!notifications[i].Delivered && notifications[i].Content.FireTime <= now) due.Add(notifications[i]);
        if (due.Count == 0) return;
        try
        {
            for (int i = 0; i < due.Count; i++) due[i].Delivered = true;
            Save();
            for (int i = 0; i < due.Count; i++)
            {
                var n = due[i];
                // A received handler may have cancelled the rest already.
                if (!notifications.Contains(n)) continue;
                Presenter.Show(new PresentedNotification(n.Id, n.Channel, n.Content.Title, n.Content.Text, ResolveIcon(n.Content.LargeIcon)));
                NotificationReceived?.Invoke(new ReceivedNotification(n.Id, n.Channel, n.Content.Title, n.Content.Text));
            }
        }
        finally
        {
            due.Clear();
        }
    }

    /// <summary>Drops the notifications whose time came while the game was closed: nobody showed them, and
    /// showing them late at start-up would remind a player who is already playing.</summary>
    int DropMissed()
    {
        var now = Engine.WallClock.UtcNow;
        int dropped = 0;
        for (int i = notifications.Count - 1; i >= 0; i--)
        {
            var n = notifications[i];
            if (n.Delivered || n.Content.FireTime > now) continue;
            Engine.Log.Info($"Notifications: notification {n.Id} fell due at {n.Content.FireTime:O} while the game was closed; dropped");
            notifications.RemoveAt(i);
            dropped++;
        }
        return dropped;
    }
}
