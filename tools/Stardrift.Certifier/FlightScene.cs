using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;
using Stardrift.Scenes;
using Stardrift.Services;

namespace Stardrift.Certifier;

/// <summary>The part of the game's main scene a level needs: the main camera, a silent audio controller and the
/// object loader with the ship's template, so the level, its background and the ship come in exactly as in the
/// game; and, for a piloted flight, the autopilot.</summary>
internal static class FlightScene
{
    public const string Name = "certifier";

    public static void Build(Scene scene, bool piloted)
    {
        MainSceneBuilder.AddCamera(scene);
        scene.CreateObject("Audio").AddComponent<AudioController>();
        var loader = scene.CreateObject("Loader").AddComponent<GameObjectLoader>();
        loader.planetContainer = scene.CreateObject("PlanetContainer");
        loader.playerTemplate = scene.Engine.Resources.Load<GameObject>("Templates/Ship");
        if (piloted) scene.CreateObject("Pilot").AddComponent<Autopilot>();
    }

    /// <summary>From the start-up to the level, the way a player gets there: splash, cabin, planet selection.</summary>
    public static void StartLevel(Context level)
    {
        Logic.LoadPlayerState();
        Logic.RegisterCallbacks();
        Logic.SendEvent(UserEvent.SwitchToSplashScreen);
        Logic.SendEvent(UserEvent.Cabin);
        Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
        Logic.CurrentPlanet = level.Planet;
        Logic.CurrentLevel = level.Level;
        Logic.SendEvent(UserEvent.StartLevel, level);
    }
}
