namespace Stardrift.Platform.Notifications;

/// <summary>The step that puts a due notification in front of the player: the desktop's notification service,
/// the log, or a recording for tests.</summary>
public interface INotificationPresenter
{
    /// <summary>Shows one notification; never throws, reports its own failures.</summary>
    void Show(in PresentedNotification notification);

    /// <summary>Takes down whatever it has shown, where the desktop allows that.</summary>
    void CloseAll();
}
