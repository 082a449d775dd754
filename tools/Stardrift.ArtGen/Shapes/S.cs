/*
 * Wraps the shape classes in short factories and extension methods, so a drawing is written as
 * nested or chained calls. The extensions leave their input alone and wrap it, so call order
 * matters: growing after a cut also narrows the cut, while growing before it does not. Angles are
 * in radians and turn from +x towards +y, which is clockwise when y points down.
 */
using System.Numerics;
using Stardrift.ArtGen.Raster;

namespace Stardrift.ArtGen.Shapes;

/// <summary>Short factory names for shapes, so sprite code reads like a drawing.</summary>
public static class S
{
    public static IShape Circle(float cx, float cy, float r) => new CircleShape(cx, cy, r);

    public static IShape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(cx, cy, rx, ry);

    /// <summary>
    /// Turned about its own centre, with scale 1 and no shift.
    /// </summary>
    public static IShape Ellipse(float cx, float cy, float rx, float ry, float angle) =>
        new TransformShape(new EllipseShape(cx, cy, rx, ry), cx, cy, angle, 1, 0, 0);

    public static IShape Rect(float x, float y, float w, float h) => new RoundRectShape(x, y, w, h, 0);

    public static IShape RoundRect(float x, float y, float w, float h, float r) => new RoundRectShape(x, y, w, h, r);

    public static IShape Capsule(float ax, float ay, float bx, float by, float r) => new CapsuleShape(ax, ay, bx, by, r);

    /// <summary>
    /// Takes radii, whereas Line and Taper take full widths.
    /// </summary>
    public static IShape Cone(float ax, float ay, float bx, float by, float r0, float r1) => new CapsuleShape(ax, ay, bx, by, r0, r1);

    /// <summary>
    /// r is the middle of the band: r = 10 with width 4 covers 8 to 12.
    /// </summary>
    public static IShape Ring(float cx, float cy, float r, float width) => new AnnularShape(new CircleShape(cx, cy, r), width);

    public static IShape Polygon(params Vector2[] pts) => new PolygonShape(pts);

    /// <summary>
    /// Numbers are read as x, y pairs; an odd one at the end is ignored.
    /// </summary>
    public static IShape Polygon(params float[] xy) =>
        new PolygonShape(Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[i * 2], xy[i * 2 + 1])).ToArray());

    public static IShape Line(float width, params Vector2[] pts) => new PolylineShape(pts, width, width);

    public static IShape Line(float width, params float[] xy) =>
        new PolylineShape(Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[i * 2], xy[i * 2 + 1])).ToArray(), width, width);

    public static IShape Taper(IReadOnlyList<Vector2> pts, float w0, float w1) => new PolylineShape(pts, w0, w1);

    /// <summary>
    /// A single part is returned as it is, without a wrapper; an empty list throws in UnionShape.
    /// </summary>
    public static IShape Union(params IShape[] parts) => parts.Length == 1 ? parts[0] : new UnionShape(parts);

    public static IShape Blob(float k, params IShape[] parts) => new SmoothUnionShape(k, parts);

    /// <summary>Star with <paramref name="points"/> tips; corners rounded by <paramref name="round"/> pixels.</summary>
    public static IShape Star(float cx, float cy, float outer, float inner, int points = 5, float round = 0, float angle = -MathF.PI / 2)
    {
        var pts = new Vector2[points * 2];
        // Tips are pulled in because OffsetShape later grows the outline by round: with outer 50
        // and round 5 they sit at 45 and end up at 50.
        float o = outer - round, n = inner - round * 0.6f;
        for (var i = 0; i < points * 2; i++)
        {
            // Vertices are half a tip spacing apart, with even ones as tips and odd ones as
            // valleys. The default angle puts the first tip at the smallest y.
            var a = angle + i * MathF.PI / points;
            var r = i % 2 == 0 ? o : n;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        IShape s = new PolygonShape(pts);
        return round > 0 ? new OffsetShape(s, round) : s;
    }

    public static IShape RegularPolygon(float cx, float cy, float r, int sides, float angle = -MathF.PI / 2, float round = 0)
    {
        // Corners are placed round short of r, so the later growth brings them back to r, the
        // centre-to-corner radius.
        var pts = Enumerable.Range(0, sides)
            .Select(i => new Vector2(cx + MathF.Cos(angle + i * MathF.Tau / sides) * (r - round), cy + MathF.Sin(angle + i * MathF.Tau / sides) * (r - round)))
            .ToArray();
        IShape s = new PolygonShape(pts);
        return round > 0 ? new OffsetShape(s, round) : s;
    }

    /// <summary>A circular arc stroke from angle a0 to a1 (radians, clockwise on screen).</summary>
    public static IShape Arc(float cx, float cy, float r, float a0, float a1, float width, int steps = 48)
    {
        // One more point than steps, so both ends of the arc are included; 48 steps over a full
        // turn are 7.5 degrees each.
        var pts = Enumerable.Range(0, steps + 1)
            .Select(i => a0 + (a1 - a0) * i / steps)
            .Select(a => new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r)).ToArray();
        return new PolylineShape(pts, width, width);
    }

    public static IShape Custom(RectF bounds, Func<float, float, float> distance) => new FuncShape(bounds, distance);

    public static IShape Grow(this IShape s, float amount) => new OffsetShape(s, amount);

    public static IShape Edge(this IShape s, float width) => new AnnularShape(s, width);

    /// <summary>
    /// All of b is merged into one shape before cutting, so at least one is needed.
    /// </summary>
    public static IShape Minus(this IShape a, params IShape[] b) => new SubtractShape(a, Union(b));

    public static IShape And(this IShape a, IShape b) => new IntersectShape(a, b);

    public static IShape Or(this IShape a, params IShape[] b) => Union([a, .. b]);

    /// <summary>
    /// With angle 0 and scale 1 the centre has no effect, so 0, 0 will do.
    /// </summary>
    public static IShape Move(this IShape s, float dx, float dy) => new TransformShape(s, 0, 0, 0, 1, dx, dy);

    public static IShape Rotate(this IShape s, float angle, float cx, float cy) => new TransformShape(s, cx, cy, angle, 1, 0, 0);

    /// <summary>
    /// The point (cx, cy) stays fixed while the rest moves towards or away from it; k must be
    /// positive.
    /// </summary>
    public static IShape Scale(this IShape s, float k, float cx, float cy) => new TransformShape(s, cx, cy, 0, k, 0, 0);

    /// <summary>Noisy edge displacement of up to <paramref name="amount"/> pixels.</summary>
    public static IShape Rough(this IShape s, float amount, float frequency, int seed) =>
        new DisplaceShape(s, amount, (x, y) => (Noise.Fbm(x * frequency, y * frequency, seed, 3) - 0.5f) * 2 * amount);
}
