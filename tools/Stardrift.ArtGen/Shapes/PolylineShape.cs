/*
 * Measures distance to a stroked path by treating each segment as a round-ended band and keeping
 * the smallest result. The constructor works out a radius for each point from its position along
 * the path, and Distance interpolates between the two radii of a segment.
 */
using System.Numerics;

namespace Stardrift.ArtGen.Shapes;

/// <summary>An open stroked path with round joins; width may taper from start to end.</summary>
public sealed class PolylineShape : IShape
{
    private readonly Vector2[] _pts;
    private readonly float[] _radius;

    public PolylineShape(IReadOnlyList<Vector2> points, float startWidth, float endWidth)
    {
        if (points.Count < 2) throw new ArgumentException("a line needs two points", nameof(points));
        _pts = points.ToArray();
        // Radius runs along arc length so tapering stays even on uneven segments.
        var lengths = new float[_pts.Length];
        for (var i = 1; i < _pts.Length; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(_pts[i - 1], _pts[i]);
        // Keeps the division below valid when all points coincide.
        var total = MathF.Max(1e-6f, lengths[^1]);
        // Widths are halved into radii: going from 8 to 2 over length 100, the point at 50 gets (8
        // - 3) / 2 = 2.5.
        _radius = lengths.Select(l => (startWidth + (endWidth - startWidth) * l / total) / 2).ToArray();
        var pad = MathF.Max(startWidth, endWidth) / 2;
        Bounds = new RectF(_pts.Min(p => p.X), _pts.Min(p => p.Y), _pts.Max(p => p.X), _pts.Max(p => p.Y)).Inflate(pad);
    }

    public RectF Bounds { get; }

    public float Distance(float x, float y)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < _pts.Length; i++)
        {
            Vector2 a = _pts[i], b = _pts[i + 1];
            float pax = x - a.X, pay = y - a.Y, bax = b.X - a.X, bay = b.Y - a.Y;
            var len2 = bax * bax + bay * bay;
            // Clamping to the segment's ends is what makes the caps and joins round.
            var h = len2 < 1e-9f ? 0 : Math.Clamp((pax * bax + pay * bay) / len2, 0, 1);
            float dx = pax - bax * h, dy = pay - bay * h;
            // For a segment from (0, 0) to (10, 0) with radii 4 and 2, the point (5, 7) has h =
            // 0.5 and distance 7 - 3 = 4. The radius comes off before comparing, because a thicker
            // segment can be nearer even if its centre line is not.
            var d = MathF.Sqrt(dx * dx + dy * dy) - (_radius[i] + (_radius[i + 1] - _radius[i]) * h);
            if (d < best) best = d;
        }
        return best;
    }
}
