using System.Globalization;

namespace Stardrift.Certifier;

/// <summary>
/// One number per level for how hard it is, from what the autopilot's flight measured, and the rule by which the
/// levels' numbers rise smoothly in the order a player meets them.
/// <para>The difficulty is the mean of three shares, times 100: how much of the flight the joystick is off its
/// centre (<see cref="FlightReport.SteeringShare"/>), how fast the busiest second asks the ship to climb or sink
/// (<see cref="FlightReport.PeakSteering"/>), and how tight the tight spots are: the mean clearance of the few
/// closest passes (<see cref="FlightReport.TightPasses"/>), 1.5 units or more counting as 0 and touching as 1.</para>
/// <para>The curve rises smoothly when the first level of the game is the easiest; within a planet each level is
/// harder than the one before, by at most <see cref="LargestStep"/>; and each planet's first level (which teaches
/// its new idea) is harder than the previous planet's first level, and no more than <see cref="LargestStep"/> above
/// the previous planet's last level. A rise beyond that step is the "wall" a player would hit.</para>
/// </summary>
public static class DifficultyCurve
{
    public const int TightPassCount = 5;
    public const float EasyClearance = 1.5f;
    public const int LargestStep = 8;

    public static int Of(FlightReport r)
    {
        float tightness = Math.Clamp((EasyClearance - r.TightPasses) / EasyClearance, 0f, 1f);
        return (int)MathF.Round(100f * (r.PeakSteering + r.SteeringShare + tightness) / 3f);
    }

    /// <summary>Every place where the curve does not rise smoothly; <paramref name="planets"/> holds each planet's
    /// levels' difficulties in the order they are played, the planets in the order they open.</summary>
    public static List<string> Problems(IReadOnlyList<(string Planet, IReadOnlyList<(string Level, int Difficulty)> Levels)> planets)
    {
        var problems = new List<string>();
        void Add(FormattableString line) => problems.Add(line.ToString(CultureInfo.InvariantCulture));
        var all = planets.SelectMany(p => p.Levels).ToList();
        if (all.Count == 0) return problems;
        var (firstName, firstDifficulty) = all[0];
        foreach (var (level, difficulty) in all.Skip(1))
            if (difficulty <= firstDifficulty) Add($"{level} ({difficulty}) is no harder than the first level {firstName} ({firstDifficulty})");

        for (int p = 0; p < planets.Count; p++)
        {
            var levels = planets[p].Levels;
            for (int i = 1; i < levels.Count; i++)
            {
                var (before, after) = (levels[i - 1], levels[i]);
                if (after.Difficulty <= before.Difficulty) Add($"{after.Level} ({after.Difficulty}) is no harder than {before.Level} ({before.Difficulty}) before it");
                else if (after.Difficulty - before.Difficulty > LargestStep)
                    Add($"{after.Level} ({after.Difficulty}) rises {after.Difficulty - before.Difficulty} above {before.Level} ({before.Difficulty}): a wall");
            }
            if (p == 0 || levels.Count == 0 || planets[p - 1].Levels.Count == 0) continue;
            var (previousFirst, previousLast, first) = (planets[p - 1].Levels[0], planets[p - 1].Levels[^1], levels[0]);
            if (first.Difficulty <= previousFirst.Difficulty)
                Add($"{first.Level} ({first.Difficulty}) is no harder than {previousFirst.Level} ({previousFirst.Difficulty}), the previous planet's first level");
            if (first.Difficulty - previousLast.Difficulty > LargestStep)
                Add($"{first.Level} ({first.Difficulty}) rises {first.Difficulty - previousLast.Difficulty} above {previousLast.Level} ({previousLast.Difficulty}): a wall");
        }
        return problems;
    }
}
