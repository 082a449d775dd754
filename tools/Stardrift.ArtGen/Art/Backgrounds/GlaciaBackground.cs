/*
 * Paints the Glacia backdrop from back to front: sky and aurora, two rows of mountains, then a
 * snow drift with crystals and twinkles. The far row gets a higher base and weaker contrast than
 * the near one, which gives the depth. The drift is kept as a height function, so crystals and
 * twinkles are placed relative to the snow line. One random generator runs through the mountains,
 * crystals and twinkles in turn.
 */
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
        SpaceSky.Planet(c, 260, 190, 120, (x, y) => Rgba.Lerp(Rgba.Hex("#f4fbff"), Rgba.Hex("#6fa6e6"), Noise.Ridged(x * 0.012f, y * 0.012f, 3) * 0.9f), Rgba.Hex("#a8d8ff"));
        c.FillSoft(S.Rect(-50, 780, 2020, 80), Rgba.Hex("#dff4ff"), 90, BlendMode.Add, 0.3f);

        // Draw order matters: Mountain and Crystals take numbers from this generator too, before
        // the loop step does, so an extra draw in either one shifts the spacing and shape of what
        // follows.
        var rng = new Rng(33);
        for (var x = -60f; x < 2000; x += rng.Range(200, 300))
            Mountain(c, x, rng.Range(700, 760), 960, rng.Range(170, 240), rng, Rgba.Hex("#7d9ccc"), Rgba.Hex("#dce9fb"), 0.55f);
        for (var x = 60f; x < 2000; x += rng.Range(300, 420))
            Mountain(c, x, rng.Range(770, 830), 1010, rng.Range(190, 260), rng, Rgba.Hex("#5a82c2"), Rgba.Hex("#f4f9ff"), 1f);
        var drift = Landscape.Rolling(1010, 26, 640, 29);
        Landscape.Layer(c, drift, VerdantBackground.Textured(Rgba.Hex("#f4fbff"), Rgba.Hex("#b9d8f4"), 980, 1080, 31), Rgba.White, 6, 0.7f);
        // The extra 14 px sinks the crystal bases below the snow line, so they don't float where
        // the drift slopes.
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
            // The second coordinate is fixed, so the noise varies with x alone and the streaks run
            // straight up and down.
            var streaks = Noise.Fbm(x * 0.018f, 0.3f, 5, 3);
            v *= 0.35f + 0.9f * streaks * streaks;
            v *= 0.6f + 0.4f * MathF.Sin(x / 520f + 1);
            // Colour goes from green at the hem to cyan 40 px above it and violet at 200 px. Both
            // branches give cyan at d = -40, so no seam shows; at d = -120 the mix is half cyan,
            // half violet.
            var col = d > -40 ? Rgba.Lerp(Rgba.Hex("#4dffb0"), Rgba.Hex("#2fd8ff"), Math.Clamp(-d / 40, 0, 1)) :
                Rgba.Lerp(Rgba.Hex("#2fd8ff"), Rgba.Hex("#c77dff"), Math.Clamp((-d - 40) / 160, 0, 1));
            return col.WithA(Math.Clamp(v * 0.75f, 0, 1));
        }, BlendMode.Add);
    }

    /// <summary>A cartoon peak: lit left face, shaded right face, and a snow cap with a zigzag hem.</summary>
    private static void Mountain(Canvas c, float x, float peakY, float baseY, float halfW, Rng rng, Rgba rock, Rgba snow, float contrast)
    {
        float left = x - halfW * rng.Range(0.9f, 1.2f), right = x + halfW * rng.Range(0.9f, 1.2f);
        var shoulderL = peakY + (baseY - peakY) * rng.Range(0.35f, 0.5f);
        var shoulderR = peakY + (baseY - peakY) * rng.Range(0.3f, 0.5f);
        // The feet run 80 px below baseY, to 1040 in the far row and 1090 in the near one, behind
        // the drift painted later.
        var body = S.Polygon(left, baseY + 80, x - halfW * 0.45f, shoulderL, x - 14, peakY + 6, x + 8, peakY, x + halfW * 0.5f, shoulderR, right, baseY + 80);
        var ink = rock.Darken(0.55f);
        c.Fill(body.Grow(2.5f), ink, BlendMode.Normal, 0.8f);
        c.Fill(body, Paints.Vertical(peakY, baseY + 60, rock.Lighten(0.15f), rock, rock.Darken(0.25f)));
        // The face turned from the light is split off along a crooked ridge line from the summit.
        var shadow = S.Polygon(x + 8, peakY, x + halfW * 0.12f, peakY + (baseY - peakY) * 0.4f, x - halfW * 0.05f, baseY * 0.5f + peakY * 0.5f + 40,
            x + halfW * 0.2f, baseY + 100, right + 40, baseY + 100, right + 40, peakY - 20);
        // The shadow shape overshoots the peak above and to the right; intersecting it with the
        // body trims it to the mountain's outline.
        c.Fill(body.And(shadow), rock.Darken(0.28f * contrast));
        var hem = new List<float> { x - halfW * 0.9f, peakY + 130 };
        var steps = 7;
        // Eight points alternate between a short and a long drop from the summit, which makes the
        // zigzag. With halfW 200 they run from x - 140 to x + 140 in steps of 40. The list holds x
        // and y in turn, so both must be added together.
        for (var i = 0; i <= steps; i++)
        {
            var hx = x - halfW * 0.7f + i * halfW * 1.4f / steps;
            var hy = peakY + (i % 2 == 0 ? rng.Range(70, 100) : rng.Range(110, 150));
            hem.Add(hx);
            hem.Add(hy);
        }
        // The outline closes 40 px above the summit, leaving the intersection with the body to
        // give the cap its upper edge.
        hem.AddRange([x + halfW * 0.9f, peakY + 120, x + halfW, peakY - 40, x - halfW, peakY - 40]);
        var cap = body.And(S.Polygon([.. hem]));
        c.Fill(cap, snow);
        c.Fill(cap.And(shadow), Rgba.Hex("#a9c4ec"), BlendMode.Normal, 0.75f * contrast);
        c.Fill(cap.Edge(2).And(cap), Rgba.White, BlendMode.Normal, 0.5f);
    }

    private static void Crystals(Canvas c, float x, float groundY, float s, Rng rng)
    {
        var ink = Rgba.Hex("#23407a");
        var n = rng.Int(2, 4);
        for (var i = 0; i < n; i++)
        {
            // Centring i on (n - 1) / 2 spreads the fan evenly: three crystals lean by -0.35, 0
            // and 0.35 radians before the jitter.
            var angle = (i - (n - 1) / 2f) * 0.35f + rng.Range(-0.1f, 0.1f);
            var len = rng.Range(50, 95) * s * (i == n / 2 ? 1.25f : 1);
            var w = 13 * s;
            var crystal = S.Polygon(x - w, groundY, x - w, groundY - len * 0.75f, x, groundY - len, x + w, groundY - len * 0.75f, x + w, groundY)
                .Rotate(angle, x, groundY);
            // The rectangle covers the side left of the axis and turns about the same base point
            // as the crystal, so the bright facet keeps to its left half at any lean.
            var left = crystal.And(S.Rect(x - 200, groundY - 300, 200, 400).Rotate(angle, x, groundY));
            c.Fill(crystal.Grow(3), ink);
            c.Fill(crystal, Paints.Vertical(groundY - len, groundY, Rgba.Hex("#d9f6ff"), Rgba.Hex("#6fb8f0")));
            c.Fill(left, Rgba.White, BlendMode.Normal, 0.35f);
            c.Glow(crystal, Rgba.Hex("#8fe0ff"), 14 * s, BlendMode.Add, 0.15f);
        }
    }
}
