/*
 * Checks horizontal scrolling through simulated input: dragging, the wheel, clipping of cards
 * outside the viewport and coasting after release. The nested Fixture builds the viewport and its
 * cards, then turns pointer and wheel movements into host frames. Tests read the result as a
 * normalised position, where 0 shows the left end of the row and 1 the right end, so a distance in
 * canvas units is divided by 1250.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.UI;

public class ScrollRectTests
{
    // A 600-wide viewport centred on the canvas (x 660..1260) over a row of six 300-wide cards 10 apart:
    // the content is 1850 wide, so 1250 of it is hidden.
    sealed class Fixture : IDisposable
    {
        public readonly UiFixture World;
        public ScrollRect Scroll = null!;
        public readonly List<string> Clicks = new();

        public Fixture(bool inertia = false)
        {
            // The callback fills Scroll and hands Clicks to the cards; field initialisers run
            // before the constructor body, so the list already exists by then.
            World = new UiFixture(w =>
            {
                var viewport = w.Panel("viewport", null, new Vector2(960, 540), new Vector2(600, 300));
                Scroll = viewport.GameObject.AddComponent<ScrollRect>();
                Scroll.Inertia = inertia;
                var content = w.Scene.CreateObject("content", viewport.Transform, isUi: true).RectTransform!;
                // A left pivot on a left anchor with zero offset lines the content's left edge up
                // with the viewport's, which is position 0. The width of 0 set next is replaced by
                // the fitted width of the row.
                content.Pivot = new Vector2(0, 0.5f);
                content.SetPlacement(new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(0, 0));
                var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
                row.Spacing = 10;
                row.FitWidthToChildren = true;
                row.ChildControlHeight = true;
                for (int i = 0; i < 6; i++) w.Button($"card{i}", content, Vector2.Zero, new Vector2(300, 100), Clicks);
                Scroll.Content = content;
            });
        }

        public float Position => Scroll.HorizontalNormalizedPosition;

        public void Drag(float fromX, float toX, int steps = 5)
        {
            World.Press(new Vector2(fromX, 540));
            for (int i = 1; i <= steps; i++)
            {
                // One frame runs per move, so the scroll sees a gradual drag. The arithmetic is in
                // float, so i / steps does not truncate.
                World.MoveTo(new Vector2(fromX + (toX - fromX) * i / steps, 540));
                World.Host.Step();
            }
            World.Release();
        }

        public void Wheel(int notches)
        {
            // The wheel value is a running total, with 120 to a notch, so it is added to and not
            // set.
            World.Host.Input.ScrollWheel += notches * 120;
            World.Host.Step();
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Drag_and_wheel_move_the_normalised_position_and_it_stays_clamped()
    {
        using var f = new Fixture();
        Assert.Equal(0f, f.Position);

        f.Drag(960, 710); // content follows the pointer 250 units to the left
        Assert.Equal(0.2f, f.Position, 4);
        Assert.Empty(f.Clicks); // the drag took the press from the card under it

        // The offset is now 250 + 60 = 310, and 310 / 1250 = 0.248.
        f.Wheel(-1); // one notch towards the user: 60 units on
        Assert.Equal(0.248f, f.Position, 4);

        // Pulling 550 to the right is more than the 310 scrolled so far, so the position stops at
        // 0.
        f.Drag(700, 1250);
        Assert.Equal(0f, f.Position);
        f.Scroll.HorizontalNormalizedPosition = 2f;
        Assert.Equal(1f, f.Position);
        f.Wheel(-3);
        Assert.Equal(1f, f.Position);
        f.Scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, f.Position, 4);
    }

    [Fact]
    public void Cards_outside_the_viewport_are_neither_drawn_nor_clicked()
    {
        using var f = new Fixture();

        f.World.Click(new Vector2(800, 540));  // card0
        f.World.Click(new Vector2(1400, 540)); // where card2 would be, outside the viewport
        Assert.Equal(["card0"], f.Clicks);

        var batch = new RecordingBatch();
        f.World.Ui.Draw(batch);
        // card1 covers x 970 to 1270 and so sticks out past the edge at 1260, yet it still counts
        // as drawn; card2 starts at 1280.
        Assert.Equal(3, batch.Quads.Count); // the viewport, card0 and card1
    }

    [Fact]
    public void Inertia_coasts_after_release_and_stops_inside_the_bounds()
    {
        using var f = new Fixture(inertia: true);
        f.Drag(1200, 900, steps: 3);
        float atRelease = f.Position;

        f.World.Host.Step(10);
        Assert.True(f.Position > atRelease);
        // The velocity must reach exactly 0, so a coast that only fades towards it would not pass.
        f.World.Host.StepUntil(() => f.Scroll.Velocity == 0f, maxFrames: 600);
        Assert.InRange(f.Position, 0f, 1f);
    }
}
