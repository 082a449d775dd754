/*
 * Collects points into contours and turns them into filled or stroked shapes. Line and curve calls
 * append to the current contour; MoveTo, Close and ToShape move it to the closed list and start an
 * empty one. ToStroke reads only the current contour, so it has to come before Close or ToShape.
 */
using System.Numerics;

namespace Stardrift.ArtGen.Shapes;

/// <summary>Builds contours from lines and Bézier curves, flattened into polygons or strokes.</summary>
public sealed class PathBuilder
{
    private readonly List<Vector2[]> _closed = [];
    private List<Vector2> _current = [];
    /// <summary>
    /// Applies to each curve whatever its length; a higher value is smoother but adds edges to
    /// every distance query.
    /// </summary>
    private const int CurveSteps = 20;

    public PathBuilder MoveTo(float x, float y)
    {
        Flush();
        _current.Add(new Vector2(x, y));
        return this;
    }

    public PathBuilder LineTo(float x, float y)
    {
        _current.Add(new Vector2(x, y));
        return this;
    }

    public PathBuilder QuadTo(float cx, float cy, float x, float y)
    {
        // Curves start from the last point, so the contour must not be empty; after Close a new
        // MoveTo or LineTo is needed.
        var p0 = _current[^1];
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        // Starts at 1 because p0 is already stored; at the last step u is 0 and the curve lands on
        // the end point.
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1 - t;
            _current.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
        return this;
    }

    public PathBuilder CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = _current[^1];
        Vector2 c1 = new(c1x, c1y), c2 = new(c2x, c2y), p1 = new(x, y);
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1 - t;
            _current.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
        return this;
    }

    public PathBuilder Close()
    {
        Flush();
        return this;
    }

    /// <summary>The points of the open contour being built, for strokes.</summary>
    public IReadOnlyList<Vector2> Points => _current;

    public IShape ToShape()
    {
        // Includes the contour still being built, so a final Close is optional.
        Flush();
        return new PolygonShape(_closed.ToArray());
    }

    /// <summary>
    /// A negative endWidth means a constant width, while 0 tapers to a point.
    /// </summary>
    public IShape ToStroke(float width, float endWidth = -1) =>
        new PolylineShape(_current.ToArray(), width, endWidth < 0 ? width : endWidth);

    private void Flush()
    {
        // Fewer than three points enclose no area and are dropped. The closing edge is not stored,
        // because PolygonShape joins the last point to the first.
        if (_current.Count >= 3) _closed.Add(_current.ToArray());
        _current = [];
    }
}
