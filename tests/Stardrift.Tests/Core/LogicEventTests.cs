/*
 * Sends user events to the game logic and checks the resulting state, time scale, star balance,
 * progress, analytics and log. StartLevel first walks through the screens into a level of planet
 * A, since a state is reachable only by allowed transitions. Collected stars belong to the running
 * level and reach the saved balance only when a completed level is left. An event can be carried
 * out, be ignored silently, or be refused, which logs errors and quits.
 */
using Stardrift.Core;

namespace Stardrift.Tests.Core;

[Collection(StaticStateCollection.Name)]
public class LogicEventTests
{
    /// <summary>The cabin, the next level and a retry all leave the completed level, and each credits it once
    /// (the next level and a retry once discarded it).</summary>
    [Theory]
    [InlineData(UserEvent.Cabin)]
    [InlineData(UserEvent.NextLevel)]
    [InlineData(UserEvent.RetryLevel)]
    public void Leaving_a_completed_level_any_way_credits_its_stars_and_one_level_of_progress_once(UserEvent leave)
    {
        using var f = new LogicFixture();
        // Index 2 is the last of A's three levels, so the next-level event has nowhere to go and
        // must stay on it.
        f.StartLevel(level: 2);
        for (int i = 0; i < 4; i++) Logic.SendEvent(UserEvent.StarCollision);
        Logic.SendEvent(UserEvent.PortalCollision);
        Assert.Equal(0f, f.Host.Engine.Time.TimeScale);
        Assert.Equal(("Level Completed", "A_2"), (f.Analytics.Events[^1].name, f.Analytics.Events[^1].values["Level:"]));
        // Completing the level credits nothing yet; the stars and the progress come only with the
        // event that leaves it.
        Assert.Equal((0, 0), (Logic.PlayerProgress["A"], Logic.GetConsumableStars()));

        Logic.SendEvent(leave);
        // Progress counts up by one from 0, even though the completed level has index 2. The store
        // and the value in memory must agree.
        Assert.Equal((1, 1), (f.Store.GetInt("PlanetProgress_A"), Logic.PlayerProgress["A"]));
        Assert.Equal((4, 4), (Logic.GetConsumableStars(), f.Store.GetInt("ConsumableStars")));
        Assert.Equal(1f, f.Host.Engine.Time.TimeScale);
        if (leave == UserEvent.Cabin) Assert.Equal(4, Logic.StarsCollected); // kept until the next level start
        else Assert.Equal((GameState.Playing, 2, 0), (Logic.GetState(), Logic.StateManager.CurrentContext.Level, Logic.StarsCollected)); // the last level repeats

        if (leave == UserEvent.Cabin) return;
        // The level now running has one new star but was not completed. Leaving it must keep
        // progress at 1 and the balance at 4, which also shows that the earlier completion is not
        // credited again.
        Logic.SendEvent(UserEvent.StarCollision);
        Logic.SendEvent(UserEvent.Pause);
        Logic.SendEvent(UserEvent.Cabin); // leaving a level that was not completed credits nothing
        Assert.Equal((1, 4), (Logic.PlayerProgress["A"], Logic.GetConsumableStars()));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)] // a next level whose template could not be loaded: the current one is played again
    public void Next_level_moves_on_within_the_planet_unless_that_level_is_unavailable(bool secondBroken, int next)
    {
        // A null entry stands for a level that failed to load. Index 1 is called "level 2" in the
        // error because the message counts from one.
        using var f = new LogicFixture(s => { if (secondBroken) s.Planets[0].Levels[1] = null!; });
        f.StartLevel(level: 0);
        Logic.SendEvent(UserEvent.PortalCollision);
        Logic.SendEvent(UserEvent.NextLevel);
        Assert.Equal((GameState.Playing, next), (Logic.GetState(), Logic.StateManager.CurrentContext.Level));
        Assert.Equal(secondBroken, f.Log.Errors.Any(e => e.Contains("level 2 of 'A' is unavailable; level 1 is played again")));
    }

    [Fact]
    public void Collisions_after_a_failure_are_ignored_and_a_revive_keeps_the_stars()
    {
        using var f = new LogicFixture();
        f.StartLevel();
        Logic.SendEvent(UserEvent.StarCollision);
        Logic.SendEvent(UserEvent.RockCollision);
        // The first rock fails the level; the second rock and the flight off screen arrive in the
        // failed state. They must be dropped before a transition is tried, since a refused
        // transition logs errors and quits the game.
        Logic.SendEvent(UserEvent.RockCollision);
        Logic.SendEvent(UserEvent.FlyOffscreen);
        Assert.Equal(GameState.LevelFailed, Logic.GetState());
        Assert.Single(f.Analytics.Events, e => e.name == "Level Failed");
        Assert.Empty(f.Log.Errors);

        // Revive alone does not finish the return to play: Resume follows, after which the state
        // is Playing and time runs again with the one star kept.
        Logic.SendEvent(UserEvent.Revive);
        Logic.SendEvent(UserEvent.Resume);
        Assert.Equal((GameState.Playing, 1, 1f), (Logic.GetState(), Logic.StarsCollected, f.Host.Engine.Time.TimeScale));
    }

    [Fact]
    public void A_star_counts_even_while_paused_and_a_second_pause_does_nothing()
    {
        using var f = new LogicFixture();
        f.StartLevel();
        Logic.SendEvent(UserEvent.Pause);
        Logic.SendEvent(UserEvent.Pause);
        // The star is counted without leaving the pause, so the state stays Paused and the time
        // scale 0.
        Logic.SendEvent(UserEvent.StarCollision);
        Assert.Equal((GameState.Paused, 1, 0f), (Logic.GetState(), Logic.StarsCollected, f.Host.Engine.Time.TimeScale));
        Logic.SendEvent(UserEvent.Cabin);
        // The level was left unfinished, so its star is lost, and time must run again or the cabin
        // would stand still.
        Assert.Equal((0, 1f), (Logic.GetConsumableStars(), f.Host.Engine.Time.TimeScale));
    }

    [Fact]
    public void A_refused_event_logs_both_lines_saves_the_store_and_quits()
    {
        using var f = new LogicFixture();
        f.StartLevel();
        // Read after StartLevel, so that saves made on the way into the level do not count.
        int savesBefore = f.Store.SaveCount;
        Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
        Assert.Equal(["Invalid state transition from=Playing to=PlanetSelection",
            "Failed to transition to PlanetSelection with context Context[planet=A, level=0]"], f.Log.Errors);
        // The transition from Playing to PlanetSelection is not allowed and ends the game; saving
        // comes with it so that the player's progress is not lost.
        Assert.True(f.Host.Engine.App.IsQuitRequested);
        Assert.True(f.Store.SaveCount > savesBefore);
    }

    [Fact]
    public void An_event_outside_the_enumeration_is_reported_and_ignored()
    {
        using var f = new LogicFixture();
        f.StartLevel();
        // The cast makes a value without a handler. Unlike a refused transition it costs one error
        // and the game goes on.
        Logic.SendEvent((UserEvent)42);
        Assert.Equal("Unhandled event 42", Assert.Single(f.Log.Errors));
        Assert.False(f.Host.Engine.App.IsQuitRequested);
    }

    [Fact]
    public void Privacy_flag_follows_the_privacy_screen_and_is_saved_at_once()
    {
        using var f = new LogicFixture();
        f.StartLevel();
        // The privacy screen is opened from the cabin, so the running level is paused and left
        // first.
        Logic.SendEvent(UserEvent.Pause);
        Logic.SendEvent(UserEvent.Cabin);
        Logic.SendEvent(UserEvent.PrivacyPolicy);
        Assert.False(Logic.IsPrivacyPolicyAccepted);
        int saves = f.Store.SaveCount;
        // Going on to the splash screen is what accepts the policy, and it causes exactly one
        // save.
        Logic.SendEvent(UserEvent.SwitchToSplashScreen);
        Assert.True(Logic.IsPrivacyPolicyAccepted);
        Assert.Equal(saves + 1, f.Store.SaveCount);
    }
}
