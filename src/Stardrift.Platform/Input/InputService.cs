using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.Input;

/// <summary>Keys held and pressed this frame, the mouse as the primary pointer and as a single touch, and named
/// actions that a handler can consume so one press is not handled twice (by the UI and the ship, say).</summary>
public sealed class InputService(IInputSource source, Screen screen)
{
    InputState current = new(), previous = new();
    readonly Dictionary<string, InputAction> actions = new();
    bool pointerConsumed;

    public IInputSource Source { get; set; } = source;

    internal void BeginFrame()
    {
        (previous, current) = (current, previous);
        Source.Poll(current);
        pointerConsumed = false;
        foreach (var action in actions.Values) action.Consumed = false;
    }

    public bool GetKey(Keys key) => current[key];
    public bool GetKeyDown(Keys key) => current[key] && !previous[key];
    public bool GetKeyUp(Keys key) => !current[key] && previous[key];

    /// <summary>Mouse position in screen pixels with y = 0 at the bottom.</summary>
    public Vector2 MousePosition => new(current.MousePixels.X, screen.Height - current.MousePixels.Y);
    public bool GetMouseButton(int button) => Button(current, button);
    public bool GetMouseButtonDown(int button) => Button(current, button) && !Button(previous, button);
    public bool GetMouseButtonUp(int button) => !Button(current, button) && Button(previous, button);
    public float ScrollDelta => (current.ScrollWheel - previous.ScrollWheel) / 120f;

    /// <summary>The mouse stands in for a touch screen: one touch while the left button is held.</summary>
    public int TouchCount => current.LeftButton ? 1 : 0;
    public Vector2 TouchPosition => MousePosition;

    public Vector2 LeftStick => current.LeftStick;
    public bool PadUp => current.PadUp;
    public bool PadDown => current.PadDown;
    public bool PadStartDown => current.PadStart && !previous.PadStart;
    public bool PadADown => current.PadA && !previous.PadA;

    /// <summary>Any key, mouse button, gamepad button or touch pressed this frame.</summary>
    public bool AnyPressedThisFrame
    {
        get
        {
            for (int i = 0; i < InputState.KeyCount; i++)
                if (current.Keys[i] && !previous.Keys[i]) return true;
            return GetMouseButtonDown(0) || GetMouseButtonDown(1) || GetMouseButtonDown(2)
                || PadStartDown || PadADown || (current.PadB && !previous.PadB);
        }
    }

    /// <summary>True once the UI has taken this frame's pointer press.</summary>
    public bool PointerConsumed => pointerConsumed;
    public void ConsumePointer() => pointerConsumed = true;

    public void DefineAction(string name, params Keys[] keys) => actions[name] = new InputAction(keys);

    /// <summary>The action's key went down this frame and no handler has consumed it yet.</summary>
    public bool WasPressed(string name)
    {
        if (!actions.TryGetValue(name, out var action) || action.Consumed) return false;
        foreach (var key in action.Keys) if (GetKeyDown(key)) return true;
        return false;
    }

    /// <summary>Takes the action's press for this frame: later <see cref="WasPressed"/> calls answer false.</summary>
    public bool Consume(string name)
    {
        if (!WasPressed(name)) return false;
        actions[name].Consumed = true;
        return true;
    }

    static bool Button(InputState s, int button) => button switch
    {
        0 => s.LeftButton,
        1 => s.RightButton,
        2 => s.MiddleButton,
        _ => false,
    };

    sealed class InputAction(Keys[] keys)
    {
        public Keys[] Keys { get; } = keys;
        public bool Consumed;
    }
}
