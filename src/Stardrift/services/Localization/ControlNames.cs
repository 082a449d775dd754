using System.Globalization;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;

namespace Stardrift.Services;

/// <summary>Keys and gamepad controls as the player reads them, in the tips and on the settings screen alike: the
/// table's "control." + the binding's name when it has one (the arrows, Space, Escape, the d-pad…, in the current
/// language), else letters, digits and function keys as printed on them.</summary>
public static class ControlNames
{
    public const string KeyPrefix = "control.";

    public static string Of(InputBinding control)
    {
        var name = control.ToString();
        var key = KeyPrefix + name;
        var localized = LocalizationManager.Localize(key);
        if (localized != key) return localized;
        return control.Device == InputDevice.Keyboard ? Printed((Keys)control.Code) : name;
    }

    /// <summary>The controls among <paramref name="bindings"/> that <paramref name="fits"/>, joined with " / "; "-"
    /// when none does, so a text says so rather than leaving a hole.</summary>
    public static string Of(IReadOnlyList<InputBinding> bindings, Func<InputBinding, bool> fits)
    {
        var names = new List<string>();
        foreach (var binding in bindings)
            if (fits(binding)) names.Add(Of(binding));
        return names.Count == 0 ? "-" : string.Join(" / ", names);
    }

    static string Printed(Keys key)
    {
        if (key is >= Keys.D0 and <= Keys.D9) return ((int)(key - Keys.D0)).ToString(CultureInfo.InvariantCulture);
        if (key is >= Keys.NumPad0 and <= Keys.NumPad9) return "Num " + (int)(key - Keys.NumPad0);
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
}
