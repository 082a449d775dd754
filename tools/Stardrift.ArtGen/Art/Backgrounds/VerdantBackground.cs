/*
 * Paints the Verdant backdrop as a night sky and four hill layers, from the hazy farthest to the
 * bright nearest. Plants are drawn right after the hill they stand on, so the next hill can cover
 * their feet. Each hill is a height function, used for its layer and, on the three nearer ones, to
 * place trees, bulb plants or flowers. Textured also colours ground in other backdrops, so
 * changing it changes their pictures as well.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Backgrounds;

/// <summary>Verdant: a teal night sky over rolling green hills with round trees and glowing bulb plants.</summary>
public static class VerdantBackground
{
    public static Canvas Render()
    {
        var c = new Canvas(1920, 1080);
        SpaceSky.Gradient(c, Rgba.Hex("#0b1636"), Rgba.Hex("#123a5e"), Rgba.Hex("#1f6a70"), Rgba.Hex("#6cc39a"));
        SpaceSky.Nebula(c, 101, 520, Rgba.Hex("#2fb7a0"), Rgba.Hex("#7a4fd0"), 0.38f, (0.25f, 0.75f));
        SpaceSky.Stars(c, 102, 420, Rgba.Hex("#bfffe6"), 0.78f);
        SpaceSky.Planet(c, 1630, 170, 92, (x, y) => Rgba.Hex("#f3d9a0").Darken((Noise.Fbm(x * 0.02f, y * 0.06f, 9) - 0.5f) * 0.6f),
            Rgba.Hex("#ffe6b0"), -0.35f, Rgba.Hex("#ffd7a0"));
        SpaceSky.Planet(c, 300, 120, 34, (x, y) => Rgba.Hex("#b8e0ff").Darken(Noise.Fbm(x * 0.06f, y * 0.06f, 4) * 0.4f), Rgba.Hex("#a6e4ff"));
        c.FillSoft(S.Rect(-50, 820, 2020, 60), Rgba.Hex("#b8ffd8"), 90, BlendMode.Add, 0.35f);

        var hazy = Landscape.Rolling(845, 70, 1300, 7, 0.4f);
        Landscape.Layer(c, hazy, Textured(Rgba.Hex("#4f9f9a"), Rgba.Hex("#3b7f84"), 760, 1000, 11), Rgba.Hex("#bff5e0"), 5, 0.25f);
        var far = Landscape.Rolling(890, 50, 900, 11);
        Landscape.Layer(c, far, Textured(Rgba.Hex("#3a8c7a"), Rgba.Hex("#2a5f5a"), 840, 1080, 12), Rgba.Hex("#a8f0c0"), 6, 0.35f);
        var rng = new Rng(31);
        for (var x = 40f; x < 1900; x += rng.Range(90, 260))
            Tree(c, x, far(x) + 6, rng.Range(0.45f, 0.65f), rng, Rgba.Hex("#3a8f7a"));
        var mid = Landscape.Rolling(955, 45, 700, 21);
        Landscape.Layer(c, mid, Textured(Rgba.Hex("#48a85a"), Rgba.Hex("#2a6b44"), 900, 1080, 13), Rgba.Hex("#c9ffb0"), 6, 0.45f);
        // Arguments are evaluated from left to right, so the size is drawn first, then the colour,
        // then the crown jitter inside Tree.
        for (var x = 60f; x < 1900; x += rng.Range(170, 360))
            Tree(c, x, mid(x) + 8, rng.Range(0.75f, 1.25f), rng, rng.Chance(0.5f) ? Rgba.Hex("#3fae6a") : Rgba.Hex("#2f9a78"));
        var near = Landscape.Rolling(1028, 28, 520, 41);
        Landscape.Layer(c, near, Textured(Rgba.Hex("#6cc94f"), Rgba.Hex("#3a8a3a"), 990, 1080, 14), Rgba.Hex("#e6ffb0"), 6, 0.5f);
        for (var i = 0; i < 7; i++)
        {
            // Seven slots 270 px apart with up to 60 px of jitter keep the plants at least 150 px
            // from each other and between x 80 and 1820.
            var x = 140 + i * 270 + rng.Range(-60, 60);
            BulbPlant(c, x, near(x) + 10, rng.Range(0.8f, 1.2f), i % 2 == 0 ? Rgba.Hex("#ffe46b") : Rgba.Hex("#ff8fd0"));
        }
        for (var i = 0; i < 60; i++)
        {
            var x = rng.Range(0, 1920);
            var y = near(x) + rng.Range(12, 60);
            c.Fill(S.Circle(x, y, rng.Range(2, 4)), rng.Chance(0.5f) ? Rgba.Hex("#fff6a8") : Rgba.Hex("#ffd0ef"), BlendMode.Normal, 0.9f);
        }
        return c;
    }

    /// <summary>Vertical ramp broken up by big soft blotches, for a painted look.</summary>
    public static Paint Textured(Rgba top, Rgba bottom, float y0, float y1, int seed) => (x, y) =>
    {
        // Above y0 the colour stays at top and below y1 at bottom. The two must differ, or the
        // division has no usable result.
        var t = Math.Clamp((y - y0) / (y1 - y0), 0, 1);
        var n = Noise.Fbm(x * 0.006f, y * 0.012f, seed, 3) - 0.5f;
        var c = Rgba.Lerp(top, bottom, t);
        // Splitting on the sign keeps the amount positive in both calls. Noise 0.2 above the
        // middle lightens by 0.036, and 0.2 below it darkens by 0.05.
        return n > 0 ? c.Lighten(n * 0.18f) : c.Darken(-n * 0.25f);
    };

    private static void Tree(Canvas c, float x, float groundY, float s, Rng rng, Rgba green)
    {
        var ink = Rgba.Hex("#173b2e");
        var trunk = S.Cone(x, groundY, x + 4 * s, groundY - 70 * s, 9 * s, 6 * s);
        var crown = S.Blob(14 * s, S.Circle(x + 4 * s, groundY - 105 * s, 42 * s), S.Circle(x - 30 * s, groundY - 80 * s, 30 * s + rng.Range(-6, 6) * s),
            S.Circle(x + 36 * s, groundY - 84 * s, 32 * s));
        // The ink is one grown shape of trunk and crown together, painted first so that only its
        // border stays visible and no line crosses the join. It is 4 px wide from s = 0.8 up and
        // thinner on small trees, 2.6 px at 0.45.
        c.Fill(trunk.Or(crown).Grow(4 * MathF.Min(1, s + 0.2f)), ink);
        c.Fill(trunk, Rgba.Hex("#6b4a3a"));
        c.Fill(crown, Shade.Pillow(crown, Shade.BodyGradient(crown, green, 0.25f, 0.3f), 36 * s, 0.5f));
        for (var i = 0; i < 3; i++)
            c.Fill(S.Circle(x - 16 * s + i * 18 * s, groundY - 118 * s + (i % 2) * 16 * s, 6 * s), Rgba.Hex("#9dffb5"), BlendMode.Normal, 0.35f);
    }

    private static void BulbPlant(Canvas c, float x, float groundY, float s, Rgba glow)
    {
        var ink = Rgba.Hex("#173b2e");
        var stem = new PathBuilder().MoveTo(x, groundY).CubicTo(x - 10 * s, groundY - 40 * s, x + 16 * s, groundY - 70 * s, x + 6 * s, groundY - 100 * s).ToStroke(8 * s, 5 * s);
        // The bulb's lower end is at 94 * s above the ground and the stem's tip at 100 * s, so
        // they overlap and no gap shows.
        var bulb = S.Ellipse(x + 6 * s, groundY - 112 * s, 15 * s, 18 * s);
        var leaf = S.Ellipse(x - 16 * s, groundY - 26 * s, 18 * s, 7 * s, 0.5f).Or(S.Ellipse(x + 18 * s, groundY - 40 * s, 18 * s, 7 * s, -0.5f));
        c.Glow(bulb, glow, 34 * s, BlendMode.Add, 0.45f);
        // The order matters: the ink covers the middle of the glow, the green covers the ink but
        // for its border, and the bulb goes last to hide the stem's tip.
        c.Fill(stem.Or(bulb, leaf).Grow(3.5f), ink);
        c.Fill(stem.Or(leaf), Rgba.Hex("#5fcf5a"));
        c.Fill(bulb, Shade.Sphere(x + 6 * s, groundY - 112 * s, 17 * s, Paints.Solid(glow.Lighten(0.3f)), 0.7f, 0.6f));
    }
}
