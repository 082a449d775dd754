/*
 * Turns bindings into the text shown on the binding buttons and in the messages of the controls
 * page. The list overload filters one device's bindings and names each through the single
 * overload, which picks the key or pad naming by device. Nothing is cached: localized names are
 * looked up on each call, so text already shown must be requested again after a language change,
 * as ControlsView does.
 */
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>Keys and gamepad buttons as the settings screen names them: letters, digits and function keys as printed
/// on them, the others (arrows, Space, Enter, Escape, the d-pad…) in the current language.</summary>
public static class ControlNames
{
    /// <summary>
    /// Membership sends a key to the localization table under its enum name, so each entry here
    /// relies on a text such as "key.PageUp".
    /// </summary>
    static readonly HashSet<Keys> WordKeys =
    [
        Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.Space, Keys.Enter, Keys.Escape, Keys.Back, Keys.Tab,
        Keys.LeftShift, Keys.RightShift, Keys.LeftControl, Keys.RightControl, Keys.Delete, Keys.Insert, Keys.Home, Keys.End,
        Keys.PageUp, Keys.PageDown,
    ];

    /// <summary>The action's controls of <paramref name="device"/>, joined with " / "; "—" when it has none.</summary>
    public static string Of(IReadOnlyList<InputBinding> bindings, InputDevice device)
    {
        var names = Rebinding.SameDeviceControls(bindings, device).Select(Of).ToList();
        return names.Count == 0 ? "—" : string.Join(" / ", names);
    }

    /// <summary>
    /// Code is only meaningful together with Device, which decides the enum it is cast to.
    /// </summary>
    public static string Of(InputBinding control) => control.Device switch
    {
        InputDevice.Keyboard => KeyName((Keys)control.Code),
        InputDevice.PadButton => PadName((PadButton)control.Code),
        _ => control.ToString(),
    };

    static string KeyName(Keys key)
    {
        if (WordKeys.Contains(key)) return LocalizationManager.Localize("key." + key);
        // The enum name would read "D7"; the offset from D0 gives "7".
        if (key is >= Keys.D0 and <= Keys.D9) return ((int)(key - Keys.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (key is >= Keys.NumPad0 and <= Keys.NumPad9) return "Num " + (int)(key - Keys.NumPad0);
        // Punctuation keys show their unshifted US-layout character, hence "=" for OemPlus;
        // letters and function keys fall through to their enum names.
        return key switch
        {
            Keys.OemMinus => "-",
            Keys.OemPlus => "=",
            Keys.OemComma => ",",
            Keys.OemPeriod => ".",
            Keys.OemQuestion => "/",
            Keys.OemSemicolon => ";",
            Keys.OemQuotes => "'",
            Keys.OemOpenBrackets => "[",
            Keys.OemCloseBrackets => "]",
            Keys.OemPipe => "\\",
            Keys.OemTilde => "`",
            _ => key.ToString(),
        };
    }

    /// <summary>
    /// A button without a case here needs a "pad." text under its enum name.
    /// </summary>
    static string PadName(PadButton button) => button switch
    {
        PadButton.A or PadButton.B or PadButton.X or PadButton.Y or PadButton.Start => button.ToString(),
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        _ => LocalizationManager.Localize("pad." + button),
    };
}
