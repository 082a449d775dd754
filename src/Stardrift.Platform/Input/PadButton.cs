namespace Stardrift.Platform.Input;

/// <summary>The first gamepad's buttons, d-pad included, as <see cref="InputState.PadButtons"/> indexes them.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    LeftShoulder,
    RightShoulder,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}

/// <summary>A direction of the first gamepad's left stick, bindable as if it were a button.</summary>
public enum StickDirection
{
    Up,
    Down,
    Left,
    Right,
}
