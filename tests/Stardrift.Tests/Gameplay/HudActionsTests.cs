/*
 * Checks that steering and pausing go through the input actions and not through fixed keys. The
 * tests start a level on MenusFixture, rebind actions or press simulated keys and pad buttons on
 * the headless host, then step and read the result from the static Logic and the HUD. Steering
 * needs a ship in the scene, because the aimed height is measured from it.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Input;
using Stardrift.Tests.Core;
using Stardrift.Tests.Menus;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Tests.Gameplay;

/// <summary>The HUD steers and pauses through the game's actions, so rebinding and the gamepad reach the ship, and
/// one press is handled by one screen.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HudActionsTests : IDisposable
{
    readonly MenusFixture w = new();

    InputActions Actions => w.Engine.Input.Actions;

    [Fact]
    public void A_rebound_steering_key_steers_and_moves_the_handle_and_the_old_key_does_neither()
    {
        w.StartLevel();
        w.Ship(y: 1f);
        Actions.Rebind(GameActions.SteerUp, Key(Keys.I));

        w.Host.Press(Keys.W);
        w.Step(2);
        Assert.Equal((0f, 0f), (Logic.Vertical, w.Hud.Joystick!.Vertical));
        w.Host.Release(Keys.W);

        w.Host.Press(Keys.I);
        w.Step(2);
        // The ship is at height 1 and a held key aims one unit past it, hence 2. The handle goes
        // to its full deflection along with the steering direction.
        Assert.Equal((2f, 1f, 1f), (Logic.JoystickPositionY, Logic.Vertical, w.Hud.Joystick.Vertical));
        w.Host.Release(Keys.I);
        w.Step(2);
        Assert.Equal(0f, Logic.Vertical);
    }

    /// <summary>
    /// A null button leaves the stick to act alone. Any deflection beyond the dead zone counts as
    /// full, so 0.6 gives 1 and -0.3 gives -1.
    /// </summary>
    [Theory]
    [InlineData(PadButton.DPadUp, 0f, 1f)]
    [InlineData(PadButton.DPadDown, 0f, -1f)]
    [InlineData(null, 0.6f, 1f)]      // part way up still climbs at full speed
    [InlineData(null, -0.3f, -1f)]
    [InlineData(null, 0.1f, 0f)]      // inside the stick's dead zone
    [InlineData(PadButton.DPadUp, -1f, 0f)] // up and down at once cancel out
    public void The_gamepad_steers_through_the_same_actions(PadButton? button, float stickY, float direction)
    {
        w.StartLevel();
        w.Ship(y: -2f);
        if (button is { } held) w.Host.Press(Pad(held));
        w.Host.Input.LeftStick = new Vector2(0f, stickY);
        w.Step(2);

        Assert.Equal(direction, Logic.Vertical);
        // From a ship at -2, up aims at -1 and down at -3. With no direction there is no aimed
        // height to compare, so the check is skipped.
        if (direction != 0f) Assert.Equal(-2f + direction, Logic.JoystickPositionY);
    }

    /// <summary>
    /// A null pauseKey keeps the default bindings, which include the pad's Start button. After
    /// rebinding to Q, neither Escape nor P pauses any more.
    /// </summary>
    [Theory]
    [InlineData(null, "PadStart", true)]
    [InlineData("Q", "Q", true)]
    [InlineData("Q", "Escape", false)]
    [InlineData("Q", "P", false)]
    public void The_pause_action_pauses_on_whatever_it_is_bound_to(string? pauseKey, string pressed, bool pauses)
    {
        w.StartLevel();
        if (pauseKey is not null) Actions.Rebind(GameActions.Pause, Key(Enum.Parse<Keys>(pauseKey)));

        w.Host.Tap(pressed == "PadStart" ? Pad(PadButton.Start) : Key(Enum.Parse<Keys>(pressed)));

        Assert.Equal(pauses ? GameState.Paused : GameState.Playing, Logic.GetState());
    }

    [Fact]
    public void An_escape_tap_that_closes_an_ad_does_not_also_pause_the_level()
    {
        var sdk = w.Engine.AddSystem(new SimulatedAdsSdk());
        sdk.Initialize(AdsTestKey, AdTypes.Interstitial);
        w.StartLevel();
        // The ad has to finish loading before it can be shown, so the host steps until it has,
        // with a limit that keeps a failed load from looping forever.
        w.Host.StepUntil(() => sdk.IsLoaded(AdTypes.Interstitial), 120);
        Assert.True(sdk.Show(AdTypes.Interstitial));

        w.Host.Tap(Keys.Escape);
        // A ShowingType of 0 means that no ad is on screen: the tap closed the ad and was used up
        // by it.
        Assert.Equal((0, GameState.Playing), (sdk.ShowingType, Logic.GetState()));

        w.Host.Tap(Keys.Escape); // with the ad gone the same key pauses
        Assert.Equal(GameState.Paused, Logic.GetState());
    }

    const string AdsTestKey = "3f9a1c7e5b2d4086a1f3c9e7b5d20486c1a3e5f7092b4d6e";

    public void Dispose() => w.Dispose();
}
