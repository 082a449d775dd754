/*
 * Writes a canvas as an RGBA PNG, creating the target folder when needed and replacing any file
 * already at that path.
 */
using StbImageWriteSharp;
using Stardrift.ArtGen.Raster;

namespace Stardrift.ArtGen.Output;

public static class PngFile
{
    public static void Write(Canvas canvas, string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        new ImageWriter().WritePng(canvas.ToBytes(), canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, stream);
    }
}
