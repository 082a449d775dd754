using Microsoft.Xna.Framework;
using Stardrift.Platform.Audio;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Game;
using Stardrift.UI;

namespace Stardrift.Tests.Settings;

/// <summary>The volumes reach the sound as gains (the square of the slider's fraction) on the sources that play the
/// music, the effects and the host's voice, while the slider is dragged; the music's slider is its mute.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class VolumeTests : IDisposable
{
    readonly GameFixture game = new(from: SettingsGame.PastTheTips());

    public void Dispose() => game.Dispose();

    RecordingAudioBackend Audio => game.Host.Audio;

    Slider SliderOf(string row) => game.Object(row).GetComponentsInChildren<Slider>().Single();

    string Figure(string row) => game.Object(row).GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Figure").Value;

    /// <summary>The screen point <paramref name="fraction"/> of the way along a slider's track.</summary>
    Vector2 Along(string row, float fraction)
    {
        var track = SliderOf(row).GameObject.RectTransform!.ScreenRect;
        return new Vector2(track.Left + fraction * track.Width, track.Center.Y);
    }

    void PressAt(Vector2 point)
    {
        game.Host.MoveMouse(point);
        game.Host.Input.LeftButton = true;
        game.Host.Step();
    }

    void Release()
    {
        game.Host.Input.LeftButton = false;
        game.Host.Step();
    }

    [Fact]
    public void Dragging_the_music_slider_sets_the_theme_gain_live_and_zero_is_the_mute_the_toggles_show()
    {
        Assert.Equal(0.64f, Audio.Playing("main").Single().Volume, 4); // 80 % by default
        game.OpenSettings();
        Assert.Equal("80%", Figure("MusicVolume"));

        PressAt(Along("MusicVolume", 0.25f));
        Assert.Equal(0.0625f, Audio.Playing("main").Single().Volume, 4);
        game.Host.MoveMouse(Along("MusicVolume", 0.5f));
        game.Host.Step();
        Assert.Equal(0.25f, Audio.Playing("main").Single().Volume, 4); // before the release
        Assert.Equal("50%", Figure("MusicVolume"));
        game.Host.MoveMouse(Along("MusicVolume", -0.2f)); // past the left end: 0, the music muted
        game.Host.Step();
        Release();
        Assert.True(PlayerSettings.MusicMuted);
        Assert.Equal(0f, Audio.Loudness(Audio.Playing("main").Single()));
        var toggle = game.Object("MusicVolume").GetComponentsInChildren<Toggle>().Single();
        Assert.True(toggle.IsOn); // the settings' own music toggle shows it off

        game.Click("MusicToggle"); // and turning the music back on there brings back the level it had
        Assert.False(PlayerSettings.MusicMuted);
        Assert.Equal((50, "50%"), (PlayerSettings.MusicVolume, Figure("MusicVolume")));
        Assert.Equal(0.25f, Audio.Loudness(Audio.Playing("main").Single()), 4);
        Assert.Equal(50, game.Store.GetInt(PlayerSettings.MusicVolumeKey));
    }

    [Fact]
    public void Letting_go_of_the_effects_and_voice_sliders_plays_a_sample_at_the_new_gain()
    {
        game.OpenSettings();
        game.Host.StepSeconds(0.5f); // past the gear's click
        PressAt(Along("EffectsVolume", 0.4f));
        Release();
        var sample = Assert.Single(Audio.Voices, v => v.Clip.Name == "pick_star");
        Assert.Equal(0.16f, sample.Volume, 4);
        game.Host.StepSeconds(0.5f);
        game.Click("Tab1"); // a click sound at the new gain too
        Assert.Equal(0.16f, Audio.Voices.Last(v => v.Clip.Name == "button_click").Volume, 4);
        game.Click("Tab0");

        PressAt(Along("VoiceVolume", 0.3f));
        Release();
        var line = Assert.Single(Audio.Voices, v => v.Clip.Name == "idle_welcome");
        Assert.Equal(0.09f, line.Volume, 4);
        PressAt(Along("VoiceVolume", 0.6f)); // while the line still plays: no second one over it
        Release();
        Assert.Single(Audio.Voices, v => v.Clip.Name == "idle_welcome");
        Assert.Equal(0.36f, line.Volume, 4); // the line playing follows the slider
        Assert.Equal((40, 60), (PlayerSettings.EffectsVolume, PlayerSettings.VoiceVolume));
    }
}
