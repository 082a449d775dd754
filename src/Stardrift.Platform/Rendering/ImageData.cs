namespace Stardrift.Platform.Rendering;

/// <summary>Decoded RGBA pixels (straight alpha, top row first). Lives without a graphics device so that headless
/// runs load the same images; the window's renderer uploads it to the GPU on first draw.</summary>
public sealed class ImageData(int width, int height, byte[] rgba, string name)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;
    public string Name { get; } = name;

    /// <summary>The backend's texture for this image, created lazily by the renderer.</summary>
    internal object? GpuTexture { get; set; }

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
