/*
 * Checks which quads the UI emits, in what order, and with what colour, size and position. Each
 * test builds its elements in a UiFixture, draws once into a RecordingBatch and inspects the
 * recorded quads, whose sizes and positions are in pixels while the elements are placed in canvas
 * units.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.UI;

public class UiDrawingTests
{
    const float PixelsPerUnit = 720f / 1080f;

    [Fact]
    public void Canvases_draw_by_sort_order_then_depth_first_with_group_alpha_multiplied()
    {
        using var world = new UiFixture(w =>
        {
            w.Canvas.SortOrder = 1;
            w.Panel("red", null, new Vector2(100, 100), new Vector2(50, 50)).Color = Color.Red;
            // This canvas is created after the red panel but keeps the default sort order, below
            // 1, so its contents must come out first.
            var back = w.Scene.CreateObject("Back", isUi: true).AddComponent<Canvas>();
            var outer = w.Panel("green", back.Transform, new Vector2(500, 500), new Vector2(400, 400));
            outer.Color = Color.Lime;
            outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = w.Panel("blue", outer.Transform, new Vector2(100, 100), new Vector2(50, 50));
            inner.Color = Color.Blue;
            inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            // An inactive object and a disabled component are two separate ways to hide a panel,
            // and neither may leave a quad.
            w.Panel("hidden", outer.Transform, new Vector2(200, 200), new Vector2(50, 50)).GameObject.SetActive(false);
            w.Panel("off", outer.Transform, new Vector2(200, 200), new Vector2(50, 50)).Enabled = false;
        });
        Assert.Same(world.Ui, world.Host.Engine.UiDrawer);

        var batch = new RecordingBatch();
        world.Ui.Draw(batch);

        // Alpha is 0.5 * 255, rounded to 128, for the outer panel and 0.25 * 255, rounded to 64,
        // for the nested one. The colour channels are left unscaled.
        Assert.Equal([new Color(0, 255, 0, 128), new Color(0, 0, 255, 64), Color.Red], batch.Quads.Select(q => q.Color));
    }

    [Fact]
    public void Image_keeps_the_sprite_aspect_or_nine_slices_a_bordered_sprite()
    {
        var wide = Sprite.Whole(ImageData.Solid(200, 100, 255, 255, 255, 255));
        var framed = new Sprite(ImageData.Solid(30, 30, 255, 255, 255, 255), new Rectangle(0, 0, 30, 30), new Vector2(0.5f, 0.5f))
        {
            Border = new Vector4(10, 10, 10, 10),
        };
        using var world = new UiFixture(w =>
        {
            var fit = w.Panel("fit", null, new Vector2(300, 300), new Vector2(100, 100));
            fit.Sprite = wide;
            fit.PreserveAspect = true;
            w.Panel("frame", null, new Vector2(900, 300), new Vector2(300, 150)).Sprite = framed;
        });

        var batch = new RecordingBatch();
        world.Ui.Draw(batch);

        // The fit panel was created first and yields one quad, so the quads after it belong to the
        // frame. A 2:1 sprite in a 100x100 box becomes 100x50 around the same centre.
        var fitted = batch.Quads[0];
        AssertClose(new Vector2(100, 50) * PixelsPerUnit, fitted.Size);
        AssertClose(new Vector2(300, 300) * PixelsPerUnit, fitted.Position);
        var slices = batch.Quads.Skip(1).ToList();
        Assert.Equal(9, slices.Count);
        AssertClose(new Vector2(10, 10) * PixelsPerUnit, slices[0].Size); // corners keep their border size
        // The frame is centred on (900, 300), so its corner is at (900 - 150, 300 - 75) = (750,
        // 225).
        AssertClose(new Vector2(750, 225) * PixelsPerUnit, slices[0].Position); // the frame's bottom-left
    }

    /// <summary>
    /// Compares to three decimals, since multiplying by 720/1080 leaves rounding error.
    /// </summary>
    static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
