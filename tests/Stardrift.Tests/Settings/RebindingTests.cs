/*
 * Tests rebinding at two levels. The first test clicks through the settings screen, then steers a
 * level with the new key and restores the defaults; the theory calls Rebinding.Assign directly
 * with one control per case. Both look past the immediate answer to the PlayerSettings store,
 * where a changed binding is kept under BindingKeyPrefix plus the action's name.
 */
using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Game;
using Stardrift.UI;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Tests.Settings;

/// <summary>Rebinding on the controls page: the key pressed after choosing a cell becomes that action's key, a key
/// another action uses is refused with a message naming it, and "restore defaults" puts everything back.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RebindingTests
{
    /// <summary>
    /// Single throws unless the cell has exactly one text, so the caption read is never a guess
    /// between several.
    /// </summary>
    static string Caption(GameFixture game, string cell) => game.Object(cell).GetComponentsInChildren<Text>().Single().Value;

    [Fact]
    public void A_rebound_key_steers_a_key_in_use_is_refused_and_the_defaults_come_back()
    {
        using var game = new GameFixture(from: SettingsGame.PastTheTips());
        game.OpenSettings();
        game.Page(2);
        Assert.Equal("Up / W", Caption(game, "SteerUpKey"));

        // The click makes the cell wait, and the next key tapped is taken as its new key.
        game.Click("SteerUpKey");
        Assert.Equal("Press a key…", Caption(game, "SteerUpKey"));
        game.Host.Tap(Keys.I);
        Assert.Equal("I", Caption(game, "SteerUpKey"));
        Assert.Equal("Steer up: I", game.Object("Message").GetComponent<Text>()!.Value);

        game.Click("SteerDownKey");
        game.Host.Tap(Keys.Space); // Confirm's
        // A refusal also ends the waiting: the cell shows its old keys again instead of the
        // prompt.
        Assert.Equal("Down / S", Caption(game, "SteerDownKey"));
        Assert.Equal("Space is already used for “Confirm”: choose another one.", game.Object("Message").GetComponent<Text>()!.Value);
        Assert.True(game.Screen().IsOpen); // and Space confirmed nothing else

        game.Click("PauseKey");
        game.Host.Tap(Keys.Escape); // shared with Back, as by default: taken, and the screen stays open
        Assert.True(game.Screen().IsOpen);
        // A chosen key replaces all of the action's keys, so "Esc / P" shrinks to "Esc" even
        // though Esc was already one of them.
        Assert.Equal("Esc", Caption(game, "PauseKey"));

        game.Click("BackButton");
        game.Click("PlayButton");
        game.Click("CloseButton");
        game.Click("StartButton");
        game.Click("Globe");
        // Held down rather than tapped, since Vertical is read while the key is down. It is
        // released before Up is tried, or it would still steer and hide the result.
        game.Host.Press(Keys.I);
        game.Host.Step(2);
        Assert.Equal(1f, Logic.Vertical);
        game.Host.Release(Keys.I);
        game.Host.Press(Keys.Up); // no longer steers
        game.Host.Step(2);
        Assert.Equal(0f, Logic.Vertical);
        game.Host.Release(Keys.Up);

        game.Host.Tap(Keys.Escape);
        Assert.Equal(GameState.Paused, Logic.GetState());
        game.OpenSettings();
        game.Page(2);
        game.Click("RestoreDefaults");
        Assert.Equal(("Up / W", "Esc / P"), (Caption(game, "SteerUpKey"), Caption(game, "PauseKey")));
        // Defaults are the absence of a binding: restoring them empties the bindings and removes
        // the stored key instead of writing the default keys.
        Assert.Empty(PlayerSettings.Bindings);
        Assert.False(game.Store.HasKey(PlayerSettings.BindingKeyPrefix + GameActions.SteerUp));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Each case gives the action, the control offered, the outcome, the action that stands in the
    /// way (null if none) and the bindings afterwards. A bound control goes first and replaces only
    /// its own kind: P on Back drops Escape but keeps the pad's B. Escape on Back is Unchanged
    /// because it is already that action's only key.
    /// </summary>
    public static TheoryData<string, InputBinding, Rebinding.Outcome, string?, InputBinding[]> Cases => new()
    {
        // Pause and Back may share a control: one is read in play, the other by dialogs.
        { GameActions.Back, Key(Keys.P), Rebinding.Outcome.Bound, null, [Key(Keys.P), Pad(PadButton.B)] },
        { GameActions.Confirm, Key(Keys.S), Rebinding.Outcome.InUse, GameActions.SteerDown, [Key(Keys.Enter), Key(Keys.Space), Pad(PadButton.A)] },
        { GameActions.SteerUp, Pad(PadButton.A), Rebinding.Outcome.InUse, GameActions.Confirm, [Key(Keys.Up), Key(Keys.W), Pad(PadButton.DPadUp), Stick(StickDirection.Up)] },
        // A gamepad button replaces the action's buttons and keeps its keys and its stick direction.
        { GameActions.SteerUp, Pad(PadButton.Y), Rebinding.Outcome.Bound, null, [Pad(PadButton.Y), Key(Keys.Up), Key(Keys.W), Stick(StickDirection.Up)] },
        { GameActions.SteerUp, Key(Keys.F11), Rebinding.Outcome.Reserved, null, [Key(Keys.Up), Key(Keys.W), Pad(PadButton.DPadUp), Stick(StickDirection.Up)] },
        { GameActions.Pause, Key(Keys.LeftAlt), Rebinding.Outcome.Reserved, null, [Key(Keys.Escape), Key(Keys.P), Pad(PadButton.Start)] },
        { GameActions.Back, Key(Keys.Escape), Rebinding.Outcome.Unchanged, null, [Key(Keys.Escape), Pad(PadButton.B)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_control_is_refused_only_when_another_action_needs_it_or_it_is_kept_for_fullscreen(
        string action, InputBinding control, Rebinding.Outcome outcome, string? other, InputBinding[] after)
    {
        using var f = new LogicFixture();
        // Assign is passed no store, so the settings are loaded from this test's store first; the
        // last assertion looks there.
        PlayerSettings.Load(f.Store);
        var actions = f.Host.Engine.Input.Actions;

        var result = Rebinding.Assign(actions, action, control);

        Assert.Equal(new Rebinding.Result(outcome, other), result);
        // Compares order as well as content, so a refused control must leave the list exactly as
        // it was.
        Assert.Equal(after, actions.BindingsOf(action));
        // Only Bound may leave an entry in the store; InUse, Reserved and Unchanged must write
        // nothing.
        Assert.Equal(outcome == Rebinding.Outcome.Bound, f.Store.HasKey(PlayerSettings.BindingKeyPrefix + action));
    }
}
