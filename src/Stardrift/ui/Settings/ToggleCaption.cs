using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>Inks a choice's caption by whether its toggle is on, however it was switched (a click, or a setting
/// changed elsewhere that switched it without a notice).</summary>
public sealed class ToggleCaption : Component
{
    public Toggle? Toggle;
    public Text? Caption;
    public Color On = Color.Black;
    public Color Off = Color.White;

    protected override void LateUpdate()
    {
        if (Toggle is not null && Caption is not null) Caption.Color = Toggle.IsOn ? On : Off;
    }
}
