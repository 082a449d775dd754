using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using StbImageSharp;

namespace Stardrift.Platform.Resources;

/// <summary>Decodes PNG files into RGBA pixels (straight alpha, top row first), and makes sprites of them with the
/// placement their sidecar file gives (see <see cref="SpriteMetadata"/>).</summary>
internal static class ImageLoader
{
    /// <summary>Images larger on either side are refused before they are decoded (64 MB of pixels at this size).</summary>
    public const int MaxSide = 4096;
    const long MaxFileBytes = 16L << 20;

    public static ImageData LoadImage(ResourceContext context)
    {
        var bytes = context.ReadAllBytes(MaxFileBytes);
        ImageResult result;
        try
        {
            using (var header = new MemoryStream(bytes, writable: false))
            {
                var info = ImageInfo.FromStream(header) ?? throw context.Error("not a readable image");
                if (info.Width > MaxSide || info.Height > MaxSide || info.Width <= 0 || info.Height <= 0)
                    throw context.Error($"the image is {info.Width}x{info.Height} pixels; images may be at most {MaxSide} on a side");
            }
            result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not ResourceException) { throw context.Error($"not a readable image: {e.Message}", e); }
        return new ImageData(result.Width, result.Height, result.Data, context.Name);
    }

    public static Sprite LoadSprite(ResourceContext context)
    {
        var image = context.Loader.Load<ImageData>(context.Path);
        var meta = SpriteMetadata.ReadSidecar(context, image);
        return new Sprite(image, new Rectangle(0, 0, image.Width, image.Height), meta.Pivot, meta.PixelsPerUnit)
        {
            Border = meta.Border,
            Name = context.Name,
        };
    }
}
