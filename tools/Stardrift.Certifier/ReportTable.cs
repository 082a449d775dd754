/*
 * Lays flight reports out as fixed-width text, a header and then one row per report in the order
 * given.
 */
using System.Globalization;
using System.Text;

namespace Stardrift.Certifier;

/// <summary>The certifier's table: one row per level with what its flight measured.</summary>
public static class ReportTable
{
    /// <summary>
    /// Widths must match Row's, units included: 6 for time is 5 for the number plus the "s".
    /// </summary>
    public static string Header =>
        $"{"level",-12} {"result",-20} {"time",6} {"stars",9} {"clear",6} {"at",6} {"tight",5} {"steer",6} {"peak",5} {"idle",6} {"1st",5} {"diff",4}";

    /// <summary>
    /// Widths are minimums: a level name over 12 characters shifts the rest of its row. The
    /// invariant culture keeps the decimal point.
    /// </summary>
    public static string Row(FlightReport r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.Level,-12} {Result(r),-20} {r.EndedAt,5:0.0}s {r.StarsCollected,4}/{r.StarsPlaced,-4} {r.ClosestClearance,6:0.00} {r.ClosestAt,5:0.0}s {r.TightPasses,5:0.00} {r.SteeringShare,6:0%} {r.PeakSteering,5:0%} {r.HandsOffSurvival,5:0.0}s {r.FirstHazardAt,4:0.0}s {r.Difficulty,4}");

    public static string Format(IEnumerable<FlightReport> reports)
    {
        var sb = new StringBuilder().AppendLine(Header);
        foreach (var r in reports) sb.AppendLine(Row(r));
        return sb.ToString();
    }

    static string Result(FlightReport r) => r.Completed ? "certified" : r.Ending;
}
