using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>The faceted golden star used in levels, icons and the star counter.</summary>
public static class StarArt
{
    public static Canvas GoldStar(int size)
    {
        var c = new Canvas(size, size);
        Draw(c, size / 2f, size / 2f + size * 0.02f, size * 0.45f, Palette.Gold);
        return c;
    }

    public static void Draw(Canvas c, float cx, float cy, float r, Rgba gold, float outlineScale = 1f)
    {
        var outline = MathF.Max(1.5f, r * 0.09f) * outlineScale;
        var shape = S.Star(cx, cy, r - outline, (r - outline) * 0.5f, 5, r * 0.12f);
        Shade.DropShadow(c, shape.Grow(outline), r * 0.06f, r * 0.08f, 0.3f);
        c.Fill(shape.Grow(outline), Palette.InkFor(gold).Mix(Rgba.Hex("#6b3410"), 0.5f));
        c.Fill(shape, Shade.Pillow(shape, Facets(cx, cy, r, gold), r * 0.16f, 0.5f));
        Shade.Glint(c, cx - r * 0.22f, cy - r * 0.28f, r * 0.13f, 0.85f);
    }

    /// <summary>Each arm is split along its ridge into a lit and a shaded facet.</summary>
    private static Paint Facets(float cx, float cy, float r, Rgba gold) => (x, y) =>
    {
        float dx = x - cx, dy = y - cy;
        var a = MathF.Atan2(dy, dx) + MathF.PI / 2;
        var sector = MathF.Tau / 5;
        var k = MathF.Round(a / sector);
        var tip = k * sector - MathF.PI / 2;
        float rx = MathF.Cos(tip), ry = MathF.Sin(tip);
        var side = MathF.Sign(rx * dy - ry * dx);
        // Facet normal: perpendicular to the ridge, towards the pixel's side.
        float nx = -ry * side, ny = rx * side;
        var lit = (nx * -0.55f + ny * -0.835f) * 0.28f;
        var dist = MathF.Sqrt(dx * dx + dy * dy);
        var centre = Rgba.Lerp(Rgba.Hex("#fff1a8"), gold, Math.Clamp(dist / (r * 0.6f), 0, 1));
        return lit >= 0 ? centre.Lighten(lit) : Rgba.Lerp(centre, Palette.GoldDeep, -lit * 2.2f);
    };
}
