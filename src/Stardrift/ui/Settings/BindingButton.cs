using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>One cell of the controls page: the keys (or the gamepad buttons) of one action. Pressing it makes the
/// page wait for the key (or button) to give that action instead.</summary>
public sealed class BindingButton : Component
{
    public string Action = "";
    /// <summary><see cref="InputDevice.Keyboard"/> or <see cref="InputDevice.PadButton"/>.</summary>
    public InputDevice Device = InputDevice.Keyboard;
    public Text? Caption;
    public ControlsView? View;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick += () => View?.Listen(this);
    }

    public void Show(string text)
    {
        if (Caption is not null) Caption.Value = text;
    }
}
