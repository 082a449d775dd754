/*
 * Checks the HUD in play and in the menus that follow a level: counters, level label, reward
 * buttons, joystick, steering and pause. MenusFixture supplies the engine and the HUD, and the
 * tests drive them with events sent to Logic, direct HUD calls or simulated input. Rewards are
 * tested with two ad services: DummyAdsService grants a reward at once, while LaterAdsService
 * holds completions back until FinishAll, so a test can change the game's state in between. Logic
 * is static, so state and balance are read from it directly.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Menus;
using Stardrift.UI;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public sealed class HudTests : IDisposable
{
    readonly MenusFixture w = new();

    string StarCounter => w.Hud.starCounter!.Value;

    [Fact]
    public void Counters_start_at_zero_count_up_and_a_retry_shows_zero_again()
    {
        // Gives the player a balance before the level, so the total (40) and the level's own
        // counter (0) cannot be confused.
        Logic.ChangeConsumableStarsCount(40);
        w.StartLevel(level: 1);
        // The label counts from one while the level index counts from zero, so index 1 reads
        // "Level 2".
        Assert.Equal(("Level 2", "40", "0"), (w.Hud.levelLabel!.Value, w.Hud.totalStarsCounter!.Value, StarCounter));

        w.Stars(1);
        Assert.Equal("+1", StarCounter);
        w.Stars(2);
        Logic.SendEvent(UserEvent.RockCollision);
        Logic.SendEvent(UserEvent.RetryLevel);
        Assert.Equal("0", StarCounter); // the same as at a start, not "+0"
    }

    /// <summary>
    /// NextLevel takes index 0 to 1 and the label to "Level 2"; a retry from the completed menu
    /// must not advance it again.
    /// </summary>
    [Fact]
    public void The_level_label_follows_the_next_level_and_stays_on_a_retry()
    {
        w.StartLevel(level: 0);
        Logic.SendEvent(UserEvent.PortalCollision);
        Logic.SendEvent(UserEvent.NextLevel);
        Assert.Equal("Level 2", w.Hud.levelLabel!.Value);
        Logic.SendEvent(UserEvent.PortalCollision);
        Logic.SendEvent(UserEvent.RetryLevel);
        Assert.Equal("Level 2", w.Hud.levelLabel.Value);
    }

    [Fact]
    public void Doubling_seven_stars_shows_fourteen_adds_seven_now_and_seven_more_at_the_cabin()
    {
        Logic.AdsService = new DummyAdsService();
        w.StartLevel();
        w.Stars(7);
        Logic.SendEvent(UserEvent.PortalCollision);

        w.Hud.ClickX2Button();
        // The counter shows the doubled 14, but the balance has received just the bonus 7 so far.
        // The level's own 7 are credited on leaving, so crediting the shown 14 then would end at
        // 21.
        Assert.Equal(("+14", 7), (StarCounter, Logic.GetConsumableStars()));
        Assert.False(w.Hud.X2Button!.GameObject.ActiveSelf);
        Assert.False(w.Hud.RetryButton!.GameObject.ActiveSelf);

        Logic.SendEvent(UserEvent.Cabin);
        Assert.Equal(14, Logic.GetConsumableStars());
    }

    [Fact]
    public void Revive_with_the_dummy_service_resumes_at_once_keeping_the_stars()
    {
        Logic.AdsService = new DummyAdsService();
        w.StartLevel();
        w.Stars(2);
        Logic.SendEvent(UserEvent.RockCollision);
        w.Click(w.Hud.AdsButton!);
        // DummyAdsService completes inside the request, so the game is already playing again with
        // its 2 stars and no FinishAll is needed.
        Assert.Equal((GameState.Playing, 2), (Logic.GetState(), Logic.StarsCollected));
        Assert.False(w.Hud.retryMenu!.ActiveSelf);
    }

    [Fact]
    public void A_revive_that_finishes_after_the_player_retried_is_ignored_and_so_is_one_in_a_later_failure()
    {
        var ads = new LaterAdsService();
        Logic.AdsService = ads;
        w.StartLevel();
        Logic.SendEvent(UserEvent.RockCollision);
        // The request is made during the first failure and stays open while the player retries.
        w.Hud.ClickAdsButton();
        Logic.SendEvent(UserEvent.RetryLevel);

        ads.FinishAll();
        Assert.Equal(GameState.Playing, Logic.GetState());
        Logic.SendEvent(UserEvent.RockCollision);
        ads.FinishAll(); // the old request's completion again, now in a new failure
        // Being in LevelFailed again is not enough to accept the old completion: a revive belongs
        // to the failure it was asked in.
        Assert.Equal(GameState.LevelFailed, Logic.GetState());
        // The stale completion must be dropped quietly, without a quit request or a logged error.
        Assert.False(w.Engine.App.IsQuitRequested);
        Assert.Empty(w.Core.Log.Errors);
    }

    [Fact]
    public void Stars_are_doubled_once_however_often_the_videos_finish()
    {
        var ads = new LaterAdsService();
        Logic.AdsService = ads;
        w.StartLevel();
        w.Stars(3);
        Logic.SendEvent(UserEvent.PortalCollision);
        // Two clicks before any video finishes, then two rounds of completions: the doubling must
        // still apply once, giving 3 + 3 = 6 on the counter and 3 in the balance.
        w.Hud.ClickX2Button();
        w.Hud.ClickX2Button();
        Assert.Equal("+3", StarCounter); // nothing before a video finishes

        ads.FinishAll();
        ads.FinishAll();
        Assert.Equal(("+6", 3), (StarCounter, Logic.GetConsumableStars()));
    }

    [Fact]
    public void A_doubling_that_finishes_after_moving_on_to_the_next_level_is_ignored()
    {
        var ads = new LaterAdsService();
        Logic.AdsService = ads;
        w.StartLevel();
        w.Stars(3);
        Logic.SendEvent(UserEvent.PortalCollision);
        w.Hud.ClickX2Button();
        Logic.SendEvent(UserEvent.NextLevel);
        ads.FinishAll();
        // NextLevel has already credited the 3 stars and reset the counter. Accepting the late
        // doubling would add a bonus to the balance and change the new level's counter.
        Assert.Equal(("0", 3), (StarCounter, Logic.GetConsumableStars())); // the level's own 3, credited as it was left
        // A doubling hides this button, so its being active confirms that the late completion had
        // no effect.
        Assert.True(w.Hud.X2Button!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Without a network the ad service is not even asked, hence 0 in the last row. Otherwise one
    /// question settles both buttons.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(true, false, false, 1)]
    [InlineData(false, true, false, 0)]
    public void One_real_second_after_the_failed_menu_opens_both_reward_buttons_follow_network_and_ads(
        bool network, bool videoReady, bool expected, int asked)
    {
        var ads = new LaterAdsService { Ready = videoReady };
        Logic.AdsService = ads;
        w.Engine.App.NetworkReachable = () => network;
        // Starts both buttons at the opposite of the expected value, so the test passes only if
        // the delayed check really sets them.
        w.Hud.AdsButton!.Interactable = w.Hud.X2Button!.Interactable = !expected;
        w.StartLevel();
        Logic.SendEvent(UserEvent.RockCollision); // the time scale is 0 from here on

        // The steps to 0.9 s and then 1.1 s bracket the one-second mark. The delay must run on
        // unscaled time, or it would not end while the menu holds the time scale at 0.
        w.Host.StepSeconds(0.9f);
        Assert.Equal((!expected, !expected, 0), (w.Hud.AdsButton.Interactable, w.Hud.X2Button.Interactable, ads.Asked));
        w.Host.StepSeconds(0.2f);
        Assert.Equal((expected, expected, asked), (w.Hud.AdsButton.Interactable, w.Hud.X2Button.Interactable, ads.Asked));
    }

    [Theory]
    [InlineData(UserEvent.Pause)]
    [InlineData(UserEvent.RockCollision)]
    [InlineData(UserEvent.PortalCollision)]
    [InlineData(UserEvent.Revive)]
    public void The_joystick_shows_only_while_playing(UserEvent leavePlay)
    {
        w.StartLevel();
        Assert.True(w.Hud.Joystick!.GameObject.ActiveSelf);
        // Revive needs a failed level, so that case fails first. Revive on its own does not return
        // to play, which is why the joystick stays hidden until the game resumes.
        if (leavePlay == UserEvent.Revive) Logic.SendEvent(UserEvent.RockCollision);
        Logic.SendEvent(leavePlay);
        w.Step();
        Assert.False(w.Hud.Joystick.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(600f)]
    [InlineData(150f)]
    public void A_press_on_the_steering_strip_aims_the_ship_at_that_height(float screenY)
    {
        w.StartLevel();
        // An x of 60 lies on the steering strip. Height 600 aims at 240 / 66.67 = 3.6 units and
        // height 150 at -3.15.
        w.Host.MoveMouse(new Vector2(60, screenY));
        w.Host.Input.LeftButton = true;
        w.Step(2);
        // 720 pixels show 10.8 units around y = 0.
        Assert.Equal((screenY - 360f) / (720f / 10.8f), Logic.JoystickPositionY, 2);
        Assert.NotEqual(0f, Logic.Vertical);
    }

    [Theory]
    [InlineData(Keys.Up, 1f)]
    [InlineData(Keys.W, 1f)]
    [InlineData(Keys.Down, -1f)]
    [InlineData(Keys.S, -1f)]
    public void A_held_key_aims_one_unit_past_the_ship_and_releasing_recentres(Keys key, float direction)
    {
        w.StartLevel();
        w.Ship(y: 4.9f); // near the top, where the handle's end of the track would slow a climb
        w.Host.Press(key);
        w.Step(2);
        // From 4.9 the aim is 5.9 or 3.9. The upper value lies beyond the view's edge at 5.4, so
        // the aim is not clamped to the screen and the climb keeps its full speed of 1.
        Assert.Equal((4.9f + direction, direction), (Logic.JoystickPositionY, Logic.Vertical));

        w.Host.Release(key);
        w.Step(2);
        Assert.Equal(0f, Logic.Vertical);
    }

    // A second press used to leave the game paused.
    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("PadStart")]
    public void A_pause_key_toggles_the_pause(string control)
    {
        var key = control == "PadStart" ? InputBinding.Pad(PadButton.Start) : InputBinding.Key(Enum.Parse<Keys>(control));
        w.StartLevel();
        w.Host.Tap(key);
        Assert.Equal(GameState.Paused, Logic.GetState());
        Assert.True(w.Hud.pauseMenu!.ActiveSelf);
        w.Host.Tap(key);
        Assert.Equal(GameState.Playing, Logic.GetState());
        Assert.False(w.Hud.pauseMenu.ActiveSelf);
        // The third tap shows that a full pause and resume leaves the toggle ready to pause again.
        w.Host.Tap(key);
        Assert.Equal(GameState.Paused, Logic.GetState());
    }

    [Fact]
    public void Losing_the_window_focus_pauses_a_running_level()
    {
        w.StartLevel();
        // Losing focus pauses straight away: the state is checked without stepping a frame.
        w.Engine.App.SetFocus(false);
        Assert.Equal(GameState.Paused, Logic.GetState());
    }

    public void Dispose() => w.Dispose();
}
