/*
 * Checks which element receives a pointer event and what the game still sees of it. UiFixture
 * supplies the canvas and a mouse that can press, move, release or click, and each test builds
 * overlapping or nested elements, plays a gesture and compares the recorded clicks, logs or
 * colours. UiEvents.SendPointerClick is the second route: it starts from a given object instead of
 * a screen point. The two components at the end record what Update and the handlers see.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.UI;

public class PointerRoutingTests
{
    static readonly Vector2 Size = new(200, 100);

    [Fact]
    public void Click_goes_to_the_topmost_element_only()
    {
        var clicks = new List<string>();
        using var world = new UiFixture(w =>
        {
            w.Button("under", null, new Vector2(500, 500), Size, clicks);
            // Spans x 450 to 650 and so overlaps "under", which spans 400 to 600.
            w.Button("over", null, new Vector2(550, 500), Size, clicks); // later sibling: drawn on top
            var label = w.Button("parent", null, new Vector2(1200, 500), Size, clicks);
            // A child's position counts from its parent's bottom-left corner, so the panel covers
            // x 1100 to 1150 and y 450 to 500. The third click, at (1126, 476), falls inside it.
            w.Panel("child", label.Transform, new Vector2(25, 25), new Vector2(50, 50)); // over the button's bottom-left

            var back = w.Scene.CreateObject("Back", isUi: true).AddComponent<Canvas>();
            // "behind" and "front" have the same place and size, so only the sort order of their
            // canvases can decide between them.
            back.SortOrder = -1; // enabled later, but sorted below
            w.Button("behind", back.Transform, new Vector2(1600, 500), Size, clicks);
            w.Button("front", null, new Vector2(1600, 500), Size, clicks);
        });

        world.Click(new Vector2(560, 500));   // overlap
        world.Click(new Vector2(410, 500));   // only the lower one
        world.Click(new Vector2(1126, 476));  // the child image bubbles up to its button
        world.Click(new Vector2(1600, 500));  // canvases by sort order

        // One name for each click, in order, so no click reached two buttons.
        Assert.Equal(["over", "under", "parent", "front"], clicks);
    }

    [Theory]
    // outer group settings, inner group ignores its parents -> who gets the click
    [InlineData(true, true, false, "top")]
    [InlineData(false, true, false, "")]          // not interactable: swallowed, nothing underneath either
    [InlineData(true, false, false, "under")]     // not blocking: the click passes through
    [InlineData(false, true, true, "top")]        // the inner group ignores the outer one
    [InlineData(true, false, true, "top")]
    public void Nested_canvas_groups_gate_clicks(bool outerInteractable, bool outerBlocks, bool innerIgnoresParents, string expected)
    {
        var clicks = new List<string>();
        using var world = new UiFixture(w =>
        {
            w.Button("under", null, new Vector2(500, 500), Size, clicks);
            var outer = w.Box("outer", null, new Vector2(500, 500), new Vector2(800, 800));
            var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
            outerGroup.Interactable = outerInteractable;
            outerGroup.BlocksRaycasts = outerBlocks;
            // (400, 400) is the middle of the 800x800 outer box, and (200, 200) the middle of this
            // one. "top" therefore lies exactly over "under" at (500, 500).
            var inner = w.Box("inner", outer, new Vector2(400, 400), new Vector2(400, 400));
            // The inner group is left interactable and blocking, so only the outer group's
            // settings can stop a click, unless this flag cuts them off.
            inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = innerIgnoresParents;
            w.Button("top", inner, new Vector2(200, 200), Size, clicks);
        });

        world.Click(new Vector2(500, 500));

        // With no click the join gives an empty string, which is how the swallowed case is written
        // in the data.
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_click_needs_down_and_up_on_the_same_button()
    {
        var clicks = new List<string>();
        using var world = new UiFixture(w =>
        {
            w.Button("a", null, new Vector2(300, 300), Size, clicks);
            w.Button("b", null, new Vector2(800, 300), Size, clicks);
        });

        // Down on a and up on b must click neither of them.
        world.Press(new Vector2(300, 300));
        world.MoveTo(new Vector2(800, 300));
        world.Release();
        world.Press(new Vector2(100, 900)); // down on nothing
        // The reverse case: released over a button that never saw the press.
        world.MoveTo(new Vector2(300, 300));
        world.Release();
        Assert.Empty(clicks);

        world.Press(new Vector2(300, 300));
        world.MoveTo(new Vector2(800, 300));
        // Gives the UI a frame with the pointer over b, so it really sees the pointer leave the
        // pressed button.
        world.Host.Step();
        world.MoveTo(new Vector2(310, 300)); // back over it before letting go
        world.Release();
        // Only where the press began and where it ended count, not the detour between them.
        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void Disabled_button_gets_no_click_and_swallows_the_press()
    {
        var clicks = new List<string>();
        Button disabled = null!;
        using var world = new UiFixture(w =>
        {
            w.Button("under", null, new Vector2(500, 500), Size, clicks);
            disabled = w.Button("disabled", null, new Vector2(500, 500), Size, clicks);
            disabled.Interactable = false;
        });

        // Without the swallowing, the click would fall through to "under", which has the same
        // place and size.
        world.Click(new Vector2(500, 500));
        // Skips the hit test and addresses the button directly, which must not get round the
        // disabled state either.
        UiEvents.SendPointerClick(disabled.GameObject);

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, disabled.State);
        // The state colour arrives in the image's Tint, the value used for drawing.
        Assert.Equal(SelectableColors.Default.Disabled, ((Image)disabled.TargetGraphic!).Tint);
    }

    [Fact]
    public void Button_tints_its_image_by_state_at_draw_time_only()
    {
        Button button = null!;
        using var world = new UiFixture(w =>
        {
            button = w.Button("b", null, new Vector2(500, 500), Size);
            // The colours for normal, hovered, pressed and disabled, each distinct so that the
            // drawn colour tells the state.
            button.Colors = new SelectableColors(Color.White, new Color(255, 0, 0), new Color(0, 0, 255), Color.Gray);
            // Half-transparent white: multiplied by the state colour it keeps the hue, and the
            // alpha of 128 must survive each state.
            button.GetComponent<Image>()!.Color = new Color(255, 255, 255, 128);
        });
        var image = button.GetComponent<Image>()!;

        Color Drawn()
        {
            // A new batch for each call, so the first quad is the button as it is drawn now.
            var batch = new RecordingBatch();
            world.Ui.Draw(batch);
            return batch.Quads[0].Color;
        }

        world.MoveTo(new Vector2(500, 500));
        world.Host.Step();
        // Hovered: white times red, with the image's own alpha.
        Assert.Equal(new Color(255, 0, 0, 128), Drawn());
        world.Press(new Vector2(500, 500));
        Assert.Equal(new Color(0, 0, 255, 128), Drawn());
        world.Release();
        // Off the button, so that it returns to the normal colour and doesn't stay hovered after
        // the release.
        world.MoveTo(new Vector2(1500, 500));
        world.Host.Step();
        Assert.Equal(new Color(255, 255, 255, 128), Drawn());
        // The tint is never written back to Color, or the states would multiply up with each
        // change.
        Assert.Equal(new Color(255, 255, 255, 128), image.Color);
    }

    [Fact]
    public void Press_on_the_ui_is_consumed_so_the_game_ignores_it()
    {
        var seen = new List<bool>();
        using var world = new UiFixture(w =>
        {
            w.Button("b", null, new Vector2(500, 500), Size);
            w.Scene.CreateObject("game").AddComponent<PressWatcher>().Seen = seen;
        });

        // The first click hits the button and the second an empty spot, so the watcher should note
        // true and then false.
        world.Click(new Vector2(500, 500));
        world.Click(new Vector2(1500, 900));

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void SendPointerClick_reaches_the_nearest_handler_up_the_chain()
    {
        var clicks = new List<string>();
        ClickCounter counter = null!;
        GameObject label = null!;
        using var world = new UiFixture(w =>
        {
            var button = w.Button("b", null, new Vector2(500, 500), Size, clicks);
            label = w.Scene.CreateObject("label", button.Transform, isUi: true);
            // A text with no click handler of its own, so the click has to climb to the button
            // above it.
            label.AddComponent<Text>();
            counter = w.Box("custom", null, new Vector2(900, 500), Size).GameObject.AddComponent<ClickCounter>();
        });

        // The return value is the object that handled the click, not the one it was sent to.
        Assert.Equal("b", UiEvents.SendPointerClick(label)?.Name);
        UiEvents.SendPointerClick(counter.GameObject);

        Assert.Equal(["b"], clicks);
        // Exactly one event arrived, marked as sent by code and not by a pointer.
        Assert.True(Assert.Single(counter.Events).IsSynthetic);
        // Nothing from the root upwards handles clicks, so there is no receiver to return.
        Assert.Null(UiEvents.SendPointerClick(world.Root.GameObject));
    }

    [Fact]
    public void Drag_events_go_to_the_drag_handler_after_the_threshold()
    {
        ClickCounter pad = null!;
        using var world = new UiFixture(w => pad = w.Box("pad", null, new Vector2(500, 500), new Vector2(400, 400)).GameObject.AddComponent<ClickCounter>());

        world.Press(new Vector2(500, 500));
        world.MoveTo(new Vector2(507, 500)); // under 10 screen pixels
        world.Host.Step();
        // The move of 7 pixels stays below the threshold, so no drag has begun yet.
        Assert.Equal(["down"], pad.Log);
        // 60 pixels from the press, well past the threshold. This single step yields both the
        // begin and the first drag.
        world.MoveTo(new Vector2(560, 500));
        world.Host.Step();
        world.Release();

        // The pad spans x 300 to 700, so the release is still over it and a click follows even
        // after a drag. The end of the drag comes last.
        Assert.Equal(["down", "begin", "drag", "up", "click", "end"], pad.Log);
    }

    sealed class PressWatcher : Component
    {
        public List<bool> Seen = new();

        protected internal override void Update()
        {
            // Noted only in the frame the button goes down. The UI must have handled the press
            // before Update runs, or the flag would still be false here.
            if (Engine.Input.GetMouseButtonDown(0)) Seen.Add(Engine.Input.PointerConsumed);
        }
    }

    /// <summary>
    /// Handles each pointer event the tests need and logs a word for it, so that the order of the
    /// calls can be compared as one list. Clicks also keep their event data.
    /// </summary>
    sealed class ClickCounter : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<PointerEventData> Events = new();
        public readonly List<string> Log = new();

        public void OnPointerClick(PointerEventData e)
        {
            Events.Add(e);
            Log.Add("click");
        }

        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e) => Log.Add("drag");
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }
}
