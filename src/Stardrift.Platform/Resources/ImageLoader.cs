using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using StbImageSharp;

namespace Stardrift.Platform.Resources;

/// <summary>Reads PNG files into images (straight alpha, top row first) and makes sprites of them with the placement
/// their sidecar file gives (see <see cref="SpriteMetadata"/>). Loading reads only the file's header: the pixels are
/// decoded when first wanted (see <see cref="ImageData"/>), so a screen's worth of art costs nothing until drawn.</summary>
internal static class ImageLoader
{
    /// <summary>Images larger on either side are refused before they are decoded (64 MB of pixels at this size).</summary>
    public const int MaxSide = 4096;
    const long MaxFileBytes = 16L << 20;

    public static ImageData LoadImage(ResourceContext context)
    {
        ImageInfo info;
        try
        {
            if (new FileInfo(context.FullPath).Length > MaxFileBytes)
                context.ReadAllBytes(MaxFileBytes); // refuses the file, naming the limit
            using var header = context.OpenRead();
            info = ImageInfo.FromStream(header) ?? throw context.Error("not a readable image");
        }
        catch (Exception e) when (e is not ResourceException) { throw context.Error($"not a readable image: {e.Message}", e); }
        if (info.Width > MaxSide || info.Height > MaxSide || info.Width <= 0 || info.Height <= 0)
            throw context.Error($"the image is {info.Width}x{info.Height} pixels; images may be at most {MaxSide} on a side");
        string file = context.FullPath;
        return new ImageData(info.Width, info.Height, context.Name, context.FileName, () =>
            ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha).Data);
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
