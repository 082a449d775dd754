/*
 * Builds wallpaper panels from patterns that compute a colour for any point. Stripes, Stars and
 * Waves depend only on the coordinates, so they repeat without stored images. Panel draws the
 * wooden frame, fills its inside with a pattern and shades it; All uses it for full walls, and
 * Swatch for small square icons on a new canvas.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Items;

/// <summary>Three wallpapers, each a framed 900x420 wall panel with a repeating pattern.</summary>
public static class WallpaperItems
{
    /// <summary>
    /// Each size appears twice, in the entry and in its Panel call, and the two must agree.
    /// </summary>
    public static IEnumerable<ItemDef> All =>
    [
        new("wallpaper_stripes", 900, 420, "wallpaper: mint and cream stripes", c => Panel(c, 900, 420, Stripes), OnFloor: false),
        new("wallpaper_stars", 900, 420, "wallpaper: gold stars on midnight blue", c => Panel(c, 900, 420, Stars), OnFloor: false),
        new("wallpaper_waves", 900, 420, "wallpaper: teal scallop waves", c => Panel(c, 900, 420, Waves), OnFloor: false),
    ];

    /// <summary>A square sample of a wallpaper for its shop icon, pattern shown at a smaller scale.</summary>
    public static Canvas Swatch(string id, int size)
    {
        // An unknown id gets Waves rather than an error. The cast gives the switch its type, since
        // bare method names have none.
        var pattern = id switch { "wallpaper_stripes" => (Paint)Stripes, "wallpaper_stars" => Stars, _ => Waves };
        var c = new Canvas(size, size);
        // Sampling at 1.6 times the position shrinks the motif, so the 90 wide stripe pair takes
        // about 56 units.
        Panel(c, size, size, (x, y) => pattern(x * 1.6f, y * 1.6f), 8);
        return c;
    }

    private static void Panel(Canvas c, float w, float h, Paint pattern, float trim = 14)
    {
        var outer = S.RoundRect(2, 2, w - 4, h - 4, trim * 1.2f);
        var inner = S.RoundRect(2 + trim, 2 + trim, w - 4 - trim * 2, h - 4 - trim * 2, trim * 0.5f);
        c.Fill(outer, Palette.Ink);
        var wood = Rgba.Hex("#b88a5a");
        c.Fill(outer.Grow(-2), Shade.Pillow(outer.Grow(-2), Paints.Vertical(0, h, wood.Lighten(0.2f), wood, wood.Darken(0.25f)), trim * 0.6f, 0.6f));
        c.Fill(inner.Grow(2), Palette.Ink.WithA(0.8f));
        // Patterns count from the canvas origin, not the inner corner, so the frame hides their
        // first 16 units.
        c.Fill(inner, pattern);
        // Soft shade under the top of the frame so the paper sits inside it.
        c.Fill(inner, (x, y) => Palette.Shadow.WithA(0.35f * MathF.Exp(-(y - trim - 2) / (trim * 1.2f))), BlendMode.Atop);
        c.Fill(inner, Paints.Vertical(0, h, Rgba.White.WithA(0.08f), Rgba.Transparent, Palette.Shadow.WithA(0.15f)), BlendMode.Atop);
    }

    private static Rgba Stripes(float x, float y)
    {
        // The double remainder keeps negative x within 0 to 90. For example, x = 95 gives 5, mint,
        // and x = 136 gives 46, a gold line.
        var band = ((x % 90) + 90) % 90;
        if (band < 4 || (band > 44 && band < 47)) return Rgba.Hex("#e8c070");
        return band < 45 ? Rgba.Hex("#a8e6cf") : Rgba.Hex("#fff6e0");
    }

    private static readonly IShape StarCell = S.Star(0, 0, 15, 6.5f, 5, 2);

    private static Rgba Stars(float x, float y)
    {
        var bg = Rgba.Lerp(Rgba.Hex("#233a7a"), Rgba.Hex("#1a2a5e"), Noise.Fbm(x * 0.01f, y * 0.01f, 5, 2));
        const float cell = 70;
        var row = MathF.Floor(y / cell);
        // Odd rows move by half a cell: (50, 80) lies in row 1 and gets the star centred at (70,
        // 105).
        var shift = row % 2 == 0 ? 0 : cell / 2;
        float cx = MathF.Floor((x + shift) / cell) * cell + cell / 2 - shift, cy = row * cell + cell / 2;
        // The distance is negative inside the star; the next 2.5 units outside form its dark
        // outline.
        var star = StarCell.Distance(x - cx, y - cy);
        if (star < 0) return Rgba.Lerp(Rgba.Hex("#ffe38a"), Rgba.Hex("#f0a83a"), Math.Clamp((y - cy + 14) / 28, 0, 1));
        if (star < 2.5f) return Rgba.Hex("#14204a");
        float dx = x - (cx + cell / 2), dy = y - (cy + cell / 2);
        return dx * dx + dy * dy < 9 ? Rgba.Hex("#9fb8ff") : bg;
    }

    /// <summary>Fish-scale scallops: each row of circles overlaps the row above it.</summary>
    private static Rgba Waves(float x, float y)
    {
        // The nearest centre is at most 32 across and 15 down, about 35.3 away. Keep radius above
        // that or gaps open between scales.
        const float cell = 64, rowH = 30, radius = 36;
        var palette = new[] { "#e6fbf7", "#8fe3d8", "#3fc0b8", "#2a9ea0", "#1f8088" };
        var top = (int)MathF.Floor(y / rowH);
        // Lower rows are tested first and the first hit returns, so they lie on top. Rows outside
        // these four are too far away to reach the point.
        for (var j = top + 2; j >= top - 1; j--)
        {
            var shift = (j & 1) * cell / 2;
            var cx = MathF.Round((x - shift) / cell) * cell + shift;
            var cy = j * rowH;
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            if (d >= radius) continue;
            if (d > radius - 2.5f) return Rgba.Hex("#166a74");
            // Rings are 7 wide, counted inwards: d = 20 gives index 2, and the centre's 5 is
            // capped at 4.
            var ring = Math.Min(palette.Length - 1, (int)((radius - d) / 7));
            return Rgba.Hex(palette[ring]);
        }
        return Rgba.Hex("#1f8088");
    }
}
