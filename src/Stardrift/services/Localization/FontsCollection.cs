using Stardrift.Platform.Resources;
using Stardrift.Platform.UI;

namespace Stardrift.Services;

/// <summary>The font to use per language. Loaded from "Configs/Localization/Fonts Collection".</summary>
public sealed class FontsCollection : ConfigAsset
{
    public LanguageFontPair[] Fonts = [];

    /// <summary>The font of the first pair whose language matches exactly, or null.</summary>
    public FontAsset? GetFont(string language)
    {
        foreach (var pair in Fonts)
            if (pair.Language == language) return pair.Font;
        return null;
    }
}

public sealed class LanguageFontPair
{
    public string Language = "";
    public FontAsset? Font;
}
