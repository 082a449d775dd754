using StbImageSharp;

namespace Stardrift.WindowTests;

/// <summary>A decoded screenshot (RGB, top row first) with simple colour queries.</summary>
public sealed class Screenshot(ImageResult image, string path)
{
    public string Path { get; } = path;
    public int Width => image.Width;
    public int Height => image.Height;

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            int i = (y * image.Width + x) * 3;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }
    }

    /// <summary>Counts pixels in a box (top-left origin) that satisfy a colour test.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                if (test(this[x, y])) n++;
        return n;
    }

    public int DifferingPixels(Screenshot other)
    {
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y] != other[x, y]) n++;
        return n;
    }
}
