using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>What a row of choices on the settings screen sets.</summary>
public enum SettingChoice { Language, TextSize, Display }

/// <summary>
/// A row of choices of which one is on (toggles in a group): the language (System, English, Русский), the text size
/// (100, 125, 150 %) or the display (window, fullscreen). Each toggle stands for one of <see cref="Values"/>;
/// switching one on applies it at once, and the row follows the setting changed anywhere else (F11 for the display).
/// </summary>
public sealed class SettingOptions : Component
{
    public SettingChoice Choice;
    public Toggle[] Toggles = [];
    /// <summary>Per toggle: a <see cref="LanguageChoice"/>, a text size in percent, or 1 for fullscreen and 0 for a window.</summary>
    public int[] Values = [];

    protected override void Awake()
    {
        for (int i = 0; i < Toggles.Length; i++)
        {
            int value = Values[i];
            Toggles[i].OnValueChanged += on =>
            {
                if (on) Choose(value);
            };
        }
    }

    protected override void OnEnable()
    {
        PlayerSettings.Changed += Follow;
        Engine.Screen.FullScreenChanged += Sync;
        Sync();
    }

    protected override void OnDisable()
    {
        PlayerSettings.Changed -= Follow;
        Engine.Screen.FullScreenChanged -= Sync;
    }

    /// <summary>The value that is in force now.</summary>
    public int Current => Choice switch
    {
        SettingChoice.Language => (int)PlayerSettings.Language,
        SettingChoice.TextSize => PlayerSettings.TextSize,
        _ => Engine.Screen.IsFullScreen ? 1 : 0,
    };

    void Choose(int value)
    {
        if (value == Current) return;
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        switch (Choice)
        {
            case SettingChoice.Language: PlayerSettings.Language = (LanguageChoice)value; break;
            case SettingChoice.TextSize: PlayerSettings.TextSize = value; break;
            default: Engine.Screen.RequestFullScreen(value == 1); break;
        }
    }

    void Follow(Setting setting)
    {
        if ((Choice, setting) is (SettingChoice.Language, Setting.Language) or (SettingChoice.TextSize, Setting.TextSize)) Sync();
    }

    void Sync()
    {
        int current = Current;
        for (int i = 0; i < Toggles.Length; i++) Toggles[i].SetIsOnWithoutNotify(Values[i] == current);
    }
}
