using Stardrift.Platform.App;
using Stardrift.Platform.Resources;
using Stardrift.Platform.UI;

namespace Stardrift.Services;

/// <summary>The font to use per language. Loaded from "Configs/Localization/Fonts Collection".</summary>
public sealed class FontsCollection : ConfigAsset
{
    public LanguageFontPair[] Fonts = [];

    readonly HashSet<string> reportedLanguages = new();

    /// <summary>The font of the first pair whose language matches exactly, or null.</summary>
    public FontAsset? GetFont(string language)
    {
        foreach (var pair in Fonts)
            if (pair.Language == language) return pair.Font;
        return null;
    }

    /// <summary>As <see cref="GetFont(string)"/>; a language with no pair is reported once (a pair whose font could not
    /// be loaded was reported when the table was read).</summary>
    public FontAsset? GetFont(string language, ILog log)
    {
        foreach (var pair in Fonts)
            if (pair.Language == language) return pair.Font;
        if (reportedLanguages.Add(language))
            log.Error($"{(AssetPath.Length > 0 ? AssetPath : LocalizationManager.FontsPath)}.json: no font for {language}; the default font is used");
        return null;
    }

    /// <summary>Reads the table forgivingly, logging each fault: a pair whose font cannot be loaded keeps no font
    /// (its labels keep the default one); an unreadable table gives an empty one.</summary>
    public static FontsCollection Read(ResourceLoader resources, ILog log)
    {
        var fonts = resources.LoadForgiving<FontsCollection>(LocalizationManager.FontsPath, out var report)
            ?? new FontsCollection();
        foreach (var problem in report.Problems) log.Error(problem.Message);
        return fonts;
    }
}

public sealed class LanguageFontPair
{
    public string Language = "";
    public FontAsset? Font;
}
