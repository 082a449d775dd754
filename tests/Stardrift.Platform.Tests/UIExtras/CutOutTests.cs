/*
 * Checks a tutorial overlay that darkens the screen except for a hole cut over one element.
 * OverlayFixture builds two elements with pointer probes, lays the overlay above them and gives
 * the hole a button that forwards its click to the target. The tests press at screen pixels,
 * inside or outside the hole, and use the counters to tell who got the press under each input
 * setting. The last test reads the order of drawing calls instead.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Tests.UI;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.UIExtras;

public class CutOutTests
{
    /// <summary>Counts the pointer events an element gets, telling real presses from forwarded clicks.</summary>
    sealed class PointerProbe : Stardrift.Platform.Objects.Component, IPointerDownHandler, IPointerClickHandler
    {
        public int Downs, Clicks, ForwardedClicks;
        public void OnPointerDown(PointerEventData e) => Downs++;
        public void OnPointerClick(PointerEventData e)
        {
            // A click sent by code is marked synthetic and has no press before it, so a forwarded
            // click raises this count and leaves Downs and Clicks alone.
            if (e.IsSynthetic) ForwardedClicks++;
            else Clicks++;
        }
    }

    sealed class OverlayFixture : IDisposable
    {
        public UiFixture Rig = null!;
        public PointerProbe Target = null!, Other = null!;
        public CutOut Hole = null!;
        public int HoleClicks;

        // The target (300x150 units = 200x100 px) sits at the screen centre, another element at the bottom-left;
        // the tutorial overlay covers the canvas, its hole is cut in the target's place and shape.
        public OverlayFixture()
        {
            // Rig is still null while this delegate runs, because Started has not returned; the
            // delegate must build through f.
            Rig = UiFixture.Started(f =>
            {
                var target = f.CentredBox("Play", f.Root, new Vector2(300, 150));
                target.GameObject.AddComponent<Image>().Sprite = TestArt.Solid("play-button");
                Target = target.GameObject.AddComponent<PointerProbe>();
                // The canvas centre (960, 540) less the offset is (160, 140) units, about (107,
                // 93) pixels, which is the point the tests press.
                var other = f.CentredBox("Shop", f.Root, new Vector2(150, 150), new Vector2(-800, -400));
                other.GameObject.AddComponent<Image>();
                Other = other.GameObject.AddComponent<PointerProbe>();

                // Created after both elements, so it is drawn over them and meets the pointer
                // before they do.
                var overlay = f.Scene.CreateObject("Tutorial", f.Root, isUi: true).RectTransform!;
                overlay.StretchToParent();
                var hole = f.CentredBox("Hole", overlay, new Vector2(300, 150));
                Hole = hole.GameObject.AddComponent<CutOut>();
                Hole.Sprite = TestArt.Solid("hole-shape");
                var button = hole.GameObject.AddComponent<Button>();
                button.OnClick += () =>
                {
                    HoleClicks++;
                    UiEvents.SendPointerClick(Target.GameObject);
                };
            });
        }

        public void ClickAt(Vector2 screenPoint)
        {
            // Takes two frames, one that sees the button down and one that sees it up; the click
            // comes from the pair.
            Rig.PressAtPixel(screenPoint);
            Rig.Release();
        }

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    [InlineData(true, 1, 0, 1)]  // the hole's button takes the press and forwards exactly one click
    [InlineData(false, 0, 1, 0)] // not blocking: the press goes straight through to the element
    public void Press_inside_the_hole_reaches_only_the_cut_outs_button_while_it_blocks(bool blocks, int holeClicks, int directClicks, int forwarded)
    {
        using var t = new OverlayFixture();
        t.Hole.BlocksInput = blocks;
        // The point (700, 340) is off centre but inside the hole, which spans 540 to 740 across
        // and 310 to 410 up.
        t.ClickAt(UiFixture.ScreenCentre + new Vector2(60, -20));

        Assert.Equal(holeClicks, t.HoleClicks);
        Assert.Equal(directClicks, t.Target.Clicks);
        Assert.Equal(directClicks, t.Target.Downs);
        Assert.Equal(forwarded, t.Target.ForwardedClicks);
    }

    [Fact]
    public void A_hole_that_passes_input_lets_the_element_take_the_press_while_the_darkening_still_swallows_the_rest()
    {
        using var t = new OverlayFixture();
        // Unlike switching BlocksInput off, this opens just the hole: the second press, on the
        // other element, must still be stopped.
        t.Hole.HolePassesInput = true;
        t.ClickAt(UiFixture.ScreenCentre + new Vector2(60, -20));
        t.ClickAt(new Vector2(107, 93));

        Assert.Equal((0, 1, 1, 0), (t.HoleClicks, t.Target.Downs, t.Target.Clicks, t.Target.ForwardedClicks));
        Assert.Equal(0, t.Other.Downs + t.Other.Clicks);
    }

    [Fact]
    public void Press_outside_the_hole_is_swallowed_by_the_darkening()
    {
        using var t = new OverlayFixture();
        t.Rig.PressAtPixel(new Vector2(107, 93)); // on the other element, under the darkening
        // Checked while the button is still down, in the frame of the press. The cut-out makes the
        // darkening element itself and names it after its own object, Hole.
        Assert.True(t.Rig.Host.Engine.Input.PointerConsumed);
        Assert.Equal("Hole Darkening", t.Rig.Ui.Hovered?.Name);
        t.Rig.Release();
        t.ClickAt(new Vector2(1200, 700)); // on nothing but the darkening

        Assert.Equal(0, t.HoleClicks);
        Assert.Equal(0, t.Other.Downs + t.Other.Clicks);
        Assert.Equal(0, t.Target.Downs + t.Target.Clicks + t.Target.ForwardedClicks);
    }

    [Fact]
    public void Draws_the_hole_into_the_stencil_then_the_darkening_outside_it()
    {
        using var t = new OverlayFixture();
        var batch = new RecordingBatch();
        t.Rig.Ui.Draw(batch);

        // The list must match exactly, so order matters: the hole's shape has to be in the mask
        // before the screen-wide quad is drawn outside it. Sizes are in pixels, so 300x150 units
        // read 200x100; the overlay's own object has no image and adds no quad.
        Assert.Equal(
        [
            "quad play-button 200x100",
            "quad ui-white 100x100",
            "BeginMaskShape",
            "quad hole-shape 200x100",
            "EndMaskShape",
            "BeginOutsideMask",
            "quad ui-white 1280x720",
            "EndOutsideMask",
        ], batch.Calls);
    }
}
