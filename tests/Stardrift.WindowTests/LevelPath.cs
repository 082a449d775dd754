using System.Globalization;

namespace Stardrift.WindowTests;

/// <summary>A way through a level as the level lab wrote it from the autopilot's flight: the ship's height at each moment of level time.</summary>
public sealed class LevelPath
{
    readonly List<(double t, float y)> points = new();

    public LevelPath(string csvPath)
    {
        foreach (var line in File.ReadLines(csvPath))
        {
            var parts = line.Split(',');
            if (parts.Length == 2 && double.TryParse(parts[0], CultureInfo.InvariantCulture, out var t))
                points.Add((t, float.Parse(parts[1], CultureInfo.InvariantCulture)));
        }
    }

    public double Duration => points[^1].t;

    public float HeightAt(double t)
    {
        int i = points.FindIndex(p => p.t >= t);
        return i < 0 ? points[^1].y : points[i].y;
    }
}
