/*
 * Turns a polygon outline into counter-clockwise convex pieces within a corner limit. Decompose
 * cleans the outline and returns it whole if it already qualifies; otherwise EarClip cuts it into
 * triangles and Merge joins them greedily. Between those steps a piece is a ring of indices into
 * the cleaned point list, so shared corners match as equal integers, and that list must stay
 * unchanged until the indices become coordinates again.
 */
using Microsoft.Xna.Framework;

namespace Stardrift.Platform.Physics2D;

/// <summary>Splits a simple polygon into convex pieces with at most a given number of corners: ear clipping into
/// triangles, then Hertel–Mehlhorn merging of neighbours across shared diagonals while the result stays convex.</summary>
internal static class PolygonDecomposer
{
    /// <summary>
    /// Squared, it is the distance below which two corners are one; as it stands, it is the Cross
    /// value up to which a corner counts as straight.
    /// </summary>
    const float Epsilon = 1e-6f;

    /// <summary>Counter-clockwise convex pieces; an outline with fewer than three distinct corners gives none.</summary>
    public static List<Vector2[]> Decompose(IReadOnlyList<Vector2> outline, int maxVertices)
    {
        var points = Clean(outline);
        var result = new List<Vector2[]>();
        if (points.Count < 3) return result;
        if (points.Count <= maxVertices && IsConvex(points, Indices(points.Count)))
        {
            result.Add(points.ToArray());
            return result;
        }

        var pieces = Merge(points, EarClip(points), maxVertices);
        foreach (var piece in pieces)
        {
            var corners = new Vector2[piece.Count];
            for (int i = 0; i < piece.Count; i++) corners[i] = points[piece[i]];
            result.Add(corners);
        }
        return result;
    }

    /// <summary>Drops repeated and collinear corners and turns the outline counter-clockwise.</summary>
    static List<Vector2> Clean(IReadOnlyList<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Count);
        // Each corner is compared with the last one kept, so a run of repeats shrinks to one. The
        // loop after this drops a closing copy of the first corner: (0,0), (1,0), (1,1), (0,0)
        // becomes three corners.
        foreach (var p in outline)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > Epsilon * Epsilon) points.Add(p);
        while (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= Epsilon * Epsilon) points.RemoveAt(points.Count - 1);

        // Removing a corner gives its predecessor a new neighbour, so the index steps back to test
        // that one again. With (0,0), (1,0), (2,0), (2,2), (0,2), the corner at index 1 goes and
        // index 0 is checked against (2,0).
        for (int i = 0; points.Count >= 3 && i < points.Count;)
        {
            var prev = points[(i + points.Count - 1) % points.Count];
            var next = points[(i + 1) % points.Count];
            if (MathF.Abs(PhysicsMath.Cross(prev, points[i], next)) <= Epsilon)
            {
                points.RemoveAt(i);
                i = Math.Max(0, i - 1);
            }
            else i++;
        }
        // The ear and convexity tests take a positive Cross as a convex corner, which holds only
        // for counter-clockwise order.
        if (points.Count >= 3 && PhysicsMath.SignedArea(points.ToArray()) < 0) points.Reverse();
        return points;
    }

    static List<int> Indices(int count)
    {
        var list = new List<int>(count);
        for (int i = 0; i < count; i++) list.Add(i);
        return list;
    }

    /// <summary>
    /// Each pass cuts one corner off, so n corners give at most n - 2 triangles: an L shape with
    /// six corners gives four. Needs at least three points, which Decompose checks first.
    /// </summary>
    static List<List<int>> EarClip(List<Vector2> points)
    {
        var triangles = new List<List<int>>();
        var remaining = Indices(points.Count);
        while (remaining.Count > 3)
        {
            int ear = FindEar(points, remaining);
            // A self-crossing outline can leave no true ear; clipping the most convex corner still ends the loop.
            if (ear < 0) ear = MostConvexCorner(points, remaining);
            // No corner left turns by more than Epsilon, so the triangles cut so far are the
            // result.
            if (ear < 0) return triangles;
            int n = remaining.Count;
            // Previous, ear, next keeps the outline's direction. Neighbouring triangles then run
            // along their shared edge in opposite ways, which TryMerge looks for.
            triangles.Add([remaining[(ear + n - 1) % n], remaining[ear], remaining[(ear + 1) % n]]);
            remaining.RemoveAt(ear);
        }
        // The last three corners form a triangle only if they are not flat.
        if (PhysicsMath.Cross(points[remaining[0]], points[remaining[1]], points[remaining[2]]) > Epsilon) triangles.Add(remaining);
        return triangles;
    }

    /// <summary>
    /// Returns a position in remaining, not a point index, or -1. An ear is a convex corner whose
    /// triangle with its two neighbours contains no other remaining corner.
    /// </summary>
    static int FindEar(List<Vector2> points, List<int> remaining)
    {
        int n = remaining.Count;
        for (int k = 0; k < n; k++)
        {
            int i0 = remaining[(k + n - 1) % n], i1 = remaining[k], i2 = remaining[(k + 1) % n];
            Vector2 a = points[i0], b = points[i1], c = points[i2];
            if (PhysicsMath.Cross(a, b, c) <= Epsilon) continue;
            bool blocked = false;
            for (int j = 0; j < n && !blocked; j++)
            {
                int other = remaining[j];
                if (other == i0 || other == i1 || other == i2) continue;
                blocked = InTriangle(points[other], a, b, c);
            }
            if (!blocked) return k;
        }
        return -1;
    }

    static int MostConvexCorner(List<Vector2> points, List<int> remaining)
    {
        int n = remaining.Count, best = -1;
        // Starting at Epsilon leaves flat and reflex corners out, so -1 means that no convex
        // corner exists.
        float bestCross = Epsilon;
        for (int k = 0; k < n; k++)
        {
            float cross = PhysicsMath.Cross(points[remaining[(k + n - 1) % n]], points[remaining[k]], points[remaining[(k + 1) % n]]);
            if (cross > bestCross) (best, bestCross) = (k, cross);
        }
        return best;
    }

    /// <summary>Inside or on the edge of the counter-clockwise triangle abc.</summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        PhysicsMath.Cross(a, b, p) >= -Epsilon && PhysicsMath.Cross(b, c, p) >= -Epsilon && PhysicsMath.Cross(c, a, p) >= -Epsilon;

    /// <summary>
    /// Works in place on the given list. The search restarts after each merge, because the grown
    /// piece may now fit one already passed and the removal has shifted the positions. Each merge
    /// leaves one piece fewer, so the loop ends.
    /// </summary>
    static List<List<int>> Merge(List<Vector2> points, List<List<int>> pieces, int maxVertices)
    {
        bool mergedAny = true;
        while (mergedAny)
        {
            mergedAny = false;
            for (int p = 0; p < pieces.Count && !mergedAny; p++)
                for (int q = p + 1; q < pieces.Count && !mergedAny; q++)
                {
                    if (TryMerge(points, pieces[p], pieces[q], maxVertices) is not { } merged) continue;
                    pieces[p] = merged;
                    pieces.RemoveAt(q);
                    mergedAny = true;
                }
        }
        return pieces;
    }

    /// <summary>Joins two pieces that share an edge (a→b in one, b→a in the other) when the union is convex and small enough.</summary>
    static List<int>? TryMerge(List<Vector2> points, List<int> first, List<int> second, int maxVertices)
    {
        for (int i = 0; i < first.Count; i++)
        {
            int a = first[i], b = first[(i + 1) % first.Count];
            int j = second.IndexOf(b);
            if (j < 0 || second[(j + 1) % second.Count] != a) continue;

            // Both pieces hold a and b, hence the 2 less. For [0,1,2] and [0,2,3] the shared edge
            // is 2→0: the first ring is copied from b round to a as 0,1,2, then the second adds
            // its corners after a, giving 0,1,2,3.
            var merged = new List<int>(first.Count + second.Count - 2);
            for (int k = 0; k < first.Count; k++) merged.Add(first[(i + 1 + k) % first.Count]);
            for (int k = 2; k < second.Count; k++) merged.Add(second[(j + k) % second.Count]);
            DropCollinear(points, merged);
            // The limit is checked after straight corners are dropped, so they do not count
            // against it.
            return merged.Count <= maxVertices && IsConvex(points, merged) ? merged : null;
        }
        return null;
    }

    /// <summary>
    /// Removes corners from this ring only; the point list and other pieces keep them. The index
    /// stays put after a removal because the next corner slides into its place, and three corners
    /// are always left.
    /// </summary>
    static void DropCollinear(List<Vector2> points, List<int> ring)
    {
        for (int i = 0; ring.Count > 3 && i < ring.Count;)
        {
            int n = ring.Count;
            if (MathF.Abs(PhysicsMath.Cross(points[ring[(i + n - 1) % n]], points[ring[i]], points[ring[(i + 1) % n]])) <= Epsilon) ring.RemoveAt(i);
            else i++;
        }
    }

    /// <summary>
    /// Expects a counter-clockwise ring. Straight corners pass; only a right turn beyond Epsilon
    /// fails.
    /// </summary>
    static bool IsConvex(List<Vector2> points, List<int> ring)
    {
        int n = ring.Count;
        for (int i = 0; i < n; i++)
            if (PhysicsMath.Cross(points[ring[(i + n - 1) % n]], points[ring[i]], points[ring[(i + 1) % n]]) < -Epsilon) return false;
        return true;
    }
}
