using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>Reads the window's keyboard, mouse and first gamepad through MonoGame (SDL).</summary>
public sealed class MonoGameInputSource : IInputSource
{
    const float StickDeadZone = 0.2f;

    /// <summary>MonoGame's button for each <see cref="PadButton"/>, in its order.</summary>
    static readonly Buttons[] PadButtonsByIndex =
    [
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back, Buttons.LeftShoulder, Buttons.RightShoulder,
        Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    ];

    readonly bool[] keysPressedSincePoll = new bool[InputState.KeyCount];
    readonly bool[] hiddenUntilReleased = new bool[InputState.KeyCount];

    public MonoGameInputSource() => SdlClickLatch.Install();

    /// <summary>A key went down (the window's key event): it counts as held at the next poll even if it is
    /// released before that, so a quick tap is never lost between two frames.</summary>
    public void KeyWentDown(Keys key)
    {
        if ((int)key < InputState.KeyCount) keysPressedSincePoll[(int)key] = true;
    }

    /// <summary>The key counts as up from now until it is let go: a press the window has used itself (the Enter of
    /// Alt+Enter, for fullscreen), which the game must not also take (as confirming the focused button).</summary>
    public void HideUntilReleased(Keys key)
    {
        if ((int)key >= InputState.KeyCount) return;
        hiddenUntilReleased[(int)key] = true;
        keysPressedSincePoll[(int)key] = false;
    }

    public void Poll(InputState into)
    {
        var keyboard = Keyboard.GetState();
        for (int i = 0; i < InputState.KeyCount; i++)
        {
            bool held = keyboard.IsKeyDown((Keys)i);
            into.Keys[i] = (held || keysPressedSincePoll[i]) && !hiddenUntilReleased[i];
            if (!held) hiddenUntilReleased[i] = false;
            keysPressedSincePoll[i] = false;
        }

        var mouse = Mouse.GetState();
        into.MousePixels = new Vector2(mouse.X, mouse.Y);
        // A press released before this poll still counts as held for this one frame.
        int quickPresses = SdlClickLatch.TakePresses();
        into.LeftButton = mouse.LeftButton == ButtonState.Pressed || (quickPresses & 1) != 0;
        into.MiddleButton = mouse.MiddleButton == ButtonState.Pressed || (quickPresses & 2) != 0;
        into.RightButton = mouse.RightButton == ButtonState.Pressed || (quickPresses & 4) != 0;
        into.ScrollWheel = mouse.ScrollWheelValue;

        var pad = GamePad.GetState(PlayerIndex.One);
        if (!pad.IsConnected)
        {
            into.LeftStick = Vector2.Zero;
            Array.Clear(into.PadButtons);
            return;
        }
        var stick = pad.ThumbSticks.Left;
        into.LeftStick = stick.Length() < StickDeadZone ? Vector2.Zero : stick;
        for (int i = 0; i < PadButtonsByIndex.Length; i++) into.PadButtons[i] = pad.IsButtonDown(PadButtonsByIndex[i]);
    }
}
