using Stardrift.Core;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Reactive;
using R3;

namespace Stardrift.Services;

/// <summary>The music, the sound effects and the host's voice. The theme follows the game state (main, shop, the
/// current planet's); effects and voice lines play as overlapping one-shots, and the same clip is not started again
/// within 0.2 seconds of real time. Each of the three plays through its own source at the player's volume for it
/// (<see cref="PlayerSettings"/>), followed live; the music's mute is the player's stored choice.
/// The static operations act on the first controller created.</summary>
public sealed class AudioController : Component
{
    public enum Sound { ButtonClick = 0, ShopButtonClick = 1, Explosion = 2, PickStar = 3 }

    const float timeToBlockPlayingSameClip = 0.2f;
    static readonly HashSet<AudioClip> playingClips = new();
    // One unblocking action per clip, made on its first play, so that playing a clip again allocates nothing.
    static readonly Dictionary<AudioClip, Action> unblock = new();
    static AudioController? self;
    static bool reportedMissing;

    public AudioClip? mainTheme;
    public AudioClip? shopTheme;
    public AudioClip? buttonClickClip;
    public AudioClip? shopButtonClickClip;
    public AudioClip? pickStarClip;
    public AudioClip? explosionClip;
    /// <summary>Plays the host's voice lines; the effects source when not set.</summary>
    public AudioSource? voiceSource;

    AudioSource? theme_audio_src_;
    Dictionary<string, AudioClip?> theme_audio_clips_ = new();
    AudioSource? sound_audio_src_;
    Dictionary<Sound, AudioClip?> sound_audio_clips_ = new();

    protected override void Awake()
    {
        if (!self.IsAlive()) self = this;
        theme_audio_src_ = Engine.MainCamera?.GetComponent<AudioSource>();
        if (theme_audio_src_ is not null) theme_audio_src_.Loop = true;
        theme_audio_clips_ = new Dictionary<string, AudioClip?>();
        foreach (var planet in Logic.Defs.GameSettings.Planets) theme_audio_clips_.Add(planet.Id, planet.Theme);
        sound_audio_src_ = GetComponent<AudioSource>();
        sound_audio_clips_ = new Dictionary<Sound, AudioClip?>
        {
            [Sound.ButtonClick] = buttonClickClip,
            [Sound.PickStar] = pickStarClip,
            [Sound.Explosion] = explosionClip,
            [Sound.ShopButtonClick] = shopButtonClickClip,
        };
        Logic.StateTransitionStream().Subscribe(HandleStateTransition).AddTo(this);
        PlayerSettings.Changed += FollowSettings;
        ApplyVolumes();
    }

    protected override void OnDestroy() => PlayerSettings.Changed -= FollowSettings;

    void FollowSettings(Setting setting)
    {
        if (setting is Setting.MusicVolume or Setting.MusicMuted or Setting.EffectsVolume or Setting.VoiceVolume) ApplyVolumes();
    }

    void ApplyVolumes()
    {
        if (theme_audio_src_ is not null)
        {
            theme_audio_src_.Volume = PlayerSettings.Gain(PlayerSettings.MusicVolume);
            theme_audio_src_.Mute = PlayerSettings.MusicMuted;
        }
        if (sound_audio_src_ is not null) sound_audio_src_.Volume = PlayerSettings.EffectsGain;
        if (voiceSource is not null) voiceSource.Volume = PlayerSettings.VoiceGain;
    }

    public void HandleStateTransition(StateTransition t)
    {
        switch (t.Direction.second)
        {
            case GameState.SplashScreen or GameState.PlanetSelection or GameState.Cabin: PlayMainTheme(); break;
            case GameState.Playing: PlayPlanetTheme(Logic.CurrentPlanet); break;
            case GameState.CabinShop: PlayShopTheme(); break;
        }
    }

    public void PlayMainTheme() => PlayTheme(mainTheme);
    public void PlayShopTheme() => PlayTheme(shopTheme);

    /// <summary>An unknown planet, or one without a theme, keeps the current theme (one log line).</summary>
    public void PlayPlanetTheme(string? planet)
    {
        if (planet is null || !theme_audio_clips_.TryGetValue(planet, out var theme) || theme is null)
        {
            Engine.Log.Info($"AudioController: no theme for planet '{planet}'; the current theme goes on");
            return;
        }
        PlayTheme(theme);
    }

    void PlayTheme(AudioClip? clip)
    {
        if (theme_audio_src_ is null || clip is null || theme_audio_src_.Clip == clip) return;
        theme_audio_src_.Clip = clip;
        theme_audio_src_.Play();
    }

    public static void PlaySound(Sound sound)
    {
        if (Live() is { } controller) PlaySound(controller.sound_audio_clips_.GetValueOrDefault(sound));
    }

    public static void PlaySound(AudioClip? sound)
    {
        if (Live() is { } controller) controller.PlayBlocked(sound, controller.sound_audio_src_);
    }

    /// <summary>A line of the host's, at the voice volume, with the same block as an effect.</summary>
    public static void PlayVoice(AudioClip? line)
    {
        if (Live() is { } controller) controller.PlayBlocked(line, controller.voiceSource ?? controller.sound_audio_src_);
    }

    void PlayBlocked(AudioClip? clip, AudioSource? source)
    {
        if (clip is null || playingClips.Contains(clip)) return;
        source?.PlayOneShot(clip);
        playingClips.Add(clip);
        Engine.Routines.DelayRealtime(timeToBlockPlayingSameClip, UnblockAction(clip));
    }

    static Action UnblockAction(AudioClip clip) => unblock.TryGetValue(clip, out var release) ? release : unblock[clip] = Unblocking(clip);

    // A method of its own: the compiler makes a lambda's closure on entry to the method that holds it, so in
    // PlayBlocked it would be made on every call, played or not.
    static Action Unblocking(AudioClip clip) => () => playingClips.Remove(clip);

    /// <summary>Mutes or unmutes the music (only the music): the player's choice, stored for the next start.</summary>
    public static void SetMuted(bool value) => PlayerSettings.MusicMuted = value;

    public static bool IsMuted() => PlayerSettings.MusicMuted;

    static AudioController? Live()
    {
        if (self.IsAlive()) return self;
        if (!reportedMissing)
        {
            reportedMissing = true;
            Logic.Engine.Log.Error("AudioController: a sound was asked for before the controller exists; playing nothing");
        }
        return null;
    }

    /// <summary>Forgets the controller and the blocked clips; for tests and a fresh start.</summary>
    public static void Reset()
    {
        self = null;
        reportedMissing = false;
        playingClips.Clear();
        unblock.Clear();
    }
}
