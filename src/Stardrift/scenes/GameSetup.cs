using Stardrift.Legacy;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Notifications;
using Stardrift.Platform.Storage;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>What the game adds to an engine before its first scene: its component types for the resource loader,
/// the simulated advertising SDK, the desktop notifications, fresh static state, and its scenes.</summary>
public static class GameSetup
{
    public static void Configure(Engine engine)
    {
        engine.Resources.Types.RegisterAssembly(typeof(Core.Logic).Assembly);
        engine.Resources.UsesStandIns = true; // a broken sprite in a template draws as the placeholder
        engine.Resources.Types.RegisterAssembly(typeof(ClassicScenes).Assembly);
        engine.AddSystem(new SimulatedAdsSdk());
        engine.AddSystem(new DesktopNotifications(DesktopNotifications.CreatePresenter(engine.Log, engine.App.Identity.NotificationAppName)));
        GameStaticState.Reset(engine);
        engine.Scenes.Register(MainSceneBuilder.Name, MainSceneBuilder.Build);
        ClassicScenesRegistration.Register(engine, MainSceneBuilder.Name);
    }

    /// <summary>Reads the game settings, with every level and backdrop template they name, on a worker while the
    /// window opens: the scene, built once the window is there, then finds them loaded. For the executable; tests,
    /// which load at once, have nothing to overlap.</summary>
    public static void PreloadWhileTheWindowOpens(Engine engine) =>
        engine.Resources.Preload(static loader => loader.LoadForgiving<Core.GameSettings>(Core.Definitions.GameSettingsPath, out _));

    /// <summary>The kinds of the game's stored keys (the player's state and settings), for the settings store the
    /// executable opens.</summary>
    public static SettingsSchema StoredKinds() => Services.PlayerSettings.StoredKinds(Core.Logic.StoredKinds());
}
