using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>Four lumpy cratered asteroids of different sizes and tints.</summary>
public static class RockArt
{
    private static readonly (int W, int H, string Color, int Seed)[] Variants =
    [
        (96, 90, "#8d7f74", 11),
        (120, 108, "#7f7a8c", 23),
        (140, 128, "#96785f", 37),
        (160, 146, "#7d8590", 41),
    ];

    public static void Draw(SpriteSet set)
    {
        for (var i = 0; i < Variants.Length; i++)
            set.Add($"Sprites/Level/rock_{i}", Rock(Variants[i]), "asteroid rock (destroys the ship)");
    }

    public static Canvas Rock((int W, int H, string Color, int Seed) v)
    {
        var c = new Canvas(v.W, v.H);
        var rng = new Rng((ulong)v.Seed);
        float cx = v.W / 2f, cy = v.H / 2f, rx = v.W * 0.42f, ry = v.H * 0.42f;
        var lumps = new List<IShape> { S.Ellipse(cx, cy, rx * 0.86f, ry * 0.86f) };
        for (var i = 0; i < 4; i++)
        {
            var a = rng.Range(0, MathF.Tau);
            var rr = rng.Range(0.35f, 0.5f);
            lumps.Add(S.Circle(cx + MathF.Cos(a) * rx * 0.45f, cy + MathF.Sin(a) * ry * 0.45f, MathF.Min(rx, ry) * rr));
        }
        var body = S.Blob(v.W * 0.12f, [.. lumps]).Rough(v.W * 0.03f, 0.05f, v.Seed);
        var baseColor = Rgba.Hex(v.Color);
        var ink = Palette.InkFor(baseColor);
        var outline = MathF.Max(2.5f, v.W * 0.028f);
        c.Fill(body.Grow(outline), ink);
        c.Fill(body, Shade.Pillow(body, Texture(baseColor, v.Seed, cx, cy, rx, ry), v.W * 0.22f, 0.55f));
        var count = 3 + v.W / 50;
        for (var i = 0; i < count; i++)
        {
            var a = rng.Range(0, MathF.Tau);
            var d = rng.Range(0.05f, 0.6f);
            var r = MathF.Min(rx, ry) * rng.Range(0.12f, 0.25f) * (1 - d * 0.4f);
            Crater(c, cx + MathF.Cos(a) * rx * d, cy + MathF.Sin(a) * ry * d, r, baseColor);
        }
        // Shadow side away from the light, then a rim of reflected light on the lower right.
        c.FillSoft(S.Circle(cx + rx * 0.55f, cy + ry * 0.6f, MathF.Max(rx, ry) * 0.9f), Palette.Shadow, v.W * 0.2f, BlendMode.Atop, 0.35f);
        c.Fill(body.Edge(outline * 1.2f).And(body).And(S.Circle(cx + rx * 0.7f, cy + ry * 0.7f, rx * 0.8f)),
            Rgba.Hex("#c9b8ff"), BlendMode.Atop, 0.25f);
        Shade.Glint(c, cx - rx * 0.45f, cy - ry * 0.5f, v.W * 0.04f, 0.5f);
        return c;
    }

    private static Paint Texture(Rgba baseColor, int seed, float cx, float cy, float rx, float ry) => (x, y) =>
    {
        var n = Noise.Fbm(x * 0.06f, y * 0.06f, seed, 4);
        var speck = Noise.Value(x * 0.5f, y * 0.5f, seed + 9);
        var light = ((cx - x) / rx * 0.5f + (cy - y) / ry * 0.6f) * 0.18f;
        var c = baseColor.Darken((0.5f - n) * 0.5f).Lighten(MathF.Max(0, light));
        c = light < 0 ? c.Darken(-light) : c;
        return speck > 0.86f ? c.Darken(0.15f) : c;
    };

    public static void Crater(Canvas c, float x, float y, float r, Rgba baseColor)
    {
        var hole = S.Ellipse(x, y, r, r * 0.85f);
        c.Fill(hole.Grow(r * 0.18f), baseColor.Lighten(0.18f), BlendMode.Atop, 0.55f);
        c.Fill(hole, baseColor.Darken(0.3f), BlendMode.Atop);
        c.Fill(hole.Minus(S.Ellipse(x + r * 0.25f, y + r * 0.3f, r, r * 0.85f)), baseColor.Darken(0.6f), BlendMode.Atop, 0.8f);
        c.Fill(hole.And(S.Ellipse(x + r * 0.3f, y + r * 0.35f, r * 0.7f, r * 0.55f)), baseColor.Darken(0.15f), BlendMode.Atop, 0.8f);
    }
}
