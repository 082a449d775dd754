using Microsoft.Xna.Framework;
using R3;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Reactive;

namespace Stardrift.Gameplay;

/// <summary>
/// Turns game states into what is on screen at the top level: shows and hides the screen containers and creates
/// or destroys the planet's background, the ship and the level's objects, all under the planet container.
/// A context that names no configured planet or level, or a missing template, is written to the log as a
/// configuration error and nothing is made for it; the game goes on.
/// </summary>
public sealed class GameObjectLoader : Component
{
    public static readonly Vector3 kPlayerStartingPosition = new(-5.74f, 2.79f, -2f);

    public const string kBackground = "background";
    public const string kPlayer = "player";
    public const string kLevelObjects = "levelObjects";

    public GameObject? startMenuContainer;
    public GameObject? planetSelectionMenuContainer;
    public GameObject? planetContainer;
    public GameObject? ingameUI;
    public GameObject? cabinUI;
    public GameObject? privacyPolicyScreen;
    public GameObject? playerTemplate;
    readonly Dictionary<string, GameObject> loaded_objects_ = new();

    protected override void Awake() => Logic.StateTransitionStream().Subscribe(HandleStateTransition).AddTo(this);

    public void HandleStateTransition(StateTransition t)
    {
        var from = t.Direction.first;
        var to = t.Direction.second;

        Show(startMenuContainer, to == GameState.SplashScreen);
        Show(privacyPolicyScreen, to == GameState.PrivacyPolicy);
        Show(planetSelectionMenuContainer, to == GameState.PlanetSelection);
        if (to == GameState.PlanetSelection) Show(planetContainer, false);
        Show(cabinUI, to is GameState.Cabin or GameState.CabinShop);

        bool levelStart = to == GameState.Playing
            && from is GameState.PlanetSelection or GameState.LevelFailed or GameState.LevelCompleted;
        if (to == GameState.Playing && FindPlanet(t.Context, levelStart) is { } planet)
        {
            if (planet.Background is null) ReportMissing($"planet '{planet.Id}' has no background");
            LoadObject(kBackground, planet.Background, Vector3.Zero);
            Show(planetContainer, true);

            if (levelStart)
            {
                Show(ingameUI, true);
                if (playerTemplate is null) ReportMissing("the loader has no player template");
                LoadObject(kPlayer, playerTemplate, kPlayerStartingPosition);
                var level = planet.Levels[t.Context.Level];
                if (level is null) ReportMissing($"planet '{planet.Id}' level {t.Context.Level} has no template");
                LoadObject(kLevelObjects, level, Vector3.Zero);
            }
        }

        if ((from, to) is (GameState.Paused, GameState.Cabin) or (GameState.LevelCompleted, GameState.Cabin))
        {
            DestroyObject(kPlayer);
            DestroyObject(kLevelObjects);
            Show(ingameUI, false);
        }
    }

    /// <summary>The context's planet, or null (with one log line) when it names no configured planet or, for a level
    /// start, no level of it.</summary>
    PlanetConfig? FindPlanet(Context context, bool levelStart)
    {
        var planet = Logic.Defs.GameSettings.GetPlanetConfig(context.Planet);
        if (planet is null)
        {
            ReportMissing($"no planet '{context.Planet}' is configured; nothing is loaded for {context}");
            return null;
        }
        if (levelStart && (context.Level < 0 || context.Level >= planet.Levels.Length))
        {
            ReportMissing($"planet '{planet.Id}' has no level {context.Level} (it has {planet.Levels.Length}); nothing is loaded");
            return null;
        }
        return planet;
    }

    /// <summary>Replaces the object made under <paramref name="name"/> with a copy of <paramref name="source"/> at a
    /// world position under the planet container; a missing source leaves nothing under the name.</summary>
    void LoadObject(string name, GameObject? source, Vector3 position)
    {
        DestroyObject(name);
        if (source is null) return;
        var copy = Engine.Instantiate(source, position);
        copy.Name = name;
        copy.Transform.SetParent(planetContainer?.Transform, worldPositionStays: true);
        loaded_objects_[name] = copy;
    }

    void DestroyObject(string name)
    {
        if (!loaded_objects_.Remove(name, out var obj)) return;
        obj.Destroy();
    }

    void ReportMissing(string problem) => Engine.Log.Error($"GameObjectLoader: configuration error: {problem}");

    static void Show(GameObject? obj, bool visible) => obj?.SetActive(visible);
}
