using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>The music on/off toggle (on = muted). Each time it is shown it catches up with the audio controller;
/// a catch-up that flips the toggle sounds like a tap.</summary>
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
        if (toggle_ is null) return;
        toggle_.IsOn = AudioController.IsMuted();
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
