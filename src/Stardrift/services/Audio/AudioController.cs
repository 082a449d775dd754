using Stardrift.Core;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Reactive;
using R3;

namespace Stardrift.Services;

/// <summary>The music and the sound effects. The theme follows the game state (main, shop, the current planet's);
/// effects play as overlapping one-shots, and the same clip is not started again within 0.2 seconds of real time.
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
        if (Live() is not { } controller || sound is null || playingClips.Contains(sound)) return;
        controller.sound_audio_src_?.PlayOneShot(sound);
        playingClips.Add(sound);
        controller.Engine.Routines.DelayRealtime(timeToBlockPlayingSameClip, UnblockAction(sound));
    }

    static Action UnblockAction(AudioClip clip) => unblock.TryGetValue(clip, out var release) ? release : unblock[clip] = Unblocking(clip);

    // A method of its own: the compiler makes a lambda's closure on entry to the method that holds it, so in
    // PlaySound it would be made on every call, played or not.
    static Action Unblocking(AudioClip clip) => () => playingClips.Remove(clip);

    public static void SetMuted(bool value)
    {
        if (Live()?.theme_audio_src_ is { } source) source.Mute = value;
    }

    public static bool IsMuted() => Live()?.theme_audio_src_?.Mute ?? false;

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
