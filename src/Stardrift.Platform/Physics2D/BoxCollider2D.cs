/*
 * Supplies a box's four local corners to the base class, which adds the offset, applies the matrix
 * and makes either a polygon or bounds from them.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Stardrift.Platform.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> local units around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (value.X < 0 || value.Y < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A box cannot have a negative size");
            size = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The scale argument goes unused because toBody already contains the scale.
    /// </summary>
    internal override void BuildShapes(in Matrix toBody, Vector3 lossyScale, List<Shape> into) =>
        AddConvexPolygon(Corners(stackalloc Vector2[4]), toBody, into);

    internal override Bounds2D ComputeBounds(in Matrix toWorld, Vector3 lossyScale) => BoundsOf(Corners(stackalloc Vector2[4]), toWorld);

    /// <summary>
    /// Fills the caller's buffer counter-clockwise from the lower left; size (2, 1) starts at (-1,
    /// -0.5).
    /// </summary>
    Span<Vector2> Corners(Span<Vector2> corners)
    {
        var h = size * 0.5f;
        corners[0] = new Vector2(-h.X, -h.Y);
        corners[1] = new Vector2(h.X, -h.Y);
        corners[2] = new Vector2(h.X, h.Y);
        corners[3] = new Vector2(-h.X, h.Y);
        return corners;
    }
}
