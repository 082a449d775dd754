/*
 * Checks how the UI focus moves by keys or gamepad, and how it shares input with the mouse,
 * dialogs, scroll views and other actions. FocusFixture builds the controls and taps the chosen
 * device; the tests then read the focused name, the recorded clicks and the ring. The first
 * direction press only shows the ring, so the tests spend one move on that before the focus starts
 * to travel. Cases that don't depend on the device run with the keys alone.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Testing;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Platform.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>
    /// The value is the fixture's pad argument: false taps keys, true taps the gamepad.
    /// </summary>
    public static readonly TheoryData<bool> Devices = new() { false, true };

    // A(400,800) B(960,800) C(1520,800) over D(400,300) E(960,300), with controls the focus must skip in between.
    static FocusFixture Grid(bool pad) => new(pad, f =>
    {
        f.Button("A", new Vector2(400, 800));
        f.Button("B", new Vector2(960, 800));
        f.Button("C", new Vector2(1520, 800));
        f.Button("D", new Vector2(400, 300));
        f.Button("E", new Vector2(960, 300));
        // Lies halfway between A and B, so a plain nearest-neighbour move to the right would stop
        // here.
        f.Button("Disabled", new Vector2(680, 800)).Interactable = false;
        f.Button("NotFocusable", new Vector2(1240, 800)).Focusable = false;
        f.Button("Hidden", new Vector2(680, 300)).GameObject.SetActive(false);
        var locked = f.Button("InLockedGroup", new Vector2(1240, 300));
        // The button itself stays interactable; only its group locks it, so the focus has to look
        // at the group as well.
        locked.GameObject.AddComponent<CanvasGroup>().Interactable = false;
    });

    [Theory]
    [MemberData(nameof(Devices))]
    public void Directions_move_in_screen_order_and_confirm_clicks_as_the_pointer_would(bool pad)
    {
        using var f = Grid(pad);
        Assert.Null(f.Focused);

        f.Move(MoveDirection.Right); // the first press only shows the ring, on the first control in reading order
        Assert.Equal("A", f.Focused);
        Assert.True(f.Ui.Ui.IsFocusRingVisible);

        var visited = new List<string?>();
        // Y grows upwards, so Up from D at y 300 reaches A at y 800. The third Right starts at C,
        // the end of its row, and the last one steps from D to E past the hidden button.
        foreach (var d in new[] { MoveDirection.Right, MoveDirection.Right, MoveDirection.Right, MoveDirection.Up, MoveDirection.Down, MoveDirection.Right })
        {
            f.Move(d);
            visited.Add(f.Focused);
        }
        // Past the end of the top row the focus reads on to the next row.
        Assert.Equal(["B", "C", "D", "A", "D", "E"], visited);
        // Moving the focus must not click anything on the way.
        Assert.Empty(f.Clicks);

        f.Confirm();
        Assert.Equal(["E"], f.Clicks);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_dialog_on_top_keeps_the_focus_and_back_closes_it_returning_the_focus(bool pad)
    {
        GameObject dialog = null!;
        using var f = new FocusFixture(pad, f =>
        {
            f.Button("Open", new Vector2(400, 540)).IsBackButton = true; // covered by the dialog: never the one Back takes
            f.Button("Other", new Vector2(1500, 540));
            // As large as the 1920x1080 canvas area around its centre, so it covers both buttons
            // behind it.
            var dim = f.Ui.Panel("Dialog", null, new Vector2(960, 540), new Vector2(1920, 1080));
            dialog = dim.GameObject;
            f.Button("Choice", new Vector2(800, 540), dim.Transform);
            var close = f.Button("Close", new Vector2(1100, 540), dim.Transform);
            close.IsBackButton = true;
            close.OnClick += () => dialog.SetActive(false);
            // Closed only after its buttons are in place, so the test begins with the dialog built
            // but hidden.
            dialog.SetActive(false);
        });
        // Shows the ring on Open; the second press moves on to Other.
        f.Move(MoveDirection.Right);
        f.Move(MoveDirection.Right);
        Assert.Equal("Other", f.Focused);

        dialog.SetActive(true);
        // The focus changes hands during a frame, so one step is needed before it is read.
        f.Ui.Host.Step();
        Assert.Equal("Choice", f.Focused); // the dialog's controls take the focus at once
        // Tries each direction, and Right twice, so that running past the last control is covered
        // too.
        foreach (var d in new[] { MoveDirection.Left, MoveDirection.Up, MoveDirection.Down, MoveDirection.Right, MoveDirection.Right })
        {
            f.Move(d);
            Assert.Contains(f.Focused, new[] { "Choice", "Close" });
        }

        // Open and Close are both back buttons, but only Close can be reached now. Its click
        // handler hides the dialog, which sends the focus back.
        f.Back();
        Assert.Equal(["Close"], f.Clicks);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal("Other", f.Focused); // remembered from before the dialog
    }

    [Fact]
    public void Back_without_a_back_button_leaves_the_press_to_other_actions()
    {
        using var f = Grid(pad: false);
        var actions = f.Ui.Host.Engine.Input.Actions;
        // Bound to the same key that Back uses, so both compete for one press.
        actions.Declare("Pause", Key(Keys.Escape));
        // Pressed and released by hand, so that the action can be read in the very frame of the
        // press.
        f.Ui.Host.Press(Keys.Escape);
        f.Ui.Host.Step();
        Assert.True(actions.WasPressed("Pause"));
        f.Ui.Host.Release(Keys.Escape);
        // Lets the release be seen, so that the next press counts as a new one.
        f.Ui.Host.Step();

        f.Button("Back", new Vector2(1500, 200)).IsBackButton = true;
        f.Ui.Host.Press(Keys.Escape);
        f.Ui.Host.Step();
        Assert.False(actions.WasPressed("Pause")); // one press, handled once
        Assert.Equal(["Back"], f.Clicks);
    }

    [Fact]
    public void The_mouse_hides_the_ring_and_moves_the_focus_a_key_shows_it_again_in_place()
    {
        using var f = Grid(pad: false);
        var ui = f.Ui.Ui;
        f.Move(MoveDirection.Right);
        f.Move(MoveDirection.Right);
        Assert.Equal(("B", true), (f.Focused, ui.IsFocusRingVisible));

        // An empty spot: D, the nearest button, starts at x 300. The ring goes, but the focus
        // stays on B.
        f.Ui.MoveTo(new Vector2(100, 100));
        f.Ui.Host.Step();
        Assert.Equal(("B", false), (f.Focused, ui.IsFocusRingVisible));
        var batch = new RecordingBatch();
        ui.Draw(batch);
        // The edge colour is what tells the ring's quads from those of the controls.
        Assert.DoesNotContain(batch.Quads, q => q.Color == ui.FocusRing.Edge);

        f.Ui.Click(new Vector2(960, 300)); // E
        Assert.Equal(["E"], f.Clicks);
        f.Move(MoveDirection.Up); // shows the ring where the pointer left the focus, without moving it
        Assert.Equal(("E", true), (f.Focused, ui.IsFocusRingVisible));
        // Drops the quads of the earlier draw, so only this one is counted.
        batch.Clear();
        ui.Draw(batch);
        var ring = batch.Quads.Where(q => q.Color == ui.FocusRing.Edge).ToList();
        var around = ui.Focused!.GameObject.RectTransform!.ScreenRect;
        // One bar for each side of the control.
        Assert.Equal(4, ring.Count);
        // && binds tighter than ||, so a bar passes if its position is right of the control, above
        // it, or both left of and below it.
        Assert.All(ring, q => Assert.True(q.Position.X < around.Left && q.Position.Y < around.Bottom || q.Position.X > around.Right || q.Position.Y > around.Top,
            $"ring bar at {q.Position} inside {around}"));
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Controls_inside_a_scroll_view_are_reached_and_scrolled_into_view(bool pad)
    {
        RectTransform viewport = null!;
        using var f = new FocusFixture(pad, f =>
        {
            viewport = f.Ui.Panel("Viewport", null, new Vector2(960, 540), new Vector2(600, 140)).RectTransform;
            var scroll = viewport.GameObject.AddComponent<ScrollRect>();
            // The content is 1500 wide in a view of 600. Its centre at x 750 puts its left edge on
            // the view's left edge, so the row starts unscrolled.
            var content = f.Ui.Box("Content", viewport, new Vector2(750, 70), new Vector2(1500, 140));
            scroll.Content = content;
            // Card i spans 25 + 250 * i to 225 + 250 * i. Card0 and Card1 fit in the view, Card2
            // at 525 to 725 is cut off, and from there on each move has to scroll.
            for (int i = 0; i < 6; i++) f.Ui.Button("Card" + i, content, new Vector2(125 + 250 * i, 70), new Vector2(200, 100), f.Clicks);
        });
        f.Move(MoveDirection.Right);
        Assert.Equal("Card0", f.Focused);
        for (int i = 1; i < 6; i++)
        {
            f.Move(MoveDirection.Right);
            Assert.Equal("Card" + i, f.Focused);
            var card = f.Ui.Ui.Focused!.GameObject.RectTransform!.ScreenRect;
            var view = viewport.ScreenRect;
            // Read right after the move, so the scroll must already have happened. Half a pixel of
            // slack is allowed at each side.
            Assert.True(card.Left >= view.Left - 0.5f && card.Right <= view.Right + 0.5f, $"Card{i} at {card} outside {view}");
        }
        // Card5 began far outside the view, so this also shows that a control scrolled in can be
        // clicked.
        f.Confirm();
        Assert.Equal(["Card5"], f.Clicks);
    }

    /// <summary>
    /// Uses Left and Right to change its value. Returning true keeps the focus here, while false
    /// hands the direction back to the navigation.
    /// </summary>
    sealed class Dial : Component, IMoveHandler
    {
        public int Value;

        public bool OnMove(MoveDirection direction)
        {
            if (direction is not (MoveDirection.Left or MoveDirection.Right)) return false;
            Value += direction == MoveDirection.Right ? 1 : -1;
            return true;
        }
    }

    [Fact]
    public void A_control_that_uses_a_direction_keeps_the_focus_for_it()
    {
        Dial dial = null!;
        using var f = new FocusFixture(pad: false, f =>
        {
            dial = f.Button("Dial", new Vector2(960, 700)).GameObject.AddComponent<Dial>();
            f.Button("Below", new Vector2(960, 300));
        });
        // Only shows the ring, on the upper button. The next three moves reach the dial: 1 + 1 - 1
        // = 1.
        f.Move(MoveDirection.Down);
        f.Move(MoveDirection.Right);
        f.Move(MoveDirection.Right);
        f.Move(MoveDirection.Left);
        Assert.Equal(("Dial", 1), (f.Focused, dial.Value));
        // The dial declines Down, so the focus moves on as it would from a plain button.
        f.Move(MoveDirection.Down);
        Assert.Equal("Below", f.Focused);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_delay()
    {
        using var f = new FocusFixture(pad: false, f =>
        {
            for (int i = 0; i < 6; i++) f.Button("B" + i, new Vector2(200 + 300 * i, 540));
        });
        // Shows the ring on B0, so that the held press below moves to B1 at once.
        f.Move(MoveDirection.Right);
        f.Ui.Host.Press(Keys.Right);
        f.Ui.Host.Step();
        Assert.Equal("B1", f.Focused);
        // Still held, but too short for a repeat. The waits here bracket the timing: the first
        // repeat falls between about 0.3 and 0.45 s of holding, and the next within a further 0.12
        // s. A change to the delay or the interval must fit these windows.
        f.Ui.Host.StepSeconds(0.3f);
        Assert.Equal("B1", f.Focused);
        f.Ui.Host.StepSeconds(0.15f); // past the delay
        Assert.Equal("B2", f.Focused);
        f.Ui.Host.StepSeconds(0.12f); // and one repeat later
        Assert.Equal("B3", f.Focused);
    }

    [Fact]
    public void Moving_the_focus_with_the_ring_shown_allocates_nothing_per_frame()
    {
        using var f = new FocusFixture(pad: false, f =>
        {
            // A zigzag of two rows, at y 300 and 700, so that both Right and Down find somewhere
            // to go.
            for (int i = 0; i < 8; i++) f.Button("B" + i, new Vector2(150 + 230 * i, 300 + 400 * (i % 2)));
        });
        var batch = new RecordingBatch();
        var host = f.Ui.Host;
        void Frame(int i)
        {
            // Right is down for one frame in four and Down for one in six, so each is released
            // between its presses and counts as a fresh press.
            host.Input[Keys.Right] = i % 4 == 0;
            host.Input[Keys.Down] = i % 6 == 1;
            host.Step();
            batch.Clear();
            f.Ui.Ui.Draw(batch);
        }
        // Warms up the input, focus and drawing code before anything is measured.
        for (int i = 0; i < 400; i++) Frame(i);
        // Gives the recorder its room beforehand, so that its own growth can't show up in the
        // count.
        batch.Reserve(64);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Starts again at 0 and so takes in 30 presses of Right and 20 of Down.
        for (int i = 0; i < 120; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without the ring on screen, the measurement would miss the cost of drawing it.
        Assert.True(f.Ui.Ui.IsFocusRingVisible);
    }
}
