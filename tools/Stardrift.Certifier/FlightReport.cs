namespace Stardrift.Certifier;

/// <summary>How a level went for the autopilot, and for a ship nobody steers.</summary>
/// <param name="Completed">The portal was reached without a revive.</param>
/// <param name="EndedAt">Level seconds at which the flight ended (the portal, a crash or the time limit).</param>
/// <param name="Ending">What ended it: "portal", "hit a rock", "flew off the screen" or "time limit".</param>
/// <param name="ClosestClearance">The least distance, in world units, between the ship's outline and a rock's or a comet's.</param>
/// <param name="ClosestAt">Level seconds at which that closest pass happened.</param>
/// <param name="TightPasses">The mean clearance of the level's few closest passes, each hazard counted once.</param>
/// <param name="SteeringShare">The share of the flight during which the joystick was off its centre.</param>
/// <param name="PeakSteering">The busiest second: the ship's mean climbing or sinking speed over it, as a share of its full speed.</param>
/// <param name="HandsOffSurvival">Level seconds a ship that is never steered lasts (capped at the hands-off run's length).</param>
/// <param name="FirstHazardAt">Level seconds until a rock or comet first comes within a unit of the ship's column.</param>
/// <param name="HudBandIntrusion">Empty, or the first piece seen under the HUD band and when.</param>
/// <param name="Path">Where the autopilot flew, frame by frame.</param>
public sealed record FlightReport(
    string Level,
    bool Completed,
    float EndedAt,
    string Ending,
    int StarsCollected,
    int StarsPlaced,
    float ClosestClearance,
    float ClosestAt,
    float TightPasses,
    float SteeringShare,
    float PeakSteering,
    float HandsOffSurvival,
    float FirstHazardAt,
    string HudBandIntrusion,
    IReadOnlyList<PathPoint> Path)
{
    /// <summary>How hard the level is, 0 to 100 (see <see cref="DifficultyCurve"/>).</summary>
    public int Difficulty => DifficultyCurve.Of(this);

    public float StarShare => StarsPlaced == 0 ? 1f : (float)StarsCollected / StarsPlaced;
}

/// <summary>The ship at one moment of a flight: level seconds, its x in the level's own coordinates (where the
/// pieces are placed) and its height.</summary>
public readonly record struct PathPoint(float Seconds, float LevelX, float Height);
