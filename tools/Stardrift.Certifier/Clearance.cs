/*
 * Measures the gap between a ship's collider and another by turning outlines into world-space
 * corner lists. A circle as the other collider needs only its centre and scaled radius; other
 * shapes are tested for containment first, then by corner-to-edge distance in both directions. The
 * corner lists are fields refilled on each call, so one instance must not serve two calls at once.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Certifier;

/// <summary>Distances between colliders' outlines in world space: polygons by their corners and edges, circles by
/// their centre less their radius. Overlapping outlines come out at 0 or less.</summary>
public sealed class Clearance
{
    /// <summary>
    /// Points is read once per polygon and kept, so points assigned to a collider later are not
    /// picked up.
    /// </summary>
    readonly Dictionary<PolygonCollider2D, Vector2[]> outlines = new();
    readonly List<Vector2> a = new(), b = new();

    public float Between(Collider2D ship, Collider2D other)
    {
        World(ship, a);
        if (other is CircleCollider2D circle)
        {
            var centre = Vector2.Transform(circle.Offset, circle.Transform.LocalToWorld);
            float radius = circle.Radius * MathF.Max(MathF.Abs(circle.Transform.LossyScale.X), MathF.Abs(circle.Transform.LossyScale.Y));
            return (Inside(centre, a) ? 0f : PointToOutline(centre, a)) - radius;
        }
        World(other, b);
        // An outline wholly within the other would still show a positive edge distance, so one
        // corner of each is tested first.
        if (Inside(a[0], b) || Inside(b[0], a)) return 0f;
        float least = float.MaxValue;
        foreach (var p in a) least = MathF.Min(least, PointToOutline(p, b));
        foreach (var p in b) least = MathF.Min(least, PointToOutline(p, a));
        return least;
    }

    /// <summary>The collider's outline in world space: a polygon's points, or a box's corners.</summary>
    void World(Collider2D collider, List<Vector2> into)
    {
        into.Clear();
        var toWorld = collider.Transform.LocalToWorld;
        if (collider is PolygonCollider2D polygon)
        {
            if (!outlines.TryGetValue(polygon, out var local)) outlines[polygon] = local = polygon.Points;
            foreach (var p in local) into.Add(Vector2.Transform(p + polygon.Offset, toWorld));
            return;
        }
        var bounds = collider.Bounds;
        into.Add(bounds.Min);
        into.Add(new Vector2(bounds.Max.X, bounds.Min.Y));
        into.Add(bounds.Max);
        into.Add(new Vector2(bounds.Min.X, bounds.Max.Y));
    }

    static float PointToOutline(Vector2 p, List<Vector2> outline)
    {
        float least = float.MaxValue;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var ab = outline[i] - outline[j];
            // The clamp keeps the nearest point on the edge; the floor avoids dividing by zero
            // when two corners coincide.
            float t = Math.Clamp(Vector2.Dot(p - outline[j], ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
            least = MathF.Min(least, Vector2.Distance(p, outline[j] + ab * t));
        }
        return least;
    }

    static bool Inside(Vector2 p, List<Vector2> outline)
    {
        bool inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var u = outline[i];
            var v = outline[j];
            // Each edge crossed to the right of p flips the result; the Y test also rules out a
            // zero divisor.
            if ((u.Y > p.Y) != (v.Y > p.Y) && p.X < (v.X - u.X) * (p.Y - u.Y) / (v.Y - u.Y) + u.X) inside = !inside;
        }
        return inside;
    }
}
