using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Raster;

public sealed partial class Canvas
{
    /// <summary>Anti-aliased fill: coverage comes from the shape's signed distance at each pixel centre.</summary>
    public void Fill(IShape shape, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        var k = Scale;
        FillWith(shape, paint, 1 / k, d => Math.Clamp(0.5f - d * k, 0, 1) * opacity, mode);
    }

    public void Fill(IShape shape, Rgba color, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Fill(shape, Paints.Solid(color), mode, opacity);

    /// <summary>Fill whose edge fades over <paramref name="softness"/> pixels each side: blurred shadows and glows.</summary>
    public void FillSoft(IShape shape, Paint paint, float softness, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        var s = MathF.Max(0.5f / Scale, softness);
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
            var inv = 1 / Scale;
            for (var x = 0; x < Width; x++) Blend((y * Width + x) * 4, paint((x + 0.5f) * inv, (y + 0.5f) * inv), opacity, mode);
        });
    }

    /// <summary>Shared loop; <paramref name="margin"/> and the distances passed to <paramref name="coverage"/> are in design units.</summary>
    private void FillWith(IShape shape, Paint paint, float margin, Func<float, float> coverage, BlendMode mode)
    {
        var b = shape.Bounds.Inflate(margin);
        var k = Scale;
        var inv = 1 / k;
        int x0 = Math.Max(0, (int)MathF.Floor(b.X0 * k)), y0 = Math.Max(0, (int)MathF.Floor(b.Y0 * k));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.X1 * k)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.Y1 * k));
        if (x0 >= x1 || y0 >= y1) return;
        Parallel.For(y0, y1, y =>
        {
            var py = (y + 0.5f) * inv;
            for (var x = x0; x < x1; x++)
            {
                var px = (x + 0.5f) * inv;
                var cov = coverage(shape.Distance(px, py));
                if (cov <= 0) continue;
                Blend((y * Width + x) * 4, paint(px, py), cov, mode);
            }
        });
    }
}
