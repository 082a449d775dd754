namespace Stardrift.Certifier;

/// <summary>The certified flights of a set of levels, planet by planet in the order they open, and everything they
/// break: the rules each level must keep and the smooth rise of the difficulty curve.</summary>
public sealed record Certification(IReadOnlyList<(string Planet, IReadOnlyList<FlightReport> Levels)> Planets)
{
    public IEnumerable<FlightReport> Reports => Planets.SelectMany(p => p.Levels);

    public List<string> Problems()
    {
        var problems = new List<string>();
        bool first = true;
        foreach (var report in Reports)
        {
            problems.AddRange(CertificationRules.Problems(report, firstLevel: first));
            first = false;
        }
        problems.AddRange(DifficultyCurve.Problems(
            [.. Planets.Select(p => (p.Planet, (IReadOnlyList<(string, int)>)[.. p.Levels.Select(r => (r.Level, r.Difficulty))]))]));
        return problems;
    }
}
