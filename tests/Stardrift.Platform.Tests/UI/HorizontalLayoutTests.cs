/*
 * Checks where a horizontal layout group puts its children and how wide it makes them. Build sets
 * up one row with children of 100x50 in a UiFixture, and the tests change the row or a child and
 * read the rectangles. Most reads follow the change without a step, so the layout has to be up to
 * date whenever a rectangle is asked for, not just at the end of a frame.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UI;

public class HorizontalLayoutTests
{
    // A 1000x200 row with its bottom-left at (100, 100), padding 10 and spacing 20: the first slot starts at x 110.
    static (UiFixture world, HorizontalLayoutGroup row) Build(int children, Action<HorizontalLayoutGroup>? setup = null)
    {
        HorizontalLayoutGroup row = null!;
        var world = new UiFixture(w =>
        {
            var box = w.Box("row", null, new Vector2(600, 200), new Vector2(1000, 200));
            row = box.GameObject.AddComponent<HorizontalLayoutGroup>();
            row.Padding = Padding.All(10);
            row.Spacing = 20;
            // Runs before the children exist, so they are added to a group that is already
            // configured.
            setup?.Invoke(row);
            // Created at zero, so the positions the tests read come from the group.
            for (int i = 0; i < children; i++) w.Box($"c{i}", box, Vector2.Zero, new Vector2(100, 50));
        });
        return (world, row);
    }

    /// <summary>
    /// The left edge in world units, so the row's own position is part of the expected numbers.
    /// </summary>
    static float LeftOf(HorizontalLayoutGroup row, int child) => ((RectTransform)row.Transform.GetChild(child)).WorldRect.X;

    [Fact]
    public void A_card_instantiated_during_update_is_placed_in_the_same_frame()
    {
        var (world, row) = Build(2);
        using var _ = world;
        var template = new GameObject("card", isUi: true);
        template.RectTransform!.SizeDelta = new Vector2(100, 50);
        Rect? placed = null;
        // Reads the rectangle within the same Update that creates the card, before the frame has
        // ended.
        world.Scene.CreateObject("adder").AddComponent<Adder>().Run = () =>
            placed = world.Host.Engine.Instantiate(template, row.Transform).RectTransform!.WorldRect;

        world.Host.Step();

        // x is 110 + 2 * (100 + 20). The row's top is at 300, so y is 300 - 10 - 50.
        Assert.Equal(new Rect(350, 240, 100, 50), placed); // third slot, top-aligned under the padding
        Assert.Equal([110f, 230f, 350f], [LeftOf(row, 0), LeftOf(row, 1), LeftOf(row, 2)]);
    }

    [Fact]
    public void Inactive_and_destroyed_children_take_no_space()
    {
        var (world, row) = Build(3);
        using var _ = world;
        var middle = row.Transform.GetChild(1).GameObject;

        middle.SetActive(false);
        // The third child moves up into the second slot, at 110 + 120.
        Assert.Equal(230f, LeftOf(row, 2));
        middle.SetActive(true);
        Assert.Equal(350f, LeftOf(row, 2));

        row.Transform.GetChild(0).GameObject.Destroy(); // still in the hierarchy until the frame ends
        Assert.Equal(110f, LeftOf(row, 1));
        Assert.Equal(230f, LeftOf(row, 2));
    }

    [Fact]
    public void Resizing_a_child_or_the_group_lays_out_again()
    {
        var (world, row) = Build(3, r => r.ChildAlignment = UiAlignment.MiddleCenter);
        using var _ = world;
        // Row of 3x100 + 2x20 = 340 centred in the 980 inner width.
        Assert.Equal(100 + 10 + 320f, LeftOf(row, 0));

        ((RectTransform)row.Transform.GetChild(0)).SizeDelta = new Vector2(200, 50);
        // The row is now 440 long, which leaves 540 / 2 = 270 before it; 220 is the first child's
        // new width plus the spacing.
        Assert.Equal(100 + 10 + 270f + 220, LeftOf(row, 1));

        ((RectTransform)row.Transform).SizeDelta = new Vector2(1100, 200);
        // The box grows about its centre at x 600, so its left edge moves to 50. The inner width
        // of 1080 less 440 leaves 320 at each side.
        Assert.Equal(50 + 10 + 320f, LeftOf(row, 0));
    }

    [Theory]
    // control width, force expand, fit -> first child's width, second child's left edge
    [InlineData(true, true, false, 313.333f, 443.333f)]  // (980 - 40) / 3 each
    [InlineData(false, true, false, 100f, 443.333f)]     // slots widen; children keep 100 and sit at the slot's left
    [InlineData(false, false, true, 100f, 550f)]         // the row shrinks to 360 about its centre (x 420..780)
    public void Width_control_and_expansion(bool controlWidth, bool expand, bool fit, float width, float secondLeft)
    {
        var (world, row) = Build(3, r =>
        {
            r.ChildControlWidth = controlWidth;
            r.ChildForceExpandWidth = expand;
            r.FitWidthToChildren = fit;
            r.ChildControlHeight = true;
        });
        using var _ = world;
        var first = (RectTransform)row.Transform.GetChild(0);

        Assert.Equal(width, first.Rect.Width, 3);
        // The row's height of 200 less the padding of 10 above and below.
        Assert.Equal(180f, first.Rect.Height);
        // With equal slots this is 110 + 313.333 + 20, whether or not the child fills its slot.
        Assert.Equal(secondLeft, LeftOf(row, 1), 3);
        if (fit) Assert.Equal(10 + 340 + 10f, ((RectTransform)row.Transform).Rect.Width);
    }

    sealed class Adder : Component
    {
        public Action? Run;

        protected internal override void Update()
        {
            Run?.Invoke();
            // Runs once, so a further step would not add a second card.
            Run = null;
        }
    }
}
