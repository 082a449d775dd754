/*
 * Adds whole-image operations that work directly on the premultiplied float pixels, four per
 * pixel. Blur changes the canvas in place by running BoxPass along rows and then columns three
 * times, while Silhouette leaves it alone and returns a new canvas.
 */
namespace Stardrift.ArtGen.Raster;

public sealed partial class Canvas
{
    /// <summary>Approximate gaussian blur: three box passes each way over the premultiplied data.</summary>
    public void Blur(float sigma)
    {
        if (sigma < 0.5f) return;
        // Box width that makes three passes match the gaussian's variance.
        var r = Math.Max(1, (int)MathF.Round((MathF.Sqrt(4 * sigma * sigma + 1) - 1) / 2));
        for (var pass = 0; pass < 3; pass++)
        {
            BoxPass(r, horizontal: true);
            BoxPass(r, horizontal: false);
        }
    }

    private void BoxPass(int r, bool horizontal)
    {
        int lines = horizontal ? Height : Width, len = horizontal ? Width : Height;
        int stride = horizontal ? 4 : Width * 4;
        var p = Pixels;
        Parallel.For(0, lines, line =>
        {
            var start = horizontal ? line * Width * 4 : line * 4;
            // The line is copied first because results overwrite the same pixels that later sums
            // still need.
            var src = new float[len * 4];
            for (var i = 0; i < len; i++)
            for (var c = 0; c < 4; c++)
                src[i * 4 + c] = p[start + i * stride + c];
            var norm = 1f / (2 * r + 1);
            Span<float> acc = stackalloc float[4];
            for (var c = 0; c < 4; c++)
            {
                float s = 0;
                // Samples beyond the ends count as zero, the clamp only keeping the index valid,
                // so the image fades towards transparent at its borders.
                for (var k = -r; k <= r; k++) s += src[Math.Clamp(k, 0, len - 1) * 4 + c] * (k < 0 || k >= len ? 0 : 1);
                acc[c] = s;
            }
            for (var i = 0; i < len; i++)
            {
                for (var c = 0; c < 4; c++) p[start + i * stride + c] = acc[c] * norm;
                // Slides the window one pixel instead of summing it again, so the cost does not
                // grow with the radius. With radius 1, the values 3, 0, 0 become 1, 1, 0.
                int add = i + r + 1, rem = i - r;
                for (var c = 0; c < 4; c++)
                {
                    if (add < len) acc[c] += src[add * 4 + c];
                    if (rem >= 0) acc[c] -= src[rem * 4 + c];
                }
            }
        });
    }

    /// <summary>A copy whose colour is replaced by <paramref name="color"/>, keeping coverage.</summary>
    public Canvas Silhouette(Rgba color)
    {
        var c = new Canvas(Width, Height);
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            // Colour is multiplied by the combined alpha to stay premultiplied: coverage 0.5 with
            // a colour alpha of 0.5 stores 0.25.
            var a = Pixels[i + 3] * color.A;
            c.Pixels[i] = color.R * a;
            c.Pixels[i + 1] = color.G * a;
            c.Pixels[i + 2] = color.B * a;
            c.Pixels[i + 3] = a;
        }
        return c;
    }
}
