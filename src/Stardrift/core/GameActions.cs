using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Core;

/// <summary>The game's input actions and their default bindings, all in this one table. Escape serves both
/// <see cref="Pause"/> (read in play) and <see cref="Back"/> (read by dialogs and the ad overlay): whichever
/// screen is in front consumes the press, so one tap never does both.</summary>
public static class GameActions
{
    public const string SteerUp = "SteerUp";
    public const string SteerDown = "SteerDown";
    public const string Pause = "Pause";
    public const string Confirm = UiActions.Confirm;
    public const string Back = UiActions.Back;

    /// <summary>The actions the player can rebind on the settings screen, in the order it lists them.</summary>
    public static readonly string[] Rebindable = [SteerUp, SteerDown, Pause, Confirm, Back];

    /// <summary>Steering read as one axis: up is positive.</summary>
    public static readonly InputAxis Steering = new(SteerUp, SteerDown);

    /// <summary>Declares every action with its defaults (again, when the table already has them).</summary>
    public static void Declare(InputActions actions)
    {
        actions.Declare(SteerUp, Key(Keys.Up), Key(Keys.W), Pad(PadButton.DPadUp), Stick(StickDirection.Up));
        actions.Declare(SteerDown, Key(Keys.Down), Key(Keys.S), Pad(PadButton.DPadDown), Stick(StickDirection.Down));
        actions.Declare(Pause, Key(Keys.Escape), Key(Keys.P), Pad(PadButton.Start));
        actions.Declare(Confirm, Key(Keys.Enter), Key(Keys.Space), Pad(PadButton.A));
        actions.Declare(Back, Key(Keys.Escape), Pad(PadButton.B));
    }
}
