/*
 * Checks how the canvas adapts to the window and how images, masks and fitted text come out on it.
 * Each test builds a scene with UiFixture, runs its first frame, and then reads either the
 * computed rectangles or the calls that a RecordingBatch collected from the UI system's Draw.
 * Layout values are in canvas units while recorded quads and clips are in pixels, so expected
 * drawing values are multiplied by PixelsPerUnit.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.UI;

/// <summary>The canvas on windows of every shape: scaled by the shorter side, so the 1920x1080 safe area is always
/// whole; backdrops that cover it keep their shape; masks cut what crosses them.</summary>
public class WindowShapeTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080)] // 16:9 maps exactly
    [InlineData(1152, 720, 1920, 1200)] // 16:10 and 4:3 gain height ...
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(1720, 720, 2580, 1080)] // ... 21:9 gains width
    [InlineData(960, 540, 1920, 1080)]
    [InlineData(3840, 2160, 1920, 1080)]
    [InlineData(720, 720, 1920, 1920)] // even a square window keeps the safe area whole
    public void The_canvas_is_never_smaller_than_the_reference_and_its_safe_area_is_centred(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var world = new UiFixture();
        // Resized before the first frame, so the canvas is measured at the new size. For 1152x720
        // the scale is min(0.6, 0.667) = 0.6, which gives 1920x1200 units and a safe area 60 units
        // up from the bottom.
        world.Host.Engine.Screen.Resize(width, height);
        world.Host.Step();

        Assert.Equal(new Vector2(canvasWidth, canvasHeight), world.Canvas.Size);
        Assert.Equal(Math.Min(width / 1920f, height / 1080f), world.Canvas.Scale, 4);
        var safe = world.Canvas.SafeArea;
        Assert.Equal(new Rect((canvasWidth - 1920) / 2, (canvasHeight - 1080) / 2, 1920, 1080), safe);
    }

    [Theory]
    [InlineData(400f, 100f, 0, 25, 200, 50)] // a wide box takes a band across the middle of a 200x100 picture
    [InlineData(100f, 200f, 75, 0, 50, 100)] // a tall one a column
    [InlineData(200f, 100f, 0, 0, 200, 100)] // the picture's own shape takes it whole
    public void A_covering_image_fills_its_box_and_cuts_the_overflow_evenly(float boxWidth, float boxHeight, int x, int y, int w, int h)
    {
        var picture = Sprite.Whole(ImageData.Solid(200, 100, 255, 255, 255, 255, "picture"));
        Image image = null!;
        using var world = UiFixture.Started(f =>
        {
            image = f.CentredBox("backdrop", null, new Vector2(boxWidth, boxHeight)).GameObject.AddComponent<Image>();
            image.Sprite = picture;
            image.Cover = true;
        });

        // The source is the largest part of the picture with the box's shape: a 400x100 box is
        // 4:1, so the full width of 200 needs a height of 50, and the spare 50 is split into 25
        // above and 25 below.
        Assert.Equal(new Rectangle(x, y, w, h), image.DrawnSource);
        Assert.Equal(image.RectTransform.Rect, image.DrawnRect);
        var batch = new RecordingBatch();
        world.Ui.Draw(batch);
        // Cropping happens in the source, so the quad keeps the box's size: 400x100 units become
        // about 267x67 pixels.
        Assert.Equal(new Vector2(boxWidth, boxHeight) * UiFixture.PixelsPerUnit, batch.Quads.Single().Size);
    }

    [Fact]
    public void A_mask_clips_what_is_drawn_inside_it_and_nested_masks_clip_to_both()
    {
        using var world = UiFixture.Started(w =>
        {
            var outer = w.Panel("outer", null, new Vector2(600, 600), new Vector2(600, 400));
            outer.GameObject.AddComponent<RectMask>();
            // Placed from the outer panel's bottom-left at (300, 400), so its centre is (800, 600)
            // on the canvas and its right part sticks out by 100 units.
            var inner = w.Panel("inner", outer.Transform, new Vector2(500, 200), new Vector2(400, 400));
            inner.GameObject.AddComponent<RectMask>();
            w.Panel("card", inner.Transform, new Vector2(200, 200), new Vector2(100, 100));
            w.Panel("after", null, new Vector2(100, 100), new Vector2(50, 50));
        });

        var batch = new RecordingBatch();
        world.Ui.Draw(batch);

        float k = UiFixture.PixelsPerUnit;
        var outerClip = new Rect(300 * k, 400 * k, 600 * k, 400 * k);
        var bothClip = new Rect(600 * k, 400 * k, 300 * k, 400 * k); // inner spans 600..1000 x 400..800, cut by outer
        // In drawing order: a mask does not clip its own panel, so outer has no clip and inner has
        // just the outer one; the card gets the overlap of both, and the panel after them is free
        // again.
        Assert.Equal<Rect?>([null, outerClip, bothClip, null], batch.QuadClips);
        // The clip has to be cleared at the end, or it would carry over to whatever is drawn next.
        Assert.Equal("clip none", batch.Calls.Last(c => c.StartsWith("clip", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fitted_label_is_as_wide_as_its_text_and_a_row_centres_two_of_them_together()
    {
        Text caption = null!, time = null!;
        HorizontalLayoutGroup row = null!;
        using var world = UiFixture.Started(w =>
        {
            var font = w.Host.Engine.Resources.Load<FontAsset>("Fonts/NotoSans-Bold");
            var line = w.CentredBox("line", null, new Vector2(1200, 100));
            row = line.GameObject.AddComponent<HorizontalLayoutGroup>();
            row.ChildAlignment = UiAlignment.MiddleCenter;
            row.Spacing = 20;
            // Creation order is row order, which is why the caption's left edge and the time's
            // right edge bound the pair below.
            caption = Label(w, line, font, "Next gift in", 40);
            time = Label(w, line, font, "12:34", 60);
        });

        AssertWidthFits(caption);
        AssertWidthFits(time);
        // A longer text must widen its box and shift the whole row; the frame after it lets both
        // happen before measuring.
        time.Value = "1:02:03:04";
        world.Host.Step();
        AssertWidthFits(time);
        float left = caption.RectTransform.WorldRect.Left, right = time.RectTransform.WorldRect.Right;
        Assert.Equal(world.Canvas.Size.X / 2, (left + right) / 2, 0.5f);
    }

    static Text Label(UiFixture w, Platform.Objects.RectTransform parent, FontAsset font, string value, float size)
    {
        // The width of 10 is far too narrow for the text, so a fitter that did nothing would fail
        // the width check.
        var text = w.CentredBox(value, parent, new Vector2(10, 90)).GameObject.AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.Value = value;
        text.GameObject.AddComponent<TextWidthFitter>();
        return text;
    }

    static void AssertWidthFits(Text text)
    {
        // Text is laid out at the pixel scale and the result divided back into units. The box may
        // exceed it by up to one unit but must not be narrower.
        float drawn = text.LayoutAt(UiFixture.PixelsPerUnit)!.Size.X / UiFixture.PixelsPerUnit;
        Assert.InRange(text.RectTransform.Rect.Width - drawn, 0f, 1f);
    }
}
