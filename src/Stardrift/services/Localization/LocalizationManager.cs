using Stardrift.Core;
using Stardrift.Platform.Resources;
using Stardrift.Platform.UI;

namespace Stardrift.Services;

/// <summary>The translations, read once from the text resource "Localization" (one column per language), the
/// current language and the font that suits it. A key missing from the table comes back as the key itself.</summary>
public static class LocalizationManager
{
    public const string TablePath = "Localization";
    public const string FontsPath = "Configs/Localization/Fonts Collection";
    public const string FallbackLanguage = "English";

    static string _language = FallbackLanguage;
    static FontsCollection? fonts;
    static readonly HashSet<string> reportedLanguages = new();
    static readonly HashSet<string> reportedFormats = new();

    public static event Action LocalizationChanged = static () => { };

    public static Dictionary<string, Dictionary<string, string>> Dictionary { get; } = new();

    public static string Language
    {
        get => _language;
        set
        {
            _language = value;
            LocalizationChanged();
        }
    }

    /// <summary>Reads the font table and the translation table, unless a language is known already.</summary>
    public static void Read()
    {
        if (Dictionary.Count > 0) return;
        var resources = Logic.Engine.Resources;
        fonts = resources.Load<FontsCollection>(FontsPath);
        try
        {
            LocalizationTable.Read(resources.Load<TextAsset>(TablePath).Text, Dictionary);
        }
        catch (FormatException e)
        {
            Logic.Engine.Log.Error(e.Message);
        }
    }

    public static string Localize(string localizationKey)
    {
        if (Dictionary.Count == 0) Read();
        var texts = TextsOfCurrentLanguage();
        return texts is not null && texts.TryGetValue(localizationKey, out var text) ? text : localizationKey;
    }

    /// <summary>The text used as a composite format with <paramref name="args"/>. A text whose placeholders do not
    /// fit the arguments is reported once and returned unformatted.</summary>
    public static string Localize(string localizationKey, params object?[] args)
    {
        var format = Localize(localizationKey);
        try
        {
            return string.Format(Logic.Engine.App.Culture, format, args);
        }
        catch (FormatException)
        {
            if (reportedFormats.Add(localizationKey))
                Logic.Engine.Log.Error($"Localization: the text of '{localizationKey}' in {_language} does not fit its {args.Length} arguments: \"{format}\"");
            return format;
        }
    }

    public static FontAsset? GetFont()
    {
        Read();
        return fonts?.GetFont(_language);
    }

    /// <summary>A language missing from the table's header falls back to English, reported once per name.</summary>
    static Dictionary<string, string>? TextsOfCurrentLanguage()
    {
        if (Dictionary.TryGetValue(_language, out var texts)) return texts;
        if (reportedLanguages.Add(_language))
            Logic.Engine.Log.Error($"Language not found: {_language}; using {FallbackLanguage}");
        return Dictionary.GetValueOrDefault(FallbackLanguage);
    }

    /// <summary>Forgets the tables, the language and the listeners; for tests and a fresh start.</summary>
    public static void Reset()
    {
        Dictionary.Clear();
        fonts = null;
        _language = FallbackLanguage;
        reportedLanguages.Clear();
        reportedFormats.Clear();
        LocalizationChanged = static () => { };
    }
}
