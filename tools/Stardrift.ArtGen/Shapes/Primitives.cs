/*
 * Supplies the basic shapes that the combinators build on. Each fixes its parameters and bounds at
 * construction, and Distance changes no state, so parallel queries don't affect each other.
 */
namespace Stardrift.ArtGen.Shapes;

public sealed class CircleShape(float cx, float cy, float r) : IShape
{
    public RectF Bounds { get; } = new(cx - r, cy - r, cx + r, cy + r);

    public float Distance(float x, float y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;
}

/// <summary>Axis-aligned ellipse with a near-exact distance (a few iterations towards the closest point).</summary>
public sealed class EllipseShape(float cx, float cy, float rx, float ry) : IShape
{
    public RectF Bounds { get; } = new(cx - rx, cy - ry, cx + rx, cy + ry);

    public float Distance(float x, float y)
    {
        // The ellipse is symmetric, so the query is folded into one quadrant and only that quarter
        // is searched.
        float px = MathF.Abs(x - cx), py = MathF.Abs(y - cy), a = rx, b = ry;
        // (tx, ty) is a unit vector whose ellipse point (a * tx, b * ty) is the current guess,
        // starting at 45 degrees.
        float tx = 0.70710678f, ty = 0.70710678f;
        for (var i = 0; i < 3; i++)
        {
            // (ex, ey) is the centre of curvature at the guess. Each round treats the ellipse as a
            // circle of radius r around it and moves the guess towards the query on that circle.
            // For equal radii the centre is 0, so the result matches a circle's.
            float ex = (a * a - b * b) * tx * tx * tx / a, ey = (b * b - a * a) * ty * ty * ty / b;
            float qx = px - ex, qy = py - ey;
            var r = MathF.Sqrt((a * tx - ex) * (a * tx - ex) + (b * ty - ey) * (b * ty - ey));
            var q = MathF.Max(1e-6f, MathF.Sqrt(qx * qx + qy * qy));
            tx = Math.Clamp((qx * r / q + ex) / a, 0, 1);
            ty = Math.Clamp((qy * r / q + ey) / b, 0, 1);
            // Clamping can take the vector off the unit circle, so it is normalised before the
            // next round.
            var t = MathF.Max(1e-6f, MathF.Sqrt(tx * tx + ty * ty));
            tx /= t;
            ty /= t;
        }
        float dx = px - a * tx, dy = py - b * ty;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        // The sign comes from the ellipse equation, not from the iterated guess.
        return px * px / (a * a) + py * py / (b * b) < 1 ? -d : d;
    }
}

public sealed class RoundRectShape(float x, float y, float w, float h, float radius) : IShape
{
    /// <summary>
    /// Capped at half the shorter side: a 20 by 10 rectangle with radius 8 gets 5.
    /// </summary>
    private readonly float _r = MathF.Min(radius, MathF.Min(w, h) / 2);

    public RectF Bounds { get; } = RectF.Xywh(x, y, w, h);

    public float Distance(float px, float py)
    {
        // qx and qy measure how far the point lies beyond the rectangle shrunk by _r; negative
        // means within it on that axis.
        float qx = MathF.Abs(px - (x + w / 2)) - (w / 2 - _r);
        float qy = MathF.Abs(py - (y + h / 2)) - (h / 2 - _r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        // The first term acts outside the shrunk rectangle and the second inside it. The centre of
        // a 20 by 10 rectangle with no rounding gives max(-10, -5) = -5.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - _r;
    }
}

/// <summary>A segment with round caps whose radius goes linearly from r0 to r1.</summary>
public sealed class CapsuleShape(float ax, float ay, float bx, float by, float r0, float r1) : IShape
{
    public CapsuleShape(float ax, float ay, float bx, float by, float r) : this(ax, ay, bx, by, r, r) { }

    public RectF Bounds { get; } = new RectF(MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by))
        .Inflate(MathF.Max(r0, r1));

    public float Distance(float x, float y)
    {
        float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
        var len2 = bax * bax + bay * bay;
        // When both ends coincide, h is 0 and the shape is a circle of radius r0.
        var h = len2 < 1e-9f ? 0 : Math.Clamp((pax * bax + pay * bay) / len2, 0, 1);
        float dx = pax - bax * h, dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) - (r0 + (r1 - r0) * h);
    }
}
