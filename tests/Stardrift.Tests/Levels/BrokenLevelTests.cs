using Stardrift.Certifier;
using Stardrift.Gameplay;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Levels;

/// <summary>Levels that must not pass: the certifier names the level and the moment it went wrong.</summary>
[Collection(StaticStateCollection.Name)]
public class BrokenLevelTests
{
    public static TheoryData<string, (string, float, float)[], string, float, float> Cases => new()
    {
        // A wall across the whole height at x 20 meets the ship's nose after (20 - 0.54 + 5.74 - 0.74) / 3 s.
        { "Broken_Wall", BrokenLevelFixture.Wall(20f), "the autopilot hit a rock at", 7.5f, 9f },
        // A rock already on screen in the ship's starting line arrives within the first seconds.
        { "Broken_Start", [("Rock_2", 1f, GameObjectLoader.kPlayerStartingPosition.Y)], "a hazard in the ship's starting line at", 1.5f, 2.5f },
        // A star hung under the HUD band is seen as soon as it scrolls into view.
        { "Broken_Band", [("Star", 30f, PlayField.ContentTop)], "under the HUD band", 0f, 100f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_level_fails_with_its_name_and_the_moment(string name, (string, float, float)[] pieces, string expected, float from, float to)
    {
        using var certifier = new LevelCertifier();
        var report = certifier.Certify(name, "Verdant", BrokenLevelFixture.Level(certifier.Engine, name, pieces));

        var problem = Assert.Single(CertificationRules.Problems(report), p => p.Contains(expected, StringComparison.Ordinal));
        Assert.StartsWith(name + ": ", problem);
        var seconds = System.Text.RegularExpressions.Regex.Matches(problem, @"(\d+\.\d) s").Select(m => float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Contains(seconds, s => s >= from && s <= to);
    }
}
