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
    static readonly HashSet<(string, string)> reportedEmpty = new();
    static bool read;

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

    /// <summary>Why no translation could be read (the table is missing, empty or names no language), with the file
    /// named; null once a table with at least one language and one row is in.</summary>
    public static string? TableFault { get; private set; }

    /// <summary>Reads the font table and the translation table once: unless a language is known already, and also
    /// when a first reading found nothing, so that a broken table is read and reported once, not at every lookup.</summary>
    public static void Read()
    {
        if (read || Dictionary.Count > 0) return;
        read = true;
        var resources = Logic.Engine.Resources;
        var log = Logic.Engine.Log;
        fonts = FontsCollection.Read(resources, log);
        TextAsset? table;
        try { table = resources.TryLoad<TextAsset>(TablePath); }
        catch (ResourceException e) { table = null; TableFault = e.Message; }
        if (table is null)
        {
            TableFault ??= $"{TablePath}.txt: the translation table is missing";
            log.Error(TableFault);
            return;
        }
        var problems = LocalizationTable.Read(table.Text, Dictionary, table.InvalidLines);
        foreach (var problem in problems) log.Error(problem);
        if (Dictionary.Count == 0 || Dictionary.Values.All(static texts => texts.Count == 0))
        {
            TableFault = problems.Count > 0 ? problems[0] : $"{TablePath}.txt: the table has no rows";
            if (problems.Count == 0) log.Error(TableFault);
        }
    }

    public static string Localize(string localizationKey)
    {
        if (Dictionary.Count == 0) Read();
        var texts = TextsOfCurrentLanguage();
        if (texts is null || !texts.TryGetValue(localizationKey, out var text)) return localizationKey;
        if (text.Length > 0) return text;
        // An empty label would hide that a text is missing; the key at least says which one.
        if (reportedEmpty.Add((_language, localizationKey)))
            Logic.Engine.Log.Error($"Localization: the {_language} text of '{localizationKey}' is empty; the key is shown");
        return localizationKey;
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

    /// <summary>The font of the current language; null (the label keeps the default font) when the font table has
    /// none for it, which is reported once.</summary>
    public static FontAsset? GetFont()
    {
        Read();
        return fonts?.GetFont(_language, Logic.Engine.Log);
    }

    /// <summary>A language missing from the table's header falls back to English, or to the keys themselves when
    /// English is missing too; reported once per name, saying which.</summary>
    static Dictionary<string, string>? TextsOfCurrentLanguage()
    {
        if (Dictionary.TryGetValue(_language, out var texts)) return texts;
        var fallback = Dictionary.GetValueOrDefault(FallbackLanguage);
        if (reportedLanguages.Add(_language))
            Logic.Engine.Log.Error(fallback is null
                ? $"Language not found: {_language}; the table has no {FallbackLanguage} either, so the keys are shown"
                : $"Language not found: {_language}; using {FallbackLanguage}");
        return fallback;
    }

    /// <summary>Forgets the tables, the language and the listeners; for tests and a fresh start.</summary>
    public static void Reset()
    {
        Dictionary.Clear();
        fonts = null;
        _language = FallbackLanguage;
        reportedLanguages.Clear();
        reportedFormats.Clear();
        reportedEmpty.Clear();
        read = false;
        TableFault = null;
        LocalizationChanged = static () => { };
    }
}
