/*
 * Checks that collected stars are counted, graded, heard and removed. Each case lays its stars on
 * the ship's path before the flight and reads the texts after three frames.
 */
using Microsoft.Xna.Framework;
using Stardrift.Legacy;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Legacy;

[Collection(StaticStateCollection.Name)]
public class StarCollectTests
{
    /// <summary>
    /// The counter shows the next threshold of 3, 6 or 10: two stars read 2 / 3 with grade 0, the
    /// third moves it to 3 / 6 with grade 1. Beyond 10 the count goes on but the threshold and
    /// grade stay. With no star picked up the grade text is empty.
    /// </summary>
    [Theory]
    [InlineData(0, "0 / 3", "")]
    [InlineData(2, "2 / 3", "0")]
    [InlineData(3, "3 / 6", "1")]
    [InlineData(6, "6 / 10", "2")]
    [InlineData(10, "10 / 10", "3")]
    [InlineData(12, "12 / 10", "3")]
    public void Stars_count_against_the_next_threshold_and_grade_the_level(int stars, string counter, string grade)
    {
        using var world = new ClassicFixture();
        var ship = world.LoadFlight(scene =>
        {
            // The stars all lie at one point, so several must be collected together without one
            // being missed or counted twice.
            for (int i = 0; i < stars; i++) ClassicFixture.Star(scene, Vector2.Zero);
        });
        world.Host.Step(3);

        var collect = ship.GetComponent<starCollect>()!;
        Assert.Equal(counter, collect.ScoreText!.Value);
        Assert.Equal(grade, collect.gradeStarLvl1!.Value);
        Assert.Equal(stars, collect.starsLvl1);
        Assert.Equal(stars, world.Played().FindAll(c => c == sound_Manager.PickStar).Count);
        Assert.DoesNotContain(world.Active.RootObjects, o => o.CompareTag(starCollect.StarTag));
    }
}
