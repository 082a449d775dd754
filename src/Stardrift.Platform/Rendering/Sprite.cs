using Microsoft.Xna.Framework;

namespace Stardrift.Platform.Rendering;

/// <summary>A picture cut from an image: a source rectangle, a pivot (0..1 from the bottom-left), the pixels per
/// world unit, and optional nine-slice borders in pixels (left, bottom, right, top).</summary>
public sealed class Sprite(ImageData image, Rectangle source, Vector2 pivot, float pixelsPerUnit = 100f)
{
    public ImageData Image { get; } = image;
    public Rectangle Source { get; } = source;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public Vector4 Border { get; init; }
    public string Name { get; init; } = image.Name;

    public bool IsNineSliced => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>What a sprite that cannot be loaded draws as: a magenta and black checker that fills the element it
    /// stands in (see <see cref="IsPlaceholder"/>), so a broken picture shows where it is instead of vanishing.</summary>
    public static Sprite Placeholder { get; } = new(Checker(), new Rectangle(0, 0, 64, 64), new Vector2(0.5f, 0.5f)) { Name = "placeholder" };

    public bool IsPlaceholder => ReferenceEquals(this, Placeholder);

    public static Sprite Whole(ImageData image, float pixelsPerUnit = 100f) =>
        new(image, new Rectangle(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public override string ToString() => $"Sprite '{Name}'";

    static ImageData Checker()
    {
        const int side = 64, cell = 16;
        var pixels = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                int i = (y * side + x) * 4;
                bool magenta = (x / cell + y / cell) % 2 == 0;
                pixels[i] = magenta ? (byte)255 : (byte)0;
                pixels[i + 2] = magenta ? (byte)255 : (byte)0;
                pixels[i + 3] = 255;
            }
        return new ImageData(side, side, pixels, "placeholder");
    }
}
