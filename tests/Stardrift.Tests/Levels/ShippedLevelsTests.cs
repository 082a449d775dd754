using Stardrift.Certifier;
using Stardrift.Tests.Core;
using Xunit.Abstractions;

namespace Stardrift.Tests.Levels;

/// <summary>The regression guard over the content: every shipped level is flown through the game by the autopilot
/// and must reach the portal with its first seconds clear and nothing under the HUD band, and the levels'
/// difficulty must rise smoothly planet by planet.</summary>
[Collection(StaticStateCollection.Name)]
public class ShippedLevelsTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_shipped_level_is_certified_and_the_difficulty_rises_smoothly()
    {
        using var certifier = new LevelCertifier();
        var certification = certifier.CertifyShipped();
        output.WriteLine(ReportTable.Format(certification.Reports));
        output.WriteLine($"{certifier.LevelSeconds:0} level seconds in {certifier.WallSeconds:0.0} s: {certifier.LevelSeconds / certifier.WallSeconds:0}x");

        Assert.Equal(["Verdant", "Glacia", "Ember", "Meteora", "Magnetar"], certification.Planets.Select(p => p.Planet));
        Assert.All(certification.Planets, p => Assert.Equal(5, p.Levels.Count));
        var problems = certification.Problems();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
