using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Platform.UI;
using Stardrift.UI;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Tests.Game;

/// <summary>The whole game (<see cref="GameFixture"/>) worked with the keyboard alone or the gamepad alone: the
/// direction, confirm, back and pause controls of that device, and <see cref="GoTo"/>, which finds a path of
/// direction presses to a control and presses it. The tutorial's steps are finished beforehand unless asked, so
/// each screen shows as a returning player sees it.</summary>
internal sealed class KeysOnlyFixture : IDisposable
{
    public static readonly string[] AllTutorialSteps = ["Steering", "FirstStar", "ShopFirstItem"];
    static readonly MoveDirection[] Directions = [MoveDirection.Up, MoveDirection.Down, MoveDirection.Left, MoveDirection.Right];

    public readonly GameFixture Game;
    public readonly bool Pad;

    public KeysOnlyFixture(bool pad, params string[] finishedSteps)
    {
        Pad = pad;
        Game = new GameFixture(store: store =>
        {
            foreach (var id in finishedSteps) store.SetInt(TutorialStep.StoredKeyPrefix + id, 1);
        });
    }

    public UiSystem Ui => Game.Engine.RequireSystem<UiSystem>();
    public string? Focused => Ui.Focused?.GameObject.Name;
    public GameState State => Logic.GetState();

    public void Move(MoveDirection direction) => Game.Host.Tap(direction switch
    {
        MoveDirection.Up => Pad ? InputBinding.Pad(PadButton.DPadUp) : Key(Keys.Up),
        MoveDirection.Down => Pad ? InputBinding.Pad(PadButton.DPadDown) : Key(Keys.Down),
        MoveDirection.Left => Pad ? InputBinding.Pad(PadButton.DPadLeft) : Key(Keys.Left),
        _ => Pad ? InputBinding.Pad(PadButton.DPadRight) : Key(Keys.Right),
    });

    public void Confirm() => Game.Host.Tap(Pad ? InputBinding.Pad(PadButton.A) : Key(Keys.Enter));
    public void Back() => Game.Host.Tap(Pad ? InputBinding.Pad(PadButton.B) : Key(Keys.Escape));
    public void Pause() => Game.Host.Tap(Pad ? InputBinding.Pad(PadButton.Start) : Key(Keys.P));

    /// <summary>Shows the ring (the first press after start-up only shows it) and lets a screen's animations settle.</summary>
    public void Wake()
    {
        Game.Host.StepSeconds(1f);
        if (!Ui.IsFocusRingVisible) Move(MoveDirection.Down);
    }

    /// <summary>Every control the direction presses reach from the focus, found by trying each direction from
    /// each control reached; the focus is put back where it was.</summary>
    public List<Selectable> Reachable()
    {
        var start = Ui.Focused ?? throw new InvalidOperationException("Nothing has the focus");
        var seen = new List<Selectable> { start };
        for (int i = 0; i < seen.Count; i++)
            foreach (var d in Directions)
            {
                Ui.Focus(seen[i]);
                Move(d);
                if (Ui.Focused is { } next && !seen.Contains(next)) seen.Add(next);
            }
        Ui.Focus(start);
        Game.Host.Step();
        return seen;
    }

    /// <summary>Moves the focus to the named control by direction presses alone (the shortest way found) and,
    /// unless told not to, confirms it.</summary>
    public void GoTo(string name, bool confirm = true)
    {
        var start = Ui.Focused ?? throw new InvalidOperationException("Nothing has the focus");
        var paths = new Dictionary<Selectable, List<MoveDirection>> { [start] = [] };
        var queue = new Queue<Selectable>([start]);
        Selectable? found = start.GameObject.Name == name ? start : null;
        while (found is null && queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var d in Directions)
            {
                Ui.Focus(at);
                Move(d);
                if (Ui.Focused is not { } next || paths.ContainsKey(next)) continue;
                paths[next] = [.. paths[at], d];
                queue.Enqueue(next);
                if (next.GameObject.Name == name) found = next;
            }
        }
        if (found is null) throw new InvalidOperationException($"No way by the keys from '{start.GameObject.Name}' to '{name}'");
        Ui.Focus(start);
        Game.Host.Step();
        foreach (var d in paths[found]) Move(d);
        if (Focused != name) throw new InvalidOperationException($"The presses towards '{name}' ended on '{Focused}'");
        if (confirm) Confirm();
    }

    public void Dispose() => Game.Dispose();
}
