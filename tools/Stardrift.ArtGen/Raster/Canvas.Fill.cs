using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Raster;

public sealed partial class Canvas
{
    /// <summary>Anti-aliased fill: coverage comes from the shape's signed distance at each pixel centre.</summary>
    public void Fill(IShape shape, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        FillWith(shape, paint, 1, d => Math.Clamp(0.5f - d, 0, 1) * opacity, mode);

    public void Fill(IShape shape, Rgba color, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Fill(shape, Paints.Solid(color), mode, opacity);

    /// <summary>Fill whose edge fades over <paramref name="softness"/> pixels each side: blurred shadows and glows.</summary>
    public void FillSoft(IShape shape, Paint paint, float softness, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        var s = MathF.Max(0.5f, softness);
        FillWith(shape, paint, s + 1, d =>
        {
            var t = Math.Clamp((s - d) / (2 * s), 0, 1);
            return t * t * (3 - 2 * t) * opacity;
        }, mode);
    }

    public void FillSoft(IShape shape, Rgba color, float softness, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        FillSoft(shape, Paints.Solid(color), softness, mode, opacity);

    /// <summary>Glow that falls off like a gaussian outside the shape, windowed to reach zero at 1.6 x radius.</summary>
    public void Glow(IShape shape, Rgba color, float radius, BlendMode mode = BlendMode.Add, float opacity = 1f) =>
        FillWith(shape, Paints.Solid(color), radius * 1.6f + 1, d =>
        {
            if (d <= 0) return opacity;
            var t = d / radius;
            var w = 1 - t * t / 2.56f;
            return w <= 0 ? 0 : MathF.Exp(-3f * t * t) * w * w * opacity;
        }, mode);

    /// <summary>Paints every pixel of the canvas.</summary>
    public void FillAll(Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        Parallel.For(0, Height, y =>
        {
            for (var x = 0; x < Width; x++) Blend((y * Width + x) * 4, paint(x + 0.5f, y + 0.5f), opacity, mode);
        });
    }

    private void FillWith(IShape shape, Paint paint, float margin, Func<float, float> coverage, BlendMode mode)
    {
        var b = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(b.X0 - margin)), y0 = Math.Max(0, (int)MathF.Floor(b.Y0 - margin));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.X1 + margin)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.Y1 + margin));
        if (x0 >= x1 || y0 >= y1) return;
        Parallel.For(y0, y1, y =>
        {
            var py = y + 0.5f;
            for (var x = x0; x < x1; x++)
            {
                var px = x + 0.5f;
                var cov = coverage(shape.Distance(px, py));
                if (cov <= 0) continue;
                Blend((y * Width + x) * 4, paint(px, py), cov, mode);
            }
        });
    }
}
