/*
 * Tests the daily star gift on the cabin screen: when its button shows, how a press credits the
 * stars and flies them to the counter, and what leaving the cabin does to flights under way. It
 * also covers the debug button that adds stars. The tests build a whole cabin, show it, press a
 * button and step time to chosen moments of the animation, comparing star positions and scales
 * with those noted earlier.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Cabin;

/// <summary>
/// Logic is static, so the classes that share its state sit in one xUnit collection, whose tests do
/// not run in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DailyStarGiftTests
{
    [Fact]
    public void Collecting_flies_every_star_at_once_to_the_counter_and_pulses_the_button_once_while_the_count_is_new_at_once()
    {
        // The gift button stays hidden until this tip is completed, so it has to be done before
        // the cabin is shown.
        using var w = CabinFixture.Whole(before: r => r.Complete("FirstStar"));
        var all = w.Screen.DailyGiftStars;
        // Three of the five stars are handed to the screen; the other two must stay inactive,
        // which shows that the flight goes by this array.
        var stars = all[..3];
        w.Screen.DailyGiftStars = stars;
        w.Show();
        var homes = stars.Select(s => s.Position).ToArray();
        var target = w.Screen.Star!.Position;
        var button = w.Screen.DailyGiftButton!;

        w.Click(button);
        Assert.Equal("25", w.Screen.StarsCount!.Value);
        Assert.Equal([true, true, true, false, false], all.Select(s => s.GameObject.ActiveSelf));

        w.StepSeconds(0.25f); // swollen together, still at home
        Assert.All(stars, s => Assert.Equal(1.3f, s.LocalScale.X, 4));
        Assert.Equal(homes, stars.Select(s => s.Position));

        w.StepSeconds(0.25f); // the pulse at its peak; every star a tenth of a second into its flight
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 4);
        // A tenth of a second into the flight, each star must be more than 20 units nearer the
        // counter than its home is.
        for (int i = 0; i < stars.Length; i++)
            Assert.True(Vector3.Distance(stars[i].Position, target) < Vector3.Distance(homes[i], target) - 20);

        w.StepSeconds(1f); // 1.5 s: the flights and the pulse are over
        Assert.All(stars, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.Equal(homes, stars.Select(s => s.Position));
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);

        w.Click(button); // not ready any more: the button ignores the press
        Assert.Equal(25, Logic.GetConsumableStars());
        Assert.All(stars, s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void Leaving_the_cabin_mid_flight_kills_the_flights_where_they_are_without_their_end_steps()
    {
        using var w = CabinFixture.Whole(before: r => r.Complete("FirstStar"));
        w.Show();
        w.Screen.OnClickDailyGiftButton();
        // This moment falls inside the flight, which has begun by 0.5 s and is over by 1.5 s.
        w.StepSeconds(0.875f);
        // A finished flight puts its star back home, so positions that are unchanged 2 s after
        // leaving show that neither the motion nor that end step ran.
        var where = w.Screen.DailyGiftStars.Select(s => s.Position).ToArray();
        w.Hide();
        w.StepSeconds(2f);
        Assert.Equal(where, w.Screen.DailyGiftStars.Select(s => s.Position));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_star_gift_button_shows_once_the_first_star_tip_is_done(bool tipDone, bool shown)
    {
        using var w = CabinFixture.Whole(before: r => { if (tipDone) r.Complete("FirstStar"); });
        w.Show();
        Assert.Equal(shown, w.Screen.DailyGiftButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_button_adds_ten_stars_in_development_mode_and_is_not_there_otherwise(bool development)
    {
        using var w = CabinFixture.Whole(development: development);
        w.Show();
        var debug = w.Screen.DebugAdd10StarsButton!;
        Assert.Equal(development, debug.GameObject.ActiveInHierarchy);

        // Outside development the button has no behaviour at all, even if something showed it.
        debug.GameObject.SetActive(true);
        // Two presses at ten stars apiece make 20, and the counter text has to follow the stored
        // count.
        w.Click(debug);
        w.Click(debug);
        Assert.Equal(development ? 20 : 0, Logic.GetConsumableStars());
        Assert.Equal(development ? "20" : "0", w.Screen.StarsCount!.Value);
    }
}
