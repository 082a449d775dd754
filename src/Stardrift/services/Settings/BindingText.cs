/*
 * Turns input bindings into one line of text and back, so that PlayerSettings can keep an action's
 * controls under a single key. Format and Parse must agree on the comma, the colon and the names.
 * One unreadable part makes Parse refuse the whole text, and PlayerSettings then lists the key as
 * unreadable.
 */
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;

namespace Stardrift.Services;

/// <summary>A list of input bindings as the settings store keeps it: "Keyboard:Up,PadButton:DPadUp,LeftStick:Up"
/// (the device, a colon, the control's name, joined by commas).</summary>
public static class BindingText
{
    public static string Format(IEnumerable<InputBinding> bindings) => string.Join(",", bindings.Select(Format));

    /// <summary>
    /// A mouse binding takes the last arm: code 1 becomes "Mouse:1", which ParseOne reads back as
    /// an integer.
    /// </summary>
    public static string Format(InputBinding binding) => binding.Device switch
    {
        InputDevice.Keyboard => $"{binding.Device}:{(Keys)binding.Code}",
        InputDevice.PadButton => $"{binding.Device}:{(PadButton)binding.Code}",
        InputDevice.LeftStick => $"{binding.Device}:{(StickDirection)binding.Code}",
        _ => $"{binding.Device}:{binding.Code}",
    };

    /// <summary>The bindings of <paramref name="text"/>; null when any part names no control the engine reads.</summary>
    public static InputBinding[]? Parse(string text)
    {
        // Empty text gives an empty array, not null, so a stored empty list still counts as
        // readable.
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var result = new InputBinding[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (ParseOne(parts[i]) is not { } binding) return null;
            result[i] = binding;
        }
        return result;
    }

    static InputBinding? ParseOne(string part)
    {
        int colon = part.IndexOf(':');
        // Enum.TryParse also accepts numbers that no member has, so IsDefined must refuse those.
        if (colon <= 0 || !Enum.TryParse<InputDevice>(part[..colon], out var device) || !Enum.IsDefined(device)) return null;
        var name = part[(colon + 1)..];
        try
        {
            return device switch
            {
                InputDevice.Keyboard when Enum.TryParse<Keys>(name, out var key) && Enum.IsDefined(key) => InputBinding.Key(key),
                InputDevice.PadButton when Enum.TryParse<PadButton>(name, out var b) && Enum.IsDefined(b) => InputBinding.Pad(b),
                InputDevice.LeftStick when Enum.TryParse<StickDirection>(name, out var d) && Enum.IsDefined(d) => InputBinding.Stick(d),
                InputDevice.Mouse when int.TryParse(name, out int button) => InputBinding.Mouse(button),
                _ => null,
            };
        }
        catch (ArgumentOutOfRangeException)
        {
            // Mouse numbers reach their factory unchecked; an out-of-range exception becomes null,
            // like an unknown name.
            return null;
        }
    }
}
