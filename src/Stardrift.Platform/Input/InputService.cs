using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.Input;

/// <summary>Keys held and pressed this frame, the mouse as the primary pointer and as a single touch, the first
/// gamepad, and the named <see cref="Actions"/> that game code reads in place of raw controls.</summary>
public sealed partial class InputService
{
    readonly Screen screen;
    InputState current = new(), previous = new();
    bool pointerConsumed;

    public InputService(IInputSource source, Screen screen)
    {
        Source = source;
        this.screen = screen;
        Actions = new InputActions(this);
    }

    public IInputSource Source { get; set; }

    /// <summary>The action table: each action's bindings and its held, pressed and released state.</summary>
    public InputActions Actions { get; }

    internal void BeginFrame()
    {
        (previous, current) = (current, previous);
        Source.Poll(current);
        pointerConsumed = false;
        TrackDevice();
        Actions.BeginFrame();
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
    public bool GetPadButton(PadButton button) => current[button];
    public bool GetPadButtonDown(PadButton button) => current[button] && !previous[button];

    /// <summary>Any key, mouse button or gamepad button pressed this frame (a stick's push is not a press here).</summary>
    public bool AnyPressedThisFrame
    {
        get
        {
            for (int i = 0; i < InputState.KeyCount; i++)
                if (current.Keys[i] && !previous.Keys[i]) return true;
            for (int i = 0; i < InputState.PadButtonCount; i++)
                if (current.PadButtons[i] && !previous.PadButtons[i]) return true;
            return GetMouseButtonDown(0) || GetMouseButtonDown(1) || GetMouseButtonDown(2);
        }
    }

    internal bool GetPadButtonDownAt(int index) => current.PadButtons[index] && !previous.PadButtons[index];

    /// <summary>True once the UI has taken this frame's pointer press.</summary>
    public bool PointerConsumed => pointerConsumed;
    public void ConsumePointer() => pointerConsumed = true;

    static bool Button(InputState s, int button) => button switch
    {
        0 => s.LeftButton,
        1 => s.RightButton,
        2 => s.MiddleButton,
        _ => false,
    };
}
