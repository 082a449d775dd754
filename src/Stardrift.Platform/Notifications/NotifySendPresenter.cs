using System.ComponentModel;
using System.Diagnostics;
using Stardrift.Platform.App;

namespace Stardrift.Platform.Notifications;

/// <summary>Shows notifications through the desktop's notification service by running notify-send. The call is
/// not waited for: notify-send returns as soon as the service has the notification.</summary>
public sealed class NotifySendPresenter(string executable, string appName, ILog log) : INotificationPresenter
{
    public const string ExecutableName = "notify-send";

    public string Executable { get; } = executable;

    /// <summary>notify-send's full path in the folders of <paramref name="pathVariable"/> (a PATH value), or null.</summary>
    public static string? Locate(string? pathVariable)
    {
        if (string.IsNullOrEmpty(pathVariable)) return null;
        foreach (var folder in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // PATH entries may be relative or malformed; such an entry is simply not a match.
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Combine(folder, ExecutableName);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Show(in PresentedNotification notification)
    {
        var start = new ProcessStartInfo(Executable) { UseShellExecute = false };
        foreach (var argument in NotifySendArguments.Build(appName, notification.Title, notification.Text, notification.IconPath))
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"Notifications: {Executable} did not start ({e.Message}); notification {notification.Id}: {notification.Title} | {notification.Text}");
        }
    }

    // notify-send has no way to take a notification down; the desktop's service expires it.
    public void CloseAll() { }
}
