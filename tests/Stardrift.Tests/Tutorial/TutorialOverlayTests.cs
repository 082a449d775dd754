/*
 * Checks the geometry and drawing of the overlay once a step is shown. Each test builds a
 * TutorialFixture whose element offset decides where hole, arrow and bubble belong, adds a step
 * and compares positions in canvas units. The drawing test records what UiSystem.Draw issues
 * instead, with sizes in screen pixels, two thirds of a canvas unit each.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Tests.Core;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Tests.Tutorial;

/// <summary>Where the overlay puts the hole, the arrow and the message for an element, in canvas units.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TutorialOverlayTests : IDisposable
{
    readonly LogicFixture fixture = new();

    // The element is 300x150; the overlay's position is the canvas centre (960, 540).
    [Theory]
    [InlineData(600f, 0f, 1335f, 540f, 1410f, 540f, -90f)]  // straight to the right: D = (1, 0)
    [InlineData(0f, 0f, 960f, 540f, 960f, 540f, -90f)]      // on the overlay's position: D = 0, no bobbing
    [InlineData(-600f, 0f, 585f, 540f, 510f, 540f, 90f)]    // to the left
    [InlineData(0f, 300f, 960f, 727.5f, 960f, 765f, 0f)]    // above: the arrow's height counts
    public void The_arrow_sits_on_the_side_facing_the_overlay_points_at_the_element_and_bobs_towards_it_while_paused(
        float dx, float dy, float x, float y, float bobX, float bobY, float rotation)
    {
        // In the first row the element's centre is at x = 960 + 600 = 1560. The arrow rests at
        // 1335, 225 short of it, and bobs to 1410, 150 short, which is the element's left edge. In
        // the last row the centre is at y = 840 and the distances are 112.5 and 75. Both times
        // that is three quarters, then half, of the element's size along the axis.
        var rig = new TutorialFixture(fixture.Host, new Vector2(dx, dy));
        rig.AddStep("arrow");
        var arrow = rig.Screen.Arrow!;

        AssertNear(new Vector2(x, y), arrow.Position2);
        Assert.Equal(rotation, arrow.Rotation, 3);
        rig.Step(12); // 0.75 s of real time with the game paused
        AssertNear(new Vector2(bobX, bobY), arrow.Position2);
        // Another 0.75 s brings the arrow back to rest, so one bob there and back takes 1.5 s of
        // real time.
        rig.Step(12);
        AssertNear(new Vector2(x, y), arrow.Position2);
    }

    [Fact]
    public void The_hole_takes_the_elements_place_and_shape_and_hiding_stops_the_arrow()
    {
        var rig = new TutorialFixture(fixture.Host, new Vector2(-400, -250));
        rig.AddStep("hole");

        var mask = rig.Screen.Mask!;
        Assert.Equal(rig.Element.GameObject.RectTransform!.WorldRect, mask.RectTransform.WorldRect);
        Assert.Same(TutorialFixture.ElementSprite, mask.Sprite);
        Assert.Empty(rig.Log.Errors);

        // Held before hiding, because the check is on the tween that was running while the step
        // was shown.
        var tween = rig.Screen.ArrowTween!;
        rig.Screen.Hide();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_element_without_an_image_is_shown_through_a_plain_rectangle_with_one_error()
    {
        // A missing image does not stop the step: the mask keeps the element's rectangle but has
        // no sprite, and the log names the element once.
        var rig = new TutorialFixture(fixture.Host, elementHasImage: false);
        rig.AddStep("bare");

        Assert.True(rig.OverlayShown);
        Assert.Null(rig.Screen.Mask!.Sprite);
        Assert.Equal(rig.Element.GameObject.RectTransform!.WorldRect, rig.Screen.Mask.RectTransform.WorldRect);
        Assert.Single(rig.Log.Errors, e => e.Contains("'Play' has no Image"));

        // The hole still forwards a press inside the rectangle when there is no sprite to shape
        // it.
        rig.ClickElement();
        Assert.Equal(1, rig.Element.ForwardedClicks);
    }

    [Fact]
    public void A_step_without_an_element_after_one_with_it_gets_no_hole_and_no_arrow_of_the_previous()
    {
        // The first step leaves a hole and an arrow at the offset element. The next has no
        // element, so the mask must shrink to zero size and the arrow be switched off, or both
        // would point at the old place.
        var rig = new TutorialFixture(fixture.Host, new Vector2(500, 200));
        rig.AddStep("pointed");
        rig.ClickElement();
        rig.AddStep("general", s => s.element = null);

        Assert.Equal("general", rig.Screen.CurrentStep?.Id);
        Assert.Equal(Vector2.Zero, rig.Screen.Mask!.RectTransform.Size);
        Assert.False(rig.Screen.Arrow!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-300f, true)]  // element in the lower half: the bubble goes to the top
    [InlineData(300f, false)]
    public void The_message_bubble_stays_on_screen_on_the_side_away_from_the_element(float elementY, bool bubbleAtTop)
    {
        var rig = new TutorialFixture(fixture.Host, new Vector2(0, elementY));
        rig.AddStep("message");
        rig.Step();

        var bubble = rig.Screen.MessageContainer!.RectTransform!.WorldRect;
        var canvas = rig.Root.WorldRect;
        // Y grows upwards in canvas units, so Top is the larger value and Bottom the smaller.
        Assert.True(bubble.Left >= canvas.Left && bubble.Right <= canvas.Right && bubble.Bottom >= canvas.Bottom && bubble.Top <= canvas.Top);
        // With offset -300 the element's centre is at y = 240 and the bubble's must lie above 540;
        // with 300 it is at 840 and the bubble's must not.
        Assert.Equal(bubbleAtTop, bubble.Center.Y > TutorialFixture.Centre.Y);
        Assert.False(bubble.Overlaps(rig.Element.GameObject.RectTransform!.WorldRect));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shown_the_overlay_draws_over_the_interface_hole_then_darkening_arrow_and_message(bool useFade)
    {
        var rig = new TutorialFixture(fixture.Host);
        var ui = rig.Engine.RequireSystem<UiSystem>();
        var hidden = new RecordingBatch();
        ui.Draw(hidden);
        // Hidden, the overlay adds no draw calls; the element's 300x150 units come out as 200x100
        // pixels.
        Assert.Equal(["quad play-button 200x100"], hidden.Calls);

        rig.AddStep("draw", s => s.UseFade = useFade);
        var shown = new RecordingBatch();
        ui.Draw(shown);

        // Without the fade the outside-mask calls are still issued, with nothing drawn between
        // them.
        string[] darkening = useFade ? ["quad ui-white 1280x720"] : [];
        // The element's own sprite is drawn a second time as the mask shape that makes the hole,
        // so it has to precede the darkening. The bubble is nine quads of differing size; folding
        // them into one name pins their number and place in the order, not their sizes.
        Assert.Equal(
        [
            "quad play-button 200x100",
            "BeginMaskShape", "quad play-button 200x100", "EndMaskShape",
            "BeginOutsideMask", .. darkening, "EndOutsideMask",
            "quad tutorial_arrow 67x93",
            .. Enumerable.Repeat("bubble slice", 9),
            "text Press play",
        ], shown.Calls.Select(c => c.StartsWith("quad bubble ") ? "bubble slice" : c));
    }

    /// <summary>
    /// Comparing to two decimals leaves room for float rounding in the computed positions.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    public void Dispose() => fixture.Dispose();
}
