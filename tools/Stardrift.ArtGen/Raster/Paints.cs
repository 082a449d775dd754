/*
 * Creates Paint delegates for flat colours, linear and radial gradients, and shading. The
 * factories capture their geometry, and the gradient delegates reduce a pixel position to one
 * number for Gradient.Sample, which holds the end colours beyond the outer stops.
 */
namespace Stardrift.ArtGen.Raster;

public static class Paints
{
    public static Paint Solid(Rgba c) => (_, _) => c;

    public static Paint Linear(float x0, float y0, float x1, float y1, Gradient g)
    {
        // The floor on the squared length avoids dividing by zero when both ends coincide.
        float dx = x1 - x0, dy = y1 - y0, len2 = MathF.Max(1e-6f, dx * dx + dy * dy);
        // Projects the point onto the axis: from (0, 0) to (0, 10), the point (3, 5) gives 50 /
        // 100 = 0.5.
        return (x, y) => g.Sample(((x - x0) * dx + (y - y0) * dy) / len2);
    }

    public static Paint Linear(float x0, float y0, float x1, float y1, params Rgba[] colors) =>
        Linear(x0, y0, x1, y1, Gradient.Of(colors));

    /// <summary>Top-to-bottom gradient between two y positions.</summary>
    public static Paint Vertical(float y0, float y1, params Rgba[] colors) => Linear(0, y0, 0, y1, Gradient.Of(colors));

    public static Paint Radial(float cx, float cy, float r, Gradient g) =>
        (x, y) => g.Sample(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r);

    public static Paint Radial(float cx, float cy, float r, params Rgba[] colors) => Radial(cx, cy, r, Gradient.Of(colors));

    /// <summary>Elliptical radial gradient, handy for squashed glows.</summary>
    public static Paint RadialEllipse(float cx, float cy, float rx, float ry, Gradient g) =>
        (x, y) =>
        {
            // Dividing each axis by its own radius puts position 1 on the ellipse's edge.
            float u = (x - cx) / rx, v = (y - cy) / ry;
            return g.Sample(MathF.Sqrt(u * u + v * v));
        };

    /// <summary>Multiplies a paint's colour by a brightness field (shading over a texture).</summary>
    public static Paint Shade(Paint p, Func<float, float, float> brightness) =>
        (x, y) =>
        {
            // The brightness function must be pure too, since it runs inside a Paint. Alpha is
            // kept, and factors above 1 can push channels past 1.
            var c = p(x, y);
            var k = brightness(x, y);
            return new Rgba(c.R * k, c.G * k, c.B * k, c.A);
        };
}
