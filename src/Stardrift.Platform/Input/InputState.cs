using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Stardrift.Platform.Input;

/// <summary>One frame's raw input as a backend reads it: keys, the mouse (pixels, y = 0 at the top, as windows
/// report it) and the first gamepad.</summary>
public sealed class InputState
{
    public const int KeyCount = 256;
    public static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;
    public readonly bool[] Keys = new bool[KeyCount];
    /// <summary>Held gamepad buttons, indexed by <see cref="PadButton"/>.</summary>
    public readonly bool[] PadButtons = new bool[PadButtonCount];
    public Vector2 MousePixels;
    public bool LeftButton, RightButton, MiddleButton;
    /// <summary>Cumulative wheel value, in detents (120 per notch on most mice, as MonoGame reports it).</summary>
    public int ScrollWheel;
    public Vector2 LeftStick;

    public bool PadUp { get => this[PadButton.DPadUp]; set => this[PadButton.DPadUp] = value; }
    public bool PadDown { get => this[PadButton.DPadDown]; set => this[PadButton.DPadDown] = value; }

    public bool this[Keys key]
    {
        get => (int)key < KeyCount && Keys[(int)key];
        set { if ((int)key < KeyCount) Keys[(int)key] = value; }
    }

    public bool this[PadButton button]
    {
        get => PadButtons[(int)button];
        set => PadButtons[(int)button] = value;
    }

    public void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        other.MousePixels = MousePixels;
        other.LeftButton = LeftButton;
        other.RightButton = RightButton;
        other.MiddleButton = MiddleButton;
        other.ScrollWheel = ScrollWheel;
        other.LeftStick = LeftStick;
        Array.Copy(PadButtons, other.PadButtons, PadButtonCount);
    }
}

/// <summary>Where the engine gets each frame's input: the window's devices, or a test's hand.</summary>
public interface IInputSource
{
    void Poll(InputState into);
}

/// <summary>Input set by hand; the headless host's injected keys and pointer.</summary>
public sealed class ManualInputSource : IInputSource
{
    public InputState State { get; } = new();
    public void Poll(InputState into) => State.CopyTo(into);
}
