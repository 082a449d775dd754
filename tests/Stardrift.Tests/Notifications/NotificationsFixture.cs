using Stardrift.Core;
using Stardrift.Platform.App;
using Stardrift.Platform.Notifications;
using Stardrift.Platform.Timing;
using Stardrift.Services;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Notifications;

/// <summary>The game's notification service on a headless engine with the notification layer on a recording
/// presenter, Logic on the default test items and an empty English table (keys come back as themselves).</summary>
internal sealed class NotificationsFixture : IDisposable
{
    public NotificationsFixture(bool installLayer = true)
    {
        LocalizationManager.Dictionary[LocalizationManager.FallbackLanguage] = new();
        if (installLayer) Layer = Engine.AddSystem(new DesktopNotifications(Presenter));
        Service = new NotificationsService(Engine);
        Service.Init();
    }

    public LogicFixture Game { get; } = new();
    public Platform.Hosting.Engine Engine => Game.Host.Engine;
    public ManualWallClock Clock => Game.Host.Clock;
    public MemoryLog Log => Game.Log;
    public RecordingPresenter Presenter { get; } = new();
    public DesktopNotifications? Layer { get; }
    public DesktopNotifications RequireLayer => Layer!;
    public NotificationsService Service { get; }

    /// <summary>Stores the next items-gift time <paramref name="left"/> from now and reloads the player's state.</summary>
    public void GiftDueIn(TimeSpan left)
    {
        Game.Store.SetString(nameof(Logic.StoredKey.DailyItemsGiftElapsedTime), DateTimeText.Format(Clock.UtcNow + left));
        Logic.LoadPlayerState();
    }

    public void Leave() => Engine.App.SetFocus(false);
    public void Return() => Engine.App.SetFocus(true);

    public void Dispose() => Game.Dispose();
}
