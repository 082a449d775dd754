using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Gameplay;

/// <summary>
/// One level flown by the autopilot outside the game's states, for the title screen: the planet's background,
/// a ship and a copy of the level, made the way the object loader makes them but under this object, with the
/// ship reporting here (<see cref="IDemoFlight"/>) so nothing reaches the game state or the player's progress.
/// <see cref="Finished"/> turns true a little after the portal is reached or the ship is lost.
/// </summary>
public sealed class DemoFlight : Component, IDemoFlight
{
    /// <summary>Seconds the end of the flight (the portal's animation, a crash) stays on screen.</summary>
    public const float EndPause = 2.5f;

    public PlanetConfig? Planet;
    public int Level;
    public GameObject? PlayerTemplate;

    float endedFor = -1f;

    public bool Finished => endedFor >= EndPause;
    /// <summary>The level, its background and the ship are in place (from the flight's first frame on).</summary>
    public bool Ready { get; private set; }
    public int StarsSeen { get; private set; }

    protected override void Start()
    {
        var level = Planet is { } planet && Level >= 0 && Level < planet.Levels.Length ? planet.Levels[Level] : null;
        if (level is null || PlayerTemplate is null)
        {
            Engine.Log.Error($"DemoFlight: no level {Level} of planet '{Planet?.Id}' or no ship to fly it");
            endedFor = EndPause;
            return;
        }
        if (Planet!.Background is { } background) Engine.Instantiate(background, Vector3.Zero, parent: Transform);
        var ship = Engine.Instantiate(PlayerTemplate, GameObjectLoader.kPlayerStartingPosition, parent: Transform);
        if (ship.GetComponent<PlayerController>() is { } controller) controller.Demo = this;
        // The cabin puts the pirate skin on every ship, but a demo can fly before the cabin was ever shown.
        ship.GetComponentInChildren<Animator>()?.SetBool(SkinController.kPirateSkinTrigger, true);
        Engine.Instantiate(level, Vector3.Zero, parent: Transform);
        GameObject.AddComponent<Autopilot>();
        Ready = true;
    }

    protected override void Update()
    {
        if (endedFor >= 0f) endedFor += Engine.Time.UnscaledDeltaTime;
    }

    public void OnShipEvent(UserEvent e)
    {
        if (e == UserEvent.StarCollision) StarsSeen++;
        else if (endedFor < 0f) endedFor = 0f;
    }

    protected override void OnDestroy()
    {
        Logic.Vertical = 0f;
    }
}
