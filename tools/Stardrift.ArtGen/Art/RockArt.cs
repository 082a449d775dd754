/*
 * Generates the asteroid sprites from a table of size, colour and seed. Rock builds an irregular
 * outline, fills it using the Texture paint, scatters craters through Crater and finishes with
 * shadow and rim light. Its random numbers come from an Rng seeded by the variant and are drawn in
 * a fixed order, so inserting, removing or moving a draw changes the shapes that follow.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>Four lumpy cratered asteroids of different sizes and tints.</summary>
public static class RockArt
{
    /// <summary>
    /// The index becomes the sprite name, rock_0 to rock_3, so reordering rows swaps the art behind
    /// existing names.
    /// </summary>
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
        // A chunky polygon with uneven radii, rounded off and roughened, reads as a rock rather than a ball.
        var corners = rng.Int(8, 12);
        var pts = new System.Numerics.Vector2[corners];
        // Corners are pulled in by this much and Grow puts it back, which rounds them without
        // enlarging the rock. For the 96x90 variant it is 0.22 * 37.8, about 8.3 px.
        var round = MathF.Min(rx, ry) * 0.22f;
        for (var i = 0; i < corners; i++)
        {
            var a = i * MathF.Tau / corners + rng.Range(-0.2f, 0.2f);
            var k = rng.Range(0.72f, 1f);
            pts[i] = new System.Numerics.Vector2(cx + MathF.Cos(a) * (rx - round) * k, cy + MathF.Sin(a) * (ry - round) * k);
        }
        var body = S.Polygon(pts).Grow(round).Rough(v.W * 0.025f, 0.06f, v.Seed);
        var baseColor = Rgba.Hex(v.Color);
        var ink = Palette.InkFor(baseColor);
        var outline = MathF.Max(2.5f, v.W * 0.028f);
        c.Fill(body.Grow(outline), ink);
        c.Fill(body, Shade.Pillow(body, Texture(baseColor, v.Seed, cx, cy, rx, ry), v.W * 0.3f, 0.7f));
        // Integer division: widths 96, 120, 140 and 160 give 4, 5, 5 and 6 craters.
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
        // Positive towards the upper left, negative towards the lower right and 0 at the centre.
        // At (cx - rx, cy - ry) it is 1.1 * 0.18, about 0.2.
        var light = ((cx - x) / rx * 0.5f + (cy - y) / ry * 0.6f) * 0.18f;
        var c = baseColor.Darken((0.5f - n) * 0.5f).Lighten(MathF.Max(0, light));
        c = light < 0 ? c.Darken(-light) : c;
        return speck > 0.86f ? c.Darken(0.15f) : c;
    };

    /// <summary>
    /// Needs the rock painted first: the fills use Atop, so they show only over pixels already
    /// there. The lip and bowl crescents come from cutting one ellipse with a shifted copy, and
    /// their offsets scale with r.
    /// </summary>
    public static void Crater(Canvas c, float x, float y, float r, Rgba baseColor)
    {
        var hole = S.Ellipse(x, y, r, r * 0.85f);
        // Raised lip lit on the lower right, a bowl in shadow on the upper left.
        c.Fill(hole.Grow(r * 0.22f).Minus(S.Ellipse(x - r * 0.2f, y - r * 0.2f, r * 1.1f, r * 0.95f)), baseColor.Lighten(0.35f), BlendMode.Atop, 0.8f);
        c.Fill(hole.Grow(r * 0.22f).And(S.Ellipse(x - r * 0.25f, y - r * 0.25f, r * 1.1f, r * 0.95f)).Minus(hole), baseColor.Lighten(0.12f), BlendMode.Atop, 0.6f);
        c.Fill(hole, baseColor.Darken(0.32f), BlendMode.Atop);
        c.Fill(hole.Minus(S.Ellipse(x + r * 0.3f, y + r * 0.35f, r, r * 0.85f)), baseColor.Darken(0.62f), BlendMode.Atop, 0.9f);
    }
}
