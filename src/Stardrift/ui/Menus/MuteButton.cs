using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>The music on/off toggle (on = muted): the mute of the music volume, the player's stored choice. Each time
/// it is shown it catches up with the audio controller (a catch-up that flips the toggle sounds like a tap); while
/// shown it follows the mute set anywhere else (the settings screen's music volume) silently.</summary>
public sealed class MuteButton : Component
{
    public Sprite? muteSprite;
    public Sprite? unmuteSprite;

    Image? image_;
    Toggle? toggle_;

    protected override void Awake()
    {
        image_ = GetComponent<Image>();
        toggle_ = GetComponent<Toggle>();
        if (toggle_ is not null) toggle_.OnValueChanged += OnValueChanged;
    }

    protected override void OnEnable()
    {
        PlayerSettings.Changed += Follow;
        if (toggle_ is null) return;
        toggle_.IsOn = AudioController.IsMuted();
        ShowSprite(toggle_.IsOn);
    }

    protected override void OnDisable() => PlayerSettings.Changed -= Follow;

    void Follow(Setting setting)
    {
        if (setting != Setting.MusicMuted || toggle_ is null) return;
        toggle_.SetIsOnWithoutNotify(AudioController.IsMuted());
        ShowSprite(toggle_.IsOn);
    }

    public void OnValueChanged(bool value)
    {
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        AudioController.SetMuted(value);
        ShowSprite(value);
    }

    void ShowSprite(bool muted)
    {
        if (image_ is not null) image_.Sprite = muted ? muteSprite : unmuteSprite;
    }
}
