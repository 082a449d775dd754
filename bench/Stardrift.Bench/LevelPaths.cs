using Stardrift.LevelGen.Checks;
using Stardrift.LevelGen.Levels;
using Stardrift.LevelGen.Pieces;

namespace Stardrift.Bench;

/// <summary>A way through each level as the level generator's flight check finds it: the ship's height at each step of
/// level time. Worked out from the same descriptions that wrote the level files, so it stays in step with them.</summary>
internal sealed class LevelPaths
{
    readonly Dictionary<(string planet, int level), (float step, float[] heights)> paths = new();

    public LevelPaths(string assetsRoot)
    {
        foreach (var (plan, _) in AllLevels.Build(PieceLibrary.Read(assetsRoot)))
        {
            var flight = FlightCheck.Run(plan);
            if (flight.Fair) paths[(plan.Planet, plan.Number - 1)] = (flight.Step, flight.Path);
        }
    }

    /// <summary>The height to steer for at <paramref name="seconds"/> into the level; null for a level with no path.</summary>
    public float? HeightAt(string? planet, int level, double seconds)
    {
        if (planet is null || !paths.TryGetValue((planet, level), out var p)) return null;
        int i = (int)Math.Clamp(seconds / p.step, 0, p.heights.Length - 1);
        return p.heights[i];
    }
}
