using System.Text.Json;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;

namespace Stardrift.Platform.Notifications;

/// <summary>The notifications file in the data folder: every scheduled or shown notification, as JSON.</summary>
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

    /// <summary>The stored notifications; none when the file is missing, or corrupt (after one error line).
    /// Failing to read the file at all is left to the caller.</summary>
    public static List<ScheduledNotification> Load(string path, ILog log)
    {
        var loaded = new List<ScheduledNotification>();
        if (!File.Exists(path)) return loaded;
        byte[] bytes = File.ReadAllBytes(path);
        try
        {
            var contents = JsonSerializer.Deserialize<Contents>(bytes, Options) ?? throw new JsonException("the file holds null");
            foreach (var e in contents.Notifications)
                loaded.Add(new ScheduledNotification(e.Id, e.Channel,
                    new DesktopNotification { Title = e.Title, Text = e.Text, LargeIcon = e.LargeIcon, FireTime = e.FireTime },
                    e.Delivered));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            log.Error($"Notifications file '{path}' is corrupt ({e.Message}); starting with no notifications.");
            loaded.Clear();
        }
        return loaded;
    }

    /// <summary>Replaces the file atomically; a failure is logged and the notifications stay in memory.</summary>
    public static void Save(string path, List<ScheduledNotification> notifications, ILog log)
    {
        var entries = new List<Entry>(notifications.Count);
        foreach (var n in notifications)
            entries.Add(new Entry(n.Id, n.Channel, n.Content.Title, n.Content.Text, n.Content.LargeIcon, n.Content.FireTime, n.Delivered));
        try
        {
            AtomicFile.Replace(path, JsonSerializer.SerializeToUtf8Bytes(new Contents(entries), Options));
            DirectorySync.Flush(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Saving the notifications file '{path}' failed: {e.Message}");
        }
    }
}
