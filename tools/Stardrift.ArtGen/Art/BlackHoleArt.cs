/*
 * Paints three procedural sprites for the black hole and registers them under Sprites/Level. Draw
 * builds each canvas and hands it straight to the SpriteSet; the builders share nothing but the
 * Disc colour ramp, which Glow reads. Glow and Inner compute a colour per pixel from its distance
 * to the centre, while Contour strokes rings of one radius from soft to sharp.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Art;

/// <summary>The black hole's three layers: a spinning spiral disc, a pulsing core glow and a contour ring.</summary>
public static class BlackHoleArt
{
    /// <summary>
    /// Maps brightness 0 to 1 to colour and opacity together. The first stop has alpha 0, so where
    /// Glow's brightness falls to 0 the disc fades out instead of turning black.
    /// </summary>
    private static readonly Gradient Disc = new(
        (0f, Rgba.Hex("#2a0b4d", 0)),
        (0.25f, Rgba.Hex("#4a1790", 0.55f)),
        (0.5f, Rgba.Hex("#8f3cf2", 0.85f)),
        (0.75f, Rgba.Hex("#e85bd8", 0.95f)),
        (1f, Rgba.Hex("#ffe6ff", 1f)));

    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/Level/blackhole_glow", Glow(), "black hole accretion disc with a dark core; lopsided so its spin shows");
        set.Add("Sprites/Level/blackhole_inner", Inner(), "black hole pulsing inner glow");
        set.Add("Sprites/Level/blackhole_contour", Contour(), "black hole thin bright contour ring (shrinks towards the core)");
    }

    private static Canvas Glow()
    {
        var c = new Canvas(300, 300);
        const float cx = 150, cy = 150, inner = 46, outer = 148;
        c.FillAll((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            if (r > outer) return Rgba.Transparent;
            var theta = MathF.Atan2(dy, dx);
            // The logarithm twists the angle further as r moves away from inner, which bends the
            // arms into spirals; cos(3 * phi) below gives three of them. Max(r, 1) keeps the
            // logarithm finite at the centre.
            var phi = theta + 2.4f * MathF.Log(MathF.Max(r, 1) / inner);
            var wobble = Noise.Fbm(r * 0.05f, phi * 1.5f + 10, 5, 3);
            var arms = 0.5f + 0.5f * MathF.Cos(3 * phi + wobble * 3);
            var fine = Noise.Fbm(MathF.Cos(phi) * 3 + r * 0.04f, MathF.Sin(phi) * 3, 9, 4);
            var t = (r - inner) / (outer - inner);
            // t is 0 at radius 46 and 1 at 148. The disc ramps in over the first eighth, up to
            // about r = 58.75, and decays towards the rim; below t = 0 it is off.
            var envelope = t < 0 ? 0 : MathF.Pow(1 - t, 1.6f) * Math.Clamp(t * 8, 0, 1);
            // One side of the disc is brighter, so rotation reads clearly.
            var lopsided = 0.55f + 0.45f * MathF.Cos(theta + 0.9f);
            var v = Math.Clamp((0.35f + 0.65f * arms * (0.6f + 0.6f * fine)) * envelope * (0.6f + 0.6f * lopsided) * 1.25f, 0, 1);
            var col = Disc.Sample(v);
            // core is 1 up to r = 44 and 0 from r = 50, a 6-pixel blend from hole to disc. Taking
            // the larger alpha keeps the hole opaque where the disc colour is transparent.
            var core = Math.Clamp((inner + 4 - r) / 6, 0, 1);
            return Rgba.Lerp(col, Rgba.Hex("#07030f"), core).WithA(MathF.Max(col.A, core));
        });
        c.Fill(S.Ring(cx, cy, inner + 1, 3), Rgba.Hex("#ffd9ff"), BlendMode.Normal, 0.85f);
        c.Glow(S.Ring(cx, cy, inner + 1, 2), Rgba.Hex("#c060ff"), 10, BlendMode.Add, 0.6f);
        return c;
    }

    private static Canvas Inner()
    {
        var c = new Canvas(200, 200);
        const float cx = 100, cy = 100, peak = 44;
        c.FillAll((x, y) =>
        {
            var r = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            if (r >= peak)
            {
                var t = (r - peak) / (98 - peak);
                // Falls from 1 at the peak radius to 0 at r = 98, just inside the 100-pixel half
                // width, so the glow has no cut edge. The t >= 1 case stops 1 - t from making
                // alpha negative in the corners.
                var a = t >= 1 ? 0 : MathF.Exp(-4 * t) * (1 - t);
                return Rgba.Lerp(Rgba.Hex("#ff9cf0"), Rgba.Hex("#7a2bd6"), Math.Clamp(t * 1.8f, 0, 1)).WithA(a * 0.9f);
            }
            var k = r / peak;
            // The sixth power keeps the middle dark: halfway out the blend is about 0.016, so the
            // bright colour gathers close to k = 1.
            return Rgba.Lerp(Rgba.Hex("#0c0418"), Rgba.Hex("#ffb8f6"), MathF.Pow(k, 6)).WithA(0.92f + 0.08f * k);
        });
        return c;
    }

    private static Canvas Contour()
    {
        var c = new Canvas(300, 300);
        c.Glow(S.Ring(150, 150, 140, 1), Rgba.Hex("#b070ff"), 8, BlendMode.Add, 0.7f);
        c.Fill(S.Ring(150, 150, 140, 4), Rgba.Hex("#f3e2ff"));
        c.Fill(S.Ring(150, 150, 140, 1.5f), Rgba.White);
        return c;
    }
}
