using System.Globalization;

namespace Stardrift.Certifier;

/// <summary>What a shipped level must show in its flights; each broken rule is one line naming the level and the
/// moment, for the test output and the level tools.</summary>
public static class CertificationRules
{
    /// <summary>A ship nobody steers must last this long: the starting line is clear for the first seconds.</summary>
    public const float ClearStart = 3f;
    /// <summary>The first level of the game gives a new player the whole hands-off watch to find the controls,
    /// no hazard reaches the ship's column before <see cref="GentleStart"/>, and its gaps are wide.</summary>
    public const float GentleStart = 5f, GentleClearance = 1f;
    public const float ShortestLevel = 40f, LongestLevel = 90f;

    public static List<string> Problems(FlightReport r, bool firstLevel = false)
    {
        var problems = new List<string>();
        void Add(FormattableString line) => problems.Add(r.Level + ": " + line.ToString(CultureInfo.InvariantCulture));

        if (!r.Completed) Add($"the autopilot {r.Ending} at {r.EndedAt:0.0} s");
        else if (r.EndedAt is < ShortestLevel or > LongestLevel) Add($"lasts {r.EndedAt:0.0} s, outside {ShortestLevel:0}-{LongestLevel:0} s");
        if (r.HandsOffSurvival < ClearStart)
            Add($"a hazard in the ship's starting line at {r.HandsOffSurvival:0.0} s: a ship nobody steers is lost in the first {ClearStart:0} s");
        if (r.HudBandIntrusion.Length > 0) Add($"{r.HudBandIntrusion}, under the HUD band");
        if (!firstLevel) return problems;
        if (r.HandsOffSurvival < LevelCertifier.HandsOffLimit)
            Add($"the first level loses a ship nobody steers at {r.HandsOffSurvival:0.0} s; a new player needs {LevelCertifier.HandsOffLimit:0} s to find the controls");
        if (r.FirstHazardAt < GentleStart) Add($"the first level meets a hazard at {r.FirstHazardAt:0.0} s, before {GentleStart:0} s");
        if (r.ClosestClearance < GentleClearance) Add($"the first level passes a hazard {r.ClosestClearance:0.00} units away; its gaps should leave {GentleClearance:0.0}");
        return problems;
    }
}
