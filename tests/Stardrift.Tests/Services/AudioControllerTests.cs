/*
 * Checks what the static AudioController calls send to the audio backend, by reading the call log
 * and voices of a recording backend. The constructor gives the first planet a theme; Create then
 * loads a scene with a camera and a controller whose clips are the static ones here. A test
 * decides when to call Create, because both transitions made before it and sounds asked for
 * without it are cases under test.
 */
using Stardrift.Core;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Rendering;
using Stardrift.Services;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Services;

[Collection(StaticStateCollection.Name)]
public class AudioControllerTests : IDisposable
{
    readonly LogicFixture f;
    readonly RecordingAudioBackend audio;
    /// <summary>
    /// The samples are all zero: the tests tell clips apart by name, and loudness cannot come from
    /// the samples, as a click must count as audible. The cast drops fractions, so 0.05 s gives
    /// 1102 samples and 5 s gives 110250.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 1f) => AudioClip.FromPcm16(name, new short[(int)(22050 * seconds)], 22050, 1);
    static readonly AudioClip Main = Clip("main", 5), Shop = Clip("shop", 5), ThemeA = Clip("themeA", 5);
    static readonly AudioClip Click = Clip("click", 0.05f), Star = Clip("star", 0.05f), Boom = Clip("boom", 0.05f);

    public AudioControllerTests()
    {
        f = new LogicFixture(s => s.Planets[0].Theme = ThemeA);
        audio = f.Host.Audio;
    }

    AudioController Create()
    {
        AudioController controller = null!;
        f.Host.LoadScene("audio", scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = "MainCamera";
            camera.AddComponent<Camera>();
            camera.AddComponent<AudioSource>();
            var obj = scene.CreateObject("Audio");
            obj.AddComponent<AudioSource>();
            controller = obj.AddComponent<AudioController>();
            controller.mainTheme = Main;
            controller.shopTheme = Shop;
            controller.buttonClickClip = Click;
            // The same clip as the plain button click, which the shared block in the first test
            // depends on.
            controller.shopButtonClickClip = Click;
            controller.pickStarClip = Star;
            controller.explosionClip = Boom;
        });
        return controller;
    }

    /// <summary>
    /// Counts starts since the fixture was built. The space after the name keeps a clip from
    /// matching another whose name merely begins the same way.
    /// </summary>
    int Plays(string clip) => audio.Calls.Count(c => c.StartsWith($"play {clip} "));

    [Fact]
    public void The_same_clip_is_blocked_for_a_fifth_of_a_second_of_real_time_and_other_clips_never()
    {
        Create();
        f.Host.Engine.Time.TimeScale = 0; // the block counts real time, so it also ends while paused
        AudioController.PlaySound(AudioController.Sound.PickStar);
        AudioController.PlaySound(AudioController.Sound.Explosion);
        f.Host.StepSeconds(0.1f);
        AudioController.PlaySound(AudioController.Sound.PickStar);
        Assert.Equal((1, 1), (Plays("star"), Plays("boom")));

        // Now 0.25 s after the star that played, but only 0.15 s after the refused one. It plays,
        // so a refused sound must not start the block anew.
        f.Host.StepSeconds(0.15f);
        AudioController.PlaySound(AudioController.Sound.PickStar);
        Assert.Equal(2, Plays("star"));
        // ButtonClick and ShopButtonClick share one clip, so they share one block.
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        AudioController.PlaySound(AudioController.Sound.ShopButtonClick);
        Assert.Equal(1, Plays("click"));
    }

    [Fact]
    public void The_theme_follows_the_state_without_restarting_the_same_clip()
    {
        f.StartLevel(); // transitions happen before the controller exists: it catches up from the replay
        // Set before Create, so that the replay into the level finds this planet's theme.
        Logic.CurrentPlanet = "A";
        Create();
        Logic.SendEvent(UserEvent.Pause);
        Logic.SendEvent(UserEvent.Resume);
        Logic.SendEvent(UserEvent.Pause);
        Logic.SendEvent(UserEvent.Cabin);
        Logic.SendEvent(UserEvent.CabinShop);
        Logic.SendEvent(UserEvent.Cabin);
        // The second word of a play call is the clip's name. Pause and Resume add no entry because
        // the level's theme carries on; the last three entries come from Cabin, CabinShop and
        // Cabin.
        var themes = audio.Calls.Where(c => c.StartsWith("play ") && !c.StartsWith("play click")).Select(c => c.Split(' ')[1]).ToList();
        // The replay passes through the splash screen (main theme) before it reaches the level.
        Assert.Equal(["main", "themeA", "main", "shop", "main"], themes);
    }

    [Fact]
    public void Muting_silences_the_theme_only_and_an_unknown_planet_keeps_the_theme()
    {
        var controller = Create();
        controller.PlayMainTheme();
        AudioController.SetMuted(true);
        Assert.True(AudioController.IsMuted());
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        Assert.Equal(1, Plays("click"));
        Assert.Contains(audio.Voices, v => v.Clip.Name == "click" && audio.Loudness(v) > 0);
        // Holds whether muting ends the theme's voice or keeps it running at zero loudness.
        Assert.DoesNotContain(audio.Voices, v => v.Clip.Name == "main" && audio.Loudness(v) > 0);

        controller.PlayPlanetTheme("nowhere");
        // Still one start in all, so the unknown planet did not restart the main theme either.
        Assert.Equal(1, Plays("main"));
        Assert.Contains(f.Log.Infos, l => l.Contains("no theme for planet 'nowhere'"));
    }

    [Fact]
    public void A_sound_before_the_controller_exists_plays_nothing_and_is_reported_once()
    {
        AudioController.PlaySound(AudioController.Sound.PickStar);
        // A different sound on purpose: the single error is for the missing controller, not one
        // for each sound.
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        Assert.DoesNotContain(audio.Calls, c => c.StartsWith("play"));
        Assert.Single(f.Log.Errors);
    }

    public void Dispose() => f.Dispose();
}
