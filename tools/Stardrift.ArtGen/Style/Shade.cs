using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>
/// The shared look: a soft drop shadow, a dark rounded outline, a body lit from the upper left
/// with a pillowy bevel, and a glossy highlight. Every family uses these so the sprites match.
/// </summary>
public static class Shade
{
    // Direction towards the light in screen space (up and to the left).
    private const float LightX = -0.55f, LightY = -0.835f;

    public static void DropShadow(Canvas c, IShape s, float dy, float soft, float alpha = 0.35f, float dx = 0) =>
        c.FillSoft(s.Move(dx, dy), Palette.Shadow, soft, BlendMode.Normal, alpha);

    public static void Outline(Canvas c, IShape s, float width, Rgba? color = null) =>
        c.Fill(s.Grow(width), color ?? Palette.Ink);

    /// <summary>
    /// Pillow shading over a base paint: edges facing the light brighten, edges facing away darken,
    /// fading to the flat base colour <paramref name="bevel"/> pixels inside the edge.
    /// </summary>
    public static Paint Pillow(IShape s, Paint basePaint, float bevel, float strength = 0.45f) =>
        (x, y) =>
        {
            var c = basePaint(x, y);
            var d = s.Distance(x, y);
            var t = Math.Clamp(-d / bevel, 0, 1);
            var slope = (1 - t) * (1 - t);
            if (slope <= 0.001f) return c;
            float gx = s.Distance(x + 1, y) - s.Distance(x - 1, y);
            float gy = s.Distance(x, y + 1) - s.Distance(x, y - 1);
            var gl = MathF.Sqrt(gx * gx + gy * gy);
            if (gl < 1e-5f) return c;
            var lit = (gx * LightX + gy * LightY) / gl * slope * strength;
            return lit >= 0 ? c.Lighten(lit) : c.Darken(-lit * 1.1f);
        };

    public static Paint Pillow(IShape s, Rgba color, float bevel, float strength = 0.45f) =>
        Pillow(s, BodyGradient(s, color), bevel, strength);

    /// <summary>Top-lit vertical ramp used as the base of most bodies.</summary>
    public static Paint BodyGradient(IShape s, Rgba color, float lift = 0.22f, float drop = 0.28f)
    {
        var b = s.Bounds;
        return Paints.Vertical(b.Y0, b.Y1, color.Lighten(lift), color, color.Darken(drop));
    }

    /// <summary>Lambert-lit sphere with a specular spot and a cool rim light, over any surface paint.</summary>
    public static Paint Sphere(float cx, float cy, float r, Paint surface, float ambient = 0.38f, float specular = 0.55f) =>
        (x, y) =>
        {
            var c = surface(x, y);
            float nx = (x - cx) / r, ny = (y - cy) / r;
            var q = nx * nx + ny * ny;
            var nz = q < 1 ? MathF.Sqrt(1 - q) : 0;
            // Light from the upper left, slightly in front.
            float lx = -0.45f, ly = -0.6f, lz = 0.66f;
            var diff = MathF.Max(0, nx * lx + ny * ly + nz * lz);
            var k = ambient + (1 - ambient) * diff;
            var shaded = new Rgba(c.R * k, c.G * k, c.B * k, c.A);
            // Half-vector specular for a soft glossy spot.
            float hx = lx, hy = ly, hz = lz + 1, hl = MathF.Sqrt(hx * hx + hy * hy + hz * hz);
            var spec = MathF.Pow(MathF.Max(0, (nx * hx + ny * hy + nz * hz) / hl), 28) * specular;
            var rim = MathF.Pow(1 - nz, 3) * MathF.Max(0, nx * 0.5f + ny * 0.7f) * 0.35f;
            var lit = Rgba.Lerp(shaded, Rgba.White.WithA(c.A), Math.Clamp(spec, 0, 1));
            return Rgba.Lerp(lit, Rgba.Hex("#bfe3ff", c.A), Math.Clamp(rim, 0, 1));
        };

    /// <summary>A glossy white highlight band across the upper part of a shape.</summary>
    public static void Gloss(Canvas c, IShape s, float alpha = 0.45f, float inset = 0.18f)
    {
        var b = s.Bounds;
        var band = S.Ellipse(b.Cx - b.W * 0.04f, b.Y0 + b.H * 0.26f, b.W * (0.5f - inset * 0.6f), b.H * 0.2f);
        var clip = s.Grow(-Math.Max(2, MathF.Min(b.W, b.H) * inset * 0.35f)).And(band);
        c.Fill(clip, Paints.Vertical(b.Y0, b.Y0 + b.H * 0.5f, Rgba.White.WithA(alpha), Rgba.White.WithA(0.02f)));
    }

    /// <summary>A small bright glint dot up and to the left.</summary>
    public static void Glint(Canvas c, float x, float y, float r, float alpha = 0.9f)
    {
        c.FillSoft(S.Ellipse(x, y, r, r * 0.7f, -0.6f), Rgba.White, r * 0.35f, BlendMode.Normal, alpha);
    }

    /// <summary>The full sticker treatment for a flat-ish object.</summary>
    public static void Sticker(Canvas c, IShape s, Rgba color, float outline = 4, float bevel = 10,
        float shadow = 0.3f, bool gloss = true, Rgba? ink = null)
    {
        if (shadow > 0) DropShadow(c, s.Grow(outline), outline * 1.2f, outline * 1.5f, shadow);
        if (outline > 0) Outline(c, s, outline, ink ?? Palette.InkFor(color));
        c.Fill(s, Pillow(s, color, bevel));
        if (gloss) Gloss(c, s);
    }

    /// <summary>Sticker treatment for a shape with a custom base paint (texture, gradient).</summary>
    public static void Sticker(Canvas c, IShape s, Paint paint, Rgba ink, float outline = 4, float bevel = 10,
        float shadow = 0.3f, bool gloss = false)
    {
        if (shadow > 0) DropShadow(c, s.Grow(outline), outline * 1.2f, outline * 1.5f, shadow);
        if (outline > 0) Outline(c, s, outline, ink);
        c.Fill(s, Pillow(s, paint, bevel));
        if (gloss) Gloss(c, s);
    }

    /// <summary>One part of a drawing: ink outline plus a top-lit pillowy body, no shadow or gloss.</summary>
    public static void Piece(Canvas c, IShape s, Rgba color, float outline = 4, float bevel = 14, float strength = 0.5f)
    {
        if (outline > 0) c.Fill(s.Grow(outline), Palette.Ink);
        c.Fill(s, Pillow(s, BodyGradient(s, color, 0.25f, 0.3f), bevel, strength));
    }

    public static void Piece(Canvas c, IShape s, Paint paint, float outline = 4, float bevel = 14, float strength = 0.5f)
    {
        if (outline > 0) c.Fill(s.Grow(outline), Palette.Ink);
        c.Fill(s, Pillow(s, paint, bevel, strength));
    }

    public static void Ball(Canvas c, float cx, float cy, float r, Rgba color, float outline = 3, float shadow = 0.3f)
    {
        var s = S.Circle(cx, cy, r);
        if (shadow > 0) DropShadow(c, s.Grow(outline), outline * 1.2f, outline * 1.5f, shadow);
        if (outline > 0) Outline(c, s, outline, Palette.InkFor(color));
        c.Fill(s, Sphere(cx, cy, r, Paints.Solid(color.Lighten(0.1f))));
    }
}
