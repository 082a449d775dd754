/*
 * Finds the colliders that a circle overlaps. The world's tree proposes fixtures near the circle's
 * bounding box, and OnOverlapCandidate narrows them by layer and exact shape. The query's inputs
 * travel to that callback through fields, so one cached delegate serves all calls, and only one
 * query can run at a time.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Stardrift.Platform.Physics2D;

public sealed partial class PhysicsSystem
{
    QueryReportFixtureDelegate? overlapCallback;
    /// <summary>
    /// Non-null only while a query runs, which is also how a nested call is detected.
    /// </summary>
    List<Collider2D>? queryResults;
    nkast.Aether.Physics2D.Common.Vector2 queryCenter;
    float queryRadius;
    LayerMask queryMask;
    /// <summary>
    /// Raised for each query. A collider already carrying the current number is in the results, so
    /// one with three touching fixtures is added once.
    /// </summary>
    int queryStamp;

    /// <summary>Every enabled collider on the mask's layers whose shape overlaps (or just touches) the circle.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, LayerMask mask)
    {
        var results = new List<Collider2D>();
        OverlapCircle(center, radius, mask, results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders <see cref="OverlapCircleAll"/>
    /// would return, without allocating; returns their number.</summary>
    public int OverlapCircle(Vector2 center, float radius, LayerMask mask, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (radius < 0) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius cannot be negative");
        if (queryResults is not null) throw new InvalidOperationException("Overlap queries do not nest");
        results.Clear();
        SyncTransforms();

        queryResults = results;
        queryCenter = PhysicsMath.ToAether(center);
        queryRadius = radius;
        queryMask = mask;
        queryStamp++;
        var box = new AABB(
            new nkast.Aether.Physics2D.Common.Vector2(center.X - radius, center.Y - radius),
            new nkast.Aether.Physics2D.Common.Vector2(center.X + radius, center.Y + radius));
        try
        {
            world.QueryAABB(overlapCallback ??= OnOverlapCandidate, ref box);
        }
        finally
        {
            // Runs on exceptions too; otherwise each later query would be refused as nested.
            queryResults = null;
        }
        return results.Count;
    }

    /// <summary>
    /// Returns true on each path because false would end the world's search early.
    /// </summary>
    bool OnOverlapCandidate(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        var runtime = collider.Runtime;
        if (runtime.QueryStamp == queryStamp || !queryMask.Contains(collider.GameObject.Layer)) return true;
        if (!ShapeOverlap.CircleTouches(fixture, queryCenter, queryRadius)) return true;
        // Stamped only on a hit, so a fixture that misses leaves the collider's other fixtures
        // their chance.
        runtime.QueryStamp = queryStamp;
        queryResults!.Add(collider);
        return true;
    }
}
