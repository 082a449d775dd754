using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;

namespace Stardrift.Gameplay;

/// <summary>
/// Flies the ship as a player would: it looks at what is in the camera's view (<see cref="PilotEyes"/>), plans a
/// few seconds ahead (<see cref="FlightPlanner"/>) and steers with the one input a player has, the joystick's
/// target height and deflection that the HUD hands to <see cref="Logic"/>. It never moves the ship or touches a
/// level piece. Plans are remade every <see cref="ReplanEvery"/> seconds, a player's reaction time or better.
/// </summary>
public sealed class Autopilot : Component
{
    public const float ReplanEvery = 0.1f;
    /// <summary>How far below the bottom of the view the ship's centre stays.</summary>
    const float FloorMargin = 0.5f;
    /// <summary>A planned height this close counts as reached: the joystick goes back to the centre.</summary>
    const float Hold = 0.01f;

    readonly PilotEyes eyes = new();
    readonly FlightPlanner planner = new();
    PlayerController? ship;
    PolygonCollider2D? hull;
    float clock, plannedAt = float.NegativeInfinity;

    /// <summary>Seconds of game time spent steering and in all, since the pilot started (for the certifier).</summary>
    public float SteeringSeconds { get; private set; }
    public float FlyingSeconds { get; private set; }

    protected override void Update()
    {
        // The pilot's own clock starts with it, so a flight plans the same way however long the engine has run.
        clock += Engine.Time.DeltaTime;
        if (!FindShip() || Engine.MainCamera is not { } camera) return;
        float now = clock;
        var position = ship!.Transform.Position2;
        var box = Box(position);
        if (now - plannedAt >= ReplanEvery - 1e-4f)
        {
            eyes.Look(Engine, camera, ship.Transform);
            float cameraY = camera.Transform.Position.Y;
            float floor = cameraY - camera.OrthographicSize + FloorMargin;
            float ceiling = cameraY + PlayField.ContentTop - box.Top;
            planner.Plan(position, box, floor, ceiling, Speed, eyes.Seen);
            plannedAt = now;
        }
        Steer(position.Y, planner.HeightAt(now - plannedAt + FlightPlanner.Step));
    }

    static float Speed => Logic.Defs.GameSettings.PlayerMoveSpeed;

    /// <summary>Aims the joystick so the ship reaches <paramref name="wanted"/> one plan step from now: the ship
    /// climbs at its speed times the handle's distance (up to one unit), so the handle goes that share of a unit
    /// above or below it.</summary>
    void Steer(float y, float wanted)
    {
        float delta = wanted - y;
        float dt = Engine.Time.DeltaTime;
        FlyingSeconds += dt;
        if (MathF.Abs(delta) < Hold || Speed <= 0f)
        {
            Logic.Vertical = 0f;
            return;
        }
        SteeringSeconds += dt;
        Logic.JoystickPositionY = y + Math.Clamp(delta / (FlightPlanner.Step * Speed), -1f, 1f);
        Logic.Vertical = MathF.Sign(delta);
    }

    FlightPlanner.ShipBox Box(Vector2 position)
    {
        if (hull is null) return new FlightPlanner.ShipBox { Left = -0.5f, Right = 0.5f, Bottom = -0.5f, Top = 0.5f };
        var b = hull.Bounds;
        return new FlightPlanner.ShipBox { Left = b.Min.X - position.X, Right = b.Max.X - position.X, Bottom = b.Min.Y - position.Y, Top = b.Max.Y - position.Y };
    }

    /// <summary>The live ship; a retry's new ship is found on its first frame.</summary>
    bool FindShip()
    {
        if (ship is { IsActiveAndEnabled: true }) return true;
        ship = Engine.FindFirst<PlayerController>();
        hull = ship?.GetComponent<PolygonCollider2D>();
        plannedAt = float.NegativeInfinity;
        return ship is not null;
    }
}
