/*
 * Checks how a RectTransform turns anchors, pivot, position and size delta into rectangles, and
 * how a canvas maps those to screen pixels. The tests without a canvas build parent and child
 * objects directly, change one of them and read the world rectangle back with no frame step in
 * between. The others use a UiFixture, whose callback builds the elements before the test body
 * reads or clicks them. Y grows upwards throughout, and the expected numbers rely on new
 * rectangles having their pivot at the centre.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.UI;

public class RectLayoutTests
{
    // A 400x200 parent at the origin; the child's rectangle in the parent's space, which is world space here.
    [Theory]
    [InlineData(0.5f, 0.5f, /*anchors*/ 0.5f, 0.5f, 0.5f, 0.5f, /*pivot*/ 0.5f, 0.5f, /*pos*/ 0, 0, /*sizeDelta*/ 100, 50, /*expect*/ -50, -25, 100, 50)]
    [InlineData(0.5f, 0.5f, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -10, -190, -95, 380, 190)]
    [InlineData(0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 10, 20, 30, 40, -190, -80, 30, 40)]
    [InlineData(0.5f, 0.5f, 1, 1, 1, 1, 1, 1, -5, -5, 50, 50, 145, 45, 50, 50)]
    [InlineData(0.5f, 0.5f, 0, 0.5f, 1, 0.5f, 0.5f, 0, 0, 10, -100, 60, -150, 10, 300, 60)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1, 0, 0, 0, 100, 100, -100, 0, 100, 100)]
    [InlineData(0, 0, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 150, 75, 100, 50)]
    [InlineData(0, 0, 0.25f, 0, 0.75f, 1, 0, 1, 5, -5, 0, -50, 105, 45, 200, 150)]
    public void Anchors_pivot_and_offsets_give_exact_rectangles(
        float parentPivotX, float parentPivotY, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // Objects made with isUi set carry a RectTransform, which is what the null-forgiving
        // operator relies on here.
        var parent = new GameObject("parent", isUi: true).RectTransform!;
        parent.Pivot = new Vector2(parentPivotX, parentPivotY);
        parent.SizeDelta = new Vector2(400, 200);
        var child = new GameObject("child", isUi: true).RectTransform!;
        child.SetParent(parent, worldPositionStays: false);
        // The pivot is set after the placement, so changing it must leave the anchored position
        // and size delta as they were. In the last row the anchors span x 100 to 300 of a parent
        // that starts at 0; the left pivot sits 5 further on, giving 105, and the width is 200 +
        // 0. Vertically the height is 200 - 50 = 150, and the top pivot lies at 200 - 5 = 195, so
        // the bottom is 45.
        child.SetPlacement(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(posX, posY), new Vector2(sizeX, sizeY));
        child.Pivot = new Vector2(pivotX, pivotY);

        Assert.Equal(new Rect(x, y, w, h), child.WorldRect);
        // The transform sits on the pivot, and the local rectangle is measured from it.
        Assert.Equal(new Vector2(x + pivotX * w, y + pivotY * h), child.Position2);
        Assert.Equal(new Rect(-pivotX * w, -pivotY * h, w, h), child.Rect);
    }

    [Fact]
    public void Parent_resize_moves_stretched_and_anchored_children_at_once()
    {
        var parent = new GameObject("parent", isUi: true).RectTransform!;
        parent.SizeDelta = new Vector2(400, 200);
        var fill = new GameObject("fill", isUi: true).RectTransform!;
        fill.SetParent(parent, false);
        fill.StretchToParent(inset: 10);
        var corner = new GameObject("corner", isUi: true).RectTransform!;
        corner.SetParent(fill, false);
        // The corner hangs on the fill and not on the parent, so the resize has to pass through
        // two levels to reach it.
        corner.PlaceAt(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(20, 20));

        // The rectangles are read straight after this assignment, so a layout that waited for the
        // next frame would fail here.
        parent.SizeDelta = new Vector2(800, 400);

        // The parent now spans -400 to 400 by -200 to 200, and the inset takes 10 off both ends of
        // both axes. The corner's centre is 10 in from the fill's top right (390, 190), at (380,
        // 180), which puts its bottom left at (370, 170).
        Assert.Equal(new Rect(-390, -190, 780, 380), fill.WorldRect);
        Assert.Equal(new Rect(370, 170, 20, 20), corner.WorldRect);
    }

    [Fact]
    public void Canvas_matches_screen_height_and_shows_more_width_on_wider_screens()
    {
        using var world = new UiFixture();
        var topRight = world.Box("tr", null, Vector2.Zero, new Vector2(100, 100));
        topRight.PlaceAt(Vector2.One, new Vector2(-50, -50), new Vector2(100, 100));

        // The scale comes from the height alone: 720 pixels over 1080 units. The 1280 pixels of
        // width then show 1280 / (2/3) = 1920 units.
        Assert.Equal(720f / 1080f, world.Canvas.Scale, 5);
        Assert.Equal(new Vector2(1920, 1080), world.Canvas.Size);
        Assert.Equal(new Rect(1820, 980, 100, 100), topRight.WorldRect);
        AssertRect(new Rect(1213.333f, 653.333f, 66.667f, 66.667f), topRight.ScreenRect);

        // At height 1080 the scale becomes 1 and the extra width turns into more canvas units, so
        // the box keeps its 100 units and its distance from the right edge: 2560 - 100 = 2460.
        world.Host.Engine.Screen.Resize(2560, 1080);
        world.Host.Step();

        Assert.Equal(1f, world.Canvas.Scale);
        Assert.Equal(new Vector2(2560, 1080), world.Canvas.Size);
        Assert.Equal(new Rect(2460, 980, 100, 100), topRight.WorldRect);
        Assert.Equal(new Vector2(2510, 1030), world.Canvas.ScreenToCanvas(new Vector2(2510, 1030)));
    }

    [Fact]
    public void Scale_and_rotation_act_about_the_pivot_for_drawing_and_hit_tests()
    {
        List<string> clicks = new();
        Button bar = null!;
        using var world = new UiFixture(w => bar = w.Button("bar", null, new Vector2(600, 600), new Vector2(200, 50), clicks));
        // The bar covers x 500 to 700 and y 575 to 625 with its pivot at (600, 600), which stays
        // put through both changes below.
        var rt = bar.GameObject.RectTransform!;

        rt.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Rect(400, 550, 400, 100), rt.WorldRect);
        world.Click(new Vector2(780, 600)); // outside the unscaled bar, inside the scaled one
        Assert.Equal(["bar"], clicks);

        rt.LocalScale = Vector3.One;
        // Rotation is in degrees. Turned by 90, the bar covers x 575 to 625 and y 500 to 700, so
        // the first click below hits it and the second misses.
        rt.LocalRotation = 90;
        clicks.Clear();
        world.Click(new Vector2(600, 690)); // along the turned bar
        world.Click(new Vector2(690, 600)); // where the bar was before turning
        Assert.Equal(["bar"], clicks);

        var batch = new RecordingBatch();
        world.Ui.Draw(batch);
        // The quad carries the rotation and a pivot as a fraction of its size, and its position is
        // that pivot in screen pixels rather than a corner.
        var quad = Assert.Single(batch.Quads);
        Assert.Equal(90f, quad.Rotation);
        Assert.Equal(new Vector2(0.5f, 0.5f), quad.Pivot);
        Assert.Equal(UiFixture.Screen(new Vector2(600, 600)), quad.Position);
    }

    [Fact]
    public void Moving_the_transform_directly_is_kept_by_the_layout()
    {
        var parent = new GameObject("parent", isUi: true).RectTransform!;
        parent.SizeDelta = new Vector2(400, 200);
        var child = new GameObject("child", isUi: true).RectTransform!;
        child.SetParent(parent, false);
        child.PlaceAt(new Vector2(0, 0), new Vector2(50, 50), new Vector2(20, 20));

        child.LocalPosition += new Vector3(30, 0, 0); // a tween moving the element
        // Writing the local position has to feed back into the anchored position. The anchor is
        // the parent's bottom left, (-200, -100), so the child goes from local x -150 to -120,
        // which is 80 from the anchor.
        Assert.Equal(new Vector2(80, 50), child.AnchoredPosition);
        parent.SizeDelta = new Vector2(600, 200); // relayout keeps the move
        Assert.Equal(new Vector2(-300 + 80, -100 + 50), child.Position2);
    }

    [Fact]
    public void Reparenting_keeping_world_placement_keeps_the_pivot_and_size()
    {
        var a = new GameObject("a", isUi: true).RectTransform!;
        a.SizeDelta = new Vector2(400, 200);
        var b = new GameObject("b", isUi: true).RectTransform!;
        b.SizeDelta = new Vector2(100, 100);
        b.LocalPosition = new Vector3(500, 0, 0);
        var child = new GameObject("child", isUi: true).RectTransform!;
        child.SetParent(a, false);
        child.StretchToParent();

        // The child keeps its 400x200 world rectangle but now stretches over a 100x100 parent, so
        // its size delta must become (300, 100).
        child.SetParent(b, worldPositionStays: true);

        Assert.Equal(new Rect(-200, -100, 400, 200), child.WorldRect);
        b.SizeDelta = new Vector2(200, 100); // stretched anchors now follow the new parent
        // Width is the new parent's 200 plus the kept 300. The centre stays at x 0, so the left
        // edge moves to -250.
        Assert.Equal(new Rect(-250, -100, 500, 200), child.WorldRect);
    }

    /// <summary>
    /// Compares to two decimals, because rectangles scaled by 720/1080 have no exact float value.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
