namespace Stardrift.Platform.Rendering;

/// <summary>RGBA pixels (straight alpha, top row first). Lives without a graphics device so that headless runs load
/// the same images; the window's renderer uploads it to the GPU on first draw. An image read from a file knows its
/// size at once and decodes its pixels only when they are wanted: on first use, or ahead of time on a worker thread
/// after <see cref="Prefetch"/>; once on the GPU it lets its pixels go (they are read again if asked for).</summary>
public sealed class ImageData
{
    readonly Func<byte[]>? decode;
    readonly string? file;
    byte[]? rgba;
    Task<byte[]>? premultiplied;

    public ImageData(int width, int height, byte[] rgba, string name)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
        Name = name;
    }

    /// <param name="file">What a decoding fault names (the file relative to the assets).</param>
    /// <param name="decode">Reads the straight-alpha pixels (Width × Height × 4 bytes); called from any thread.</param>
    internal ImageData(int width, int height, string name, string file, Func<byte[]> decode)
    {
        Width = width;
        Height = height;
        Name = name;
        this.file = file;
        this.decode = decode;
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>The pixels, straight alpha; an image from a file decodes them here on first use.</summary>
    public byte[] Rgba => rgba ??= Decode();

    /// <summary>Why the pixels could not be read (the image then stays transparent), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>The backend's texture for this image, created lazily by the renderer.</summary>
    internal object? GpuTexture { get; set; }

    /// <summary>Starts getting the pixels ready for the GPU on a worker thread, unless that is under way or done, or the
    /// GPU has the image already.</summary>
    public void Prefetch()
    {
        if (GpuTexture is null) premultiplied ??= BackgroundWork.Run(PremultipliedCopy);
    }

    /// <summary>The pixels with alpha premultiplied, as the GPU takes them; null while a worker is still at it
    /// (prefetching if nobody asked yet), unless <paramref name="now"/> says to have them at once.</summary>
    internal byte[]? PremultipliedPixels(bool now)
    {
        if (premultiplied is null)
        {
            if (now || decode is null) return PremultipliedCopy();
            Prefetch();
        }
        // A frame that must be complete waits for a decode already running rather than doing it a second time.
        if (premultiplied!.IsCompleted || now) return premultiplied.GetAwaiter().GetResult();
        return null;
    }

    /// <summary>Once the GPU holds the image: an image from a file forgets its pixels; one made in memory keeps them.</summary>
    internal void ReleasePixels()
    {
        if (decode is null) return;
        rgba = null;
        premultiplied = null;
    }

    byte[] Decode()
    {
        try
        {
            var pixels = decode!();
            if (pixels.Length != Width * Height * 4) throw new InvalidDataException($"it decoded to {pixels.Length} bytes, not {Width}x{Height}x4");
            return pixels;
        }
        catch (Exception e)
        {
            Problem = $"{file ?? Name}: not a readable image: {e.Message}; it is drawn transparent";
            return new byte[Width * Height * 4];
        }
    }

    /// <summary>A file's pixels are decoded afresh and premultiplied in place (one array, not two, for a
    /// full-screen picture); pixels held in memory are copied.</summary>
    byte[] PremultipliedCopy()
    {
        var pixels = decode is not null && rgba is null ? Decode() : (byte[])Rgba.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a == 255) continue;
            pixels[i] = (byte)(pixels[i] * a / 255);
            pixels[i + 1] = (byte)(pixels[i + 1] * a / 255);
            pixels[i + 2] = (byte)(pixels[i + 2] * a / 255);
        }
        return pixels;
    }

    public static ImageData Solid(int width, int height, byte r, byte g, byte b, byte a, string name = "solid")
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a;
        }
        return new ImageData(width, height, pixels, name);
    }
}
