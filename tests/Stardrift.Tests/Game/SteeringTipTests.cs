/*
 * Tests the steering tip of the first level and the strip that steers the ship with the mouse.
 * AtFirstLevel plays from the splash screen into the level with only the steering step unfinished,
 * so the tip is up and time stands still when a test takes over. The tests then send input from
 * one device after another and read the overlay's text, the time scale, the joystick and the
 * ship's height. One test skips the level and checks the table of tips directly.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Input;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.UI;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Tests.Game;

/// <summary>The first level's steering tip, in the words of the device in use, finished by steering with it; and
/// the HUD's strip steering by a mouse drag.</summary>
[Collection(StaticStateCollection.Name)]
public class SteeringTipTests
{
    /// <summary>
    /// These must equal the shipped English texts letter for letter; a change of wording there has
    /// to be repeated here.
    /// </summary>
    const string MouseWords = "Drag the strip on the left up and down to steer your ship.";
    const string KeyWords = "Hold Up / W to climb and Down / S to dive.";
    const string PadWords = "Push the left stick or the d-pad up and down to steer your ship.";

    /// <summary>A new player (the other tips seen) at the start of Verdant's first level, reached by the keys.</summary>
    static (KeysOnlyFixture k, TutorialScreen overlay) AtFirstLevel(bool pad)
    {
        // The listed steps are stored as finished; "Steering" is left out so that its tip appears.
        // The caller owns the returned fixture and must dispose it.
        var k = new KeysOnlyFixture(pad, "FirstStar", "ShopFirstItem");
        k.Wake();
        k.GoTo("PlayButton");
        k.Wake();
        if (k.Game.Find<CabinScreen>().GiftsUI!.GameObject.ActiveSelf) k.Back();
        k.GoTo("StartButton");
        k.Wake();
        k.GoTo("Globe");
        // Plain frames instead of Wake, which may press Down, and that is itself a steering input.
        k.Game.Host.Step(3);
        return (k, k.Game.Find<TutorialScreen>());
    }

    static Vector2 StripCentre(KeysOnlyFixture k) => k.Game.Find<GameUI>().Joystick!.GameObject.RectTransform!.ScreenRect.Center;

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("mouse")]
    public void The_tip_waits_for_the_player_to_steer_with_the_device_in_use(string device)
    {
        var (k, overlay) = AtFirstLevel(pad: device == "pad");
        using var _ = k;
        var host = k.Game.Host;
        // The level was reached by keys or gamepad, so the mouse has to move once before the tip
        // speaks of it.
        if (device == "mouse")
        {
            host.MoveMouse(new Vector2(900, 500));
            host.Step();
        }
        Assert.Equal((SteeringTip, 0f), (overlay.CurrentStep?.Id, k.Game.Engine.Time.TimeScale));
        Assert.Equal(device switch { "keys" => KeyWords, "pad" => PadWords, _ => MouseWords }, overlay.Text!.Value);

        host.StepSeconds(1f); // the level waits
        Assert.Equal(SteeringTip, overlay.CurrentStep?.Id);
        switch (device)
        {
            // Press holds the key down until Release, so the ship is still being steered in the
            // frames that follow.
            case "keys": host.Press(Keys.S); break;
            case "pad": host.Input.LeftStick = new Vector2(0, 0.7f); break;
            default:
                host.MoveMouse(StripCentre(k));
                host.Input.LeftButton = true;
                // The button goes down in a frame of its own, so that the later movement counts as
                // a drag that began on the strip.
                host.Step();
                host.MoveMouse(StripCentre(k) - new Vector2(0, 90)); // a short pull down the strip, through the hole
                break;
        }
        host.Step(2);
        Assert.Null(overlay.CurrentStep);
        Assert.True(TutorialStep.IsCompleted(SteeringTip));
        Assert.Equal((GameState.Playing, 1f), (k.State, k.Game.Engine.Time.TimeScale));
    }

    /// <summary>
    /// The id under which the step is stored, the same one that KeysOnlyFixture.AllTutorialSteps
    /// lists first.
    /// </summary>
    const string SteeringTip = "Steering";

    [Fact]
    public void The_words_change_at_once_with_the_device_and_follow_the_language()
    {
        var (k, overlay) = AtFirstLevel(pad: false);
        using var _ = k;
        var host = k.Game.Host;
        Assert.Equal(KeyWords, overlay.Text!.Value);
        // X changes the device in use without steering, so the tip stays up and only its words
        // change.
        host.Tap(Pad(PadButton.X));
        Assert.Equal(PadWords, overlay.Text.Value);
        host.MoveMouse(new Vector2(700, 300));
        host.Step();
        Assert.Equal(MouseWords, overlay.Text.Value);
        LocalizationManager.Language = "Russian";
        // The mouse was used last, so a key is needed to bring back the keyboard's words, now in
        // Russian. Tab does not steer and leaves the tip open.
        host.Tap(Keys.Tab);
        Assert.Equal("Держи Вверх / W, чтобы подняться, и Вниз / S, чтобы снизиться.", overlay.Text.Value);
    }

    /// <summary>Every tip of the shipped table, on every device and in both languages, names its controls and
    /// never asks a desktop player to tap.</summary>
    [Fact]
    public void Every_tip_has_words_for_every_device_in_both_languages()
    {
        using var game = new GameFixture();
        var input = game.Engine.Input;
        // Keeps the keys with exactly one dot, such as "tutorial.steer"; a longer key with a
        // second dot is left out.
        var keys = LocalizationManager.Dictionary["English"].Keys.Where(key => key.StartsWith("tutorial.") && key.Count(c => c == '.') == 1).ToList();
        Assert.Equal(["tutorial.first_star", "tutorial.steer", "tutorial.shop_first_item"], keys);
        // Shared by both languages and both devices: three tips make up to twelve texts, and a
        // repeat among them is an error except for the first-star tip on the keyboard.
        var seen = new HashSet<string>();
        foreach (var language in new[] { "English", "Russian" })
        {
            LocalizationManager.Language = language;
            foreach (var (press, kind) in new (InputBinding, InputKind)[] { (Key(Keys.A), InputKind.Keyboard), (Pad(PadButton.Y), InputKind.Gamepad) })
            {
                game.Host.Tap(press);
                Assert.Equal(kind, input.LastUsed);
                foreach (var key in keys)
                {
                    var text = DeviceWords.Localize(key, input);
                    Assert.DoesNotContain("[", text);
                    Assert.DoesNotContain("Tap", text);
                    Assert.True(seen.Add(text) || kind == InputKind.Keyboard && key == "tutorial.first_star", $"{key} for {kind} in {language}: \"{text}\" shown for another device too");
                }
            }
        }
        LocalizationManager.Language = "English";
        // The gamepad was tapped last in the loop, so this is the gamepad's text, where A is a
        // button.
        Assert.Contains("Press A to carry on.", DeviceWords.Localize("tutorial.first_star", input));
    }

    [Fact]
    public void A_drag_on_the_strip_steers_and_a_release_lets_the_ship_hold_its_height()
    {
        var (k, _) = AtFirstLevel(pad: false);
        using var __ = k;
        var host = k.Game.Host;
        // Steering ends the tip and lets time run again; the frames after the release let the ship
        // settle before it is measured.
        host.Press(Keys.Up); // past the tip
        host.Step(2);
        host.Release(Keys.Up);
        host.Step(30);
        var ship = k.Game.Find<PlayerController>();
        var joystick = k.Game.Find<GameUI>().Joystick!;

        var centre = StripCentre(k);
        host.MoveMouse(joystick.HandleScreenPosition); // a press on the knob
        host.Input.LeftButton = true;
        host.Step();
        Assert.True(joystick.IsDragging);
        float before = ship.Transform.Position.Y;
        // Screen heights grow upwards here, so subtracting moves the pointer down: from y = 300 to
        // 210, for example.
        host.MoveMouse(joystick.HandleScreenPosition - new Vector2(0, 90)); // dragged 90 px down
        host.Step(20);
        // Down is negative. The limits are loose because the test is about direction, not exact
        // speed.
        Assert.True(joystick.Vertical < -0.05f, $"deflection {joystick.Vertical}");
        Assert.True(ship.Transform.Position.Y < before - 0.3f, $"ship at {ship.Transform.Position.Y}, was {before}");

        host.Input.LeftButton = false;
        host.Step();
        Assert.Equal((false, 0f), (joystick.IsDragging, joystick.Vertical));
        // The knob springs back to the strip's centre, compared to one decimal place.
        Assert.Equal(centre.Y, joystick.HandleScreenPosition.Y, 1);
        float released = ship.Transform.Position.Y;
        host.Step(20);
        // Twenty more frames must leave the height unchanged to two decimals: the ship neither
        // drifts on nor returns.
        Assert.Equal(released, ship.Transform.Position.Y, 2);
    }
}
