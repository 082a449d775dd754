namespace Stardrift.Platform.Input;

public sealed partial class InputService
{
    /// <summary>The device the player used last: a key press makes it the keyboard, a gamepad button or a stick
    /// pushed past <see cref="StickThreshold"/> the gamepad, and a mouse move, button or wheel the mouse. It starts as
    /// the mouse and stays put through frames without any input.</summary>
    public InputKind LastUsed { get; private set; } = InputKind.Mouse;

    /// <summary>Counts the changes of <see cref="LastUsed"/>, so a screen can tell cheaply that its words are stale.</summary>
    public int LastUsedChanges { get; private set; }

    void TrackDevice()
    {
        var used = LastUsed;
        if (MouseUsed()) used = InputKind.Mouse;
        if (KeyPressed()) used = InputKind.Keyboard;
        if (PadUsed()) used = InputKind.Gamepad;
        if (used == LastUsed) return;
        LastUsed = used;
        LastUsedChanges++;
    }

    bool MouseUsed() =>
        current.MousePixels != previous.MousePixels || current.ScrollWheel != previous.ScrollWheel
        || GetMouseButtonDown(0) || GetMouseButtonDown(1) || GetMouseButtonDown(2);

    bool KeyPressed()
    {
        for (int i = 0; i < InputState.KeyCount; i++)
            if (current.Keys[i] && !previous.Keys[i]) return true;
        return false;
    }

    bool PadUsed()
    {
        for (int i = 0; i < InputState.PadButtonCount; i++)
            if (current.PadButtons[i] && !previous.PadButtons[i]) return true;
        return Pushed(current.LeftStick.X) && !Pushed(previous.LeftStick.X) || Pushed(current.LeftStick.Y) && !Pushed(previous.LeftStick.Y);
    }

    bool Pushed(float axis) => MathF.Abs(axis) >= StickThreshold;
}
