using Microsoft.Xna.Framework.Input;

namespace Stardrift.Platform.Input;

/// <summary>What a binding listens to.</summary>
public enum InputDevice
{
    Keyboard,
    Mouse,
    PadButton,
    LeftStick,
}

/// <summary>One physical control an action can be bound to: a key, a mouse button (0 left, 1 right, 2 middle), a
/// gamepad button or a direction of the left stick. Each binding owns one slot, so a press taken by one action is
/// taken for every action that shares the control.</summary>
public readonly record struct InputBinding
{
    public const int MouseButtonCount = 3;
    const int MouseStart = InputState.KeyCount;
    static readonly int PadStart = MouseStart + MouseButtonCount;
    static readonly int StickStart = PadStart + InputState.PadButtonCount;

    /// <summary>How many distinct controls there are: one slot each.</summary>
    internal static readonly int SlotCount = StickStart + Enum.GetValues<StickDirection>().Length;

    InputBinding(InputDevice device, int code)
    {
        Device = device;
        Code = code;
    }

    public InputDevice Device { get; }
    /// <summary>The key, mouse button, <see cref="PadButton"/> or <see cref="StickDirection"/>, as a number.</summary>
    public int Code { get; }

    public static InputBinding Key(Keys key) =>
        (int)key is >= 0 and < InputState.KeyCount ? new(InputDevice.Keyboard, (int)key)
            : throw new ArgumentOutOfRangeException(nameof(key), key, "not a key the engine reads");

    public static InputBinding Mouse(int button) =>
        button is >= 0 and < MouseButtonCount ? new(InputDevice.Mouse, button)
            : throw new ArgumentOutOfRangeException(nameof(button), button, "mouse buttons are 0 (left), 1 (right) and 2 (middle)");

    public static InputBinding Pad(PadButton button) =>
        Enum.IsDefined(button) ? new(InputDevice.PadButton, (int)button)
            : throw new ArgumentOutOfRangeException(nameof(button), button, "not a gamepad button");

    public static InputBinding Stick(StickDirection direction) =>
        Enum.IsDefined(direction) ? new(InputDevice.LeftStick, (int)direction)
            : throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a stick direction");

    /// <summary>This control's index among all <see cref="SlotCount"/> controls.</summary>
    internal int Slot => Device switch
    {
        InputDevice.Keyboard => Code,
        InputDevice.Mouse => MouseStart + Code,
        InputDevice.PadButton => PadStart + Code,
        _ => StickStart + Code,
    };

    public override string ToString() => Device switch
    {
        InputDevice.Keyboard => ((Keys)Code).ToString(),
        InputDevice.Mouse => Code switch { 0 => "MouseLeft", 1 => "MouseRight", _ => "MouseMiddle" },
        InputDevice.PadButton => "Pad" + (PadButton)Code,
        _ => "Stick" + (StickDirection)Code,
    };
}
