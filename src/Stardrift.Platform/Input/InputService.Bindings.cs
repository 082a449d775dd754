using Microsoft.Xna.Framework;

namespace Stardrift.Platform.Input;

public sealed partial class InputService
{
    /// <summary>How far the stick must lean in a direction for that direction to count as held.</summary>
    public float StickThreshold { get; set; } = 0.2f;

    /// <summary>How far the control is pressed, 0..1: 1 for a held button, the lean for a stick direction past
    /// <see cref="StickThreshold"/>, otherwise 0.</summary>
    public float GetBindingValue(InputBinding binding) => Value(current, binding);

    public bool GetBinding(InputBinding binding) => Value(current, binding) > 0f;
    public bool GetBindingDown(InputBinding binding) => Value(current, binding) > 0f && Value(previous, binding) <= 0f;
    public bool GetBindingUp(InputBinding binding) => Value(current, binding) <= 0f && Value(previous, binding) > 0f;

    /// <summary>Held in the previous frame.</summary>
    internal bool WasBindingHeld(InputBinding binding) => Value(previous, binding) > 0f;

    float Value(InputState s, InputBinding binding) => binding.Device switch
    {
        InputDevice.Keyboard => s.Keys[binding.Code] ? 1f : 0f,
        InputDevice.Mouse => Button(s, binding.Code) ? 1f : 0f,
        InputDevice.PadButton => s.PadButtons[binding.Code] ? 1f : 0f,
        _ => Lean(s.LeftStick, (StickDirection)binding.Code),
    };

    float Lean(Vector2 stick, StickDirection direction)
    {
        float lean = direction switch
        {
            StickDirection.Up => stick.Y,
            StickDirection.Down => -stick.Y,
            StickDirection.Left => -stick.X,
            _ => stick.X,
        };
        return lean >= StickThreshold && lean > 0f ? MathF.Min(lean, 1f) : 0f;
    }
}
