using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Game;

namespace Stardrift.Tests.Settings;

/// <summary>The settings worked with the keyboard alone and with the gamepad alone: left and right step a focused
/// volume, confirming a choice applies it, and a binding cell waits for the next key or button (not the confirming
/// press itself) while the focus and back stay off the rest.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SettingsKeysTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Volumes_language_and_a_binding_are_set_with_the_keys_or_the_gamepad_alone(bool pad)
    {
        using var k = new KeysOnlyFixture(pad, KeysOnlyFixture.AllTutorialSteps);
        k.Wake();
        k.GoTo("SettingsButton"); // the title screen's
        Assert.True(k.Game.Screen().IsOpen);

        k.GoTo("Slider", confirm: false); // the first volume, the music's
        k.Move(MoveDirection.Left);
        k.Move(MoveDirection.Left);
        Assert.Equal((70, "Slider"), (PlayerSettings.MusicVolume, k.Focused)); // 5 % a step; the focus stays
        k.Move(MoveDirection.Right);
        Assert.Equal(75, PlayerSettings.MusicVolume);

        k.GoTo("Tab1");
        k.GoTo("Language2");
        Assert.Equal("Russian", LocalizationManager.Language);

        var cell = pad ? "SteerUpPad" : "SteerUpKey";
        k.GoTo("Tab2");
        k.GoTo(cell);
        var controls = k.Game.Screen().Controls!;
        Assert.True(controls.IsListening); // the confirming press is not the binding
        k.Back(); // Escape or B while waiting: Back's own control, refused; the settings stay open
        Assert.Equal((false, true), (controls.IsListening, k.Game.Screen().IsOpen));
        Assert.StartsWith(pad ? "B уже используется" : "Esc уже используется", controls.Message!.Value); // in Russian by now

        k.GoTo(cell);
        var control = pad ? InputBinding.Pad(PadButton.Y) : InputBinding.Key(Keys.I);
        k.Game.Host.Tap(control);
        Assert.Equal(control, k.Game.Engine.Input.Actions.BindingsOf(GameActions.SteerUp)[0]);
        k.Game.Host.Step();
        Assert.Equal(cell, k.Focused); // the focus comes back once the wait is over

        k.Back();
        Assert.False(k.Game.Screen().IsOpen);
        Assert.Equal(GameState.SplashScreen, k.State);
    }
}
