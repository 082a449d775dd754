using Stardrift.Certifier;

namespace Stardrift.Tests.Levels;

public class DifficultyCurveTests
{
    static IReadOnlyList<(string, IReadOnlyList<(string, int)>)> Curve(params int[][] planets) =>
        [.. planets.Select((levels, p) => ($"P{p}", (IReadOnlyList<(string, int)>)[.. levels.Select((d, i) => ($"P{p}_{i + 1}", d))]))];

    public static TheoryData<int[][], string?> Cases => new()
    {
        { [[20, 24, 28], [25, 29, 33], [30, 34, 38]], null },                 // each planet starts a little easier and rises
        { [[20, 24, 24], [25, 29, 33]], "P0_3 (24) is no harder than P0_2" },  // a level as hard as the one before
        { [[20, 24, 28], [25, 40, 44]], "P1_2 (40) rises 15 above" },         // a wall inside a planet
        { [[20, 24, 28], [38, 40, 44]], "P1_1 (38) rises 10 above P0_3" },    // a wall at a new planet
        { [[20, 24, 28], [19, 26, 30]], "no harder than the first level" },   // the first level is not the easiest
        { [[20, 24, 28], [22, 26, 30], [21, 31, 35]], "P2_1 (21) is no harder than P1_1" }, // the chain of first levels falls
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_curve_must_rise_within_planets_and_along_the_chain_without_a_wall(int[][] planets, string? broken)
    {
        var problems = DifficultyCurve.Problems(Curve(planets));
        if (broken is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(broken, StringComparison.Ordinal));
    }
}
