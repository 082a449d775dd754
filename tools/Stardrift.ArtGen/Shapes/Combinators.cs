/*
 * Wraps shapes in other shapes to join, cut, resize, move or roughen them. Distance asks the
 * wrapped shapes and adjusts their answers, so nested wrappers form a tree that is walked for each
 * query. Bounds are derived from the wrapped shapes, except in FuncShape, where the caller
 * supplies them.
 */
namespace Stardrift.ArtGen.Shapes;

public sealed class UnionShape(IShape[] parts) : IShape
{
    /// <summary>
    /// Aggregate has no seed value, so an empty array throws; at least one part is needed.
    /// </summary>
    public RectF Bounds { get; } = parts.Select(p => p.Bounds).Aggregate((a, b) => a.Union(b));

    public float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var p in parts) d = MathF.Min(d, p.Distance(x, y));
        return d;
    }
}

/// <summary>Union that blends the parts together with a fillet of size k (organic, blobby forms).</summary>
public sealed class SmoothUnionShape(float k, IShape[] parts) : IShape
{
    /// <summary>
    /// One blend step lowers the distance by at most k / 4, reached when both distances are equal;
    /// that is the padding added.
    /// </summary>
    public RectF Bounds { get; } = parts.Select(p => p.Bounds).Aggregate((a, b) => a.Union(b)).Inflate(k * 0.25f);

    public float Distance(float x, float y)
    {
        var d = parts[0].Distance(x, y);
        for (var i = 1; i < parts.Length; i++)
        {
            var e = parts[i].Distance(x, y);
            // h goes from 1, where d is smaller by k or more, to 0, where e is. With d = e = 2 and
            // k = 4, h is 0.5 and the result is 2 - 1 = 1. k must be positive.
            var h = Math.Clamp(0.5f + 0.5f * (e - d) / k, 0, 1);
            d = e + (d - e) * h - k * h * (1 - h);
        }
        return d;
    }
}

public sealed class IntersectShape(IShape a, IShape b) : IShape
{
    public RectF Bounds { get; } = a.Bounds.Intersect(b.Bounds);

    /// <summary>
    /// The larger distance is negative only where both are, which is the overlap.
    /// </summary>
    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}

public sealed class SubtractShape(IShape a, IShape b) : IShape
{
    /// <summary>
    /// Cutting never extends a, so its bounds still hold.
    /// </summary>
    public RectF Bounds => a.Bounds;

    /// <summary>
    /// Negating b's distance swaps its inside and outside, turning the subtraction into an
    /// intersection.
    /// </summary>
    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
}

/// <summary>Grows (positive) or shrinks (negative) a shape; growing rounds its corners.</summary>
public sealed class OffsetShape(IShape inner, float amount) : IShape
{
    /// <summary>
    /// Shrinking keeps the inner bounds, which are looser than needed but still contain the shape.
    /// </summary>
    public RectF Bounds { get; } = inner.Bounds.Inflate(MathF.Max(0, amount));

    public float Distance(float x, float y) => inner.Distance(x, y) - amount;
}

/// <summary>A band of the given width centred on the shape's edge.</summary>
public sealed class AnnularShape(IShape inner, float width) : IShape
{
    public RectF Bounds { get; } = inner.Bounds.Inflate(width / 2);

    /// <summary>
    /// With width 4, a point on the inner edge gives -2 and one 3 away on either side gives 1.
    /// </summary>
    public float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - width / 2;
}

/// <summary>Rotation about a centre, uniform scale and translation.</summary>
public sealed class TransformShape : IShape
{
    private readonly IShape _inner;
    private readonly float _cx, _cy, _cos, _sin, _scale, _dx, _dy;

    public TransformShape(IShape inner, float cx, float cy, float angle, float scale, float dx, float dy)
    {
        (_inner, _cx, _cy, _scale, _dx, _dy) = (inner, cx, cy, scale, dx, dy);
        _cos = MathF.Cos(angle);
        _sin = MathF.Sin(angle);
        var b = inner.Bounds;
        // Map reads the fields set above, so they must be assigned first. Any corner can become an
        // extreme after rotation, so all four are mapped.
        var corners = new[] { Map(b.X0, b.Y0), Map(b.X1, b.Y0), Map(b.X0, b.Y1), Map(b.X1, b.Y1) };
        Bounds = new RectF(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    public RectF Bounds { get; }

    private (float X, float Y) Map(float x, float y)
    {
        float px = (x - _cx) * _scale, py = (y - _cy) * _scale;
        return (_cx + px * _cos - py * _sin + _dx, _cy + px * _sin + py * _cos + _dy);
    }

    public float Distance(float x, float y)
    {
        // Undoes Map in reverse order: shift, rotation, then scale. A change to one must be
        // mirrored in the other.
        float px = x - _dx - _cx, py = y - _dy - _cy;
        float rx = (px * _cos + py * _sin) / _scale, ry = (-px * _sin + py * _cos) / _scale;
        // The inner distance is in unscaled units, so it is multiplied back: at scale 2, an inner
        // 3 becomes 6. The scale must be positive.
        return _inner.Distance(_cx + rx, _cy + ry) * _scale;
    }
}

/// <summary>Adds a field to the distance, e.g. noise for rough rocky edges.</summary>
public sealed class DisplaceShape(IShape inner, float maxAmount, Func<float, float, float> field) : IShape
{
    /// <summary>
    /// The bounds hold only if the field never goes below -maxAmount, since negative values push
    /// the edge outwards.
    /// </summary>
    public RectF Bounds { get; } = inner.Bounds.Inflate(maxAmount);

    public float Distance(float x, float y) => inner.Distance(x, y) + field(x, y);
}

/// <summary>Any distance function with known bounds.</summary>
public sealed class FuncShape(RectF bounds, Func<float, float, float> distance) : IShape
{
    public RectF Bounds => bounds;

    public float Distance(float x, float y) => distance(x, y);
}
