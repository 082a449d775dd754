using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Stardrift.Platform.Physics2D;

/// <summary>A simple polygon through <see cref="Points"/> (local space, either winding). A concave outline is split
/// into convex pieces of at most eight corners, each a fixture of the same body.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    // The split depends on the points alone, so it is worked out once per outline, not per rebuild.
    readonly PieceCache pieces = new();

    /// <summary>A copy of the outline; assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            points = (Vector2[])value.Clone();
            pieces.For = null;
            ShapeChanged();
        }
    }

    public int PointCount => points.Length;

    /// <summary>The convex pieces the outline is split into, in local space (without the offset).</summary>
    internal IReadOnlyList<Vector2[]> Pieces
    {
        get
        {
            if (pieces.For != points)
            {
                pieces.List = PolygonDecomposer.Decompose(points, PhysicsSystem.MaxPolygonVertices);
                pieces.For = points;
            }
            return pieces.List;
        }
    }

    internal override void BuildShapes(in Matrix toBody, Vector3 lossyScale, List<Shape> into)
    {
        foreach (var piece in Pieces) AddConvexPolygon(piece, toBody, into);
    }

    internal override Bounds2D ComputeBounds(in Matrix toWorld, Vector3 lossyScale) => BoundsOf(points, toWorld);

    sealed class PieceCache
    {
        public Vector2[]? For;
        public List<Vector2[]> List = new();
    }
}
