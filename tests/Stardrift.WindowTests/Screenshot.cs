using StbImageWriteSharp;

namespace Stardrift.WindowTests;

/// <summary>A screenshot (RGB, top row first) with simple colour queries. It is taken raw, which is quick, and written
/// as a PNG only when kept or when its <see cref="Path"/> is asked for (a failure message naming it); the writing
/// runs in the background, as encoding takes a quarter of a second that the game's clock does not wait for.</summary>
public sealed class Screenshot(byte[] rgb, int width, int height, string folder)
{
    static readonly List<Task> Writing = new();
    string? path;

    public int Width => width;
    public int Height => height;

    /// <summary>Where the picture is (or is being) written.</summary>
    public string Path => path ?? SaveAs(System.IO.Path.Combine(folder, $"shot-{Guid.NewGuid():N}.png")).Path;

    public Screenshot SaveAs(string file)
    {
        path = file;
        var write = Task.Run(() =>
        {
            using var stream = File.Create(file);
            new ImageWriter().WritePng(rgb, width, height, ColorComponents.RedGreenBlue, stream);
        });
        lock (Writing) Writing.Add(write);
        return this;
    }

    /// <summary>Waits until every screenshot asked for is on disk.</summary>
    public static void FinishWriting()
    {
        Task[] writes;
        lock (Writing)
        {
            writes = Writing.ToArray();
            Writing.Clear();
        }
        Task.WaitAll(writes);
    }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            int i = (y * width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>Counts pixels in a box that satisfy a colour test.</summary>
    public int Count(ScreenBox box, Func<(byte r, byte g, byte b), bool> test)
    {
        int n = 0;
        for (int y = Math.Max(0, box.Top); y < Math.Min(height, box.Bottom); y++)
            for (int x = Math.Max(0, box.Left); x < Math.Min(width, box.Right); x++)
                if (test(this[x, y])) n++;
        return n;
    }

    public int Count(int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test) => Count(new ScreenBox(x0, y0, x1, y1), test);

    /// <summary>Pixels of a box whose colours differ from the other picture's by more than <paramref name="tolerance"/>
    /// (the sum of the three channels' differences); 0 counts every change.</summary>
    public int Differing(Screenshot other, ScreenBox box, int tolerance = 0)
    {
        int n = 0;
        for (int y = Math.Max(0, box.Top); y < Math.Min(height, box.Bottom); y++)
            for (int x = Math.Max(0, box.Left); x < Math.Min(width, box.Right); x++)
            {
                var (p, q) = (this[x, y], other[x, y]);
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > tolerance) n++;
            }
        return n;
    }
}
