using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>Icon glyph treatment: white (or coloured) body, thick ink outline and a soft shadow.</summary>
public static class IconPainter
{
    public const float Outline = 5;

    public static void Glyph(Canvas c, IShape glyph, Rgba? color = null, float bevel = 8)
    {
        var col = color ?? Rgba.Hex("#ffffff");
        Shade.DropShadow(c, glyph.Grow(Outline), 4, 4, 0.35f);
        c.Fill(glyph.Grow(Outline), Palette.Ink);
        var b = glyph.Bounds;
        Paint body = color == null
            ? Paints.Vertical(b.Y0, b.Y1, Rgba.White, Rgba.Hex("#eef2ff"), Rgba.Hex("#c9d2ea"))
            : Paints.Vertical(b.Y0, b.Y1, col.Lighten(0.3f), col, col.Darken(0.25f));
        c.Fill(glyph, Shade.Pillow(glyph, body, bevel, 0.35f));
    }

    /// <summary>A part drawn on top of an already outlined glyph, with its own thin inner ink line.</summary>
    public static void Part(Canvas c, IShape part, Rgba color, float line = 3, float bevel = 6)
    {
        c.Fill(part.Grow(line), Palette.Ink);
        c.Fill(part, Shade.Pillow(part, Shade.BodyGradient(part, color), bevel, 0.4f));
    }
}
