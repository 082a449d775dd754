namespace Stardrift.Platform.Notifications;

/// <summary>Keeps what it was asked to show, for tests; shows nothing.</summary>
public sealed class RecordingPresenter : INotificationPresenter
{
    public List<PresentedNotification> Shown { get; } = new();
    public int CloseAllCount { get; private set; }

    public void Show(in PresentedNotification notification) => Shown.Add(notification);

    public void CloseAll() => CloseAllCount++;
}
