using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Game;
using Stardrift.UI;

namespace Stardrift.Tests.Settings;

/// <summary>Every setting is kept in the settings store and is in force from the first frame of the next start: the
/// first sound already plays at its volume, the first labels are in the chosen language and size, the controls are
/// the player's, and play runs at the assist's pace.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SettingsRoundTripTests
{
    [Fact]
    public void Settings_made_on_the_screen_are_stored_and_applied_before_the_first_frame_of_the_next_start()
    {
        var store = SettingsGame.PastTheTips();
        using (var first = new GameFixture(from: store))
        {
            first.OpenSettings();
            PlayerSettings.MusicVolume = 50;
            PlayerSettings.EffectsVolume = 40;
            PlayerSettings.VoiceVolume = 30;
            first.Page(1);
            first.Click("Language2"); // Русский
            first.Page(3);
            first.Click("ReducedMotionSwitch");
            first.Click("TextSize2"); // 150 %
            first.Click("SteeringAssistSwitch");
            Assert.True(Rebinding.Assign(first.Engine.Input.Actions, GameActions.SteerUp, InputBinding.Key(Keys.I)).Outcome == Rebinding.Outcome.Bound);
            first.Click("BackButton");
            first.Click("PlayButton");
            first.Click("CloseButton"); // the calendar, open by itself on a first visit
            first.Click("MusicToggle"); // the cabin's: the music off
            Assert.True(PlayerSettings.MusicMuted);
        }

        using var next = new GameFixture(from: store); // one frame has run
        // Muted from its first moment: the theme never sounds for a frame.
        Assert.Equal("play main volume=0 loop=True", next.Host.Audio.Calls.First(c => c.StartsWith("play main")));
        Assert.Equal((50, true, 40, 30), (PlayerSettings.MusicVolume, PlayerSettings.MusicMuted, PlayerSettings.EffectsVolume, PlayerSettings.VoiceVolume));
        Assert.Equal("Russian", LocalizationManager.Language);
        var play = next.Object("PlayButton").GetComponentsInChildren<Text>().Single();
        Assert.Equal("Играть", play.Value);
        Assert.Same(next.Engine.Resources.Load<FontAsset>("Fonts/DejaVuSans-Bold"), play.Font);
        Assert.Equal(1.5f, next.Engine.RequireSystem<UiSystem>().TextScale);
        Assert.True(PlayerSettings.ReducedMotion);
        Assert.Equal([InputBinding.Key(Keys.I), InputBinding.Pad(PadButton.DPadUp), InputBinding.Stick(StickDirection.Up)],
            next.Engine.Input.Actions.BindingsOf(GameActions.SteerUp));

        next.Click("PlayButton");
        next.Click("CloseButton");
        next.Click("MusicToggle"); // shows the music off: a tap turns it back on, at the stored 50 %
        Assert.False(PlayerSettings.MusicMuted);
        Assert.Equal(0.25f, next.Host.Audio.Playing("main").Single().Volume); // a quarter of full gain
        next.Click("StartButton");
        next.Click("Globe");
        Assert.Equal(GameState.Playing, Logic.GetState());
        Assert.Equal(PlayerSettings.AssistedTimeScale, next.Engine.Time.TimeScale);
        Assert.True(next.Object("SteeringAssistMark").ActiveInHierarchy);
        Assert.Empty(next.Log.Errors);
    }

    [Fact]
    public void Stored_values_out_of_range_or_unknown_read_as_the_nearest_allowed_or_the_default()
    {
        var store = new Platform.Storage.MemorySettingsStore();
        store.SetInt(PlayerSettings.MusicVolumeKey, 250);
        store.SetInt(PlayerSettings.EffectsVolumeKey, -5);
        store.SetString(PlayerSettings.LanguageKey, "Klingon");
        store.SetInt(PlayerSettings.TextSizeKey, 130);
        store.SetString(PlayerSettings.BindingKeyPrefix + GameActions.Pause, "Keyboard:NoSuchKey");
        using var game = new GameFixture(from: store);

        Assert.Equal((100, 0, LanguageChoice.System, 100), (PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume, PlayerSettings.Language, PlayerSettings.TextSize));
        Assert.Equal([InputBinding.Key(Keys.Escape), InputBinding.Key(Keys.P), InputBinding.Pad(PadButton.Start)], game.Engine.Input.Actions.BindingsOf(GameActions.Pause));
        Assert.Equal(["Settings: the controls stored under 'Binding_Pause' cannot be read; that action keeps its default controls"], game.Log.Errors);
    }
}
