using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>Glints and four-point twinkles shared by particles, icons and starfields.</summary>
public static class Sparkle
{
    /// <summary>A four-point twinkle with a soft halo.</summary>
    public static void Twinkle(Canvas c, float cx, float cy, float r, Rgba color, float alpha = 1f, float angle = 0)
    {
        c.Glow(S.Circle(cx, cy, r * 0.12f), color, r * 0.7f, BlendMode.Add, 0.55f * alpha);
        var ray = S.Star(cx, cy, r, r * 0.16f, 4, 0, -MathF.PI / 2 + angle);
        c.FillSoft(ray, color, 0.6f, BlendMode.Add, alpha);
        c.FillSoft(S.Star(cx, cy, r * 0.55f, r * 0.1f, 4, 0, angle), color, 0.6f, BlendMode.Add, 0.6f * alpha);
        c.FillSoft(S.Circle(cx, cy, r * 0.14f), Rgba.White, r * 0.08f + 0.5f, BlendMode.Add, alpha);
    }

    /// <summary>A round soft dot of light.</summary>
    public static void Dot(Canvas c, float cx, float cy, float r, Rgba color, float alpha = 1f)
    {
        c.Glow(S.Circle(cx, cy, r * 0.3f), color, r, BlendMode.Add, alpha * 0.8f);
        c.FillSoft(S.Circle(cx, cy, r * 0.28f), Rgba.White, r * 0.15f + 0.4f, BlendMode.Add, alpha);
    }
}
