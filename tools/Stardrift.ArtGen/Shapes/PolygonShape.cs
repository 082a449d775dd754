/*
 * Computes the signed distance to a set of polygons in one pass over their edges. The nearest edge
 * gives the size and the parity of edge crossings gives the sign, so a contour nested in another
 * cuts a hole.
 */
using System.Numerics;

namespace Stardrift.ArtGen.Shapes;

/// <summary>One or more closed contours filled even-odd, with an exact signed distance.</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vector2[][] _contours;

    public PolygonShape(params Vector2[][] contours)
    {
        _contours = contours.Where(c => c.Length >= 3).ToArray();
        if (_contours.Length == 0) throw new ArgumentException("a polygon needs three points", nameof(contours));
        var all = _contours.SelectMany(c => c).ToArray();
        Bounds = new RectF(all.Min(p => p.X), all.Min(p => p.Y), all.Max(p => p.X), all.Max(p => p.Y));
    }

    /// <summary>
    /// ToArray yields a Vector2[], which binds to the params constructor as a single contour.
    /// </summary>
    public PolygonShape(IEnumerable<Vector2> points) : this(points.ToArray()) { }

    public RectF Bounds { get; }

    public float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var inside = false;
        foreach (var v in _contours)
        {
            // j trails i and starts at the last point, so the closing edge is covered too.
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y;
                float wx = x - v[i].X, wy = y - v[i].Y;
                var len2 = ex * ex + ey * ey;
                // Position of the nearest point along the edge, clamped to its ends; an edge of
                // almost no length counts as a point.
                var t = len2 < 1e-12f ? 0 : Math.Clamp((wx * ex + wy * ey) / len2, 0, 1);
                float bx = wx - ex * t, by = wy - ey * t;
                // Squares are compared, so one square root at the end is enough.
                best = MathF.Min(best, bx * bx + by * by);
                // Only one end of an edge counts as inclusive, so a shared corner isn't counted
                // twice and horizontal edges never toggle. For the centre of an upright square,
                // only one of the two vertical edges flips the flag.
                bool c1 = y >= v[i].Y, c2 = y < v[j].Y, c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
            }
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
