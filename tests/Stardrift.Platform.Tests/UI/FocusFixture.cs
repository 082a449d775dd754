using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;
using Stardrift.Platform.UI;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Platform.Tests.UI;

/// <summary>A <see cref="UiFixture"/> worked by the keys or the gamepad: <see cref="Move"/>, <see cref="Confirm"/>
/// and <see cref="Back"/> tap the control of the chosen device, and every click lands in <see cref="Clicks"/>.</summary>
internal sealed class FocusFixture : IDisposable
{
    public UiFixture Ui { get; private set; } = null!;
    public readonly List<string> Clicks = new();
    readonly bool pad;

    public FocusFixture(bool pad, Action<FocusFixture> build)
    {
        this.pad = pad;
        UiFixture.Started(u =>
        {
            Ui = u;
            build(this);
        });
    }

    /// <summary>A 200x100 button centred at a canvas point, under the canvas or <paramref name="parent"/>.</summary>
    public Button Button(string name, Vector2 center, Objects.Transform? parent = null) =>
        Ui.Button(name, parent, center, new Vector2(200, 100), Clicks);

    public string? Focused => Ui.Ui.Focused?.GameObject.Name;

    public void Move(MoveDirection direction) => Ui.Host.Tap(direction switch
    {
        MoveDirection.Up => pad ? Pad(PadButton.DPadUp) : Key(Keys.Up),
        MoveDirection.Down => pad ? Pad(PadButton.DPadDown) : Key(Keys.Down),
        MoveDirection.Left => pad ? Pad(PadButton.DPadLeft) : Key(Keys.Left),
        _ => pad ? Pad(PadButton.DPadRight) : Key(Keys.Right),
    });

    public void Confirm() => Ui.Host.Tap(pad ? Pad(PadButton.A) : Key(Keys.Enter));
    public void Back() => Ui.Host.Tap(pad ? Pad(PadButton.B) : Key(Keys.Escape));

    public void Dispose() => Ui.Dispose();
}
