/*
 * Loads fixture files through a new loader in each test and compares the results with known
 * values: a PNG's pixels and its placement with and without a sidecar, and the exact text of a
 * text asset.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Tests.Resources;

public class BuiltInLoaderTests
{
    [Fact]
    public void Png_decodes_to_straight_rgba_top_row_first_with_sidecar_placement()
    {
        var loader = AssetsFixture.Loader();
        var sprite = loader.Load<Sprite>("Sprites/dot");

        var image = sprite.Image;
        // Asking for the sprite and for the image under one path must give one shared image
        // object.
        Assert.Same(loader.Load<ImageData>("Sprites/dot"), image);
        Assert.Equal((4, 2, "dot"), (image.Width, image.Height, sprite.Name));
        Assert.Equal([255, 0, 0, 255], image.Rgba[..4]);
        // A pixel starts at (y * 4 + x) * 4, so 12 is the last of the top row and 28 the last of
        // the second. White keeps 255 at alpha 128, which shows the colour is not premultiplied.
        Assert.Equal([255, 255, 255, 128], image.Rgba[12..16]);
        Assert.Equal([0, 255, 0, 255], image.Rgba[28..32]);
        Assert.Equal(new Rectangle(0, 0, 4, 2), sprite.Source);
        Assert.Equal((new Vector2(0.5f, 0), 32f, new Vector4(1, 0, 1, 0)), (sprite.Pivot, sprite.PixelsPerUnit, sprite.Border));
    }

    [Fact]
    public void Png_without_sidecar_gets_centre_pivot_and_100_pixels_per_unit()
    {
        var sprite = AssetsFixture.Loader().Load<Sprite>("Sprites/plain");
        Assert.Equal((new Vector2(0.5f, 0.5f), 100f, Vector4.Zero), (sprite.Pivot, sprite.PixelsPerUnit, sprite.Border));
    }

    [Fact]
    public void Text_drops_the_byte_order_mark()
    {
        var text = AssetsFixture.Loader().Load<TextAsset>("Credits");
        Assert.Equal(("Credits", "Made by\nthe Stardrift crew\n"), (text.Name, text.Text));
    }
}
