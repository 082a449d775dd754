using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>What an on/off switch on the settings screen sets.</summary>
public enum SettingFlag { ReducedMotion, SteeringAssist }

/// <summary>An on/off setting (reduced motion, the steering assist): the toggle on the same object shows it and sets it.</summary>
public sealed class SettingSwitch : Component
{
    public SettingFlag Flag;

    Toggle? toggle;

    protected override void Awake()
    {
        toggle = GetComponent<Toggle>();
        if (toggle is not null) toggle.OnValueChanged += Set;
    }

    protected override void OnEnable()
    {
        PlayerSettings.Changed += Follow;
        toggle?.SetIsOnWithoutNotify(IsOn);
    }

    protected override void OnDisable() => PlayerSettings.Changed -= Follow;

    public bool IsOn => Flag == SettingFlag.ReducedMotion ? PlayerSettings.ReducedMotion : PlayerSettings.SteeringAssist;

    void Set(bool on)
    {
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        if (Flag == SettingFlag.ReducedMotion) PlayerSettings.ReducedMotion = on;
        else PlayerSettings.SteeringAssist = on;
    }

    void Follow(Setting setting)
    {
        if (setting is Setting.ReducedMotion or Setting.SteeringAssist) toggle?.SetIsOnWithoutNotify(IsOn);
    }
}
