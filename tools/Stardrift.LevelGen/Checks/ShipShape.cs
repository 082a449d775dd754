/*
 * Tests a circle against the ship's outline, a closed polygon around the ship's centre. Touches
 * moves the circle into that frame, then tries containment before edge distances.
 */
using System.Numerics;

namespace Stardrift.LevelGen.Checks;

/// <summary>The ship's outline and whether a circle touches it with the ship's centre at a given point.</summary>
public sealed class ShipShape(Vector2[] outline)
{
    public float Left { get; } = outline.Min(p => p.X);
    public float Right { get; } = outline.Max(p => p.X);

    public bool Touches(Vector2 ship, Vector2 centre, float radius)
    {
        // Containment comes first because a circle deep inside may be far from every edge.
        var c = centre - ship;
        if (Inside(c)) return true;
        float r2 = radius * radius;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            if (DistanceSquared(c, outline[j], outline[i]) < r2) return true;
        return false;
    }

    bool Inside(Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            // Counting only one end of an edge as above skips horizontal edges, so the division
            // never meets zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    static float DistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the edge itself.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
