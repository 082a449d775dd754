/*
 * Paints the Ember backdrop from back to front on one canvas, so each step covers part of the
 * last. The Volcanoes table ties the scene together: Ridge raises its cones, FlankLight shades
 * them, and smoke and lava start at its craters. Render builds the ground from Ridge and hands the
 * same function to Rock, so outline and texture follow one line. Smoke comes before the ground,
 * which hides its base, and lava comes after it.
 */
using System.Numerics;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Backgrounds;

/// <summary>Ember: a smoky red sky over smouldering volcanoes, lava rivers and glowing cracks.</summary>
public static class EmberBackground
{
    /// <summary>
    /// X is a cone's centre, Base the y of its foot, H its height and W its full width: the first
    /// spans x 130..630 and tops out at y 680. The spans must not overlap, as FlankLight stops at
    /// the first match.
    /// </summary>
    private static readonly (float X, float Base, float H, float W)[] Volcanoes =
        [(380, 1010, 330, 500), (1180, 1020, 380, 560), (1720, 1010, 270, 400)];

    public static Canvas Render()
    {
        var c = new Canvas(1920, 1080);
        SpaceSky.Gradient(c, Rgba.Hex("#12040f"), Rgba.Hex("#3a0b22"), Rgba.Hex("#7a1f2a"), Rgba.Hex("#e0682e"));
        SpaceSky.Nebula(c, 301, 480, Rgba.Hex("#ff5a2a"), Rgba.Hex("#b02a6a"), 0.35f, (0.25f, 0.75f));
        SpaceSky.Stars(c, 302, 260, Rgba.Hex("#ffd0b0"), 0.7f, 0.85f);
        SpaceSky.Planet(c, 1560, 160, 80, (x, y) => Rgba.Hex("#ffb070").Darken(Noise.Fbm(x * 0.03f, y * 0.03f, 8) * 0.5f), Rgba.Hex("#ffb080"), 0.25f, Rgba.Hex("#ff9a6a"));
        c.FillSoft(S.Rect(-50, 800, 2020, 80), Rgba.Hex("#ff9a50"), 100, BlendMode.Add, 0.35f);

        var far = Landscape.Peaks(905, 130, 500, 41);
        Landscape.Layer(c, far, VerdantBackground.Textured(Rgba.Hex("#6a2430"), Rgba.Hex("#4a1a2a"), 760, 1000, 42), Rgba.Hex("#ff8a5a"), 4, 0.35f);
        foreach (var v in Volcanoes) Smoke(c, v.X, v.Base - v.H, (int)v.X);
        float Ridge(float x)
        {
            var y = 980 + (Noise.Fbm(x * 0.004f, 2, 43, 3) - 0.5f) * 60;
            foreach (var v in Volcanoes)
            {
                // t is 0 at the centre and 1 at the foot; going past 1 would raise a negative
                // number to a fractional power and give NaN.
                var t = MathF.Abs(x - v.X) / (v.W / 2);
                if (t >= 1) continue;
                // Concave flanks with a flattened crater on top.
                var cone = v.Base - v.H * MathF.Min(1, MathF.Pow(1 - t, 1.6f) * 1.15f);
                // Smaller y is higher, so the cone shows only where it rises above the plain.
                // Halfway out on the 560-wide cone the power times 1.15 is about 0.38, which puts
                // y near 876.
                y = MathF.Min(y, cone);
            }
            return y;
        }
        var ground = Landscape.Ground(c, Ridge);
        c.Fill(ground, Paints.Shade(Rock(Ridge), (x, _) => FlankLight(x)));
        c.FillSoft(ground.Edge(4).Move(0, 2).And(ground), Rgba.Hex("#ff9a5a"), 2, BlendMode.Normal, 0.45f);
        var rng = new Rng(44);
        foreach (var v in Volcanoes)
        {
            var top = Ridge(v.X);
            c.Glow(S.Ellipse(v.X, top + 4, v.W * 0.09f, 8), Rgba.Hex("#ffb040"), 40, BlendMode.Add, 0.7f);
            // k sets both the start offset and the bend, so the outer streams lean away from the
            // middle one.
            for (var k = -1; k <= 1; k++) LavaRiver(c, v.X + k * v.W * 0.03f, top + 6, k, v, rng);
        }
        var near = Landscape.Rolling(1040, 20, 600, 45);
        Landscape.Layer(c, near, Rock(near, 0.2f), Rgba.Hex("#ff7a3a"), 4, 0.6f);
        for (var i = 0; i < 90; i++)
        {
            float x = rng.Range(0, 1920), y = rng.Chance(0.6f) ? rng.Range(720, 1040) : rng.Range(20, 260);
            Sparkle.Dot(c, x, y, rng.Range(2, 5), Rgba.Hex(rng.Chance(0.5f) ? "#ffb347" : "#ff6a2a"), rng.Range(0.5f, 1));
        }
        return c;
    }

    /// <summary>Volcano flanks brighten towards the lit left side and darken smoothly to the right.</summary>
    private static float FlankLight(float x)
    {
        foreach (var v in Volcanoes)
        {
            // k runs from -1 at the left foot to 1 at the right. The factor is about 1.22 at -0.5,
            // 1 at the centre and about 0.78 at 0.5.
            var k = (x - v.X) / (v.W / 2);
            if (MathF.Abs(k) < 1) return 1 - 0.3f * MathF.Tanh(k * 2.5f) * (1 - k * k * 0.5f);
        }
        return 1;
    }

    private static Paint Rock(Func<float, float> ridge, float lift = 0) => (x, y) =>
    {
        var depth = y - ridge(x);
        var n = Noise.Fbm(x * 0.01f, y * 0.02f, 46, 4);
        var col = Rgba.Lerp(Rgba.Hex("#3a1c26"), Rgba.Hex("#1c0d14"), Math.Clamp(depth / 200, 0, 1)).Lighten(lift * 0.3f);
        col = col.Darken((0.5f - n) * 0.4f);
        // Glowing lava cracks where ridged noise peaks.
        var crack = Noise.Ridged(x * 0.006f, y * 0.012f, 47, 3);
        // Depth fades the cracks in over the first 40 px, which keeps glow off the ridge line. A
        // crack value of 0.88 at depth 20 gives 0.6 * 0.5 = 0.3.
        var glow = Math.Clamp((crack - 0.78f) * 6, 0, 1) * Math.Clamp(depth / 40, 0, 1);
        return Rgba.Lerp(col, Rgba.Hex("#ff8a2a"), glow * 0.85f);
    };

    /// <summary>A lava stream running down the volcano's face towards the viewer, thinning as it cools.</summary>
    private static void LavaRiver(Canvas c, float x, float y, int dir, (float X, float Base, float H, float W) v, Rng rng)
    {
        var pts = new List<Vector2>();
        var phase = rng.Range(0, 6);
        var length = v.H * rng.Range(0.55f, 0.85f);
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            // Squaring t makes the stream leave the crater steeply and swing out later; scaling
            // the sine by t pins its start to x.
            var px = x + dir * t * t * v.W * 0.16f + MathF.Sin(t * 9 + phase) * 7 * t;
            pts.Add(new Vector2(px, y + t * length));
        }
        var river = S.Taper(pts, 13, 3);
        c.Glow(river, Rgba.Hex("#ff6a1a"), 16, BlendMode.Add, 0.45f);
        c.Fill(river, Paints.Vertical(y, y + length, Rgba.Hex("#fff0a0"), Rgba.Hex("#ffa030"), Rgba.Hex("#d0401a")));
    }

    private static void Smoke(Canvas c, float x, float y, int seed)
    {
        var rng = new Rng((ulong)seed);
        for (var i = 0; i < 9; i++)
        {
            var t = i / 8f;
            var puff = S.Circle(x + t * 160 + rng.Range(-20, 20), y - 30 - t * 260, 40 + t * 70);
            c.FillSoft(puff, Rgba.Lerp(Rgba.Hex("#8a4a50"), Rgba.Hex("#4a2434"), t), 40, BlendMode.Normal, 0.5f * (1 - t * 0.7f));
        }
    }
}
