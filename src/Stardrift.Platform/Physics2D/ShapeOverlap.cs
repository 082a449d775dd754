using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Stardrift.Platform.Physics2D;

/// <summary>Exact circle tests against fixtures, on the shapes as drawn (without the solver's thin skin).</summary>
internal static class ShapeOverlap
{
    const float Tolerance = 1e-5f;

    public static bool CircleTouches(Fixture fixture, AVector2 center, float radius)
    {
        fixture.Body.GetTransform(out ATransform xf);
        switch (fixture.Shape)
        {
            case CircleShape circle:
            {
                var c = ATransform.Multiply(circle.Position, ref xf);
                float reach = circle.Radius + radius + Tolerance;
                return DistanceSquared(c, center) <= reach * reach;
            }
            case PolygonShape polygon:
                return PolygonTouches(polygon, ATransform.Divide(center, ref xf), radius + Tolerance);
            default:
                return false;
        }
    }

    /// <summary>Convex polygon (body space) against a circle: inside, or within reach of an edge.</summary>
    static bool PolygonTouches(PolygonShape polygon, AVector2 p, float reach)
    {
        var vertices = polygon.Vertices;
        int n = vertices.Count;
        bool inside = true;
        float nearest = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var a = vertices[i];
            var b = vertices[i + 1 == n ? 0 : i + 1];
            var edge = b - a;
            var toP = p - a;
            // Hulls come out counter-clockwise: the inside lies to the left of every edge.
            if (edge.X * toP.Y - edge.Y * toP.X < 0) inside = false;
            float t = Math.Clamp((toP.X * edge.X + toP.Y * edge.Y) / MathF.Max(edge.X * edge.X + edge.Y * edge.Y, 1e-12f), 0f, 1f);
            var closest = a + edge * t;
            nearest = MathF.Min(nearest, DistanceSquared(closest, p));
        }
        return inside || nearest <= reach * reach;
    }

    static float DistanceSquared(AVector2 a, AVector2 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }
}
