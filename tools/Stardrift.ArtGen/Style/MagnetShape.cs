/*
 * Draws a horseshoe magnet by building the body and the pole tips as two shapes turned by the same
 * angle about the same pivot, so they stay aligned, then painting back to front: shadow, ink, red
 * body, steel tips, tip edges.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>A red horseshoe magnet with silver poles, opening upward before rotation.</summary>
public static class MagnetShape
{
    public static void Draw(Canvas c, float cx, float cy, float size, float angle, float outline)
    {
        float w = size * 0.62f, legTop = cy - size * 0.95f;
        var band = S.Ring(cx, cy, size - w / 2, w).And(S.Rect(cx - size - 1, cy, size * 2 + 2, size + 1));
        // The legs run 0.5 past cy so they overlap the half ring and the union has no seam.
        var legs = S.Union(S.Rect(cx - size, legTop, w, cy - legTop + 0.5f), S.Rect(cx + size - w, legTop, w, cy - legTop + 0.5f));
        var whole = band.Or(legs).Rotate(angle, cx, cy - size * 0.2f);
        var poles = S.Union(S.Rect(cx - size, legTop, w, size * 0.42f), S.Rect(cx + size - w, legTop, w, size * 0.42f))
            .Rotate(angle, cx, cy - size * 0.2f);
        var red = Rgba.Hex("#e8312f");
        Shade.DropShadow(c, whole.Grow(outline), outline, outline * 1.5f, 0.3f);
        c.Fill(whole.Grow(outline), Palette.InkFor(red));
        c.Fill(whole, Shade.Pillow(whole, red, size * 0.3f, 0.55f));
        c.Fill(poles, Shade.Pillow(poles, Palette.Steel, size * 0.25f, 0.6f));
        c.Fill(poles.Edge(outline * 0.7f).And(whole.Grow(-0.5f)), Palette.InkFor(red).WithA(0.8f));
    }
}
