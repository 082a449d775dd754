using Microsoft.Xna.Framework.Input;

namespace Stardrift.Platform.Input;

/// <summary>The actions the engine's own screens answer to, declared with these defaults in every action table: the
/// focus moves by <see cref="Up"/>, <see cref="Down"/>, <see cref="Left"/>, <see cref="Right"/> and
/// <see cref="Next"/> (Shift turns it back), <see cref="Confirm"/> clicks the focused control and
/// <see cref="Back"/> the front screen's back button (the ad overlay closes on it too). A game rebinds them by name
/// like its own actions.</summary>
public static class UiActions
{
    public const string Confirm = "Confirm";
    public const string Back = "Back";
    public const string Up = "UiUp";
    public const string Down = "UiDown";
    public const string Left = "UiLeft";
    public const string Right = "UiRight";
    public const string Next = "UiNext";

    internal static void Declare(InputActions actions)
    {
        actions.Declare(Confirm, InputBinding.Key(Keys.Enter), InputBinding.Key(Keys.Space), InputBinding.Pad(PadButton.A));
        actions.Declare(Back, InputBinding.Key(Keys.Escape), InputBinding.Pad(PadButton.B));
        actions.Declare(Up, InputBinding.Key(Keys.Up), InputBinding.Pad(PadButton.DPadUp), InputBinding.Stick(StickDirection.Up));
        actions.Declare(Down, InputBinding.Key(Keys.Down), InputBinding.Pad(PadButton.DPadDown), InputBinding.Stick(StickDirection.Down));
        actions.Declare(Left, InputBinding.Key(Keys.Left), InputBinding.Pad(PadButton.DPadLeft), InputBinding.Stick(StickDirection.Left));
        actions.Declare(Right, InputBinding.Key(Keys.Right), InputBinding.Pad(PadButton.DPadRight), InputBinding.Stick(StickDirection.Right));
        actions.Declare(Next, InputBinding.Key(Keys.Tab));
    }
}
