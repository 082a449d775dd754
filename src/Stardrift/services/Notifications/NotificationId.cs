namespace Stardrift.Services;

/// <summary>The game's notifications. The number is the identifier at the notification layer; the name forms
/// the localization keys "notification.{name}.title" and "notification.{name}.text".</summary>
public enum NotificationId
{
    DailyReward = 0,
    Test = 1,
}
