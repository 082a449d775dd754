/*
 * Computes repeatable random-looking fields from coordinates and a seed, with no stored state, so
 * parallel rows can call it. Hash gives a value per lattice point, Value blends the four around a
 * position, and Fbm and Ridged sum octaves of Value. Warped uses two Fbm fields to shift the input
 * of a third.
 */
namespace Stardrift.ArtGen.Raster;

/// <summary>Hash-based value noise and fractal sums; fully deterministic for a seed.</summary>
public static class Noise
{
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // The low 24 bits fit a float exactly; the result can be both 0 and 1.
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    public static float Value(float x, float y, int seed)
    {
        // Floor, unlike a plain cast, rounds negatives down: -0.3 falls in cell -1 with fraction
        // 0.7.
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        // This easing has zero slope at 0 and 1, which hides creases along cell borders.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Hash(ix, iy, seed);
        var b = Hash(ix + 1, iy, seed);
        var c = Hash(ix, iy + 1, seed);
        var d = Hash(ix + 1, iy + 1, seed);
        // Expanded bilinear blend; at fx = fy = 1 it reduces to d.
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Fractal value noise in roughly 0..1.</summary>
    public static float Fbm(float x, float y, int seed, int octaves = 4, float lacunarity = 2f, float gain = 0.5f)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (var i = 0; i < octaves; i++)
        {
            // Each octave gets its own seed and shifted coordinates, so the layers don't line up
            // at the origin.
            sum += Value(x, y, seed + i * 131) * amp;
            norm += amp;
            x = x * lacunarity + 17.3f;
            y = y * lacunarity - 9.1f;
            amp *= gain;
        }
        // Dividing by the summed weights (0.9375 for the defaults) restores the range of Value;
        // octaves must be at least 1.
        return sum / norm;
    }

    /// <summary>Ridged fractal noise (sharp crests), roughly 0..1.</summary>
    public static float Ridged(float x, float y, int seed, int octaves = 4)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (var i = 0; i < octaves; i++)
        {
            // Folds the noise so 0.5 becomes a crest of 1 and both extremes become 0.
            var n = 1 - MathF.Abs(Value(x, y, seed + i * 71) * 2 - 1);
            sum += n * n * amp;
            norm += amp;
            x *= 2.03f;
            y *= 2.03f;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    /// <summary>Domain-warped fbm, used for nebula wisps.</summary>
    public static float Warped(float x, float y, int seed, float warp = 1.5f)
    {
        var qx = Fbm(x, y, seed + 1);
        var qy = Fbm(x + 5.2f, y + 1.3f, seed + 2);
        return Fbm(x + warp * qx, y + warp * qy, seed + 3, 5);
    }
}
