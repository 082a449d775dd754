namespace Stardrift.LevelGen.Checks;

/// <summary>What <see cref="FlightCheck"/> found: fair or where the way closed, how many stars an open height
/// touches, the narrowest open band after the first seconds, and one way through.</summary>
/// <param name="Path">For a fair level, the ship's height at each step of <paramref name="Step"/> seconds on one way through.</param>
public sealed record FlightResult(bool Fair, float CheckedUntil, int Stars, int CollectableStars, float NarrowestBand, float NarrowestAt,
    float Step, float[] Path);
