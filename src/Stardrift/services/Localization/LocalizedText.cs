using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Services;

/// <summary>A label whose text is the translation of <see cref="LocalizationKey"/>, refreshed when the language changes.</summary>
public sealed class LocalizedText : Component
{
    public string LocalizationKey = "";

    protected override void Start()
    {
        Refresh();
        LocalizationManager.LocalizationChanged += Refresh;
    }

    protected override void OnDestroy() => LocalizationManager.LocalizationChanged -= Refresh;

    void Refresh()
    {
        if (GetComponent<Text>() is { } label) label.Value = LocalizationManager.Localize(LocalizationKey);
    }
}
