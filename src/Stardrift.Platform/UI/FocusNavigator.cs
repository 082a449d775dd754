using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>
/// The keys' and the gamepad's way through the interface, once a frame after the pointer. The focusable controls
/// are the interactable, <see cref="Selectable.Focusable"/> ones that the pointer could reach at their centre:
/// a dialog on top, the tutorial's darkening or an ad hides what lies beneath, so the focus stays inside the front
/// screen (a control inside a scroll view counts while the view itself is reachable, and is scrolled into view when
/// it takes the focus). The direction actions move the focus to the nearest control that way, or on in reading
/// order when there is none; <see cref="UiActions.Next"/> goes on in reading order (back with Shift);
/// <see cref="UiActions.Confirm"/> clicks the focused control as the pointer would; <see cref="UiActions.Back"/>
/// clicks the front screen's <see cref="Button.IsBackButton"/>. Every press used is consumed.
/// <para>The ring shows while the keyboard or the gamepad was used last: the mouse hides it, and the first press
/// after the mouse only shows it again (where the focus was, or on the screen's default) without acting. A
/// control that a dialog covers is remembered and takes the focus back once the dialog has gone.</para>
/// </summary>
internal sealed partial class FocusNavigator(UiSystem ui)
{
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.12f;
    static readonly MoveDirection[] Directions = [MoveDirection.Up, MoveDirection.Down, MoveDirection.Left, MoveDirection.Right];

    readonly Dictionary<Selectable, string> focusLines = new();
    Selectable? focused, remembered;
    bool ringShown;
    MoveDirection? held;
    float nextRepeat;

    public Selectable? Focused => focused.IsAlive() ? focused : null;
    public bool RingVisible => ringShown && Focused is not null;

    public void Focus(Selectable? target)
    {
        if (target != focused && target is not null && ui.Engine.App.IsDevelopment) LogFocus(target);
        focused = target;
        if (target is not null) ScrollToShow(target);
    }

    /// <summary>A development-mode milestone the window tests wait on; each control's line is made once.</summary>
    void LogFocus(Selectable target)
    {
        if (!focusLines.TryGetValue(target, out var line))
        {
            if (focusLines.Count > 256) focusLines.Clear(); // screens come and go: forget the old ones
            focusLines[target] = line = "UI focus: " + target.GameObject.Name;
        }
        ui.Engine.Log.Info(line);
    }

    /// <summary>A press with the pointer moves the focus along, so the keys carry on from there.</summary>
    public void FocusFromPointer(GameObject pressed)
    {
        for (var t = pressed.Transform; t is not null; t = t.Parent)
            if (FirstSelectable(t.GameObject) is { Focusable: true } s)
            {
                focused = s;
                return;
            }
    }

    public void Process(InputService input, float now)
    {
        var actions = input.Actions;
        bool keys = input.LastUsed != InputKind.Mouse;
        if (!keys) ringShown = false;
        DropUnreachableFocus();
        if (actions.WasPressed(UiActions.Back) && FindBack() is { } back)
        {
            actions.Consume(UiActions.Back);
            UiEvents.SendPointerClick(back.GameObject);
            DropUnreachableFocus(); // the dialog it closed may have held the focus
        }
        if (!keys)
        {
            held = null;
            return;
        }

        var direction = DirectionToMove(actions, now, out var pressedAction);
        bool confirm = actions.WasPressed(UiActions.Confirm);
        bool next = actions.WasPressed(UiActions.Next);
        bool reveal = !ringShown;
        if (direction is null && !confirm && !next)
        {
            // A screen that comes up while the keys are in use gets its focus at once.
            if (ringShown && focused is null) Focus(ChooseDefault());
            return;
        }
        ringShown = true;
        if (focused is null)
        {
            Focus(ChooseDefault());
            reveal = true;
        }
        if (focused is null) return;

        if (reveal)
        {
            if (pressedAction is not null) actions.Consume(pressedAction);
            if (next) actions.Consume(UiActions.Next);
            return;
        }
        if (confirm)
        {
            actions.Consume(UiActions.Confirm);
            UiEvents.SendPointerClick(focused.GameObject);
            return;
        }
        if (next)
        {
            actions.Consume(UiActions.Next);
            Collect();
            bool backwards = input.GetKey(Microsoft.Xna.Framework.Input.Keys.LeftShift) || input.GetKey(Microsoft.Xna.Framework.Input.Keys.RightShift);
            Focus(InReadingOrder(focused, forward: !backwards));
            return;
        }
        if (pressedAction is not null) actions.Consume(pressedAction);
        if (SendMove(focused, direction!.Value)) return;
        Collect();
        Focus(Nearest(focused, direction.Value) ?? InReadingOrder(focused, forward: direction is MoveDirection.Down or MoveDirection.Right));
    }

    void DropUnreachableFocus()
    {
        if (focused is null) return;
        if (!focused.IsAlive() || !IsCandidate(focused)) focused = null;
        else if (!Reachable(focused))
        {
            remembered = focused;
            focused = null;
        }
    }

    /// <summary>The direction to move in this frame: a fresh press, or a held one repeating after a delay.</summary>
    MoveDirection? DirectionToMove(InputActions actions, float now, out string? pressedAction)
    {
        pressedAction = null;
        for (int i = 0; i < Directions.Length; i++)
        {
            var action = ActionOf(Directions[i]);
            if (!actions.WasPressed(action)) continue;
            held = Directions[i];
            nextRepeat = now + RepeatDelay;
            pressedAction = action;
            return held;
        }
        if (held is not { } h) return null;
        if (!actions.IsHeld(ActionOf(h)))
        {
            held = null;
            return null;
        }
        if (now < nextRepeat) return null;
        nextRepeat = now + RepeatInterval;
        return h;
    }

    static string ActionOf(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => UiActions.Up,
        MoveDirection.Down => UiActions.Down,
        MoveDirection.Left => UiActions.Left,
        _ => UiActions.Right,
    };

    static bool SendMove(Selectable target, MoveDirection direction)
    {
        var list = target.GameObject.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IMoveHandler handler && list[i].IsActiveAndEnabled && handler.OnMove(direction)) return true;
        return false;
    }

    static void ScrollToShow(Selectable target)
    {
        if (target.GameObject.RectTransform is { } rt && target.GetComponentInParent<ScrollRect>() is { } scroll)
            scroll.ScrollIntoView(rt);
    }
}
