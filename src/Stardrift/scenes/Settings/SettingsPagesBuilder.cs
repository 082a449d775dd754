/*
 * Fills the empty pages that SettingsScreenBuilder passes in and returns each page's object for
 * the screen's list of pages. Rows and controls come from SettingsWidgets; a component added
 * beside them (VolumeControl, SettingOptions or SettingSwitch) is then told which setting it
 * stands for. No slider or toggle gets a starting value here. Positions inside a row count from
 * the left edge of its control part, which is 1520 - 560 = 960 wide.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The settings screen's pages of sliders, choices and switches: the sound, the language and the display,
/// and the accessibility settings.</summary>
internal static class SettingsPagesBuilder
{
    /// <summary>
    /// Three choices with the default gap of 24 take 3 * 290 + 2 * 24 = 918 of the control's 960,
    /// so a fourth would not fit at this size.
    /// </summary>
    static readonly Vector2 ChoiceSize = new(290, 96);
    static readonly Vector2 Left = new(0f, 0.5f);

    public static GameObject Sound(UiFactory ui, RectTransform page)
    {
        // Volume returns the row's control part, so the music row can hold a mute toggle as well.
        // Rows 170 apart and 120 high leave 50 between them.
        var music = Volume(ui, page, "MusicVolume", "settings.music", Setting.MusicVolume, 170);
        ui.MuteToggle("MusicToggle", music, Left, new Vector2(840, 0), 100f);
        Volume(ui, page, "EffectsVolume", "settings.effects", Setting.EffectsVolume, 0);
        Volume(ui, page, "VoiceVolume", "settings.voice", Setting.VoiceVolume, -170);
        return page.GameObject;
    }

    public static GameObject LanguageAndDisplay(UiFactory ui, RectTransform page)
    {
        var language = SettingsWidgets.Row(ui, page, "Language", "settings.language", 100);
        Options(language, SettingChoice.Language,
            SettingsWidgets.Choices(ui, language, "Language", ["settings.language.system", "settings.language.english", "settings.language.russian"], ChoiceSize),
            [(int)LanguageChoice.System, (int)LanguageChoice.English, (int)LanguageChoice.Russian]);

        // With only two choices there is room for wider ones: 2 * 350 + 24 = 724.
        var display = SettingsWidgets.Row(ui, page, "Display", "settings.display", -100);
        Options(display, SettingChoice.Display,
            SettingsWidgets.Choices(ui, display, "Display", ["settings.display.window", "settings.display.fullscreen"], ChoiceSize + new Vector2(60, 0)),
            [0, 1]);
        return page.GameObject;
    }

    public static GameObject Accessibility(UiFactory ui, RectTransform page)
    {
        var motion = SettingsWidgets.Row(ui, page, "ReducedMotion", "settings.reduced_motion", 170);
        SettingsWidgets.Switch(ui, motion, "ReducedMotionSwitch", 0).GameObject.AddComponent<SettingSwitch>().Flag = SettingFlag.ReducedMotion;
        Hint(ui, motion, "settings.reduced_motion.hint");

        var size = SettingsWidgets.Row(ui, page, "TextSize", "settings.text_size", 0);
        // The captions are fixed while the values come from PlayerSettings.TextSizes, so both must
        // keep the same count and order; a size added there needs a caption here.
        Options(size, SettingChoice.TextSize,
            SettingsWidgets.Choices(ui, size, "TextSize", ["settings.text_size.100", "settings.text_size.125", "settings.text_size.150"], ChoiceSize),
            [.. PlayerSettings.TextSizes]);

        var assist = SettingsWidgets.Row(ui, page, "SteeringAssist", "settings.steering_assist", -170);
        SettingsWidgets.Switch(ui, assist, "SteeringAssistSwitch", 0).GameObject.AddComponent<SettingSwitch>().Flag = SettingFlag.SteeringAssist;
        Hint(ui, assist, "settings.steering_assist.hint");
        return page.GameObject;
    }

    /// <summary>A volume row: the slider, its figure, and the component that ties them to the setting.</summary>
    static RectTransform Volume(UiFactory ui, RectTransform page, string name, string captionKey, Setting setting, float y)
    {
        var control = SettingsWidgets.Row(ui, page, name, captionKey, y);
        var volume = control.GameObject.AddComponent<VolumeControl>();
        volume.Volume = setting;
        // The slider runs from 40 to 640 and the figure from 665 to 815, so a longer slider would
        // reach into the figure.
        volume.Slider = SettingsWidgets.Slider(ui, control, "Slider", 40, 600);
        volume.Figure = ui.Label(ui.Element("Figure", control, Left, new Vector2(740, 0), new Vector2(150, 90)), "", 44);
        return control;
    }

    /// <summary>
    /// Ties a group of toggles to one setting. The arrays are parallel: values[i] is what
    /// toggles[i] stands for, so reordering the captions means reordering the values too. For the
    /// display, 0 goes with the window and 1 with fullscreen.
    /// </summary>
    static void Options(RectTransform control, SettingChoice choice, Toggle[] toggles, int[] values)
    {
        var options = control.GameObject.AddComponent<SettingOptions>();
        options.Choice = choice;
        options.Toggles = toggles;
        options.Values = values;
    }

    /// <summary>A line beside a switch saying what it does.</summary>
    static void Hint(UiFactory ui, RectTransform control, string key)
    {
        // The switch takes the first 100 and the text starts at 130. With a control 960 wide the
        // hint gets 820, is centred at 540 and ends at 950, 10 short of the edge.
        float width = control.Rect.Width - 140;
        var hint = ui.LocalizedLabel(ui.Element("Hint", control, Left, new Vector2(130 + width / 2, 0), new Vector2(width, SettingsWidgets.RowHeight)),
            key, 34, UiAlignment.MiddleLeft, new Color(200, 205, 230));
        hint.WordWrap = true;
    }
}
