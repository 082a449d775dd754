using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using StbImageSharp;

namespace Stardrift.Platform.Resources;

/// <summary>Decodes PNG files into RGBA pixels (straight alpha, top row first), and makes sprites of them with the
/// placement their sidecar file gives (see <see cref="SpriteMetadata"/>).</summary>
internal static class ImageLoader
{
    public static ImageData LoadImage(ResourceContext context)
    {
        ImageResult result;
        try { result = ImageResult.FromMemory(context.ReadAllBytes(), ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) { throw context.Error($"not a readable image: {e.Message}", e); }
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
