using System.Text.Json;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Notifications;

/// <summary>The notifications file in the data folder: every scheduled or shown notification, as JSON, replaced
/// atomically like the settings store.</summary>
internal static class NotificationScheduleFile
{
    public const string FileName = "notifications.json";

    sealed record Entry(int Id, string Channel, string Title, string Text, string LargeIcon, DateTime FireTime, bool Delivered);

    sealed record Contents(List<Entry> Notifications);

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
    };

    /// <summary>The stored notifications, their fire times as instants in UTC; none when the file is missing, or
    /// unreadable: then it is kept aside with one error line, so the next save does not overwrite it.</summary>
    public static List<ScheduledNotification> Load(string path, ILog log, IWallClock clock)
    {
        var loaded = new List<ScheduledNotification>();
        if (!File.Exists(path) && !Directory.Exists(path)) return loaded;
        string problem;
        try
        {
            var contents = JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(path), Options) ?? throw new JsonException("the file holds null");
            foreach (var e in contents.Notifications)
                loaded.Add(new ScheduledNotification(e.Id, e.Channel,
                    new DesktopNotification { Title = e.Title, Text = e.Text, LargeIcon = e.LargeIcon, FireTime = Instant(e.FireTime) },
                    e.Delivered));
            return loaded;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        log.Error($"Notifications file '{path}' is unreadable ({problem}); {FileAside.Move(path, clock)}; starting with no notifications.");
        return [];
    }

    // Files written before fire times were instants hold local times with their offset, which convert exactly.
    static DateTime Instant(DateTime stored) => stored.Kind == DateTimeKind.Utc ? stored : stored.ToUniversalTime();

    /// <summary>Replaces the file atomically; a failure is logged and the notifications stay in memory.</summary>
    public static void Save(string path, List<ScheduledNotification> notifications, ILog log)
    {
        var entries = new List<Entry>(notifications.Count);
        foreach (var n in notifications)
            entries.Add(new Entry(n.Id, n.Channel, n.Content.Title, n.Content.Text, n.Content.LargeIcon, n.Content.FireTime, n.Delivered));
        try
        {
            AtomicFile.ReplaceAndFlush(path, JsonSerializer.SerializeToUtf8Bytes(new Contents(entries), Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Saving the notifications file '{path}' failed: {e.Message}");
        }
    }
}
