using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>Terrain bands for backgrounds: everything below a height curve, with a lit rim on its crest.</summary>
public static class Landscape
{
    /// <summary>The ground below <paramref name="ridge"/> (y for each x), as a shape with a slope-corrected distance.</summary>
    public static IShape Ground(Canvas c, Func<float, float> ridge)
    {
        return S.Custom(new RectF(0, 0, c.Width, c.Height), (x, y) =>
        {
            var h = ridge(x);
            var slope = (ridge(x + 1) - ridge(x - 1)) / 2;
            return (h - y) / MathF.Sqrt(1 + slope * slope);
        });
    }

    public static void Layer(Canvas c, Func<float, float> ridge, Paint body, Rgba rim, float rimWidth, float rimAlpha = 0.8f)
    {
        var ground = Ground(c, ridge);
        c.Fill(ground, body);
        if (rimWidth > 0)
            c.FillSoft(ground.Edge(rimWidth).Move(0, rimWidth * 0.5f).And(ground), rim, rimWidth * 0.4f, BlendMode.Normal, rimAlpha);
    }

    /// <summary>Rolling curve from a few sines plus fractal wobble.</summary>
    public static Func<float, float> Rolling(float baseY, float amp, float wavelength, int seed, float roughness = 0.25f)
    {
        var rng = new Rng((ulong)seed);
        float p1 = rng.Range(0, 6.28f), p2 = rng.Range(0, 6.28f);
        return x =>
        {
            var t = x / wavelength;
            var s = MathF.Sin(t * MathF.Tau + p1) * 0.6f + MathF.Sin(t * MathF.Tau * 2.3f + p2) * 0.3f;
            return baseY - amp * (s + (Noise.Fbm(t * 3, 0.5f, seed, 4) - 0.5f) * roughness * 4);
        };
    }

    /// <summary>Jagged mountain range with sharp peaks.</summary>
    public static Func<float, float> Peaks(float baseY, float amp, float wavelength, int seed)
    {
        return x =>
        {
            var t = x / wavelength;
            var ridged = Noise.Ridged(t, 3.7f, seed, 5);
            return baseY - amp * ridged;
        };
    }
}
