using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>The classic mode's simpler look: flat two-tone fills with a clean dark outline.</summary>
public static class Flat
{
    public static readonly Rgba Ink = Rgba.Hex("#1b1b2f");

    /// <summary>Solid fill, a darker crescent on the side away from the light, and an outline.</summary>
    public static void Fill(Canvas c, IShape s, Rgba color, float outline = 3, float shadeOffset = 0.12f)
    {
        var b = s.Bounds;
        var k = MathF.Min(b.W, b.H) * shadeOffset;
        if (outline > 0) c.Fill(s.Grow(outline), Ink);
        c.Fill(s, color);
        if (k > 0) c.Fill(s.Minus(s.Move(-k, -k)), color.Darken(0.22f));
    }

    public static void Glyph(Canvas c, IShape s, Rgba? color = null, float outline = 4)
    {
        c.Fill(s.Grow(outline), Ink);
        c.Fill(s, color ?? Rgba.White);
    }
}
