/*
 * Holds a float image with premultiplied colour and the pixel operations on it: blending in one
 * colour, compositing another canvas, resizing, and export to bytes. Colours enter and leave as
 * straight alpha: Get divides by alpha, and Blend multiplies it back in. Composite reads source
 * pixels through Get and hands them to Blend, one row per parallel task, which works because a row
 * writes only its own pixels. Resize and Enlarge work on the premultiplied floats directly and
 * return a new canvas.
 */
namespace Stardrift.ArtGen.Raster;

/// <summary>A float RGBA image stored premultiplied; shapes and layers are blended into it.</summary>
public sealed partial class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied R, G, B, A per pixel, row-major.</summary>
    public float[] Pixels { get; }

    /// <summary>Pixels per design unit: shapes and paints are given in design units, so art can be drawn at any resolution.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>
    /// The centre is in design units, so a canvas 512 pixels wide at Scale 2 gives Cx = 128.
    /// </summary>
    public float Cx => Width / Scale / 2f;
    public float Cy => Height / Scale / 2f;

    public Canvas Clone()
    {
        // The constructor takes only the size, so Scale has to be carried over or the copy's Cx
        // and Cy would differ.
        var c = new Canvas(Width, Height) { Scale = Scale };
        Array.Copy(Pixels, c.Pixels, Pixels.Length);
        return c;
    }

    public Rgba Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = Pixels[i + 3];
        // Storage is premultiplied, so colour is divided by alpha; near-zero alpha returns early
        // to avoid dividing by zero.
        return a <= 1e-6f ? Rgba.Transparent : new Rgba(Pixels[i] / a, Pixels[i + 1] / a, Pixels[i + 2] / a, a);
    }

    /// <summary>Blends a straight-alpha colour into pixel index i with the given coverage.</summary>
    internal void Blend(int i, Rgba c, float cov, BlendMode mode)
    {
        var p = Pixels;
        // Here i is the offset of the red float, (y * Width + x) * 4, not a pixel number. Coverage
        // scales alpha first, and the colour is then premultiplied by the result to match the
        // storage.
        var sa = c.A * cov;
        if (sa <= 0) return;
        float sr = c.R * sa, sg = c.G * sa, sb = c.B * sa;
        switch (mode)
        {
            case BlendMode.Normal:
            {
                // Source over destination: sa = 0.25 on an opaque pixel keeps 0.75 of it, and
                // alpha stays 0.25 + 0.75 = 1.
                var k = 1 - sa;
                p[i] = sr + p[i] * k;
                p[i + 1] = sg + p[i + 1] * k;
                p[i + 2] = sb + p[i + 2] * k;
                p[i + 3] = sa + p[i + 3] * k;
                break;
            }
            case BlendMode.Add:
                // Sums can pass 1, so each channel is capped.
                p[i] = MathF.Min(1, p[i] + sr);
                p[i + 1] = MathF.Min(1, p[i + 1] + sg);
                p[i + 2] = MathF.Min(1, p[i + 2] + sb);
                p[i + 3] = MathF.Min(1, p[i + 3] + sa);
                break;
            case BlendMode.Atop:
            {
                // The source is scaled by the alpha already there and alpha is left alone, so
                // paint shows only where something is drawn.
                var da = p[i + 3];
                var k = 1 - sa;
                p[i] = sr * da + p[i] * k;
                p[i + 1] = sg * da + p[i + 1] * k;
                p[i + 2] = sb * da + p[i + 2] * k;
                break;
            }
            case BlendMode.Behind:
            {
                // Only the transparency still left is filled: a pixel with alpha 0.75 takes a
                // quarter of the source. k must be read before alpha is updated below.
                var k = 1 - p[i + 3];
                p[i] += sr * k;
                p[i + 1] += sg * k;
                p[i + 2] += sb * k;
                p[i + 3] += sa * k;
                break;
            }
            case BlendMode.Erase:
            {
                // Only the source's alpha and coverage matter here, not its colour. All four
                // channels shrink together so the pixel stays correctly premultiplied.
                var k = 1 - sa;
                p[i] *= k;
                p[i + 1] *= k;
                p[i + 2] *= k;
                p[i + 3] *= k;
                break;
            }
        }
    }

    /// <summary>Draws another canvas on top at an integer offset.</summary>
    public void Composite(Canvas src, int dx, int dy, float opacity = 1f, BlendMode mode = BlendMode.Normal)
    {
        // Clips to the overlap in this canvas's coordinates. With dx = -10 and a source 50 wide, x
        // runs from 0 to 39 and reads source columns 10 to 49.
        int x0 = Math.Max(0, dx), y0 = Math.Max(0, dy);
        int x1 = Math.Min(Width, dx + src.Width), y1 = Math.Min(Height, dy + src.Height);
        if (x0 >= x1 || y0 >= y1) return;
        Parallel.For(y0, y1, y =>
        {
            for (var x = x0; x < x1; x++)
            {
                var c = src.Get(x - dx, y - dy);
                if (c.A > 0) Blend((y * Width + x) * 4, c, opacity, mode);
            }
        });
    }

    /// <summary>Box-filtered downscale by an arbitrary factor, used for thumbnails and supersampled art.</summary>
    public Canvas Resize(int w, int h)
    {
        var dst = new Canvas(w, h);
        float sx = Width / (float)w, sy = Height / (float)h;
        // If either side grows, the whole resize uses nearest-pixel copying, even when the other
        // side shrinks.
        if (w > Width || h > Height) return Enlarge(w, h);
        Parallel.For(0, h, y =>
        {
            for (var x = 0; x < w; x++)
            {
                // Each target pixel averages a box of whole source pixels. Going from 10 to 4
                // columns, sx is 2.5 and x = 1 covers columns 2 to 4. The Max keeps the box at
                // least one pixel wide, so n is not zero.
                int ax = (int)(x * sx), bx = Math.Max(ax + 1, (int)((x + 1) * sx));
                int ay = (int)(y * sy), by = Math.Max(ay + 1, (int)((y + 1) * sy));
                bx = Math.Min(bx, Width);
                by = Math.Min(by, Height);
                float r = 0, g = 0, b = 0, a = 0;
                var n = 0;
                for (var yy = ay; yy < by; yy++)
                for (var xx = ax; xx < bx; xx++)
                {
                    var i = (yy * Width + xx) * 4;
                    // Averaging premultiplied values weights colour by alpha, so transparent
                    // pixels don't tint the edges.
                    r += Pixels[i];
                    g += Pixels[i + 1];
                    b += Pixels[i + 2];
                    a += Pixels[i + 3];
                    n++;
                }
                var o = (y * w + x) * 4;
                dst.Pixels[o] = r / n;
                dst.Pixels[o + 1] = g / n;
                dst.Pixels[o + 2] = b / n;
                dst.Pixels[o + 3] = a / n;
            }
        });
        return dst;
    }

    private Canvas Enlarge(int w, int h)
    {
        var dst = new Canvas(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Integer scaling picks the source pixel: widening 2 columns to 4 reads columns 0, 0,
            // 1, 1.
            int sx = Math.Min(Width - 1, x * Width / w), sy = Math.Min(Height - 1, y * Height / h);
            Array.Copy(Pixels, (sy * Width + sx) * 4, dst.Pixels, (y * w + x) * 4, 4);
        }
        return dst;
    }

    /// <summary>Straight-alpha 8-bit RGBA bytes for PNG output.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            var a = Math.Clamp(Pixels[i + 3], 0, 1);
            // Alpha that would round to 0 leaves the four bytes at zero, which also avoids
            // dividing by zero.
            if (a < 0.5f / 255f) continue;
            bytes[i] = ToByte(Pixels[i] / a);
            bytes[i + 1] = ToByte(Pixels[i + 1] / a);
            bytes[i + 2] = ToByte(Pixels[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest, so 0.5 becomes 128; the clamp catches colours
    /// outside 0..1.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
