using Stardrift.Platform.Hosting;
using Stardrift.Platform.Input;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.Core;

/// <summary>What the player's settings do beyond the sound (which the audio controller follows itself): the language
/// of every text, the text scale of every label, the controls of the rebindable actions and the time scale of play.
/// The start-up applies them before the first frame; afterwards each applies the moment it changes.</summary>
public static class SettingsEffects
{
    /// <summary>The language the game speaks for a choice: a chosen language as it is; the system's by the start-up
    /// rule (the designers' custom language when the game settings ask for one, else Russian on a Russian system and
    /// English on every other).</summary>
    public static string LanguageOf(LanguageChoice choice, Engine engine)
    {
        if (choice == LanguageChoice.English) return "English";
        if (choice == LanguageChoice.Russian) return "Russian";
        var settings = Logic.Defs.GameSettings;
        if (settings.UseCustomLanguage) return settings.CustomLanguage;
        return engine.App.SystemLanguage == "Russian" ? "Russian" : "English";
    }

    /// <summary>Reads the stored settings, applies the text scale and the controls, and from then on follows every
    /// change. The language is the start-up's next step (<see cref="Main.InitLocalization"/>).</summary>
    public static void Start(Engine engine)
    {
        PlayerSettings.Load(engine.Settings);
        foreach (var key in PlayerSettings.UnreadableBindings)
            engine.Log.Error($"Settings: the controls stored under '{key}' cannot be read; that action keeps its default controls");
        Apply(engine, Setting.TextSize);
        Apply(engine, Setting.Bindings);
        PlayerSettings.Changed += setting => Apply(engine, setting);
    }

    static void Apply(Engine engine, Setting setting)
    {
        switch (setting)
        {
            case Setting.Language:
                LocalizationManager.Language = LanguageOf(PlayerSettings.Language, engine);
                engine.Log.Info($"Language: {LocalizationManager.Language} ({PlayerSettings.Language} chosen)");
                break;
            case Setting.TextSize:
                if (engine.GetSystem<UiSystem>() is { } ui) ui.TextScale = PlayerSettings.TextScale;
                break;
            case Setting.Bindings:
                ApplyBindings(engine.Input.Actions);
                break;
            case Setting.SteeringAssist:
                if (Logic.GetState() == GameState.Playing) engine.Time.TimeScale = PlayerSettings.PlayTimeScale;
                break;
        }
    }

    static void ApplyBindings(InputActions actions)
    {
        foreach (var action in GameActions.Rebindable)
        {
            if (PlayerSettings.Bindings.TryGetValue(action, out var controls)) actions.Rebind(action, controls);
            else actions.RestoreDefaults(action);
        }
    }
}
