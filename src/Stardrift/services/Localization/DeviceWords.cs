using System.Text;
using Stardrift.Platform.Input;

namespace Stardrift.Services;

/// <summary>
/// Texts that fit the device in use. A key's plain text is the one for the mouse (and, unless it has its own, the
/// keyboard); the table may hold variants under the key with ".mouse", ".keyboard" or ".gamepad" appended, and the
/// variant of the device used last is taken when there is one. An action's name in square brackets ("[Confirm]")
/// becomes the controls bound to it on that device ("Enter / Space", "A"), named through the "control." keys of
/// the table (<see cref="ControlNames"/>), so a rebound key shows as it is.
/// </summary>
public static class DeviceWords
{
    static readonly StringBuilder builder = new();

    public static string Suffix(InputKind device) => device switch
    {
        InputKind.Keyboard => ".keyboard",
        InputKind.Gamepad => ".gamepad",
        _ => ".mouse",
    };

    /// <summary>The key whose text fits <paramref name="device"/>: its variant when the table has one, else itself.</summary>
    public static string KeyFor(string key, InputKind device)
    {
        var variant = key + Suffix(device);
        return LocalizationManager.Localize(variant) != variant ? variant : key;
    }

    /// <summary>The text of <paramref name="key"/> for the device the player used last, its actions named.</summary>
    public static string Localize(string key, InputService input)
    {
        var text = LocalizationManager.Localize(KeyFor(key, input.LastUsed));
        return text.Contains('[') ? NameActions(text, input.Actions, input.LastUsed) : text;
    }

    static string NameActions(string text, InputActions actions, InputKind device)
    {
        builder.Clear();
        int at = 0;
        while (at < text.Length)
        {
            int open = text.IndexOf('[', at);
            int close = open < 0 ? -1 : text.IndexOf(']', open + 1);
            if (close < 0)
            {
                builder.Append(text, at, text.Length - at);
                break;
            }
            builder.Append(text, at, open - at);
            var name = text.Substring(open + 1, close - open - 1);
            if (actions.Names.Contains(name)) AppendControls(actions.BindingsOf(name), device);
            else builder.Append(text, open, close - open + 1);
            at = close + 1;
        }
        return builder.ToString();
    }

    static void AppendControls(IReadOnlyList<InputBinding> bindings, InputKind device) =>
        builder.Append(ControlNames.Of(bindings, binding => Fits(binding, device)));

    /// <summary>The gamepad's own controls for the gamepad; the keys for the keyboard and the mouse alike.</summary>
    static bool Fits(InputBinding binding, InputKind device) => device == InputKind.Gamepad
        ? binding.Device is InputDevice.PadButton or InputDevice.LeftStick
        : binding.Device == InputDevice.Keyboard;
}
