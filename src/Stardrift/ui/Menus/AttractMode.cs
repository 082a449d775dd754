using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;

namespace Stardrift.UI;

/// <summary>
/// The title screen's attract mode: after <see cref="IdleSeconds"/> without input on the splash screen, the
/// autopilot flies a level behind the title (<see cref="DemoFlight"/>): the backdrop steps aside, the music goes on
/// as it is, and nothing is stored. Any key, click or button ends it at once and brings the splash screen back; a
/// blocker over the screen takes that click, so it does not also press the button under it. One flight follows
/// another, level after level, until then.
/// </summary>
public sealed class AttractMode : Component
{
    public float IdleSeconds = 30f;
    /// <summary>Hidden while a demo flies, so the level shows behind the title.</summary>
    public GameObject? Backdrop;
    /// <summary>Shown while a demo flies: takes the click that ends it.</summary>
    public GameObject? Blocker;
    /// <summary>The world object the demo is flown under.</summary>
    public GameObject? DemoContainer;
    /// <summary>The loader's planet container, hidden while a demo flies (it may still hold a level's background).</summary>
    public GameObject? PlanetContainer;
    public GameObject? PlayerTemplate;
    /// <summary>While open over the title, the player is busy there: no demo starts.</summary>
    public SettingsScreen? Settings;

    float idle;
    int nextLevel = -1;
    DemoFlight? flight;
    bool planetContainerWasShown;
    Vector2 lastMouse;

    public bool IsFlying => flight is not null;

    protected override void OnEnable()
    {
        idle = 0f;
        Blocker?.SetActive(false);
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (Logic.GetState() != GameState.SplashScreen || PlayerInput() || Settings is { IsOpen: true })
        {
            Stop();
            idle = 0f;
            return;
        }
        if (flight is null)
        {
            idle += Engine.Time.UnscaledDeltaTime;
            if (idle >= IdleSeconds) Begin();
        }
        else if (flight.Finished) FlyNext();
        // The title's backdrop steps aside once the level is there to be seen, never over an empty sky.
        else if (flight.Ready && Backdrop is { ActiveSelf: true }) Backdrop.SetActive(false);
    }

    bool PlayerInput()
    {
        var input = Engine.Input;
        var mouse = input.MousePosition;
        bool moved = mouse != lastMouse;
        lastMouse = mouse;
        if (input.AnyPressedThisFrame) return true;
        // Only a press ends a demo; moving the mouse or the stick before one starts shows that someone is there.
        return flight is null && (moved || input.LeftStick.LengthSquared() > 0.04f || input.ScrollDelta != 0f);
    }

    void Begin()
    {
        idle = 0f;
        if (NextLevel() is not ({ } planet, var level)) return; // nothing to fly: the title stays as it is
        if (PlanetContainer is not null)
        {
            planetContainerWasShown = PlanetContainer.ActiveSelf;
            PlanetContainer.SetActive(false);
        }
        Blocker?.SetActive(true);
        Fly(planet, level);
    }

    void Stop()
    {
        if (flight is null) return;
        EndFlight();
        Backdrop?.SetActive(true);
        Blocker?.SetActive(false);
        PlanetContainer?.SetActive(planetContainerWasShown);
        Engine.Log.Info("Attract mode: back to the title");
    }

    /// <summary>Starts the next level's demo in place of the current one.</summary>
    void FlyNext()
    {
        if (NextLevel() is ({ } planet, var level)) Fly(planet, level);
        else Stop();
    }

    void Fly(PlanetConfig planet, int level)
    {
        EndFlight();
        var demo = new GameObject("Demo");
        if (DemoContainer is not null) demo.Transform.SetParent(DemoContainer.Transform, worldPositionStays: false);
        else Engine.Scenes.ActiveScene?.Add(demo);
        flight = demo.AddComponent<DemoFlight>();
        flight.Planet = planet;
        flight.Level = level;
        flight.PlayerTemplate = PlayerTemplate;
        Engine.Log.Info($"Attract mode: flying {planet.Id} level {level + 1}");
    }

    void EndFlight()
    {
        if (flight is null) return;
        flight.GameObject.Destroy();
        flight = null;
    }

    /// <summary>Every level of every planet in turn, starting somewhere by chance; a level whose template could not
    /// be read is passed over.</summary>
    (PlanetConfig? Planet, int Level) NextLevel()
    {
        var planets = Logic.Defs.GameSettings.Planets;
        int total = planets.Sum(p => p.Levels.Length);
        for (int tries = 0; tries < total; tries++)
        {
            nextLevel = nextLevel < 0 ? Engine.Random.Next(total) : (nextLevel + 1) % total;
            int index = nextLevel;
            foreach (var planet in planets)
            {
                if (index < planet.Levels.Length)
                {
                    if (planet.Levels[index] is not null) return (planet, index);
                    break;
                }
                index -= planet.Levels.Length;
            }
        }
        return (null, 0);
    }
}
