/*
 * Checks the ship's score, its two kinds of death, its pushes and the reload after death.
 * LoadFlight gives a level with a ship, to which a test may add meteors or gravity, and the host
 * is then stepped by a chosen number of frames. Leaving the screen stops time while a meteor does
 * not, so the tests look at the time scale along with the score. Reloading replaces the ship, so a
 * test must find it again before reading the new level's state.
 */
using Microsoft.Xna.Framework;
using Stardrift.Legacy;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.UI;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Legacy;

[Collection(StaticStateCollection.Name)]
public class ShipScoreTests
{
    // Frames of 1/16 s add up exactly, so the seconds since the load are exact too.
    const float Frame = 0.0625f;

    [Theory]
    [InlineData(40, 2f)] // 2.5 s: halves go to the even neighbour
    [InlineData(56, 4f)] // 3.5 s
    [InlineData(41, 3f)] // 2.5625 s
    public void The_score_is_the_seconds_since_the_level_loaded_rounded_half_to_even(int frames, float score)
    {
        using var world = new ClassicFixture();
        var ship = world.LoadFlight();
        // 40 frames of 0.0625 s make 2.5 s, which rounds to 2, while 56 make 3.5 s, which rounds
        // to 4.
        world.Host.Step(frames, Frame);
        Assert.Equal(score, ship.Score);
        Assert.Equal($"Score: {score}", ship.ScoreText!.Value);
    }

    [Theory]
    [InlineData(48, 0, 3f)] // 3 s against a stored 3: equal is not stored again
    [InlineData(64, 1, 4f)] // 4 s beats it: stored once, although the ship stays off screen
    public void Leaving_the_screen_stops_time_and_stores_only_a_better_score(int frames, int saves, float best)
    {
        using var world = new ClassicFixture();
        // Stored before the level loads, so that the ship finds a best score of 3 to show and to
        // beat.
        world.Store.SetFloat(shipMovement.HighScoreKey, 3f);
        var ship = world.LoadFlight();
        world.Host.Step(frames, Frame);
        // Even after 64 frames, with a score of 4, the text still shows the stored 3; it changes
        // only at death.
        Assert.Equal("Highscore: 3", ship.highScoreText!.Value);

        ship.GetComponent<Rigidbody2D>()!.Position = new Vector2(0f, 20f);
        // Ten frames off screen would save ten times if death were handled anew in each. The frame
        // that notices the exit adds at most 0.0625 s, and 4.0625 still rounds to 4.
        world.Host.Step(10, Frame);

        Assert.True(ship.IsGameOver);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        Assert.False(ship.pauseBtn!.ActiveSelf);
        Assert.True(ship.gameOverText!.ActiveSelf && ship.gameOverPanel!.ActiveSelf);
        Assert.Equal(saves, world.Store.SaveCount);
        Assert.Equal(best, world.Store.GetFloat(shipMovement.HighScoreKey));
        Assert.Equal($"Highscore: {best}", ship.highScoreText.Value);
    }

    [Fact]
    public void A_meteor_kills_without_stopping_time_and_the_score_stops_counting_at_death()
    {
        using var world = new ClassicFixture();
        var ship = world.LoadFlight(scene => ClassicFixture.Meteor(scene, new Vector2(2f, 0f)));
        world.Host.StepUntil(() => ship.IsGameOver, 240);
        float atDeath = ship.Score;

        // Time runs on after a meteor hit, so a score still counting would be about 3 higher by
        // now.
        world.Host.StepSeconds(3f);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        Assert.Equal(atDeath, ship.Score);
        Assert.Equal(atDeath, world.Store.GetFloat(shipMovement.HighScoreKey));
        Assert.Contains(sound_Manager.Explosion, world.Played());
        Assert.False(ship.pauseBtn!.ActiveSelf);
        Assert.True(ship.gameOverPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 2)] // key and touch each push in the same frame
    public void Space_and_a_touch_each_push_the_ship_once_a_frame(bool space, bool touch, int pushes)
    {
        using var world = new ClassicFixture();
        var ship = world.LoadFlight();
        var body = ship.GetComponent<Rigidbody2D>()!;
        // A first frame without input lets the ship start before any key or touch reaches it.
        world.Host.Step(1, 0.02f);

        world.Host.Input[Microsoft.Xna.Framework.Input.Keys.Space] = space;
        world.Host.Input.LeftButton = touch;
        // The input is held for exactly this frame and released before the next, so each source
        // can push only once.
        world.Host.Step(1, 0.02f);
        world.Host.Input[Microsoft.Xna.Framework.Input.Keys.Space] = false;
        world.Host.Input.LeftButton = false;
        world.Host.Step(1, 0.02f); // the fixed step that applies the frame's force

        // One push: the velocity is zeroed, then 60 N on 1 kg for one 0.02 s step.
        Assert.Equal(pushes * 1.2f, body.Velocity.Y, 3);
    }

    /// <summary>
    /// Key and touch are both held for five frames at a time scale of 0, so neither source may
    /// reach the body.
    /// </summary>
    [Fact]
    public void No_push_while_time_stands_still()
    {
        using var world = new ClassicFixture();
        var ship = world.LoadFlight();
        var body = ship.GetComponent<Rigidbody2D>()!;
        world.Host.Step();
        body.Velocity = new Vector2(0f, -1f);
        world.Engine.Time.TimeScale = 0f;

        world.Host.Press(Microsoft.Xna.Framework.Input.Keys.Space);
        world.Host.Input.LeftButton = true;
        world.Host.Step(5);

        Assert.Equal(new Vector2(0f, -1f), body.Velocity); // a push would have zeroed it first
    }

    [Fact]
    public void After_death_space_reloads_the_level_instead_of_pushing_and_a_held_touch_reloads_it_once()
    {
        using var world = new ClassicFixture();
        var ship = world.LoadFlight(scene => ClassicFixture.Meteor(scene, new Vector2(2f, 0f)));
        world.Host.StepUntil(() => ship.IsGameOver, 240);
        var body = ship.GetComponent<Rigidbody2D>()!;
        // A marker: a push would zero this velocity, so finding it unchanged shows that space no
        // longer pushes a dead ship.
        body.Velocity = new Vector2(0f, -1f);
        int loads = 0;
        // Subscribed only after the flight has loaded, so the count covers the reloads alone.
        world.Engine.Scenes.SceneLoaded += (_, _) => loads++;

        world.Host.Press(Microsoft.Xna.Framework.Input.Keys.Space);
        // Key and touch both ask for a reload in the same frame, yet the level may load only once.
        world.Host.Input.LeftButton = true;
        world.Host.Step();

        Assert.Equal(new Vector2(0f, -1f), body.Velocity);
        Assert.Equal(1, loads);
        var again = world.Find<shipMovement>();
        // The reload builds a new ship; the old reference would still report the game as over.
        Assert.NotSame(ship, again);
        Assert.False(again.IsGameOver);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }

    [Fact]
    public void Space_after_falling_off_screen_restarts_time_and_the_level()
    {
        using var world = new ClassicFixture();
        // With gravity and no push the ship drops off the screen by itself, within the limit of
        // 600 frames.
        var ship = world.LoadFlight(gravityScale: 1f);
        world.Host.StepUntil(() => ship.IsGameOver, 600);
        Assert.Equal(0f, world.Engine.Time.TimeScale);

        // Time stands still at this point, so the key must be read even at a scale of 0, and the
        // reload must set the scale back to 1.
        world.Host.Tap(Microsoft.Xna.Framework.Input.Keys.Space);
        var again = world.Find<shipMovement>();
        Assert.NotSame(ship, again);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        Assert.Equal("Score: 0", again.ScoreText!.Value);
        Assert.True(again.pauseBtn!.ActiveSelf);
    }
}
