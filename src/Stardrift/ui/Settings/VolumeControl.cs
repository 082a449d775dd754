using System.Globalization;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>
/// One volume of the settings screen: a 0-100 slider and its figure, applied while dragging. The music's slider is
/// also its mute: it shows 0 while the music is muted, down to 0 mutes it (keeping the level to come back to) and any
/// other value unmutes it, so it and the music toggles stay in step. Letting go of the effects' slider plays a short
/// effect, of the voice's slider a line of the host's (not over one still playing), each at the new volume.
/// </summary>
public sealed class VolumeControl : Component
{
    public Setting Volume = Setting.MusicVolume;
    public Slider? Slider;
    public Text? Figure;

    int shown = -1;
    float voiceLineEndsAt;

    protected override void Awake()
    {
        if (Slider is null) return;
        Slider.MinValue = 0;
        Slider.MaxValue = 100;
        Slider.WholeNumbers = true;
        Slider.StepSize = 5;
        Slider.OnValueChanged += Choose;
        Slider.OnReleased += PlaySample;
    }

    protected override void OnEnable()
    {
        PlayerSettings.Changed += Follow;
        Show();
    }

    protected override void OnDisable() => PlayerSettings.Changed -= Follow;

    /// <summary>The figure the slider stands at.</summary>
    public int Percent => Volume switch
    {
        Setting.MusicVolume => PlayerSettings.MusicMuted ? 0 : PlayerSettings.MusicVolume,
        Setting.EffectsVolume => PlayerSettings.EffectsVolume,
        _ => PlayerSettings.VoiceVolume,
    };

    void Choose(float value)
    {
        int percent = (int)value;
        switch (Volume)
        {
            case Setting.MusicVolume:
                if (percent == 0) PlayerSettings.MusicMuted = true;
                else
                {
                    PlayerSettings.MusicVolume = percent;
                    PlayerSettings.MusicMuted = false;
                }
                break;
            case Setting.EffectsVolume: PlayerSettings.EffectsVolume = percent; break;
            default: PlayerSettings.VoiceVolume = percent; break;
        }
        Show();
    }

    void Follow(Setting setting)
    {
        if (setting == Volume || (Volume == Setting.MusicVolume && setting == Setting.MusicMuted)) Show();
    }

    void Show()
    {
        int percent = Percent;
        Slider?.SetValueWithoutNotify(percent);
        if (percent == shown || Figure is null) return;
        shown = percent;
        Figure.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    void PlaySample()
    {
        if (Volume == Setting.EffectsVolume) AudioController.PlaySound(AudioController.Sound.PickStar);
        if (Volume != Setting.VoiceVolume || Engine.Time.UnscaledTime < voiceLineEndsAt) return;
        if (SampleLine() is not { } line) return;
        AudioController.PlayVoice(line);
        voiceLineEndsAt = Engine.Time.UnscaledTime + line.Length;
    }

    /// <summary>The host's first line with a voice, in the current language.</summary>
    static Platform.Audio.AudioClip? SampleLine()
    {
        foreach (var replica in Logic.Defs.Replicas.Replicas)
            if (replica.ClipFor(LocalizationManager.Language) is { } clip) return clip;
        return null;
    }
}
