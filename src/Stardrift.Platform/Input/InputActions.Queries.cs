namespace Stardrift.Platform.Input;

public sealed partial class InputActions
{
    /// <summary>Any of the action's controls is held. Holding is not consumed.</summary>
    public bool IsHeld(string name)
    {
        var bindings = Get(name).Bindings;
        for (int i = 0; i < bindings.Count; i++)
            if (input.GetBinding(bindings[i])) return true;
        return false;
    }

    /// <summary>How far the action is pressed, 0..1: the strongest of its controls (a stick leans part way).</summary>
    public float Strength(string name)
    {
        var bindings = Get(name).Bindings;
        float strongest = 0f;
        for (int i = 0; i < bindings.Count; i++) strongest = MathF.Max(strongest, input.GetBindingValue(bindings[i]));
        return strongest;
    }

    /// <summary>The positive action's strength less the negative one's, -1..1.</summary>
    public float Axis(InputAxis axis) => Strength(axis.Positive) - Strength(axis.Negative);

    /// <summary>One of the action's controls went down this frame and its press has not been consumed.</summary>
    public bool WasPressed(string name)
    {
        var bindings = Get(name).Bindings;
        for (int i = 0; i < bindings.Count; i++)
            if (PressAvailable(bindings[i])) return true;
        return false;
    }

    /// <summary>The action was held last frame and none of its controls is held now.</summary>
    public bool WasReleased(string name)
    {
        var bindings = Get(name).Bindings;
        bool wasHeld = false;
        for (int i = 0; i < bindings.Count; i++)
        {
            if (input.GetBinding(bindings[i])) return false;
            wasHeld |= input.WasBindingHeld(bindings[i]);
        }
        return wasHeld;
    }

    /// <summary>Takes the action's press: true if <see cref="WasPressed"/> was, and from now on this frame no
    /// action sharing those controls sees their press (a mouse press is also taken from the UI).</summary>
    public bool Consume(string name)
    {
        var bindings = Get(name).Bindings;
        bool taken = false;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (!PressAvailable(binding)) continue;
            consumed[binding.Slot] = true;
            if (IsLeftMouse(binding)) input.ConsumePointer();
            taken = true;
        }
        return taken;
    }

    /// <summary>Some key, mouse button or gamepad button went down this frame and no action has consumed its press
    /// ("press any key" that must not also take the press a screen has already handled). The UI's taking of a
    /// mouse press does not count as consuming it here.</summary>
    public bool AnyUnconsumedPress
    {
        get
        {
            for (int i = 0; i < InputState.KeyCount; i++)
                if (Unconsumed(InputBinding.Key((Microsoft.Xna.Framework.Input.Keys)i))) return true;
            for (int i = 0; i < InputBinding.MouseButtonCount; i++)
                if (Unconsumed(InputBinding.Mouse(i))) return true;
            for (int i = 0; i < InputState.PadButtonCount; i++)
                if (Unconsumed(InputBinding.Pad((PadButton)i))) return true;
            return false;
        }
    }

    bool Unconsumed(InputBinding binding) => input.GetBindingDown(binding) && !consumed[binding.Slot];

    bool PressAvailable(InputBinding binding) =>
        input.GetBindingDown(binding) && !consumed[binding.Slot] && !(IsLeftMouse(binding) && input.PointerConsumed);

    /// <summary>The UI's pointer is the left button, so a press a UI element took is taken from the actions too.</summary>
    static bool IsLeftMouse(InputBinding binding) => binding is { Device: InputDevice.Mouse, Code: 0 };
}
