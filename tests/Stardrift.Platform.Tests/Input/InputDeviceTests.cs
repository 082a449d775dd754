/*
 * Drives a headless host with simulated input and checks two results of the engine's input system:
 * which kind of device was used last, and whether a frame holds a press that no action has
 * consumed. The tests change the host's input, step a frame, and only then read the result.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Input;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Platform.Tests.Input;

public class InputDeviceTests
{
    /// <summary>
    /// A stick at 0.05 and no input at all expect the keyboard because the earlier Enter tap still
    /// stands; a stick pushed to 0.6 is enough to switch.
    /// </summary>
    public static readonly TheoryData<string, Action<InputState>, InputKind> Uses = new()
    {
        { "a key", s => s[Keys.A] = true, InputKind.Keyboard },
        { "a gamepad button", s => s[PadButton.A] = true, InputKind.Gamepad },
        { "the stick pushed", s => s.LeftStick = new Vector2(0, -0.6f), InputKind.Gamepad },
        { "the stick barely touched", s => s.LeftStick = new Vector2(0.05f, 0), InputKind.Keyboard },
        { "the mouse moved", s => s.MousePixels += new Vector2(3, 0), InputKind.Mouse },
        { "the wheel", s => s.ScrollWheel += 120, InputKind.Mouse },
        { "nothing", _ => { }, InputKind.Keyboard },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void The_last_device_used_follows_presses_pushes_and_mouse_moves(string what, Action<InputState> use, InputKind expected)
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        Assert.Equal(InputKind.Mouse, input.LastUsed);
        host.Tap(Keys.Enter);
        Assert.Equal(InputKind.Keyboard, input.LastUsed);
        int changes = input.LastUsedChanges;

        use(host.Input);
        host.Step();
        Assert.True(expected == input.LastUsed, what);
        // The count rises per switch, not per use: after Enter the keyboard is already current, so
        // another key adds nothing, while a gamepad or mouse row adds exactly one.
        Assert.Equal(expected == InputKind.Keyboard ? changes : changes + 1, input.LastUsedChanges);
    }

    [Fact]
    public void Any_unconsumed_press_ignores_the_presses_an_action_took()
    {
        using var host = new HeadlessHost();
        var actions = host.Engine.Input.Actions;
        host.Press(Keys.Enter);
        host.Step();
        Assert.True(actions.AnyUnconsumedPress);
        Assert.True(actions.Consume(UiActions.Confirm));
        Assert.False(actions.AnyUnconsumedPress);
        host.Press(Pad(PadButton.Y));
        host.Step(); // Enter is held, not pressed, now; Y is new
        Assert.True(actions.AnyUnconsumedPress);
        host.Step();
        Assert.False(actions.AnyUnconsumedPress);
    }
}
