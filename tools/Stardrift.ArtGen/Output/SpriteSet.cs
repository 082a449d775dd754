using Stardrift.ArtGen.Raster;

namespace Stardrift.ArtGen.Output;

/// <summary>Receives finished sprites: writes each PNG at once and keeps a thumbnail for the contact sheet.</summary>
public sealed class SpriteSet(string assetsDir, int thumbSize, bool enlarge = false)
{
    private readonly List<(SpriteInfo Info, Canvas Thumb)> _sprites = [];

    public IReadOnlyList<(SpriteInfo Info, Canvas Thumb)> Sprites => _sprites;

    /// <param name="path">Resource path relative to assets/, without extension, e.g. "Sprites/Level/star".</param>
    public void Add(string path, Canvas canvas, string description, (float X, float Y)? pivot = null, Slice? slice = null)
    {
        if (_sprites.Any(s => s.Info.Path == path)) throw new InvalidOperationException($"sprite {path} drawn twice");
        PngFile.Write(canvas, System.IO.Path.Combine(assetsDir, path + ".png"));
        var k = thumbSize / (float)Math.Max(canvas.Width, canvas.Height);
        if (!enlarge) k = MathF.Min(1, k);
        var thumb = canvas.Resize(Math.Max(1, (int)(canvas.Width * k)), Math.Max(1, (int)(canvas.Height * k)));
        _sprites.Add((new SpriteInfo(path, canvas.Width, canvas.Height, description, pivot, slice), thumb));
        Console.WriteLine($"  {path} {canvas.Width}x{canvas.Height}");
    }
}
