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

    public static Sprite Whole(ImageData image, float pixelsPerUnit = 100f) =>
        new(image, new Rectangle(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public override string ToString() => $"Sprite '{Name}'";
}
