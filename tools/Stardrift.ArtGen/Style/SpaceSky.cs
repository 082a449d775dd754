/*
 * Paints the layers of a space backdrop onto a shared canvas, each public method working on its
 * own and keeping no state. Nebula and Stars add light to what the canvas already holds, so a base
 * such as Gradient has to come first. Planet shades its disc through Shade.Sphere and splits its
 * ring into two passes around it.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>Full-screen sky pieces: gradient, nebula clouds, starfields and distant planets.</summary>
public static class SpaceSky
{
    public static void Gradient(Canvas c, params Rgba[] topToBottom) =>
        c.FillAll(Paints.Vertical(0, c.Height, topToBottom));

    /// <summary>
    /// Soft nebula clouds. <paramref name="calm"/> is a band (0..1 of height) where the clouds thin out so
    /// gameplay pieces stay readable.
    /// </summary>
    public static void Nebula(Canvas c, int seed, float scale, Rgba a, Rgba b, float strength, (float From, float To)? calm = null)
    {
        c.FillAll((x, y) =>
        {
            float u = x / scale, v = y / scale;
            var n = Noise.Warped(u, v, seed, 1.8f);
            var m = Noise.Fbm(u * 0.7f + 3, v * 0.7f, seed + 40, 3);
            // Noise at or below 0.42 leaves clear sky; 0.62 gives d = 0.52, and squaring it to
            // 0.27 thins the cloud edges.
            var d = Math.Clamp((n - 0.42f) * 2.6f, 0, 1);
            var k = d * d * strength;
            if (calm is { } band)
            {
                var t = y / c.Height;
                var mid = (band.From + band.To) / 2;
                var half = (band.To - band.From) / 2;
                // 1 at the middle of the band, falling to 0 at its edges: for 0.4 to 0.6, t = 0.55
                // gives 0.5, so the cloud keeps 65% of its strength.
                var inBand = Math.Clamp(1 - MathF.Abs(t - mid) / half, 0, 1);
                k *= 1 - 0.7f * inBand;
            }
            return Rgba.Lerp(a, b, Math.Clamp(m * 1.6f - 0.3f, 0, 1)).WithA(k);
        }, BlendMode.Add);
    }

    public static void Stars(Canvas c, int seed, int count, Rgba tint, float maxY = 1f, float brightness = 1f)
    {
        // One seeded generator feeds all the stars in turn, so adding, dropping or reordering a
        // draw shifts the stars after it.
        var rng = new Rng((ulong)seed);
        for (var i = 0; i < count; i++)
        {
            float x = rng.Range(0, c.Width), y = rng.Range(0, c.Height * maxY);
            var size = rng.Next();
            var col = Rgba.Lerp(Rgba.White, tint, rng.Next() * 0.7f);
            if (size > 0.985f) Sparkle.Twinkle(c, x, y, rng.Range(8, 16), col, 0.85f * brightness, rng.Range(-0.2f, 0.2f));
            else if (size > 0.85f) Sparkle.Dot(c, x, y, rng.Range(3, 5.5f), col, 0.8f * brightness);
            else c.FillSoft(S.Circle(x, y, rng.Range(0.5f, 1.3f)), col, 0.6f, BlendMode.Add, rng.Range(0.35f, 0.9f) * brightness);
        }
    }

    /// <summary>A distant lit planet with an atmosphere halo and optional ring.</summary>
    public static void Planet(Canvas c, float cx, float cy, float r, Paint surface, Rgba atmosphere, float ringTilt = float.NaN, Rgba? ring = null)
    {
        c.Glow(S.Circle(cx, cy, r), atmosphere, r * 0.35f, BlendMode.Add, 0.35f);
        // A NaN tilt means no ring. The far half goes down before the disc, which then covers it
        // where they overlap.
        if (!float.IsNaN(ringTilt)) Ring(c, cx, cy, r, ringTilt, ring ?? atmosphere, back: true);
        c.Fill(S.Circle(cx, cy, r), Shade.Sphere(cx, cy, r, surface, 0.22f, 0.15f));
        // The shifted circle cuts the lower right out of the rim, leaving the glow on the lit
        // side.
        c.Fill(S.Circle(cx, cy, r).Edge(r * 0.08f).And(S.Circle(cx - r * 0.1f, cy - r * 0.1f, r)), atmosphere, BlendMode.Add, 0.35f);
        if (!float.IsNaN(ringTilt)) Ring(c, cx, cy, r, ringTilt, ring ?? atmosphere, back: false);
    }

    private static void Ring(Canvas c, float cx, float cy, float r, float tilt, Rgba color, bool back)
    {
        var outer = S.Ellipse(cx, cy, r * 1.9f, r * 0.42f, tilt);
        var band = outer.Minus(S.Ellipse(cx, cy, r * 1.35f, r * 0.26f, tilt));
        // The half of the ring behind the planet is above its centre line once tilted.
        var half = S.Rect(cx - r * 3, cy, r * 6, r * 3).Rotate(tilt, cx, cy);
        var part = back ? band.Minus(half) : band.And(half);
        c.Fill(part, Paints.Radial(cx, cy, r * 1.9f, color.Darken(0.3f).WithA(0.5f), color.WithA(0.8f), color.Lighten(0.3f).WithA(0.6f)));
    }
}
