using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Backgrounds;

/// <summary>Glacia: an aurora over snow-capped ice peaks and crystal-studded drifts.</summary>
public static class GlaciaBackground
{
    public static Canvas Render()
    {
        var c = new Canvas(1920, 1080);
        SpaceSky.Gradient(c, Rgba.Hex("#060f30"), Rgba.Hex("#10307a"), Rgba.Hex("#2a6fb8"), Rgba.Hex("#9fdcff"));
        SpaceSky.Nebula(c, 201, 560, Rgba.Hex("#3a7bff"), Rgba.Hex("#9a6cff"), 0.3f, (0.25f, 0.75f));
        Aurora(c);
        SpaceSky.Stars(c, 202, 380, Rgba.Hex("#cfe6ff"), 0.75f);
        SpaceSky.Planet(c, 260, 190, 120, (x, y) => Rgba.Hex("#e6f4ff").Darken(Noise.Ridged(x * 0.015f, y * 0.015f, 3) * 0.45f), Rgba.Hex("#a8d8ff"));
        c.FillSoft(S.Rect(-50, 780, 2020, 80), Rgba.Hex("#dff4ff"), 90, BlendMode.Add, 0.3f);

        Mountains(c, Landscape.Peaks(900, 230, 620, 17), Rgba.Hex("#7f9fcf"), Rgba.Hex("#d7e8ff"), 0.6f);
        Mountains(c, Landscape.Peaks(960, 190, 480, 23), Rgba.Hex("#5f86c0"), Rgba.Hex("#f1f8ff"), 0.85f);
        var drift = Landscape.Rolling(1010, 26, 640, 29);
        Landscape.Layer(c, drift, VerdantBackground.Textured(Rgba.Hex("#f4fbff"), Rgba.Hex("#b9d8f4"), 980, 1080, 31), Rgba.White, 6, 0.7f);
        var rng = new Rng(33);
        for (var x = 70f; x < 1900; x += rng.Range(180, 360)) Crystals(c, x, drift(x) + 14, rng.Range(0.7f, 1.2f), rng);
        for (var i = 0; i < 50; i++)
        {
            var x = rng.Range(0, 1920);
            Sparkle.Twinkle(c, x, drift(x) + rng.Range(10, 70), rng.Range(3, 7), Rgba.Hex("#e8f8ff"), 0.8f);
        }
        return c;
    }

    private static void Aurora(Canvas c)
    {
        c.FillAll((x, y) =>
        {
            var centre = 150 + 55 * MathF.Sin(x / 310f + 0.6f) + 25 * MathF.Sin(x / 133f);
            var d = y - centre;
            // Sharp lower hem, long soft curtain above it.
            var v = d > 0 ? MathF.Exp(-d * d / 500f) : MathF.Exp(d / 120f);
            var streaks = Noise.Fbm(x * 0.018f, 0.3f, 5, 3);
            v *= 0.35f + 0.9f * streaks * streaks;
            v *= 0.6f + 0.4f * MathF.Sin(x / 520f + 1);
            var col = d > -40 ? Rgba.Lerp(Rgba.Hex("#4dffb0"), Rgba.Hex("#2fd8ff"), Math.Clamp(-d / 40, 0, 1)) :
                Rgba.Lerp(Rgba.Hex("#2fd8ff"), Rgba.Hex("#c77dff"), Math.Clamp((-d - 40) / 160, 0, 1));
            return col.WithA(Math.Clamp(v * 0.55f, 0, 1));
        }, BlendMode.Add);
    }

    private static void Mountains(Canvas c, Func<float, float> ridge, Rgba rock, Rgba snow, float light)
    {
        var ground = Landscape.Ground(c, ridge);
        c.Fill(ground, (x, y) =>
        {
            var h = ridge(x);
            var slope = (ridge(x + 4) - ridge(x - 4)) / 8;
            var lit = Math.Clamp(-slope * 1.2f, -1, 1) * light;
            var depth = y - h;
            var snowLine = 50 + Noise.Fbm(x * 0.02f, 1, 7, 3) * 110;
            var s = Math.Clamp((snowLine - depth) / 14, 0, 1);
            var body = Rgba.Lerp(rock, rock.Darken(0.35f), Math.Clamp(depth / 300, 0, 1));
            var col = Rgba.Lerp(body, snow, s);
            return lit >= 0 ? col.Lighten(lit * 0.35f) : col.Darken(-lit * 0.3f);
        });
        c.FillSoft(ground.Edge(3).And(ground), Rgba.White, 1.5f, BlendMode.Normal, 0.6f);
    }

    private static void Crystals(Canvas c, float x, float groundY, float s, Rng rng)
    {
        var ink = Rgba.Hex("#23407a");
        var n = rng.Int(2, 4);
        for (var i = 0; i < n; i++)
        {
            var angle = (i - (n - 1) / 2f) * 0.35f + rng.Range(-0.1f, 0.1f);
            var len = rng.Range(50, 95) * s * (i == n / 2 ? 1.25f : 1);
            var w = 13 * s;
            var crystal = S.Polygon(x - w, groundY, x - w, groundY - len * 0.75f, x, groundY - len, x + w, groundY - len * 0.75f, x + w, groundY)
                .Rotate(angle, x, groundY);
            var left = crystal.And(S.Rect(x - 200, groundY - 300, 200, 400).Rotate(angle, x, groundY));
            c.Fill(crystal.Grow(3), ink);
            c.Fill(crystal, Paints.Vertical(groundY - len, groundY, Rgba.Hex("#d9f6ff"), Rgba.Hex("#6fb8f0")));
            c.Fill(left, Rgba.White, BlendMode.Normal, 0.35f);
            c.Glow(crystal, Rgba.Hex("#8fe0ff"), 14 * s, BlendMode.Add, 0.15f);
        }
    }
}
