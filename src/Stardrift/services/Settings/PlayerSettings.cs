using Stardrift.Platform.Storage;

namespace Stardrift.Services;

/// <summary>What the settings screen can change.</summary>
public enum Setting { MusicVolume, MusicMuted, EffectsVolume, VoiceVolume, Language, ReducedMotion, TextSize, SteeringAssist, Bindings }

/// <summary>The language the player chose: the system's (the start-up rule) or one of the game's.</summary>
public enum LanguageChoice { System = 0, English = 1, Russian = 2 }

/// <summary>
/// The player's settings: volumes, the music's mute, the language, reduced motion, the text size and the steering
/// assist. Each is stored in the settings store under its own key the moment it changes, and <see cref="Changed"/>
/// tells those that apply it (the audio controller, the start-up's appliers, decorative components). <see cref="Load"/>
/// reads them at start-up, before the first frame, and raises <see cref="Changed"/> for every one; a stored value
/// out of its range reads as the nearest allowed one (a text size or language the game does not know, as the default).
/// Static like the localization, reset with the game's static state.
/// </summary>
public static partial class PlayerSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string MusicMutedKey = "MusicMuted";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string VoiceVolumeKey = "VoiceVolume";
    public const string LanguageKey = "Language";
    public const string ReducedMotionKey = "ReducedMotion";
    public const string TextSizeKey = "TextSize";
    public const string SteeringAssistKey = "SteeringAssist";

    public const int DefaultMusicVolume = 80;
    public const int DefaultEffectsVolume = 100;
    public const int DefaultVoiceVolume = 100;
    public static readonly int[] TextSizes = [100, 125, 150];
    /// <summary>The time scale of play while the steering assist is on.</summary>
    public const float AssistedTimeScale = 0.75f;

    static ISettingsStore? store;
    static Values values = Values.Defaults;

    public static event Action<Setting>? Changed;

    public static int MusicVolume { get => values.Music; set => Set(Setting.MusicVolume, ref values.Music, Percent(value)); }
    public static bool MusicMuted { get => values.Muted; set => Set(Setting.MusicMuted, ref values.Muted, value); }
    public static int EffectsVolume { get => values.Effects; set => Set(Setting.EffectsVolume, ref values.Effects, Percent(value)); }
    public static int VoiceVolume { get => values.Voice; set => Set(Setting.VoiceVolume, ref values.Voice, Percent(value)); }
    public static LanguageChoice Language { get => values.Language; set => Set(Setting.Language, ref values.Language, Known(value)); }
    public static bool ReducedMotion { get => values.ReducedMotion; set => Set(Setting.ReducedMotion, ref values.ReducedMotion, value); }
    /// <summary>Percent, one of <see cref="TextSizes"/>.</summary>
    public static int TextSize { get => values.TextSize; set => Set(Setting.TextSize, ref values.TextSize, KnownTextSize(value)); }
    public static bool SteeringAssist { get => values.Assist; set => Set(Setting.SteeringAssist, ref values.Assist, value); }

    /// <summary>The gain a volume of <paramref name="percent"/> plays at: its square, so that the slider's middle
    /// sounds about half as loud as its top.</summary>
    public static float Gain(int percent) => percent / 100f * (percent / 100f);

    /// <summary>The music's gain: 0 while muted.</summary>
    public static float MusicGain => values.Muted ? 0f : Gain(values.Music);
    public static float EffectsGain => Gain(values.Effects);
    public static float VoiceGain => Gain(values.Voice);
    public static float TextScale => values.TextSize / 100f;
    /// <summary>The time scale of play: slowed by the steering assist.</summary>
    public static float PlayTimeScale => values.Assist ? AssistedTimeScale : 1f;

    /// <summary>Adds the kinds the settings are stored as to <paramref name="schema"/>: a settings file holding, say, a
    /// volume as text did not come from the game.</summary>
    public static SettingsSchema StoredKinds(SettingsSchema schema) => schema
        .Ints(MusicVolumeKey, MusicMutedKey, EffectsVolumeKey, VoiceVolumeKey, ReducedMotionKey, TextSizeKey, SteeringAssistKey)
        .Strings(LanguageKey)
        .StringsStartingWith(BindingKeyPrefix);

    /// <summary>Reads every setting from <paramref name="from"/>, which later changes are written to, then raises
    /// <see cref="Changed"/> for each so that everything applies them.</summary>
    public static void Load(ISettingsStore from)
    {
        store = from;
        values = new Values
        {
            Music = Percent(from.GetInt(MusicVolumeKey, DefaultMusicVolume)),
            Muted = from.GetInt(MusicMutedKey, 0) == 1,
            Effects = Percent(from.GetInt(EffectsVolumeKey, DefaultEffectsVolume)),
            Voice = Percent(from.GetInt(VoiceVolumeKey, DefaultVoiceVolume)),
            Language = Enum.TryParse<LanguageChoice>(from.GetString(LanguageKey, ""), out var l) ? Known(l) : LanguageChoice.System,
            ReducedMotion = from.GetInt(ReducedMotionKey, 0) == 1,
            TextSize = KnownTextSize(from.GetInt(TextSizeKey, 100)),
            Assist = from.GetInt(SteeringAssistKey, 0) == 1,
        };
        LoadBindings(from);
        foreach (var setting in Enum.GetValues<Setting>()) Changed?.Invoke(setting);
    }

    /// <summary>Back to the defaults, with no store and no listeners; for tests and a fresh start.</summary>
    public static void Reset()
    {
        store = null;
        values = Values.Defaults;
        bindings.Clear();
        Changed = null;
    }

    static void Set<T>(Setting setting, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Write(setting);
        Changed?.Invoke(setting);
    }

    static void Write(Setting setting)
    {
        if (store is null) return;
        switch (setting)
        {
            case Setting.MusicVolume: store.SetInt(MusicVolumeKey, values.Music); break;
            case Setting.MusicMuted: store.SetInt(MusicMutedKey, values.Muted ? 1 : 0); break;
            case Setting.EffectsVolume: store.SetInt(EffectsVolumeKey, values.Effects); break;
            case Setting.VoiceVolume: store.SetInt(VoiceVolumeKey, values.Voice); break;
            case Setting.Language: store.SetString(LanguageKey, values.Language.ToString()); break;
            case Setting.ReducedMotion: store.SetInt(ReducedMotionKey, values.ReducedMotion ? 1 : 0); break;
            case Setting.TextSize: store.SetInt(TextSizeKey, values.TextSize); break;
            case Setting.SteeringAssist: store.SetInt(SteeringAssistKey, values.Assist ? 1 : 0); break;
        }
    }

    static int Percent(int value) => Math.Clamp(value, 0, 100);
    static LanguageChoice Known(LanguageChoice value) => Enum.IsDefined(value) ? value : LanguageChoice.System;
    static int KnownTextSize(int value) => Array.IndexOf(TextSizes, value) >= 0 ? value : TextSizes[0];

    struct Values
    {
        public int Music, Effects, Voice, TextSize;
        public bool Muted, ReducedMotion, Assist;
        public LanguageChoice Language;

        public static Values Defaults => new()
        {
            Music = DefaultMusicVolume, Effects = DefaultEffectsVolume, Voice = DefaultVoiceVolume, TextSize = TextSizes[0],
        };
    }
}
