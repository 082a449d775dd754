using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Services;

/// <summary>Gives its label the font of the language current when it starts (once; it does not follow later changes).</summary>
public sealed class FontChanger : Component
{
    Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void Start()
    {
        if (text is not null && LocalizationManager.GetFont() is { } font) text.Font = font;
    }
}
