using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>
/// Rebinding one of the <see cref="GameActions.Rebindable"/> actions: the player picks one key (or one gamepad button)
/// and it replaces that action's keys (or buttons), keeping its other controls (the stick, the other device). A
/// control another rebindable action already uses is refused, naming that action, so no press does two things at
/// once; Pause and Back may share one (Escape is both by default: one is read in play, the other by dialogs). F11 and
/// Alt are kept for fullscreen. The choice is stored and applied at once.
/// </summary>
public static class Rebinding
{
    public enum Outcome { Bound, Unchanged, InUse, Reserved }

    /// <summary>What became of a rebinding; <see cref="Other"/> is the action that holds the control when it is in use.</summary>
    public readonly record struct Result(Outcome Outcome, string? Other = null);

    /// <summary>Whether <paramref name="control"/> is one the player may give an action: a key or a gamepad button.</summary>
    public static bool CanAssign(InputBinding control) => control.Device is InputDevice.Keyboard or InputDevice.PadButton;

    public static Result Assign(InputActions actions, string action, InputBinding control)
    {
        if (!CanAssign(control)) throw new ArgumentException($"{control} is neither a key nor a gamepad button", nameof(control));
        if (IsReserved(control)) return new Result(Outcome.Reserved);
        foreach (var other in GameActions.Rebindable)
            if (other != action && !MayShare(action, other) && Contains(actions.BindingsOf(other), control))
                return new Result(Outcome.InUse, other);

        var current = actions.BindingsOf(action);
        var next = new List<InputBinding> { control };
        foreach (var binding in current)
            if (binding.Device != control.Device) next.Add(binding);
        if (SameDeviceControls(current, control.Device).SequenceEqual([control])) return new Result(Outcome.Unchanged);

        actions.Rebind(action, [.. next]);
        PlayerSettings.SetBindings(action, next);
        return new Result(Outcome.Bound);
    }

    /// <summary>Every rebindable action back to its defaults, the stored choices forgotten.</summary>
    public static void RestoreDefaults(InputActions actions)
    {
        foreach (var action in GameActions.Rebindable) actions.RestoreDefaults(action);
        PlayerSettings.ClearBindings();
    }

    /// <summary>The action's controls of one device, in their order.</summary>
    static IEnumerable<InputBinding> SameDeviceControls(IReadOnlyList<InputBinding> bindings, InputDevice device) =>
        bindings.Where(b => b.Device == device);

    static bool MayShare(string a, string b) =>
        (a, b) is (GameActions.Pause, GameActions.Back) or (GameActions.Back, GameActions.Pause);

    static bool IsReserved(InputBinding control) =>
        control.Device == InputDevice.Keyboard && (Keys)control.Code is Keys.F11 or Keys.LeftAlt or Keys.RightAlt;

    static bool Contains(IReadOnlyList<InputBinding> bindings, InputBinding control)
    {
        for (int i = 0; i < bindings.Count; i++)
            if (bindings[i] == control) return true;
        return false;
    }
}
