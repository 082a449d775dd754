using Stardrift.Core.Sample;
using Stardrift.Legacy;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Notifications;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Core;

/// <summary>What the game adds to an engine before its first scene: its component types for the resource loader,
/// the simulated advertising SDK, the desktop notifications, fresh static state, and its scenes.</summary>
public static class GameSetup
{
    public static void Configure(Engine engine)
    {
        engine.Resources.Types.RegisterAssembly(typeof(GameSetup).Assembly);
        engine.AddSystem(new SimulatedAdsSdk());
        engine.AddSystem(new DesktopNotifications(DesktopNotifications.CreatePresenter(engine.Log)));
        Logic.Reset(engine);
        LocalizationManager.Reset();
        AudioController.Reset();
        engine.Scenes.Register(MainScene.Name, MainScene.Build);
        engine.Scenes.Register(SampleScene.Name, SampleScene.Build);
        ClassicScenes.Register(engine, MainScene.Name);
    }
}
