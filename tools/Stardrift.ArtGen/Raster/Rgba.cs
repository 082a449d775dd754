/*
 * Represents an immutable colour whose channels are not multiplied by alpha, with parsing, mixing
 * and HSV conversion. Mix, Lighten and Darken all go through Lerp, which interpolates alpha as
 * well. Nothing here clamps channels or factors.
 */
namespace Stardrift.ArtGen.Raster;

/// <summary>A straight-alpha colour with float channels in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>
    /// Reads the lowest 24 bits as red, green, blue, so "#FF8000" gives 1, about 0.502, and 0.
    /// Alpha comes only from the parameter.
    /// </summary>
    public static Rgba Hex(string hex, float alpha = 1f)
    {
        var h = hex.TrimStart('#');
        var v = Convert.ToUInt32(h, 16);
        return new Rgba(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, alpha);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Rgba Mix(Rgba other, float t) => Lerp(this, other, t);

    public Rgba WithA(float a) => new(R, G, B, a);

    public Rgba Fade(float k) => new(R, G, B, A * k);

    /// <summary>
    /// The target takes this colour's own alpha, so only the colour channels move.
    /// </summary>
    public Rgba Lighten(float t) => Lerp(this, White.WithA(A), t);

    /// <summary>
    /// Moves towards a bluish near-black instead of pure black, keeping alpha.
    /// </summary>
    public Rgba Darken(float t) => Lerp(this, new Rgba(0.05f, 0.03f, 0.12f, A), t);

    public Rgba Scale(float k) => new(R * k, G * k, B * k, A);

    /// <summary>Hue in degrees, saturation and value in 0..1.</summary>
    public static Rgba Hsv(float h, float s, float v, float a = 1f)
    {
        // The double modulo wraps negative hues: -30 becomes 330, then sector position 5.5. Hue
        // 120 gives sector 2 with f = 0, which is pure green at full saturation and value.
        h = ((h % 360f) + 360f) % 360f / 60f;
        var i = (int)MathF.Floor(h);
        var f = h - i;
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Rgba(v, t, p, a),
            1 => new Rgba(q, v, p, a),
            2 => new Rgba(p, v, t, a),
            3 => new Rgba(p, q, v, a),
            4 => new Rgba(t, p, v, a),
            _ => new Rgba(v, p, q, a),
        };
    }
}
