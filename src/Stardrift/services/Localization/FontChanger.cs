using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Services;

/// <summary>Gives its label the font of the current language when it starts and again at every language change, so
/// a switch redraws every label in the new language's font; a language the font table has no font for keeps the
/// label's own font.</summary>
public sealed class FontChanger : Component
{
    Text? text;
    FontAsset? ownFont;
    bool listening;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        ownFont = text?.Font;
    }

    protected override void Start()
    {
        Apply();
        listening = true;
        LocalizationManager.LocalizationChanged += Apply;
    }

    protected override void OnDestroy()
    {
        if (listening) LocalizationManager.LocalizationChanged -= Apply;
        listening = false;
    }

    void Apply()
    {
        if (text is not null) text.Font = LocalizationManager.GetFont() ?? ownFont;
    }
}
