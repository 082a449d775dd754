namespace Stardrift.Platform.Notifications;

/// <summary>A due notification as handed to the desktop; <see cref="IconPath"/> is the icon file's full path,
/// or null when the icon has no file.</summary>
public readonly record struct PresentedNotification(int Id, string Channel, string Title, string Text, string? IconPath);
