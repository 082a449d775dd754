using Microsoft.Xna.Framework.Input;

namespace Stardrift.Platform.Input;

/// <summary>The actions the engine's own screens answer to (the ad overlay closes on <see cref="Back"/>), declared
/// with these defaults in every action table. A game rebinds them by name like its own actions.</summary>
public static class UiActions
{
    public const string Confirm = "Confirm";
    public const string Back = "Back";

    internal static void Declare(InputActions actions)
    {
        actions.Declare(Confirm, InputBinding.Key(Keys.Enter), InputBinding.Key(Keys.Space), InputBinding.Pad(PadButton.A));
        actions.Declare(Back, InputBinding.Key(Keys.Escape), InputBinding.Pad(PadButton.B));
    }
}
